namespace Api;

/// <summary>The player's id: the device's until sign-in, then the backend account's.</summary>
public interface IUserIdProvider : IService
{
    string UserId { get; }

    /// <summary>The sign-in that set the id has just made the account, which holds nothing yet.</summary>
    bool IsNewAccount { get; }

    void SetUserId(string userId, bool isNewAccount = false);
}
