using Services;
using Services.Localization;

namespace Quillmere.MainMenu;

/// <summary>Opens the menu with its music, and shows the player's id.</summary>
public sealed class Menu : Component
{
    public AudioClip? menuMusic { get; init; }

    public LocalizedText? userID { get; set; }

    private static string? UserId => ServicesProvider.Get<IUserIdProvider>().UserId;

    public void PlayMusic() => SoundManager.soundManager?.ChangeMusic(menuMusic);

    public void CopyUserID()
    {
        App.Clipboard = UserId ?? "";
        EngineLog.Info("UserId copied to buffer");
    }

    protected override void OnStart()
    {
        PlayMusic();
        ShowUserId(null);
        Blackout.ShowBlackout(false);

        // An unlink in the settings can move the game to the device's own account.
        ServicesProvider.Get<ISignalBus>().Subscribe<UserIdReadySignal>(ShowUserId);
    }

    protected override void OnDestroy() => ServicesProvider.Get<ISignalBus>().Unsubscribe<UserIdReadySignal>(ShowUserId);

    private void ShowUserId(UserIdReadySignal? signal) => userID?.Set(() => "ui.settings.user_id".LocalizeWith(UserId));
}
