/*
 * Runs a download and a minimum-time counter side by side and succeeds when both are done.
 * ExecInternal starts them, CountTime advances the counter on each update, and the download
 * reports through its two events. Whichever ends last gets through SucceedIfBothDone; a failed
 * download ends the command without waiting for the time.
 */
using Services.Commands;
using Services.Utils;

namespace Services.Stories;

/// <summary>Downloads what the player's current series needs, behind a bar that lasts at least a given time.</summary>
public sealed class PreloadStoryCmd(IStoryModel model, float fakeLoadSeconds) : AbstractProgressCommand, IPreloadStoryCommand
{
    private bool _isFakePaused;
    private bool _waitForFakeLoad;
    private float _loadTime;
    private float _loadProgress;
    private float _fakeProgress;
    private IProgressCommand? _cmd;

    public void PauseFakeProgress() => _isFakePaused = true;

    public void ResumeFakeProgress() => _isFakePaused = false;

    protected override void ExecInternal()
    {
        // With zero seconds CountTime is never registered, so its division by fakeLoadSeconds is
        // not reached, and the time part counts as full.
        _waitForFakeLoad = !Approximate.Equal(fakeLoadSeconds, 0);
        _fakeProgress = _waitForFakeLoad ? 0 : 1;
        if (_waitForFakeLoad)
            UpdateRunner.Register(CountTime);
        else
            ReportProgress();

        // The field and both handlers are set before Execute, so a download that completes at once
        // is still noticed.
        _cmd = StoriesDependencies.AddressableCommands.GetLoadDependenciesCmd(CurrentSeriesKeys());
        _cmd.OnProgress += OnDownloadProgress;
        _cmd.OnComplete += OnDownloadComplete;
        _cmd.Execute();
    }

    protected override void OnException(Exception e)
    {
        UpdateRunner.Unregister(CountTime);
        base.OnException(e);
    }

    private List<AddressableKey> CurrentSeriesKeys()
    {
        var (season, series) = (model.DataProvider.SeasonNumber, model.DataProvider.SeriesNumber);

        // The hero's faces are handed out in the story's first series, and every later one shows expressions on them.
        var bodyColors = (season, series) == (1, 1) ? [] : model.GetSeriesConfig(1, 1).GetBodyColors();
        var keys = model.GetSeriesConfig(season, series).GetContentAddresses(model.StoryNameDev, ref bodyColors);

        // The scan leaves out the shared backgrounds, yet every series opens on black and any line may turn to white.
        var shared = CommonResourcesConsts.COMMON_BACKGROUNDS
            .Select(name => StoryResourcesAddresses.GetBackground(model.StoryNameDev, name));
        return [.. keys.Union(shared).Select(key => new AddressableKey(key))];
    }

    private void CountTime()
    {
        // A pause stops the time itself, so it also holds back success, even when the download has
        // finished.
        if (_isFakePaused)
            return;

        _loadTime += Clock.DeltaTime;
        _fakeProgress = Math.Clamp(_loadTime / fakeLoadSeconds, 0, 1);
        ReportProgress();
        // If the download is still running, CountTime stays registered and comes back here on
        // later updates.
        if (_loadTime > fakeLoadSeconds)
        {
            _waitForFakeLoad = false;
            SucceedIfBothDone();
        }
    }

    private void OnDownloadProgress(float progress)
    {
        _loadProgress = progress;
        ReportProgress();
    }

    private void OnDownloadComplete(bool success)
    {
        if (!success)
        {
            UpdateRunner.Unregister(CountTime);
            NotifyFail();
            return;
        }

        OnDownloadProgress(1);
        SucceedIfBothDone();
    }

    private void SucceedIfBothDone()
    {
        if (_waitForFakeLoad || _cmd is not { IsSuccess: true })
            return;

        UpdateRunner.Unregister(CountTime);
        NotifySuccess();
    }

    /// <summary>
    /// The time part scales the whole bar and the download fills its upper half. With the time full
    /// and nothing downloaded it shows 0.5; with half the time and a full download it also shows
    /// 0.5.
    /// </summary>
    private void ReportProgress() => NotifyProgress(_fakeProgress * (1 + _loadProgress) / 2);
}
