/*
 * Builds the Android device-id requests from App. It has the same AuthType as the iOS device
 * provider, and Available keeps the two from meeting in the controller's dictionary.
 */
namespace Services.Backend;

/// <summary>Reaches the account by the Android device's id.</summary>
public sealed class GoogleDeviceIdAuthProvider : AbstractDeviceIdAuthProvider
{
    public override bool Available => App.Platform == AppPlatform.Android;

    protected override ValueTask<LoginRequest?> AuthWithInternal() =>
        new(new LoginWithAndroidDeviceIDRequest(App.DeviceId, App.OperatingSystem, App.DeviceModel));

    /// <summary>
    /// ForceLink is not set here, unlike in the Google Play link.
    /// </summary>
    protected override ValueTask<LinkRequest?> LinkInternal() =>
        new(new LinkAndroidDeviceIDRequest(App.DeviceId, App.OperatingSystem, App.DeviceModel));

    protected override IBackendRequest<EmptyResult> UnlinkInternal() => new UnlinkAndroidDeviceIDRequest(App.DeviceId);
}
