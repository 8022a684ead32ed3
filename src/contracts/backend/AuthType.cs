/*
 * Names the account providers that IBackendAuth links and unlinks.
 */
namespace Api;

public enum AuthType
{
    None = 0,
    DeviceId = 1,
    GooglePlay = 2,
    AppleGameCenter = 3,
    AppleId = 4,
    Facebook = 5,
}
