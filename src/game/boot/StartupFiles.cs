using Quillmere.MainMenu;
using Services.Achievements;
using Services.Configs;
using Services.DailyReward;
using Services.Localization;
using Services.Save;
using Services.Stories;

namespace Quillmere.Game;

/// <summary>
/// What the preloading scene reads from the content folder, and the logo that it draws. Reading starts as the game is
/// launched and goes on, on workers, while the window shows its first frames; the scene takes what it needs when it is
/// built.
/// </summary>
internal sealed class StartupFiles
{
    private readonly Task<List<StoryConfig>> _stories;
    private readonly Task<UserData> _defaultUserData;
    private readonly Task<DailyRewardConfig> _dailyReward;
    private readonly Task<AchievementConfig[]> _achievements;
    private AssetOperation<Sprite>? _logo;

    /// <summary>Call it on the main thread, which owns the assets.</summary>
    public StartupFiles(string contentFolder)
    {
        _stories = Task.Run(() => StoryFolder.ReadAll(contentFolder));

        // A new player's user data is written the way a save holds it; the rest are settings.
        _defaultUserData = Parse("Player/DefaultUserData", (_, text) => RecordJson.Read<UserData>(text));
        _dailyReward = Parse("Rewards/DailyReward", SettingsAsset.Read<DailyRewardConfig>);
        _achievements = Parse("Rewards/Achievements", SettingsAsset.Read<AchievementConfig[]>);

        // The loading screen's logo is drawn in the frame that builds it, which waits for its pixels: the first pictures
        // that a process draws are slow, so a worker makes them now, in the language that the screen will ask for.
        _logo = Assets.Load<Sprite>(LocalizationBuiltIn.For(LanguagePrefs.Language)[LoadingScreen.LogoKey]!);
    }

    public List<StoryConfig> Stories => _stories.GetAwaiter().GetResult();

    /// <exception cref="InvalidDataException">The file is missing, or it is a setting that cannot be read.</exception>
    /// <exception cref="System.Text.Json.JsonException">The file is not the JSON of user data.</exception>
    public UserData DefaultUserData => _defaultUserData.GetAwaiter().GetResult();

    /// <inheritdoc cref="DefaultUserData"/>
    public DailyRewardConfig DailyReward => _dailyReward.GetAwaiter().GetResult();

    /// <inheritdoc cref="DefaultUserData"/>
    public AchievementConfig[] Achievements => _achievements.GetAwaiter().GetResult();

    /// <summary>The logo's load, for the loading screen to let go of; it is handed over once.</summary>
    public AssetOperation<Sprite>? TakeLogo()
    {
        var logo = _logo;
        _logo = null;
        return logo;
    }

    // The file is found here, and its text made into the value on a worker.
    private static Task<T> Parse<T>(string path, Func<string, string, T?> read) where T : class
    {
        var text = Assets.BuiltIn<TextAsset>(path)?.Text;
        return Task.Run(() => (text is null ? null : read(path, text)) ?? throw Missing(path));
    }

    private static InvalidDataException Missing(string path) => new($"The game cannot start without app/{path}.json");
}
