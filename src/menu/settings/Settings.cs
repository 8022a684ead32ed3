/*
 * Applies the stored choices when the menu starts and changes them on a press. Sound and
 * notifications are kept in Preferences as 1 or 0; both the start and a press end in ApplySound or
 * ApplyNotifications, so the on and off objects follow the stored value. The language goes through
 * LanguagePrefs, with an index into the list of languages beside it. The account is not stored
 * here: its two looks are set from AuthHelper at start and on each AuthTypeSignal. The object
 * fields must be filled before OnStart, which uses them.
 */
using Commands.Startup;
using Services;
using Services.Extensions;
using Services.Localization;
using Services.Notifications;

namespace Quillmere.MainMenu;

/// <summary>The player's choices on this device: sound, notifications, language and the linked account.</summary>
public sealed class Settings : Component
{
    public SceneObject PromocodeButton = null!;
    public LocalizedText UsedLanguageText = null!;
    public AudioMixer? Mixer;
    public SceneObject EnabledSound = null!;
    public SceneObject DisabledSound = null!;
    public SceneObject EnabledNotif = null!;
    public SceneObject DisabledNotif = null!;
    public SceneObject googleAuthEnabled = null!;
    public SceneObject googleAuthDisabled = null!;

    private Languages[] _availableLanguages = [];
    private int _currentLanguageListIndex;

    private static ISignalBus SignalBus => ServicesProvider.Get<ISignalBus>();

    private static bool IsLinked => AuthHelper.AuthType == AuthType.GooglePlay;

    public void EnabledAllSounds() => ApplySound(Toggle(PreferenceKeys.VolumeMaster));

    public void ChangeNotifications() => ApplyNotifications(Toggle(PreferenceKeys.NotificationsEnabled));

    public void SwitchLanguage(bool forward)
    {
        var count = _availableLanguages.Length;
        // Going back adds count - 1 because % keeps a negative sign in C#. With five languages,
        // back from index 0 gives (0 + 4) % 5 = 4, the last, and forward from 4 gives 0.
        _currentLanguageListIndex = (_currentLanguageListIndex + (forward ? 1 : count - 1)) % count;
        LanguagePrefs.Language = _availableLanguages[_currentLanguageListIndex];
        UpdateLanguageText(LanguagePrefs.Language);
    }

    /// <summary>Links the game-services account, or unlinks it.</summary>
    public void CheckStatusfffff() => CheckStatusAsync().HandleExceptionToLogger();

    /// <summary>
    /// Nothing reads the promo status at start, unlike the auth type, so the button keeps its built
    /// state until a signal comes.
    /// </summary>
    protected override void OnCreate() => SignalBus.Subscribe<PromoStatus>(GetPromoStatus);

    protected override void OnStart()
    {
        InitLanguages();
        SignalBus.Subscribe<AuthTypeSignal>(UpdateAuthType);
        ApplySound(ReadOrTurnOn(PreferenceKeys.VolumeMaster));
        ApplyNotifications(ReadOrTurnOn(PreferenceKeys.NotificationsEnabled));
        // No signal is needed, as the handler ignores its argument and reads the current
        // AuthHelper state.
        UpdateAuthType(null);
    }

    protected override void OnDestroy()
    {
        SignalBus.Unsubscribe<AuthTypeSignal>(UpdateAuthType);
        SignalBus.Unsubscribe<PromoStatus>(GetPromoStatus);
    }

    private void InitLanguages()
    {
        _availableLanguages = Enum.GetValues<Languages>();
        _currentLanguageListIndex = Array.IndexOf(_availableLanguages, LanguagePrefs.Language);
        UpdateLanguageText(LanguagePrefs.Language);
    }

    private void UpdateLanguageText(Languages language) => UsedLanguageText.Set($"ui.language.{language}");

    private void ApplySound(bool isOn)
    {
        (EnabledSound.Active, DisabledSound.Active) = (isOn, !isOn);
        // 0 decibels plays the master volume unchanged. Without a mixer only the icons switch.
        Mixer?.SetDecibels(SoundManager.MasterVolume, isOn ? 0 : AudioMixer.SilentDecibels);
    }

    private void ApplyNotifications(bool isOn)
    {
        (EnabledNotif.Active, DisabledNotif.Active) = (isOn, !isOn);
        // Also fired once from OnStart, so listeners learn the stored choice without a press.
        SignalBus.Fire(new OnChangeNotificationSettings(isOn));
    }

    private void UpdateAuthType(AuthTypeSignal? signal) =>
        (googleAuthEnabled.Active, googleAuthDisabled.Active) = (IsLinked, !IsLinked);

    private void GetPromoStatus(PromoStatus status) => PromocodeButton.Active = status.IsAvailable;

    private static async Task CheckStatusAsync()
    {
        if (await ServicesProvider.Get<IConnectionService>().CheckInternetAsync(false, 0))
            ChangeLogStatus();
    }

    private static void ChangeLogStatus()
    {
        // IsLinked is read after the awaited connection check, so the command fits the state at
        // that moment. The buttons change only when an AuthTypeSignal arrives.
        ICommand command = IsLinked ? new UnlinkGoogleAccountCmd() : new LinkGoogleAccountCmd(silent: false);
        command.Execute();
    }

    private static bool ReadOrTurnOn(string key)
    {
        // A missing key is written as 1, so sound and notifications are on until the player turns
        // them off.
        if (!Preferences.HasKey(key))
            Preferences.SetFloat(key, 1);
        return Approximate.Equal(Preferences.GetFloat(key), 1);
    }

    private static bool Toggle(string key)
    {
        // With nothing stored yet, the setting first counts as on, so the first press turns it
        // off.
        var isOn = !ReadOrTurnOn(key);
        Preferences.SetFloat(key, isOn ? 1 : 0);
        return isOn;
    }
}
