using Services.Backend;

namespace Commands.Startup;

/// <summary>What the one window left by a failed start-up says, as start-up is never tried again.</summary>
internal static class StartupFailure
{
    public const string ConnectionKey = "ui.connection.error";
    public const string OtherKey = "ui.startup.error";
    public const string StorageKey = "ui.startup.error.storage";

    /// <summary>
    /// The window's text for what went wrong, unless the data folder takes no data: then whatever failed first, nothing
    /// else can be mended before that is.
    /// </summary>
    public static string MessageKey(string causeKey)
    {
        if (WritableFolder.Problem(App.DataFolder) is not { } problem)
            return causeKey;

        BackendDependencies.Logger.Error($"Start-up stopped, for the data folder {App.DataFolder} {problem}");
        return StorageKey;
    }

    /// <summary>Only a request that got no answer was the connection's fault; a refusal or a bad answer was not.</summary>
    public static string CauseKey(PlayFabError? lastRequestError) =>
        lastRequestError?.Code == BackendErrorCode.ConnectionError ? ConnectionKey : OtherKey;
}
