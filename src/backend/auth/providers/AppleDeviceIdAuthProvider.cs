/*
 * Builds the iOS device-id requests straight from App, so they are ready without waiting and
 * neither the login nor the link request is null.
 */
namespace Services.Backend;

/// <summary>Reaches the account by the iOS device's id.</summary>
public sealed class AppleDeviceIdAuthProvider : AbstractDeviceIdAuthProvider
{
    public override bool Available => App.Platform == AppPlatform.IOS;

    protected override ValueTask<LoginRequest?> AuthWithInternal() =>
        new(new LoginWithIOSDeviceIDRequest(App.DeviceId, App.OperatingSystem, App.DeviceModel));

    protected override ValueTask<LinkRequest?> LinkInternal() =>
        new(new LinkIOSDeviceIDRequest(App.DeviceId, App.OperatingSystem, App.DeviceModel));

    /// <summary>
    /// Unlinking needs only the id, without the system and model that login and link send.
    /// </summary>
    protected override IBackendRequest<EmptyResult> UnlinkInternal() => new UnlinkIOSDeviceIDRequest(App.DeviceId);
}
