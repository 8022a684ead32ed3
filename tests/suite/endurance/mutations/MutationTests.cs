/*
 * Damages one input per seed, then has a bot read a series and demands an ending that the game has
 * accounted for. Play picks the kind of damage from the seed. Content is damaged before the device
 * opens, a save after a first visit has written it, and a server answer by a Relay set up just
 * before the second launch. ReadOneSeries then names the ending or throws, and Play searches the
 * log for raw runtime messages and endless repeats. The other tests plant one known fault each and
 * look for its explanation.
 */
using System.Text;
using System.Text.RegularExpressions;
using Quillmere.SceneKit;
using Services.Utils;
using Xunit.Abstractions;

namespace Quillmere.Tests;

/// <summary>One thing that the game reads is damaged, and then a series is played.</summary>
public sealed partial class MutationTests(ITestOutputHelper output)
{
    private const float FrameSeconds = 0.25f;
    private const float SecondsForSeries = 400;
    /// <summary>
    /// The same message may stand in the log 100 times; the 101st fails the seed.
    /// </summary>
    private const int MostRepeats = 100;

    /// <summary>
    /// Indexed by seed % 10, so scripts, saves and answers get two seeds in ten and the other kinds
    /// one. Seed 17 damages a script, like seed 7.
    /// </summary>
    private static readonly Kind[] Kinds =
    [
        Kind.Script, Kind.Save, Kind.Answer, Kind.Template, Kind.Table, Kind.Story, Kind.Picture,
        Kind.Script, Kind.Save, Kind.Answer,
    ];

    /// <summary>
    /// Repeated entries weigh the draw: the first GetUserData answer has four of the 16 places, a
    /// quarter of the picks. The ordinal counts answers whose path contains the text, from the
    /// moment the Relay is made.
    /// </summary>
    private static readonly (string Path, int Ordinal)[] Answers =
    [
        ("Login", 1), ("GetPlayerProfile", 1), ("GetTime", 1), ("GetTitleData", 1), ("GetTitleData", 1),
        ("GetUserData", 1), ("GetUserData", 1), ("GetUserData", 1), ("GetUserData", 1), ("GetUserData", 3),
        ("UpdateUserData", 1), ("UpdateUserData", 3), ("check_file", 1), ("check_file", 2), ("catalogue.json", 1), (".svg", 5),
    ];

    /// <summary>What the sampler's three series load, as patterns of paths in the story's folder.</summary>
    private static readonly (string Pattern, int Series)[] Assets =
    [
        ("MiniGames/chart", 1), ("MiniGames/trunk", 2), ("MiniGames/lens", 3),
        ("Backgrounds/lamproom", 1), ("Backgrounds/cave", 3),
        ("Characters/(Characters|CharacterName/(body fair|одежда (travel|gansey)|emotions fair/smile)|Mara/body)", 1),
        ("Covers/(cover|season1)|Pictures/letter|Specifications/Warmth", 1), ("Food/chowder|PetName/cat ginger", 2),
    ];

    private readonly Endurance _run = new(output);

    /// <summary>
    /// Scripts and tables are damaged as lines of fields, pictures as SVG, templates and the story
    /// file as JSON. These are content files. A save is damaged on the device or in the cloud, and
    /// an answer on its way to the device.
    /// </summary>
    private enum Kind
    {
        Script,
        Table,
        Template,
        Picture,
        Story,
        Save,
        Answer,
    }

    [Fact]
    public void Damaged_input_is_played_through_or_explained() => _run.Run(smallSeeds: 7, fullSeeds: 1000, Play);

    [Fact]
    public void Impossible_values_in_a_save_are_named_and_reset()
    {
        // The lookbehind leaves the field's name alone and replaces only its digits. The negative
        // value fits an int, while 99999999999999 does not, so both a bad range and an overflow
        // are tried.
        string[] fields = ["pageCount", "lastDailyCollectTime", "appleStart", "pagesStart", "currentStep"];
        using var game = new TestStory("Author>one").Open().NewDevice();
        var player = ReturnAsReader(game, series: 1, midway: false, seed: 0);
        RewriteSave(game, player, json => fields.Aggregate(json, (damaged, field) => Regex.Replace(
            damaged, $"(?<=\"{field}\":)-?\\d+", field is "pageCount" or "currentStep" ? "-2000000000" : "99999999999999")));

        Assert.StartsWith("played to the end", ReadOneSeries(game.Launch(), seed: 0, draws: false));
        // The log speaks of currentStep as "the saved step"; the other fields are looked for under
        // their own names.
        Assert.All(fields, field => Assert.True(game.Logged(field.Replace("currentStep", "the saved step")), field));
    }

