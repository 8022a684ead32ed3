/*
 * Turns the callbacks of Play Games and Game Center into tasks that a command can await. Each
 * waiting method completes its task from the callback, so the task stays pending until the
 * platform answers. On Play Games, SetUp is called before AuthenticateAsync.
 */
namespace Services.Backend;

/// <summary>The sign-ins of Play Games and Game Center, in the form that the commands and the providers both use.</summary>
internal static class GameServices
{
    public static void SetUp(this IPlayGames playGames)
    {
        playGames.Initialize(new("profile", RequestServerAuthCode: true, ForceRefresh: false, RequestEmail: true));
        playGames.DebugLogEnabled = true;
        playGames.Activate();
    }

    public static Task<(bool Success, string Text)> AuthenticateAsync(this IPlayGames playGames, bool silent)
    {
        // SetResult throws if called twice, so this relies on one answer for each call.
        var answer = new TaskCompletionSource<(bool, string)>();
        playGames.Authenticate(silent, (success, text) => answer.SetResult((success, text)));
        return answer.Task;
    }

    public static Task<string?> FreshAuthCodeAsync(this IPlayGames playGames)
    {
        // A null code is passed on as it is, and the caller decides what that means.
        var code = new TaskCompletionSource<string?>();
        playGames.GetAnotherServerAuthCode(reAuthenticateIfNeeded: true, code.SetResult);
        return code.Task;
    }

    public static Task<(bool Success, string Text)> AuthenticateAsync(this IGameCenter gameCenter)
    {
        var answer = new TaskCompletionSource<(bool, string)>();
        gameCenter.Authenticate((success, text) => answer.SetResult((success, text)));
        return answer.Task;
    }
}
