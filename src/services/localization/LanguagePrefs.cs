/*
 * Keeps the language as a number in the preferences. GetLanguage returns the stored one if it is
 * defined; otherwise it derives one from the system's language and stores it, so that later reads
 * no longer depend on the system. SetLanguage stores a change and announces it.
 */
namespace Services.Localization;

/// <summary>The language chosen on this device. Until one is, the system's language decides.</summary>
public static class LanguagePrefs
{
    public const string PREF_KEY = "Lang";
    public const Languages DEFAULT_LANGUAGE = Languages.English;

    public static Languages Language
    {
        get => GetLanguage();
        set => SetLanguage(value);
    }

    /// <summary>The current language's column in the text tables.</summary>
    public static int LanguageIndex() => (int)Language;

    public static string LanguageKey() => Language.ToString();

    public static Languages GetLanguage()
    {
        var stored = (Languages)Preferences.GetInt(PREF_KEY);
        if (Enum.IsDefined(stored))
            return stored;

        var language = App.SystemLanguage is SystemLanguage.Russian or SystemLanguage.Belarusian or SystemLanguage.Ukrainian
            ? Languages.Russian
            : DEFAULT_LANGUAGE;
        Preferences.SetInt(PREF_KEY, (int)language);
        return language;
    }

    public static void SetLanguage(Languages language)
    {
        // The read may itself store a default, so choosing that same language raises no signal.
        if (language == GetLanguage())
            return;

        // Stored before the signal, so that its listeners already read the new language.
        Preferences.SetInt(PREF_KEY, (int)language);
        LocalizationDependencies.SignalBus.Fire(new SwitchLanguageSignal(language));
    }
}
