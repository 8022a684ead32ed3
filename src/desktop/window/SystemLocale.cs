using System.Collections;

namespace Quillmere.Desktop;

/// <summary>The language that the system shows its messages in.</summary>
public static class SystemLocale
{
    // SDL reads LANG and LANGUAGE only, where on these systems LC_ALL and LC_MESSAGES come first for messages.
    private static readonly string[] MessageVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <param name="environment">The process's variables, which decide on systems other than Windows and macOS.</param>
    /// <param name="preferred">The system's own list of languages, most preferred first, for the others.</param>
    public static SystemLanguage Language(IDictionary environment, IEnumerable<string> preferred, bool readsEnvironment)
    {
        var candidates = readsEnvironment ? FromEnvironment(environment).Concat(preferred) : preferred;
        return candidates.Select(LanguageCode).FirstOrDefault(code => code.Length > 0, "en") switch
        {
            "en" or "c" or "posix" => SystemLanguage.English,
            "ru" => SystemLanguage.Russian,
            "uk" => SystemLanguage.Ukrainian,
            "be" => SystemLanguage.Belarusian,
            _ => SystemLanguage.Other,
        };
    }

    // The first of the three that is set names the locale; LANGUAGE, a list, is asked only when none is.
    private static IEnumerable<string> FromEnvironment(IDictionary environment)
    {
        var set = MessageVariables.Select(name => environment[name] as string).FirstOrDefault(value => !string.IsNullOrEmpty(value));
        return set is not null ? [set] : (environment["LANGUAGE"] as string ?? "").Split(':');
    }

    // "ru_RU.UTF-8@euro" and "ru-RU" are both Russian.
    private static string LanguageCode(string locale) =>
        locale.Split('_', '-', '.', '@')[0].Trim().ToLowerInvariant();
}