    [Fact]
    public void Wrong_placeholder_in_a_text_is_named_and_the_story_is_played()
    {
        // Every "{0}" loses its closing brace, which leaves a format string that cannot be filled
        // in.
        var table = File.ReadAllText(Path.Combine(Repository.Content, "app/ui.csv")).Replace("{0}", "{0");
        using var game = new TestStory("Author>one") { Files = { ["app/ui.csv"] = table } }.Open().NewDevice();

        Assert.StartsWith("played to the end", ReadOneSeries(game.Launch(), seed: 0, draws: false));
        Assert.True(game.Logged("\"ui.ending.apples\" has a wrong placeholder"));
    }

    [Fact]
    public void Library_without_a_story_is_explained()
    {
        // A lone brace is JSON cut short, so the story's description cannot be parsed.
        using var game = new TestStory("Author>one") { Files = { ["Salt/story.json"] = "{" } }.Open().NewDevice().Launch();

        game.WaitFor("None of the stories could be opened");
        game.Tap("ui.ok.caps");

        Assert.True(game.Host.Runtime.IsQuitRequested);
    }

    /// <summary>
    /// The order matters. Damaged content must be in the story before it is opened, the save can be
    /// damaged only once ReturnAsReader has left one, and the Relay must change the addresses
    /// before ReadOneSeries is given the launched game.
    /// </summary>
    private void Play(int seed)
    {
        var (kind, random) = (Kinds[seed % Kinds.Length], new Random(seed));
        var mutator = new Mutator(random);
        var (story, series, target) = DamageContent(kind, random, mutator);
        using var game = story.Open().NewDevice();
        var midway = kind is Kind.Save or Kind.Answer;
        // Series 2 and 3, and a reader halfway through, need an earlier visit. Otherwise the
        // damaged launch is the device's first, and no player id is needed.
        var player = series > 1 || midway ? ReturnAsReader(game, series, midway, seed) : "";
        if (kind == Kind.Save)
            target = DamageSave(game, player, random, mutator);
        // Drawn for every kind but used only for an answer. The target is still null only then, as
        // content and saves have named theirs.
        var (path, ordinal) = random.Pick(Answers);
        using var relay = kind == Kind.Answer ? new Relay(game, path, ordinal, mutator.Json) : null;
        target ??= $"answer {ordinal} to {path}";

        try
        {
            var ending = ReadOneSeries(game.Launch(), seed, draws: kind == Kind.Picture || seed % 4 == 0);

            // What the drawing library says is beyond the game, which names the picture.
            Assert.DoesNotContain(Complaints(game), line => Obscure().IsMatch(line) && !line.Contains("cannot be drawn"));
            Assert.DoesNotContain(Complaints(game).CountBy(line => line), repeats => repeats.Value > MostRepeats);
            _run.Count($"{kind}: {ending}");
        }
        catch (Exception fault)
        {
            // Six distinct messages of at most 900 characters keep the report readable, even when
            // one message was logged many times.
            var log = string.Join('\n', Complaints(game).Distinct().Take(6).Select(line => line[..Math.Min(line.Length, 900)]));
            Assert.Fail($"{target}: {mutator.What}\n{(fault is Xunit.Sdk.XunitException ? fault.Message : fault)}\n{log}");
        }
    }

    /// <summary>
    /// Writes the sampler out to a temporary folder, damages the text of one file and gives back a
    /// story that carries the damaged text, with the number of a series that reads it. For a save
    /// or an answer the story stays whole and the target is null, for Play to fill in.
    /// </summary>
    private static (TestStory Story, int Series, string? Target) DamageContent(Kind kind, Random random, Mutator mutator)
    {
        if (kind is Kind.Save or Kind.Answer)
            return (Sampler.Story, 1, null);

        using var sound = new TemporaryFolder();
        Sampler.Story.WriteTo(sound.Path);
        var (file, series) = kind switch
        {
            Kind.Script => random.Pick(("Salt/scripts/s1e1.txt", 1), ("Salt/scripts/s1e1.txt", 1), ("Salt/scripts/s1e2.txt", 2)),
            Kind.Table => (random.Pick("Salt/texts.csv", "Salt/texts.csv", "app/ui.csv"), 1),
            Kind.Story => ("Salt/story.json", random.Pick(1, 1, 3)),
            _ => PickAsset(kind == Kind.Picture ? "*.svg" : "*.json", random),
        };
        var (text, script) = (File.ReadAllText(sound[file]), Sampler.Story.Script);
        // Rows whose key starts with salt.1 or salt.2 count only if the script contains that key,
        // as damage to a text that is not shown would test nothing. All other rows may be hit.
        var damaged = kind switch
        {
            Kind.Script => mutator.Lines(text, '>', _ => true),
            Kind.Table => mutator.Lines(text, ',', row => !row.StartsWith("salt.1") && !row.StartsWith("salt.2")
                || script.Contains(row.Split(',')[0])),
            Kind.Picture => mutator.Svg(text),
            _ => mutator.Json(text),
        };
        return (Sampler.Story with { Files = new() { [file] = damaged } }, series, file);
    }

