/*
 * Checks which language a first launch takes from the locale variables and the system's list of
 * preferred languages. Each case gives both as text, which the test turns into the arguments of
 * SystemLocale.Language.
 */
using System.Collections;
using Quillmere.Desktop;

namespace Quillmere.Tests;

/// <summary>
/// Among the variables LC_ALL comes before LC_MESSAGES, and that before LANG. LC_ALL=C gives
/// English even when LANGUAGE asks for Russian, a language with no value of its own such as French
/// gives Other, and no information gives English. When the environment is not to be read, the first
/// preferred language decides.
/// </summary>
public sealed class SystemLocaleTests
{
    // The variables, as NAME=VALUE separated by spaces, then the system's own list: SDL's, which on Linux reads LANG.
    [Theory]
    [InlineData("LC_ALL=ru_RU.UTF-8", "en", true, SystemLanguage.Russian)]
    [InlineData("LC_ALL=ru_RU.UTF-8 LANG=en_US.UTF-8", "en", true, SystemLanguage.Russian)]
    [InlineData("LC_MESSAGES=uk_UA.UTF-8 LANG=en_GB.UTF-8", "en", true, SystemLanguage.Ukrainian)]
    [InlineData("LC_ALL=en_US.UTF-8 LC_MESSAGES=ru_RU.UTF-8", "ru", true, SystemLanguage.English)]
    [InlineData("LC_ALL= LANG=be_BY.UTF-8", "be", true, SystemLanguage.Belarusian)]
    [InlineData("LANGUAGE=ru:en", "ru en", true, SystemLanguage.Russian)]
    [InlineData("LC_ALL=C LANGUAGE=ru", "ru", true, SystemLanguage.English)]
    [InlineData("LC_ALL=fr_FR@euro", "en", true, SystemLanguage.Other)]
    [InlineData("", "ru-RU en-US", true, SystemLanguage.Russian)]
    [InlineData("", "", true, SystemLanguage.English)]
    [InlineData("LC_ALL=ru_RU.UTF-8", "en-US ru-RU", false, SystemLanguage.English)]
    public void The_first_launch_takes_the_message_language_in_the_systems_order(
        string variables, string preferred, bool readsEnvironment, SystemLanguage expected)
    {
        // Environment.GetEnvironmentVariables also returns an untyped dictionary, so the process's
        // own variables can stay untouched.
        var environment = new Hashtable();
        // "LC_ALL=" is stored as an empty text, and its case expects LANG to decide, so empty
        // counts as not set.
        foreach (var pair in variables.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=', 2)))
            environment[pair[0]] = pair[1];

        var language = SystemLocale.Language(
            environment, preferred.Split(' ', StringSplitOptions.RemoveEmptyEntries), readsEnvironment);

        Assert.Equal(expected, language);
    }
}
