/*
 * Keeps the sign-in state that the account commands share. The PerRun fields describe the current
 * run, while the flags that go through Read and Write are kept in Preferences. LoginPlayFabCmd
 * reads those flags to choose its way of signing in.
 */
using Services.Backend;

namespace Commands.Startup;

/// <summary>How the player is signed in during this run, and what the device remembers of earlier sign-ins.</summary>
public static class AuthHelper
{
    /// <summary>
    /// Renaming a key would cut devices off from the flags they have already stored.
    /// </summary>
    public const string NOT_FIRST_AUTH = "NotFirstAuth";
    public const string USE_GOOGLE_AUTH = "UseGoogleAuth";
    public const string USE_IOS_AUTH = "UseIOSAuth";

    private static readonly PerRun<bool> PlayGames = new();
    private static readonly PerRun<bool> GameCenter = new();
    private static readonly PerRun<bool> LoggedIn = new();
    private static readonly PerRun<AuthType> Kind = new();

    /// <summary>Stays set after an unlink's sign-out.</summary>
    public static bool IsAuthPlayGames { get => PlayGames.Value; set => PlayGames.Value = value; }

    public static bool IsAuthIOSGameCenter { get => GameCenter.Value; set => GameCenter.Value = value; }

    public static bool IsLoggedIn { get => LoggedIn.Value; set => LoggedIn.Value = value; }

    /// <summary>Each change is announced with an <see cref="AuthTypeSignal"/>.</summary>
    public static AuthType AuthType
    {
        get => Kind.Value;
        set
        {
            // Setting the same value again fires nothing. A new one is stored before the signal,
            // so a handler that reads AuthType sees it.
            if (Kind.Value == value)
                return;
            Kind.Value = value;
            BackendDependencies.SignalBus.Fire(new AuthTypeSignal(value));
        }
    }

    /// <summary>
    /// LoginPlayFabCmd sets this once its sign-in has been started, without waiting to learn
    /// whether it succeeds.
    /// </summary>
    public static bool IsNotFirstAuth { get => Read(NOT_FIRST_AUTH); set => Write(NOT_FIRST_AUTH, value); }

    public static bool IsFirstAuth => !IsNotFirstAuth;

    public static bool UseGoogleAuth { get => Read(USE_GOOGLE_AUTH); set => Write(USE_GOOGLE_AUTH, value); }

    public static bool UseIOSAuth { get => Read(USE_IOS_AUTH); set => Write(USE_IOS_AUTH, value); }

    private static bool Read(string key) => Preferences.GetInt(key) == 1;

    private static void Write(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);
}
