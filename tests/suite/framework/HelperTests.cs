/*
 * Pins down small helpers that do not depend on each other: a string digest, Unix time, list
 * extensions, a lock with several owners, handling of failed tasks and callbacks for each frame.
 * The earlier tests call their helper directly. The last two open a Sandbox, because they need
 * frames to run or a log to read.
 */
using System.Globalization;
using Services.Extensions;
using Services.Utils;

namespace Quillmere.Tests;

public class HelperTests
{
    /// <summary>
    /// The apple is a surrogate pair, two chars in C#, yet it matches a single "?", so a pair
    /// counts as one character. Null gives a digest and no exception.
    /// </summary>
    [Theory]
    [InlineData(null, "D41D8CD98F00B204E9800998ECF8427E")]
    [InlineData("abc", "900150983CD24FB0D6963F7D28E17F72")]
    [InlineData("я", "D1457B72C3FB323A2671125AEF3EAB5D")]
    [InlineData("🍎", "D1457B72C3FB323A2671125AEF3EAB5D")]
    [InlineData("?", "D1457B72C3FB323A2671125AEF3EAB5D")]
    public void The_digest_takes_each_character_outside_ASCII_as_one_question_mark(string? text, string digest) =>
        Assert.Equal(digest, StringMD5.GetHash(text));

    /// <summary>
    /// Half a second before the epoch gives 0, where rounding down would give -1.
    /// </summary>
    [Theory]
    [InlineData("1970-01-01 00:00:01.999", 1)]
    [InlineData("1969-12-31 23:59:59.5", 0)]
    [InlineData("1969-12-31 23:59:58", -2)]
    public void Unix_seconds_drop_fractions_towards_zero(string time, long seconds) =>
        Assert.Equal(seconds, DateTime.Parse(time, CultureInfo.InvariantCulture).TimeToUnixTimeSeconds());

    /// <summary>
    /// The leading tab and the inner space stay.
    /// </summary>
    [Fact]
    public void Only_spaces_are_trimmed() => Assert.Equal(["a b", "\ta"], new[] { "  a b  ", "\ta " }.RemoveSpaces());

    [Fact]
    public void Adding_a_range_adds_every_new_item_and_says_whether_there_was_one()
    {
        List<int> list = [1];
        // One new item is enough for true, even though 1 is already there.
        Assert.True(list.AddRangeIfNew([2, 3, 1]));
        Assert.False(list.AddRangeIfNew([3]));
        Assert.Equal([1, 2, 3], list);
    }

    [Fact]
    public void A_lock_tells_only_of_its_first_owner_and_its_last()
    {
        var (container, told) = (new LockContainer(), "");
        container.OnLock += () => told += "(";
        container.OnUnlock += () => told += ")";

        // Nobody holds the lock yet, so neither call may raise OnUnlock.
        container.Unlock("a");
        container.ForceUnlock();
        container.Lock("a");
        container.Lock("a");
        // Null counts as an owner like any other. The second Lock("a") added nothing, so one
        // Unlock("a") removes that owner, and null alone keeps the lock closed.
        container.Lock(null);
        container.Unlock("a");
        Assert.Equal("(", told);

        container.Unlock(null);
        container.Lock(1);
        container.Lock(2);
        // Drops both owners with a single OnUnlock, which completes "()()".
        container.ForceUnlock();
        Assert.Equal(("()()", false), (told, container.IsLocked));
    }

    [Fact]
    public void A_task_that_nobody_awaits_hands_its_failure_to_the_handler()
    {
        using var engine = new Sandbox();
        List<string> handled = [];
        var later = new TaskCompletionSource<int>();

        Task.CompletedTask.HandleException(e => handled.Add("wrong"));
        // A task that has already failed reaches its handler during the call; a pending one does
        // so only later.
        Task.FromException(new IOException("now")).HandleException(e => handled.Add(e.Message));
        later.Task.HandleException(e => handled.Add(e.Message));
        // A null handler is accepted, and the failure then leaves no trace: the one logged error
        // comes from the handler that throws.
        later.Task.HandleException(null);
        later.Task.HandleException(_ => throw new IOException("the handler's own"));
        Assert.Equal(["now"], handled);

        later.SetException(new IOException("later"));
        // Gives the continuations frames in which to arrive.
        engine.Wait(0.1f);
        Assert.Equal(["now", "later"], handled);
        Assert.Contains("the handler's own", Assert.Single(engine.Errors));
    }

    [Fact]
    public void Frame_callbacks_outlive_scenes_and_run_once_for_each_registration()
    {
        using var engine = new Sandbox();
        var calls = 0;
        Action count = () => calls++;
        UpdateRunner.Register(count);
        UpdateRunner.Register(count);
        Scenes.Register("Empty", () => { });
        Scenes.Load("Empty");
        engine.Step();
        // Removes one of the two registrations: two calls in the first step and one in the second
        // make 3.
        UpdateRunner.Unregister(count);
        engine.Step();

        Assert.Equal(3, calls);
    }
}
