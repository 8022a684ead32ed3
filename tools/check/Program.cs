using Quillmere.Check;

// Checks a content folder as the game's --content takes it: the stories beside app/ and CommonAssets/.
if (args is not [var folder] || !Directory.Exists(Path.Combine(folder, "app")))
{
    Console.Error.WriteLine("Checks the stories of a content folder, the one that the game's --content names. "
        + "The only argument is that folder, such as content.");
    return 2;
}

var content = Path.GetFullPath(folder);
using var world = new World(content);
List<IEnumerable<string>> checks = [];

// One language at a time: the texts are those of the device that runs last.
foreach (var language in new[] { SystemLanguage.English, SystemLanguage.Russian })
{
    var game = world.NewDevice();
    game.Settings = game.Settings with { SystemLanguage = language };
    game.LaunchToMenu().StartBook();
    game.StoryState.CharacterName = game.StoryState.PetName = Bot.LongestName;
    checks.Add(checks.Count == 0 ? ContentCheck.AllFaults(content, game.Story) : [.. ContentCheck.FitFaults(content, game.Story)]);
    game.Kill();
}

var faults = ContentCheck.Ordered(checks);
faults.ForEach(Console.WriteLine);
Console.Error.WriteLine(faults.Count == 0 ? $"No faults in {content}." : $"{faults.Count} {(faults.Count == 1 ? "fault" : "faults")} in {content}.");
return faults.Count == 0 ? 0 : 1;
