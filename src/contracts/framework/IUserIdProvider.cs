namespace Api;

/// <summary>The player's id: the device's until sign-in, then the backend account's.</summary>
public interface IUserIdProvider : IService
{
    string UserId { get; }

    void SetUserId(string userId);
}
