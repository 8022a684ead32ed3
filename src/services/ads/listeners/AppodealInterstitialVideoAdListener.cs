/*
 * A failed show raises the failure flag, which the base class turns into OnVideoFailed in its next
 * frame, and drops the finish flag, so that a later close does not count as watched.
 */
namespace Services.Ads;

/// <summary>Hears what becomes of interstitial adverts.</summary>
public sealed class AppodealInterstitialVideoAdListener : AbstractAppodealListener
{
    private static readonly PerRun<AppodealInterstitialVideoAdListener> Created = new();

    public static AppodealInterstitialVideoAdListener Instance => Created.Value;

    public override void OnAdShowFailed() => (IsFinished, IsFailed) = (false, true);

    protected override void OnCreate() => Created.Value = this;
}
