/*
 * Ends with the consent manager's answer to a request for fresh information. A status of Obtained
 * succeeds at once, without a request. Otherwise both handlers are subscribed and the request goes
 * out, and whichever event comes back ends the command through EndNextFrame.
 */
using Quillmere.Platform;
using Services.Commands;

namespace Services.Ads;

/// <summary>Brings the consent information up to date, unless the player has answered already.</summary>
public sealed class ShowConsentCmd : AbstractProgressCommand
{
    private static IConsentManager Consent => Outside.Current.Consent;

    protected override void ExecInternal()
    {
        var status = Consent.ConsentStatus;
        Logger.Debug($"Consent Status: {status}");
        if (status == ConsentStatus.Obtained)
        {
            NotifySuccess();
            return;
        }

        // Subscribed before the request, so that an answer that comes at once is not missed.
        Consent.OnConsentInfoUpdateFailed += OnFailed;
        Consent.OnConsentInfoUpdateSucceeded += OnSucceeded;
        var sdkVersion = Outside.Current.Ads.GetNativeSDKVersion();
        Consent.RequestConsentInfoUpdate(
            new(AppodealInitializer.AppKey, IsUnderAgeToConsent: false, Sdk: "Appodeal", sdkVersion));
    }

    private void OnSucceeded() => EndNextFrame("[Appodeal CMP] OnConsentInfoUpdateSucceeded event triggered.", NotifySuccess);

    private void OnFailed(ConsentError cause) =>
        EndNextFrame($"[Appodeal CMP] OnConsentInfoUpdateFailed event triggered. Cause: {cause}", NotifyFail);

    private void EndNextFrame(string report, Action end) => Background.OnMainThread(async () =>
    {
        // Both handlers go, whichever event fired, so that the answer to a later request does not
        // end this command again.
        Consent.OnConsentInfoUpdateFailed -= OnFailed;
        Consent.OnConsentInfoUpdateSucceeded -= OnSucceeded;
        EngineLog.Info(report);
        await Clock.NextFrame();
        end();
    });
}
