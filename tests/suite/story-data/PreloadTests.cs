/*
 * Tests the command that downloads a series before it is played, with a download the test moves by
 * hand and a minimum time run in fixed frames. The constructor puts the hand-driven download in
 * place and opens a story of two series; Start then records progress and outcomes. The figures fit
 * one rule: progress is the share of the minimum time passed, times one half plus half the
 * download's progress.
 */
using Services.Commands;
using Services.Stories;

namespace Quillmere.Tests;

public sealed class PreloadTests : StoriesTest
{
    /// <summary>
    /// A quarter is exact in binary, so counting down in frames meets zero without rounding: one
    /// second is four frames.
    /// </summary>
    private const float Frame = 0.25f;

    private readonly HandDownload _download = new();
    private readonly List<float> _progress = [];
    private readonly List<bool> _outcomes = [];
    private readonly IStoryModel _story;

    public PreloadTests()
    {
        // The double must be in place before Start creates the command, which gets its download
        // from this shared field.
        StoriesDependencies.AddressableCommands = _download;
        _story = Open(Config(
            "A",
            "GameData>null>null\nAddClothesInWardrobe>body fair>null>null>null",
            "FacialExpression>sad\nLeftSide>CharacterName>Oh"));
    }

    /// <summary>
    /// With no minimum the time share is 1, so the bar shows 0.5 at the start, 0.5 + 0.5 / 2 = 0.75
    /// at half the download, and then 1.
    /// </summary>
    [Fact]
    public void With_no_minimum_the_bar_starts_at_one_half_and_follows_the_download()
    {
        Start(0);
        _download.Report(0.5f);
        _download.End(success: true);

        Assert.Equal([0.5f, 0.75f, 1], _progress);
        Assert.Equal([true], _outcomes);
    }

    [Fact]
    public void Quick_download_waits_for_the_minimum_time_which_stands_still_while_paused()
    {
        var preload = Start(3);
        Run(2);
        preload.PauseFakeProgress();
        _download.End(success: true);
        // Ten seconds pass while paused and count for nothing: the bar stays at 2 of 3 seconds
        // although the download is done.
        Run(10);
        Assert.Equal(2 / 3f, _progress[^1], 3);

        preload.ResumeFakeProgress();
        Run(1);
        // Three seconds have now run, yet the end comes only with the next frame. A change to the
        // timer's comparison would show here.
        Assert.Empty(_outcomes);
        Run(Frame);
        Assert.Equal(1, _progress[^1]);
        AssertEndedOnce(success: true);
    }

    /// <summary>
    /// After 5 seconds the time share is full and the bar stands at 0.75. After 1.5 of 3 seconds it
    /// is 0.5 * 0.75 = 0.375, and a failure then does not wait for the rest of the minimum.
    /// </summary>
    [Theory]
    [InlineData(5, 0.75f, true)]
    [InlineData(1.5f, 0.375f, false)]
    public void Slow_or_failed_download_ends_the_preload_at_once(float seconds, float progress, bool success)
    {
        Start(3);
        _download.Report(0.5f);
        Run(seconds);
        Assert.Equal(progress, _progress[^1]);
        Assert.Empty(_outcomes);

        _download.End(success);

        AssertEndedOnce(success);
    }

    [Fact]
    public void Series_that_does_not_exist_fails_and_stops_the_timer()
    {
        // The story has two series, so number 3 fails inside Execute, before a download is asked
        // for.
        _story.DataProvider.SeriesNumber = 3;

        Start(3);

        AssertEndedOnce(success: false);
        Assert.True(Sandbox.Logged("out of range"));
    }

    /// <summary>
    /// The second script sets a sad face but names no body colour; "fair" comes from the wardrobe
    /// line of the first series, so earlier series must be scanned too.
    /// </summary>
    [Fact]
    public void Later_series_fetches_expressions_for_the_faces_of_the_first()
    {
        _story.DataProvider.SeriesNumber = 2;

        Start(0);

        Assert.Contains("ADev/Characters/CharacterName/emotions fair/sad.prefab", _download.Keys);
    }

    private IPreloadStoryCommand Start(float seconds)
    {
        var preload = new StoriesCommandsFactory().GetPreloadStoryCmd(_story, seconds);
        // Both handlers are attached before Execute, because the first progress, and even a
        // failure, can be reported during that call.
        preload.OnProgress += _progress.Add;
        preload.OnComplete += _outcomes.Add;
        preload.Execute();
        return preload;
    }

    private void Run(float seconds)
    {
        for (; seconds > 0; seconds -= Frame)
            Sandbox.Step(Frame);
    }

    private void AssertEndedOnce(bool success)
    {
        Assert.Equal([success], _outcomes);
        var reports = _progress.Count;
        // Five more seconds make sure that no timer is left running to report progress or a second
        // outcome.
        Run(5);
        Assert.Equal((1, reports), (_outcomes.Count, _progress.Count));
    }

    /// <summary>A download that moves and ends when the test says so.</summary>
    private sealed class HandDownload : AbstractProgressCommand, IAddressableCommandsFactory
    {
        public List<string> Keys { get; } = [];

        public void Report(float progress) => NotifyProgress(progress);

        public void End(bool success) => (success ? NotifySuccess : (Action)NotifyFail)();

        public IProgressCommand GetLoadDependenciesCmd(IEnumerable<AddressableKey> keys)
        {
            Keys.AddRange(keys.Select(key => key.ToString()));
            // The factory hands out itself as the command, so the test holds the very download
            // that the preload listens to.
            return this;
        }

        /// <summary>
        /// The preload is expected to use the list overload above alone; a switch to another one
        /// throws and does not pass unseen.
        /// </summary>
        public IProgressCommand GetLoadDependenciesCmd(AddressableKey key) => throw new NotSupportedException();

        public IProgressCommand GetLoadDependenciesCmd(IEnumerable<string> keys) => throw new NotSupportedException();

        public IProgressCommand GetLoadDependenciesIfNeededCmd(AddressableKey key) => throw new NotSupportedException();

        public IProgressCommand GetLoadDependenciesIfNeededCmd(IEnumerable<string> keys) => throw new NotSupportedException();

        public IProgressCommand GetLoadDependenciesIfNeededCmd(IEnumerable<AddressableKey> keys) =>
            throw new NotSupportedException();

        public ILoadAddressableCommand<T> GetLoadAddressableAssetCmd<T>(AddressableKey key) where T : class =>
            throw new NotSupportedException();

        /// <summary>
        /// Left empty so that executing neither moves nor ends the download; only Report and End
        /// do.
        /// </summary>
        protected override void ExecInternal()
        {
        }
    }
}
