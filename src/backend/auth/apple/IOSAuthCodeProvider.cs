namespace Commands.Startup;

/// <summary>Holds what the Game Center sign-in produced, for the login and the link that follow it.</summary>
public static class IOSAuthCodeProvider
{
    private static readonly PerRun<string?> GameCenterId = new();
    private static readonly PerRun<Task<GameCenterIdentity?>> Identity = new(() => Task.FromResult<GameCenterIdentity?>(null));

    /// <summary>The verification data, which arrives after the sign-in; none when it was refused or never asked for.</summary>
    public static Task<GameCenterIdentity?> Verification { get => Identity.Value; set => Identity.Value = value; }

    public static void SetGameCenterID(string? id) => GameCenterId.Value = id;

    /// <summary>Answers the id once, and forgets it.</summary>
    public static string? GetGameCenterID()
    {
        var id = GameCenterId.Value;
        GameCenterId.Value = null;
        return id;
    }
}
