namespace Quillmere.Platform;

/// <summary>Who the desktop's game-services stand-ins sign in as.</summary>
internal static class DesktopAccount
{
    private const string Refuse = "none";

    /// <summary>Calls back in a later frame, with no account when the sign-in is refused.</summary>
    public static async void SignIn(string? setting, Action<string?, string> onAnswer)
    {
        var path = Path.Combine(App.DataFolder, "account-id");
        string? account = null;
        string outcome;
        try
        {
            var id = await Background.Run(_ => Task.FromResult(setting ?? StoredId.ReadOrCreate(path)));
            (account, outcome) = id == Refuse ? (null, "Refused by the account setting") : (id, "Signed in");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            outcome = error.Message;
        }

        onAnswer(account, outcome);
    }
}