    private static (string File, int Series) PickAsset(string search, Random random)
    {
        // The sort makes a seed pick the same file whatever order the file system lists them in,
        // and forward slashes let the patterns match on Windows too.
        var folder = Path.Combine(Repository.Content, TestStory.DeveloperName);
        var files = Directory.GetFiles(folder, search, SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Repository.Content, path).Replace('\\', '/')).Order(StringComparer.Ordinal);
        // A pattern is drawn first and then one of its files, so a pattern with many files is no
        // likelier than one with a single file. Patterns that match nothing under this search are
        // dropped, since nothing could be picked from them.
        var (found, series) = random.Pick([.. Assets
            .Select(asset => (Found: files.Where(file => Regex.IsMatch(file, asset.Pattern)).ToList(), asset.Series))
            .Where(asset => asset.Found.Count > 0)]);
        return (random.Pick(found), series);
    }

    /// <summary>Leaves on the device, and in the cloud, the save of one who has come that far, and gives their id.</summary>
    private static string ReturnAsReader(Device game, int series, bool midway, int seed)
    {
        var bot = new Bot(game.Launch(), seed) { FrameSeconds = FrameSeconds };
        bot.PlayUntil(() => game.IsStarted || game.Host.Runtime.IsQuitRequested);
        if (midway)
        {
            // The reader is taken past step 24, so that there is progress to lose. The save
            // command is then run and waited for, or the cloud could lack the record that
            // DamageSave or the Relay is to damage.
            bot.PlayUntil(() => game.Scene == SceneNames.Game && game.StoryState.CurrentStep > 24);
            game.Get<IBackendCommandsFactory>().GetSaveStoryDataCmd(TestStory.Name).Execute();
            game.WaitForBackend();
        }
        else if (series > 1 && game.Get<IStoriesService>().GetStoryByName(TestStory.Name)?.DataProvider is { } state)
        {
            // The earlier series are skipped, not played, so the clothes that the set-up puts on
            // are applied here. Only lines of exactly three fields with the right command count;
            // the third is split at commas. Series 2 then starts as season 1, series 2, and series
            // 3 as season 2, series 1.
            foreach (var line in Sampler.Story.SetUp.Split('\n').Select(line => line.Split('>')))
            {
                if (line is [ScenarioConsts.INITIAL_ACTIVE_CLOTHING, var name, var clothes])
                    state.ChangeClothes(name, clothes.Split(','));
            }

            (state.SeasonNumber, state.SeriesNumber, state.CurrentStep) = series == 2 ? (1, 2, 0) : (2, 1, 0);
        }

        var player = game.PlayerId;
        game.Quit();
        return player;
    }

    /// <summary>
    /// Of ten draws, one hits the preferences, one the save, one the save and its backup, three the
    /// cloud and four the save's JSON. Only the last makes a new digest, so that the damage gets as
    /// far as the values; blind damage leaves the old digest, or what remains of it.
    /// </summary>
    private static string DamageSave(Device game, string player, Random random, Mutator mutator)
    {
        var (save, backup, preferences) = (PathOf("save.bin"), PathOf("save_backup.bin"), PathOf("preferences.json"));
        var text = File.ReadAllText(save);
        switch (random.Next(10))
        {
            case 0:
                File.WriteAllText(preferences, mutator.Json(File.ReadAllText(preferences)));
                return "preferences";
            case 1:
                File.WriteAllText(save, mutator.Blindly(text), Encoding.Unicode);
                return "the save";
            case 2:
                File.WriteAllText(save, mutator.Blindly(text), Encoding.Unicode);
                File.Copy(save, backup, overwrite: true);
                return "the save and its backup";
            case 3 or 4 or 5:
                var cloud = game.World.CloudOf(player);
                // Sorted by key, so that a seed picks the same record each time.
                var (key, record) = random.Pick([.. cloud.OrderBy(entry => entry.Key, StringComparer.Ordinal)]);
                game.World.SetCloud(player, key, mutator.Json(record));
                // With both local files gone, the damaged cloud record is the one left to restore
                // from.
                Array.ForEach([save, backup], File.Delete);
                return $"the cloud's {key}, with no local save";
            default:
                RewriteSave(game, player, mutator.Json);
                return "the save, with a digest to match";
        }

        string PathOf(string name) => Path.Combine(game.Settings.DataFolder, name);
    }

    private static void RewriteSave(Device game, string player, Func<string, string> change)
    {
        // A save is JSON followed by 32 characters of MD5 over that JSON and the player's id. The
        // old digest is cut off before the change and a new one is made after it: 1000 characters
        // hold 968 of JSON. With another player's id the digest would not match.
        const int DigestLength = 32;
        var save = Path.Combine(game.Settings.DataFolder, "save.bin");
        var json = change(File.ReadAllText(save)[..^DigestLength]);
        File.WriteAllText(save, json + StringMD5.GetHash(json + player), Encoding.Unicode);
    }

    /// <summary>Answers how it went. Throws if the game stands still, or refuses, and has not said why.</summary>
    private static string ReadOneSeries(Device game, int seed, bool draws)
    {
        var bot = new Bot(game, seed) { FrameSeconds = FrameSeconds };
        // The set holds each alert window once, however many frames it stays open. The line and
        // its time show how long the story has stood still.
        var (lastLine, lastChange, alerts) = ((object?)null, 0.0, new HashSet<IWindowAlert>());
        for (var frame = 0; Clock.Time < SecondsForSeries; frame++)
        {
            try
            {
                bot.Act();
            }
            catch (InvalidOperationException error) when (error.Message.EndsWith("has no solution."))
            {
                // A bot that finds no solution is replaced by one with another seed, so that a
                // dead end of the bot is not taken for one of the game.
                bot = new Bot(game, seed + frame) { FrameSeconds = FrameSeconds };
            }

            // Every 25th frame is drawn and thrown away; the drawing itself is the test, as it can
            // throw or log.
            if (draws && frame % 25 == 0)
                game.Host.Capture().Dispose();
            // Alerts are gathered only outside the story. Inside it, a new turn restarts the
            // clock, and the end of a series is noticed only on a frame where the turn has not
            // changed.
            if (game.Scene != SceneNames.Game)
                alerts.UnionWith(game.Root.GetInTree<IWindowAlert>());
            else if (lastLine != game.Story.Turn)
                (lastLine, lastChange) = (game.Story.Turn, Clock.Time);
            else if (game.Story.CurrentAction == StoryScene.Controller.action.endingSeries)
                return Complaints(game).Any() ? "played to the end, with a line in the log" : "played to the end";

            // Closing counts as explained only if a window was seen first. Without one the loop
            // goes on, and the assertion after it decides.
            if (game.Host.Runtime.IsQuitRequested && alerts.Count > 0)
                return "a window, and the game closes";
            // Takes a fifth distinct window, as a few alerts may appear on the way to a story that
            // still opens.
            if (game.Scene == SceneNames.Menu && alerts.Count > 4)
                return "a window in place of the story";
            if (bot.HasFinished && Clock.Time > 20)
                return ComingSoon(game);
        }

        // A script that now loops is still a story, as long as the player has a say in it.
        Assert.True(game.Scene == SceneNames.Game && Clock.Time - lastChange < 60,
            $"Stands still in {game.Scene}, showing: {string.Join(" | ", game.Texts)}");
        // The last turn is less than 60 seconds old here, but lines that run on by themselves
        // would pass that test too. The story must also come to a point where it waits for the
        // player.
        bot.PlayUntil(() => game.Story.WaitsForPlayer, seconds: 60);
        return "the script loops";
    }

    /// <summary>
    /// The bot has nothing left to do in the menu, so the book is opened by hand, and Play must
    /// bring up a window with an OK button.
    /// </summary>
    private static string ComingSoon(Device game)
    {
        game.OpenBook(TestStory.Name);
        game.Tap("Play");
        game.WaitForControl("ui.ok.caps");
        return "a window in place of the story";
    }

    /// <summary>
    /// The query is lazy and reads the log afresh at each enumeration, so every caller sees the
    /// messages logged up to that moment.
    /// </summary>
    private static IEnumerable<string> Complaints(Device game) => game.Host.Log
        .Where(line => line.Kind != LogKind.Plain).Select(line => line.Message);

    /// <summary>The runtime's own words for a value that nobody checked. They tell an author nothing.</summary>
    [GeneratedRegex("Object reference not set|Index was out|Value cannot be null|Sequence contains|not present in the dictionary"
        + "|OutOfRange|OutOfMemory|Overflow|overflow|DivideByZero|InvalidCast|Parameter '")]
    private static partial Regex Obscure();
}
