/*
 * Checks pooled promises: which callbacks run for which outcome, how All, Race and Sequence
 * settle, and whether a deferred nobody refers to returns to its pool. Each test opens a Sandbox
 * before it touches a promise. Outcome turns a promise into a word or its error message, so that
 * the combinations can be written as a table. The pool test depends on garbage collection, which
 * is why its deferred lives in a method of its own.
 */
using System.Runtime.CompilerServices;
using Quillmere.Promises;

namespace Quillmere.Tests;

public class DeferredTests
{
    [Fact]
    public void Callbacks_hear_only_their_own_outcome_whether_added_before_or_after()
    {
        using var engine = new Sandbox();
        List<string> heard = [];
        var resolved = Deferred<int, string>.GetFromPool();
        resolved.Done((number, text) => heard.Add($"{number}{text}")).Fail(_ => heard.Add("wrong"));
        // Always is added after the outcome is known and still runs, at once.
        resolved.Resolve(1, "a").Always(() => heard.Add("always"));
        Deferred<int>.Rejected("lost {0}", 2).Done(_ => heard.Add("wrong")).Fail(e => heard.Add(e.Message));
        // Without arguments the text is not treated as a format, so the braces survive.
        Deferred.Rejected("bad {1}").Fail(e => heard.Add(e.Message));

        Assert.Equal(["1a", "always", "lost 2", "bad {1}"], heard);
        Assert.Throws<InvalidOperationException>(() => resolved.Reject("late"));
        var twice = Assert.Throws<InvalidOperationException>(() => Deferred.GetFromPool().Resolve().Resolve());
        Assert.Equal("CurrentState == Resolved", twice.Message);
    }

    /// <param name="steps">What happens to each promise in turn: resolved (+), rejected (-) or nothing (.).</param>
    [Theory]
    [InlineData("", "done", "Deferred.Race called with empty array - no winner", "done")]
    [InlineData("++", "done", "done", "done")]
    [InlineData("+.", "pending", "done", "pending")]
    [InlineData("-+", "0", "done", "0")]
    [InlineData(".-", "1", "pending", "pending")]
    [InlineData("---", "0", "2", "0")]
    public void Promises_combine(string steps, string all, string race, string sequence)
    {
        using var engine = new Sandbox();
        var parts = steps.Select(_ => Deferred.GetFromPool()).ToArray();
        var factories = parts.Select(part => (Func<IPromise>)(() => part));
        // Combined before any part settles. For ".-" All fails at once with "1", while Sequence
        // still waits for part 0. For "---" Race gives up only after the last failure and reports
        // "2", where the other two report "0".
        IPromise[] combined = [Deferred.All(parts), Deferred.Race(parts), Deferred.Sequence([.. factories])];

        // A rejected part carries its own index as its message, which tells the table whose
        // failure came through.
        foreach (var (index, step) in steps.Index().Where(step => step.Item != '.'))
            _ = step == '+' ? parts[index].Resolve() : parts[index].Reject("{0}", index);

        Assert.Equal([all, race, sequence], combined.Select(Outcome));
    }

    [Fact]
    public void A_deferred_that_is_let_go_comes_back_clean_every_time()
    {
        using var engine = new Sandbox();
        for (var use = 0; use < 3; use++)
        {
            UseAndLetGo();
            GC.Collect();
            // The counts are read only after finalizers have run, which is when the deferred is
            // back in the pool. CreatedCount stays at 1 over three rounds, so the later ones reuse
            // the first object.
            GC.WaitForPendingFinalizers();
            Assert.Equal((1, 1), (Deferred<string>.PoolCapacity, Deferred<string>.CreatedCount));
        }
    }

    /// <summary>
    /// Inlined into the loop, the local could keep the deferred reachable and the collection would
    /// miss it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void UseAndLetGo()
    {
        var deferred = Deferred<string>.GetFromPool();
        Assert.Equal((BaseDeferred.States.Pending, null), (deferred.CurrentState, deferred.Result));
        deferred.Resolve("used");
    }

    private static string Outcome(IPromise promise)
    {
        var outcome = "pending";
        // A promise that has settled calls back during this line, so the result can be returned
        // straight away.
        promise.Done(() => outcome = "done").Fail(e => outcome = e.Message);
        return outcome;
    }
}
