/*
 * Supplies the base device login with a request built anew from App.DeviceId at each read, and
 * with fixed log lines.
 */
namespace Commands.Startup;

/// <summary>Signs in by the iOS device's id.</summary>
public sealed class LoginIOSDeviceIdCmd : AbstractDeviceLoginCmd
{
    protected override LoginRequest Request => new LoginWithIOSDeviceIDRequest(App.DeviceId);

    protected override string SuccessLine => "SuccessLoginIOSId___ ";

    protected override string ErrorLine(PlayFabError error) => "ErrorLoginISOId___ ";
}
