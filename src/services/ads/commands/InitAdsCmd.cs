using Services.Commands;

namespace Services.Ads;

/// <summary>Starts the advert network, guessing its progress from how long that took the last time. It never fails.</summary>
public sealed class InitAdsCmd : AbstractTimedCommand
{
    public const string LAST_DURATION_PREF_KEY = "last_init_ads_duration";

    private const float DEFAULT_DURATION = 15;
    private const float ShortestRemembered = 0.1f;

    protected override void ExecInternal()
    {
        StartTimer(Preferences.GetFloat(LAST_DURATION_PREF_KEY, DEFAULT_DURATION));
        AdsDependencies.AdsService.Init(OnInitComplete);
    }

    protected override void OnException(Exception e)
    {
        Logger.Exception(e);
        OnInitComplete();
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
