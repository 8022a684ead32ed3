/*
 * Checks how settings are gathered from switches, variables and a JSON file, in that order of
 * precedence, and how wrong ones are refused. SettingsReader.Read gets its arguments and variables
 * as parameters, so the tests control both layers. A refusal is a StartupException whose message
 * is a single line that names the setting at fault.
 */
using Quillmere.Desktop;

namespace Quillmere.Tests;

public sealed class SettingsTests
{
    /// <summary>
    /// Passed in place of the real environment, so that variables set on the machine cannot change
    /// a result.
    /// </summary>
    private static readonly Dictionary<string, string> NoVariables = [];

    [Fact]
    public void Switches_win_over_variables_and_those_over_the_file()
    {
        using var folder = new TemporaryFolder();
        folder.Write("settings.json",
            """{ "data": "from-file", "account": "from-file", "size": "300x400", "check-address": "http://check/c" }""");
        // The account is given in all three places and the data folder in two, while the size and
        // check address stand in the file alone, so each layer has a value that must win.
        var variables =
            new Dictionary<string, string> { ["QUILLMERE_DATA"] = "from-variable", ["QUILLMERE_ACCOUNT"] = "from-variable" };

        // Both ways to write a switch are used: the value after an equals sign and the value as
        // the next argument.
        var settings =
            SettingsReader.Read(["--settings", folder["settings.json"], "--account=from-switch", "--platform", "ios"], variables);

        // The backend takes the server address passed in, but the check address keeps the value
        // that the file gave it.
        var outside = settings.OutsideOn(new Uri("http://server/game"));
        Assert.Equal(("from-variable", "from-switch"), (settings.Data, outside.Account));
        Assert.Equal((new WindowSize(300, 400), AppPlatform.IOS), (settings.Size, settings.Platform));
        Assert.Equal(
            ("http://server/game", "http://check/c"), (outside.BackendAddress.ToString(), outside.CheckAddress.ToString()));
        // The closing slash matters: a relative address resolved against a Uri without it would
        // replace "content" instead of going below it.
        Assert.Equal("http://server/game/content/", settings.ContentOn(new Uri("http://server/game")).ToString());
    }

    /// <summary>
    /// Some cases look nearly right: 0x900 has the right form but no width, and a platform of 1
    /// must not pass as the number of an enum value.
    /// </summary>
    [Theory]
    [InlineData("--colour red", "no setting \"colour\"")]
    [InlineData("--size 10", "--size takes WxH")]
    [InlineData("--size 0x900", "--size takes WxH")]
    [InlineData("--platform 1", "--platform takes android|ios")]
    [InlineData("--server ftp://host", "--server takes URL")]
    [InlineData("--data", "--data takes DIR")]
    [InlineData("play", "not a switch")]
    [InlineData("--settings missing.json", "cannot read the settings in missing.json")]
    public void A_wrong_setting_is_refused_in_one_line(string arguments, string expected)
    {
        var error = Assert.Throws<StartupException>(() => SettingsReader.Read(arguments.Split(' '), NoVariables));

        Assert.Contains(expected, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void A_switch_wins_over_a_wrong_variable_or_file()
    {
        using var folder = new TemporaryFolder();
        folder.Write("settings.json", """{ "size": "banana" }""");
        // The same wrong size is put in the variable and in the file, and each is overridden by a
        // good switch. A value must therefore not be refused before it is known to be the one in
        // use.
        var variables = new Dictionary<string, string> { ["QUILLMERE_SIZE"] = "banana" };

        var overVariable = SettingsReader.Read(["--size", "540x960"], variables);
        var overFile = SettingsReader.Read(["--settings", folder["settings.json"], "--size", "540x960"], NoVariables);

        Assert.Equal(new WindowSize(540, 960), overVariable.Size);
        Assert.Equal(new WindowSize(540, 960), overFile.Size);
    }

    [Fact]
    public void A_wrong_value_that_is_used_names_where_it_was_given()
    {
        using var folder = new TemporaryFolder();
        folder.Write("settings.json", """{ "size": "banana" }""");
        var variables = new Dictionary<string, string> { ["QUILLMERE_SIZE"] = "banana" };

        var fromVariable = Assert.Throws<StartupException>(() => SettingsReader.Read([], variables));
        var fromFile =
            Assert.Throws<StartupException>(() => SettingsReader.Read(["--settings", folder["settings.json"]], NoVariables));

        // A variable is named as the user set it, and a value from the file by its key and the
        // file's path, so the message leads to the place to correct.
        Assert.StartsWith("QUILLMERE_SIZE takes WxH, not \"banana\"", fromVariable.Message);
        Assert.StartsWith($"\"size\" in {folder["settings.json"]} takes WxH, not \"banana\"", fromFile.Message);
    }
}
