/*
 * Starts from the device's id; SetUserId replaces the id and the new-account flag before it fires
 * the signal, so listeners that read them back get the new values.
 */
namespace Services.UserIdService;

/// <summary>Holds the player's id, and announces when sign-in sets it.</summary>
public sealed class UserIdProvider(ISignalBus signalBus, ILogService logService) : IUserIdProvider
{
    public string UserId { get; private set; } = App.DeviceId;

    public bool IsNewAccount { get; private set; }

    public void SetUserId(string userId, bool isNewAccount = false)
    {
        (UserId, IsNewAccount) = (userId, isNewAccount);
        signalBus.Fire(new UserIdReadySignal(userId));
        logService.Debug($"User ID change: {userId}");
    }
}
