using Services.Commands;
using Services.Extensions;

namespace Services.Ads;

/// <summary>Starts the advert network, guessing its progress from how long that took the last time. It never fails.</summary>
public sealed class InitAdsCmd : AbstractProgressCommand
{
    public const string LAST_DURATION_PREF_KEY = "last_init_ads_duration";

    private const float DEFAULT_DURATION = 15;
    private const float ShortestRemembered = 0.1f;
    private const float AlmostDone = 0.999999f;

    private double _timeStart;

    private float Elapsed => (float)(Clock.RealTime - _timeStart);

    protected override void ExecInternal()
    {
        RunTimer().HandleExceptionToLogger();
        AdsDependencies.AdsService.Init(OnInitComplete);
    }

    protected override void OnException(Exception e)
    {
        Logger.Exception(e);
        OnInitComplete();
    }

    private async Task RunTimer()
    {
        _timeStart = Clock.RealTime;
        var expected = Preferences.GetFloat(LAST_DURATION_PREF_KEY, DEFAULT_DURATION);
        await Clock.NextFrame();
        while (IsExecuting)
        {
            NotifyProgress(MathF.Min(Elapsed / expected, AlmostDone));
            await Clock.NextFrame();
        }
    }

    private void OnInitComplete()
    {
        // The network may still answer after an error has ended the command.
        if (!IsExecuting)
            return;

        Logger.Debug("Ads loaded in", Elapsed);
        if (Elapsed > ShortestRemembered)
            Preferences.SetFloat(LAST_DURATION_PREF_KEY, Elapsed);
        NotifySuccess();
    }
}
