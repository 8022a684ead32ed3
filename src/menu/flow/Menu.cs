using Services;

namespace Quillmere.MainMenu;

/// <summary>Opens the menu with its music, and shows the player's id.</summary>
public sealed class Menu : Component
{
    public AudioClip? menuMusic { get; init; }

    public TextLabel? userID { get; set; }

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
        userID?.Text = $"USER ID #{UserId}";
        Blackout.ShowBlackout(false);
    }
}
