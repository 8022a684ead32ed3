/*
 * Supplies the Android request and log lines to AbstractDeviceLoginCmd, whose RunAsync sends the
 * request and records the account it opens.
 */
namespace Commands.Startup;

/// <summary>Signs in by the Android device's id.</summary>
public sealed class LoginAndroidDeviceIdCmd : AbstractDeviceLoginCmd
{
    protected override LoginRequest Request => new LoginWithAndroidDeviceIDRequest(App.DeviceId);

    protected override string SuccessLine => "SuccessLoginId___ ";

    protected override string ErrorLine(PlayFabError error) => $"ErrorLoginId___ {error.Message}";
}
