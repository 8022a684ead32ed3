/*
 * Drives a Sandbox engine by hand and compares what happened with an expected order or clock
 * reading. xUnit builds a new instance of the class for each test, so _engine and _calls start
 * fresh, and Dispose closes the engine afterwards. Tests about order let Probe components or
 * callbacks append to _calls and compare the whole list at the end. Frames run where a test calls
 * Step, Wait, WaitUntil or WaitFor, so the position of those calls is part of what is being
 * checked.
 */
using System.Diagnostics;

namespace Quillmere.Tests;

public sealed class LifeCycleTests : IDisposable
{
    private readonly Sandbox _engine = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_component_is_created_when_first_active_and_then_lives_in_order()
    {
        var parent = new SceneObject("Parent") { Active = false };
        new SceneObject("Child", parent).Add(new Probe("a", _calls));
        // The child was never switched off itself, but its parent is inactive, so this step must
        // not even create the probe.
        _engine.Step();
        Assert.Empty(_calls);

        parent.Active = true;
        _engine.Step();
        // Switching off and on between two steps adds only "a disable" and "a enable": create and
        // start are not repeated. Destroy then adds a last disable before "a destroy", and the
        // step after it brings no further frame.
        parent.Active = false;
        parent.Active = true;
        parent.Destroy();
        _engine.Step();

        Assert.Equal(
            ["a create", "a enable", "a start", "a frame", "a late", "a disable", "a enable", "a disable", "a destroy"], _calls);
    }

    /// <summary>
    /// Work that is busy for 1 second lets the quit finish after 1 second. Work that is busy for 10
    /// is cut off at Runtime.QuitGraceSeconds, so this case tests the limit only while that
    /// constant is below 10.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(10, Runtime.QuitGraceSeconds)]
    public void A_quit_goes_on_while_something_holds_it_and_for_a_moment_at_most(double busySeconds, double finishes)
    {
        var runtime = _engine.Host.Runtime;
        var busyUntil = Clock.RealTime + busySeconds;
        App.HoldQuitWhile(() => Clock.RealTime < busyUntil);
        // Holding a quit must not start one.
        Assert.False(runtime.IsFinishing);

        runtime.Quit();
        var quitAt = Clock.RealTime;
        while (runtime.IsFinishing)
            _engine.Step();

        // Both values are rounded to one decimal, because the loop above can only end on a whole
        // frame.
        Assert.Equal(finishes, Clock.RealTime - quitAt, 1);
    }

    [Fact]
    public void An_exception_is_logged_and_the_frame_goes_on()
    {
        new SceneObject("Broken").Add(new Probe("a", _calls) { Frame = () => throw new InvalidOperationException("boom") });
        new SceneObject("Sound").Add(new Probe("b", _calls));
        _engine.Step();

        Assert.Contains("b frame", _calls);
        Assert.Contains("boom", Assert.Single(_engine.Errors));
    }

    [Fact]
    public void A_scene_load_keeps_only_what_was_marked_and_creates_nothing_half_built()
    {
        // Both objects exist before the load, and only the mark tells them apart: the load
        // destroys "Lost" and spares "Kept".
        var (kept, lost) = (new SceneObject("Kept"), new SceneObject("Lost"));
        kept.KeepAcrossScenes();
        Scenes.Loaded += name => _calls.Add($"loaded {name}");
        Scenes.Register("Next", () =>
        {
            // "built" comes before "a create" in the expected list, so a component added while the
            // scene is being built has to wait until the builder has returned. The Loaded event
            // then falls between enable and start.
            new SceneObject("New").Add(new Probe("a", _calls));
            _calls.Add("built");
        });

        var loading = Scenes.LoadAsync("Next");
        // The wait has to stop as soon as the load completes, since further steps would add frame
        // entries to the list.
        _engine.WaitUntil(() => loading.IsCompletedSuccessfully);

        Assert.Equal((false, true, "Next"), (kept.IsDestroyed, lost.IsDestroyed, _engine.Scene));
        Assert.Equal(["built", "a create", "a enable", "loaded Next", "a start"], _calls);
    }

    [Fact]
    public void Routines_follow_the_frame_clock_and_end_with_their_object()
    {
        // The probe gets a list of its own, so that its life cycle entries stay out of _calls.
        var owner = new SceneObject("Owner").Add(new Probe("a", []));
        owner.StartRoutine(Outer());
        // StartRoutine runs the body up to its first yield at once, before any step.
        Assert.Equal(["at once"], _calls);

        // 0.9 seconds fall short of the one second Inner waits. Another 0.2 make 1.1, and Outer
        // resumes as soon as Inner ends. Destroying the owner then cuts off the last wait, so two
        // more seconds never reach "too late".
        _engine.Wait(0.9f);
        Assert.Single(_calls);
        _engine.Wait(0.2f);
        owner.Owner.Destroy();
        _engine.Wait(2);
        Assert.Equal(["at once", "inner", "after inner"], _calls);

        IEnumerator<Wait> Outer()
        {
            _calls.Add("at once");
            yield return Wait.For(Inner());
            _calls.Add("after inner");
            yield return Wait.Seconds(1);
            _calls.Add("too late");
        }

        IEnumerator<Wait> Inner()
        {
            yield return Wait.Seconds(1);
            _calls.Add("inner");
        }
    }

