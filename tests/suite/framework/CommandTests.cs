/*
 * Tests commands that stay running until they are told they have ended, and the queue that runs
 * them one after another with weighted progress. Step does nothing on its own: a test ends it
 * through End, or passes in work that ends it or throws. Engine() must come first where a test
 * needs the log or the main thread; the CommandDependencies it constructs is discarded, because
 * constructing it is all that is needed. Queue tests run without an engine and compare the event
 * list that Watch collects.
 */
using Services.Commands;
using Services.Logs;
using Services.Signals;

namespace Quillmere.Tests;

public class CommandTests
{
    [Fact]
    public void A_command_runs_once_however_many_wait_and_can_run_again_afterwards()
    {
        using var engine = Engine();
        var command = new Step();
        // Both calls and the Execute below join one run, so Runs stays at 1.
        Task[] waits = [command.ExecuteAsync(), command.ExecuteAsync()];
        command.Execute();
        Assert.Equal(1, command.Runs);
        Assert.DoesNotContain(waits, wait => wait.IsCompleted);

        command.End(success: false);
        // A failed command still completes its tasks normally; the failure shows only in
        // IsSuccess.
        Assert.All(waits, wait => Assert.True(wait.IsCompletedSuccessfully));
        Assert.True(command is { IsComplete: true, IsSuccess: false });

        Assert.False(command.ExecuteAsync().IsCompleted);
        Assert.Equal(2, command.Runs);
    }

    [Fact]
    public void A_waiter_can_retry_the_command_as_it_resumes()
    {
        using var engine = Engine();
        var command = new Step();
        // Retry runs up to its first await here, so the command is already running when End is
        // called.
        var retried = Retry();
        command.End(success: false);
        engine.Step();
        // The second ExecuteAsync has to start a new run and not return the one that has just
        // ended, hence two runs and a task still waiting.
        Assert.Equal((2, false), (command.Runs, retried.IsCompleted));

        async Task Retry()
        {
            await command.ExecuteAsync();
            await command.ExecuteAsync();
        }
    }

    [Fact]
    public void An_exception_in_the_work_is_logged_and_fails_the_command()
    {
        using var engine = Engine();
        var command = new Step(_ => throw new IOException("no ink"));

        Assert.False(engine.WaitFor(command.ExecuteAsync()).IsSuccess);
        Assert.StartsWith("[Exception] System.IO.IOException: no ink", Assert.Single(engine.Errors));
    }

    [Fact]
    public void Aborting_happens_once_and_tells_no_listener()
    {
        using var engine = Engine();
        var command = new Step();
        var wait = command.ExecuteAsync();
        command.Abort();
        // AbortInternal throws each time it is called, so a single logged error proves that the
        // second Abort never reached it.
        command.Abort();

        Assert.True(command is { IsAborted: true, IsComplete: false });
        Assert.False(wait.IsCompleted);
        Assert.Contains($"{typeof(Step).FullName} abort failed", Assert.Single(engine.Errors));
    }

    [Fact]
    public void A_queue_weights_progress_and_stops_at_the_first_failure()
    {
        var (second, third) = (new Step(), new Step());
        // The weights add up to 8. The first step ends itself, giving 1/8 = 0.125. Half of the
        // second gives (1 + 1.5)/8 = 0.3125, and its report of 1.7 is capped at 1, giving 4/8 =
        // 0.5. Ending it repeats 0.5, and the report after that raises no event.
        var queue = new CommandQueue().AddCommand(new Step(step => step.End(true)), 1).AddCommand(second, 3).AddCommand(third, 4);
        var events = Watch(queue);

        queue.Execute();
        second.Report(0.5f);
        second.Report(1.7f);
        second.End(success: false);
        second.Report(0);

        Assert.Equal([0f, "start Step", 0.125f, "end Step", "start Step", 0.3125f, 0.5f, 0.5f, "end Step", false], events);
        Assert.Equal(0, third.Runs);
    }

    [Fact]
    public void Empty_and_weightless_queues_succeed_with_no_progress()
    {
        // The total weight is zero here, so progress has to come out as 0 and not as the NaN of
        // 0/0.
        var weightless = new CommandQueue().AddCommand(new CommandQueue(), 0);
        var events = Watch(weightless);
        weightless.Execute();

        Assert.Equal([0f, "start CommandQueue", 0f, 0f, "end CommandQueue", true], events);
    }

    private static Sandbox Engine()
    {
        var engine = new Sandbox();
        _ = new CommandDependencies(new LogService([new LogConsoleTarget()]), new SignalBus());
        return engine;
    }

    /// <summary>
    /// Must be attached before Execute, which raises the first progress event itself. One list of
    /// mixed values keeps the order across all four events.
    /// </summary>
    private static List<object> Watch(ICommandQueue queue)
    {
        List<object> events = [];
        queue.OnProgress += progress => events.Add(progress);
        queue.OnCommandStartTitle += title => events.Add($"start {title}");
        queue.OnCommandCompleteTitle += title => events.Add($"end {title}");
        queue.OnComplete += success => events.Add(success);
        return events;
    }

    private sealed class Step(Action<Step>? work = null) : AbstractProgressCommand
    {
        public int Runs { get; private set; }

        public void Report(float progress) => NotifyProgress(progress);

        public void End(bool success) => (success ? (Action)NotifySuccess : NotifyFail)();

        protected override void ExecInternal()
        {
            Runs++;
            work?.Invoke(this);
        }

        protected override void AbortInternal() => throw new InvalidOperationException();
    }
}
