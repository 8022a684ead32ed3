/*
 * Turns texts from three sources into one DesktopSettings. Each source yields Given records, Read
 * strings them together from weakest to strongest, and a dictionary keeps the last one for each
 * Setting. Only those winners are parsed and then set by reflection, and mistakes in them surface
 * as a StartupException that names their source. Help is built from the same list of settings, so
 * a newly described property turns up in both.
 */
using System.Collections;
using Microsoft.Extensions.Configuration;
using Quillmere.Platform;

namespace Quillmere.Desktop;

/// <summary>Reads the settings from a file, the environment and the command line. The last one wins.</summary>
public static class SettingsReader
{
    private const string VariablePrefix = "QUILLMERE_";
    private const string FileSwitch = "settings";

    /// <summary>
    /// Read uses these instances as dictionary keys, and Setting compares by reference, so a name
    /// must be looked up here rather than wrapped in a new Setting.
    /// </summary>
    private static readonly List<Setting> All = [.. Setting.Of<DesktopSettings>(), .. Setting.Of<OutsideSettings>()];

    public static string Help() => $"""
        Quillmere {App.Version}, an illustrated interactive-story game.

        Usage: Quillmere [--NAME VALUE]...

        {string.Join('\n', All.Select(setting => $"  {$"--{setting.Name} {setting.Form}",-30} {setting.Description}"))}
          {$"--{FileSwitch} FILE",-30} a JSON object of these settings (default: settings.json beside the program)

        A setting can also be a variable such as {VariablePrefix}DATA. Switches win over variables, and those over the file.
        """;

    public static DesktopSettings Read(string[] args, IDictionary environment)
    {
        List<Given> given = [.. FromEnvironment(environment), .. FromSwitches(args)];
        // The file has to be known before anything is merged. Switches come after variables in the
        // list, so --settings beats QUILLMERE_SETTINGS.
        var file = given.LastOrDefault(IsFileSwitch)?.Text;
        var settings = new DesktopSettings();

        // Only the value that wins is read, so a wrong one that a switch overrides stops nothing.
        var winners = new Dictionary<Setting, Given>();
        foreach (var value in FromFile(file).Concat(given.Where(value => !IsFileSwitch(value))))
        {
            var setting = All.Find(candidate => candidate.IsCalled(value.Name))
                ?? throw new StartupException($"there is no setting \"{value.Name}\". See --help.");
            winners[setting] = value;
        }

        foreach (var (setting, value) in winners)
        {
            // The list mixes properties of two types, so the declaring type tells which object
            // takes the value.
            var owner = setting.Property.DeclaringType == typeof(OutsideSettings) ? (object)settings.Outside : settings;
            setting.Property.SetValue(owner, setting.Parse(value.Text, value.Source));
            // OutsideOn looks here to tell an address the player gave from a default one.
            settings.Given.Add(setting.Property.Name);
        }

        return settings;
    }

    private static bool IsFileSwitch(Given value) => value.Name.Equals(FileSwitch, StringComparison.OrdinalIgnoreCase);

    private static IEnumerable<Given> FromFile(string? named)
    {
        var path = named ?? Path.Combine(AppContext.BaseDirectory, "settings.json");
        // Only the default file may be absent; a named one that is missing goes on to OpenRead and
        // ends as a StartupException.
        if (named is null && !File.Exists(path))
            return [];
        try
        {
            using var stream = File.OpenRead(path);
            return new ConfigurationBuilder().AddJsonStream(stream).Build().AsEnumerable()
                .Select(pair => new Given(pair.Key, pair.Value, $"\"{pair.Key}\" in {path}"))
                .ToList();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            throw new StartupException($"cannot read the settings in {path}: {error.Message}");
        }
    }

    private static IEnumerable<Given> FromEnvironment(IDictionary environment) =>
        environment.Keys.Cast<string>()
            .Where(name => name.StartsWith(VariablePrefix, StringComparison.Ordinal))
            .Select(name => new Given(name[VariablePrefix.Length..], (string?)environment[name], name));

    private static IEnumerable<Given> FromSwitches(string[] args)
    {
        for (var i = 0; i < args.Length; i++)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal))
                throw new StartupException($"\"{args[i]}\" is not a switch. See --help.");
            var parts = args[i][2..].Split('=', 2);
            // Splits at the first equals sign only, so a value may contain more of them. Without
            // one, the next argument is the value and ++i steps over it: both "--size=540x960" and
            // "--size 540x960" give the name "size" and the text "540x960".
            yield return new(parts[0], parts.Length == 2 ? parts[1] : args.ElementAtOrDefault(++i) ?? "", $"--{parts[0]}");
        }
    }

    /// <summary>A setting's text as one source gives it, and how the player would name that source.</summary>
    private sealed record Given(string Name, string? Text, string Source);
}