    [Fact]
    public void Tasks_come_back_to_the_main_thread()
    {
        var main = Environment.CurrentManagedThreadId;

        Assert.Equal((false, main, true), _engine.WaitFor(Work()));

        static async Task<(bool, int, bool)> Work()
        {
            // The delegate runs on a worker and so reports false, while the code after each await
            // is back on the thread the test runs on.
            var workedOnMain = await Background.Run(_ => Task.FromResult(Background.IsMainThread));
            await Clock.Delay(2);
            return (workedOnMain, Environment.CurrentManagedThreadId, Clock.Time >= 2);
        }
    }

    [Fact]
    public void What_a_worker_hands_back_wakes_the_sleeping_frame_loop_and_what_the_loop_posts_itself_does_not()
    {
        var ran = false;
        Runtime.Current.WaitForBackgroundWork();
        _engine.Step();
        // Posted from the loop's own thread, this must not cut the sleep short. It runs in the
        // next step instead.
        SynchronizationContext.Current!.Post(_ => ran = true, null);
        Assert.True(SleepsAtLeast(TimeSpan.FromMilliseconds(200)));

        _engine.Step();
        Assert.True(ran);
        _ = Task.Run(async () =>
        {
            // The short delay lets the loop fall asleep first, so that the callback arrives during
            // the sleep.
            await Task.Delay(20);
            Background.OnMainThread(() => ran = false);
        });
        // The 20 seconds are only an upper bound, reached if the wake-up fails.
        Assert.False(SleepsAtLeast(TimeSpan.FromSeconds(20)));

        _engine.Step();
        Assert.False(ran);
        // Once the callback has run, the wake-up is used up and the loop sleeps its full time
        // again.
        Assert.True(SleepsAtLeast(TimeSpan.FromMilliseconds(200)));

        static bool SleepsAtLeast(TimeSpan time)
        {
            var slept = Stopwatch.StartNew();
            Runtime.Current.SleepUntilWorkArrives(time);
            // The margin allows for a sleep that ends slightly early: 180 ms still count as 200.
            return slept.Elapsed >= time * 0.9;
        }
    }

    [Fact]
    public void The_frame_loop_knows_when_the_next_delay_of_some_length_is_due()
    {
        _engine.Step();
        _ = Clock.NextFrame();
        // Waiting for the next frame is no timer, so there is no due time to report.
        Assert.Null(Runtime.Current.UntilNextTimer);

        var later = Clock.Delay(2);
        // The shorter delay is started second, which shows that the nearest due time wins and not
        // the first one registered.
        var sooner = Clock.Delay(0.5f);
        Assert.Equal(0.5, Runtime.Current.UntilNextTimer!.Value.TotalSeconds, 3);

        // Two steps make 0.6 seconds, past the delay of 0.5, and leave 2 - 0.6 = 1.4 of the other.
        _engine.Step(0.3f);
        _engine.Step(0.3f);
        Assert.True(sooner.IsCompleted);
        Assert.Equal(1.4, Runtime.Current.UntilNextTimer!.Value.TotalSeconds, 3);

        _engine.Wait(1.5f);
        Assert.True(later.IsCompleted);
        Assert.Null(Runtime.Current.UntilNextTimer);
    }

    [Fact]
    public void Two_runs_keep_their_statics_apart()
    {
        var counter = new PerRun<int>();
        counter.Value = 1;
        using var other = new Sandbox();
        // The new sandbox has become the current run, so the same PerRun object reads as the
        // default. Stepping _engine makes its run current again and brings the 1 back.
        Assert.Equal(0, counter.Value);

        _engine.Step();
        Assert.Equal(1, counter.Value);
    }

    [Fact]
    public void Promises_combine_and_pass_failures_along()
    {
        Promise<int> first = new(), second = new();
        Promise.All([first, second]).Then(values => _calls.Add($"all {string.Join(',', values)}"));
        Promise.Race([first, second]).Then(value => _calls.Add($"race {value}"));
        // Parse throws inside the first Then, so the second is passed over and Catch receives the
        // FormatException.
        first.Then(_ => int.Parse("x")).Then(_ => _calls.Add("skipped")).Catch(error => _calls.Add(error.GetType().Name));

        // Resolving in reverse order shows that Race takes the first to arrive, while All keeps
        // the order of its arguments: "1,2".
        second.Resolve(2);
        first.Resolve(1);

        Assert.Equal(["race 2", "all 1,2", "FormatException"], _calls);
    }

    private sealed class Probe(string name, List<string> calls) : Component
    {
        public Action? Frame { get; init; }

        protected override void OnCreate() => calls.Add($"{name} create");

        protected override void OnEnable() => calls.Add($"{name} enable");

        protected override void OnStart() => calls.Add($"{name} start");

        protected override void OnFrame()
        {
            calls.Add($"{name} frame");
            // Runs after the entry is written, so a Frame that throws still leaves its "frame"
            // line behind.
            Frame?.Invoke();
        }

        protected override void OnLateFrame() => calls.Add($"{name} late");

        protected override void OnDisable() => calls.Add($"{name} disable");

        protected override void OnDestroy() => calls.Add($"{name} destroy");
    }
}
