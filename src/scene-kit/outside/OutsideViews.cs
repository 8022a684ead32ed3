/*
 * Subscribes to the events of the desktop services, so that each event opens its view on the
 * canvas. Services of another type are skipped. Attach once: a second call would add every handler
 * again.
 */
using Quillmere.Platform;

namespace Quillmere.SceneKit;

/// <summary>Draws what the desktop stand-ins put over the game.</summary>
public static class OutsideViews
{
    public static void Attach(Outside outside, SceneObject canvas)
    {
        if (outside.Ads is DesktopAdNetwork ads)
            ads.AdvertStarted += advert => AdvertCard.Show(advert, canvas);
        if (outside.Consent is DesktopConsentManager consent)
            consent.FormRequested += () => ConsentForm.Show(consent.Choose, canvas);
        if (outside.Notifications is DesktopNotificationCenter notifications)
            notifications.Due += notification => NotificationBanner.Show(notification, canvas);
    }
}
