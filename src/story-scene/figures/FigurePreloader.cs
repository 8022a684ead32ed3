using Services.Stories;

namespace Quillmere.StoryScene;

/// <summary>
/// Has the coming speakers' layers and faces, and the figures and wares of the coming shops and wardrobes, decoded on
/// workers, and holds them until the scene ends.
/// </summary>
internal sealed class FigurePreloader(IStoryModel story)
{
    private const int LinesAhead = 30;

    // A few at a time, nearest line first. Each picture is parsed into a tree of its own; a whole wardrobe of them
    // half-made on every core at once is garbage that the collector finds alive, and copies, in the frame it runs.
    private const int MostLoading = 2;

    private static readonly string[] WardrobeTypes =
        [StoryConsts.CLOTH_TYPE_FACE, StoryConsts.CLOTH_TYPE_HAIR, StoryConsts.CLOTH_TYPE_DRESS, StoryConsts.CLOTH_TYPE_BIJOUTERIE];

    private readonly Dictionary<string, (string Speaker, AssetOperation<Template>? Load)> _held = [];
    private readonly List<string> _waiting = [];

    public void Hold(IEnumerable<ScriptLine> coming)
    {
        string? expression = null;
        foreach (var line in coming.Take(LinesAhead))
        {
            if (line.Keyword == ScenarioConsts.FACIAL_EXPRESSION)
                expression = line.Optional(1);
            if (CustomerOf(line) is { } customer)
            {
                // A shop dresses its figure and puts on every ware in the frame in which it opens, and a wardrobe
                // each piece in the frame in which the player steps to it.
                HoldFor(customer, KeysOf(customer, null).Concat(WaresOf(line, customer)));
            }
            else if (SpeakerOf(line) is { } speaker)
            {
                HoldFor(speaker, KeysOf(speaker, expression));
                expression = null;
            }
        }
    }

    public bool IsReadyFor(ScriptLine? line) =>
        FigureOf(line) is not { } figure || _held.Values.All(held => held.Speaker != figure || held.Load?.IsDone == true);

    /// <summary>Starts what the figure of <paramref name="line"/> still waits for, ahead of the rest.</summary>
    public void Hurry(ScriptLine? line)
    {
        var figure = FigureOf(line);
        foreach (var key in _waiting.Where(key => _held[key].Speaker == figure).ToList())
            Start(key);
    }

    public void Release()
    {
        _waiting.Clear();
        foreach (var (_, load) in _held.Values)
        {
            if (load is null)
                continue;
            load.Completed += done =>
            {
                if (done.Result is { } template)
                    Assets.Release(template);
            };
        }

        _held.Clear();
    }

    private static string? FigureOf(ScriptLine? line) => line is null ? null : SpeakerOf(line) ?? CustomerOf(line);

    private static string? SpeakerOf(ScriptLine line) => line.Keyword switch
    {
        ScenarioConsts.LEFT_SIDE or ScenarioConsts.RIGHT_SIDE => line.Optional(1),
        ScenarioConsts.QUESTION or ScenarioConsts.ILLUSION_CHOICE => line.Optional(2),
        _ => null,
    };

    /// <summary>The one whom a shop or a wardrobe shows in what they wear.</summary>
    private static string? CustomerOf(ScriptLine line) => line.Keyword switch
    {
        ScenarioConsts.SHOP or ScenarioConsts.WARDROBE => StoryConsts.CHARACTER_NAME,
        ScenarioConsts.MINORSHOP => line.Optional(5),
        _ => null,
    };

    private void HoldFor(string figure, IEnumerable<string> keys)
    {
        foreach (var key in keys)
        {
            if (!_held.ContainsKey(key) && Assets.Exists<Template>(key))
            {
                _held[key] = (figure, null);
                _waiting.Add(key);
            }
        }

        StartWaiting();
    }

    private void StartWaiting()
    {
        while (_waiting.Count > 0 && _held.Values.Count(held => held.Load?.IsDone == false) < MostLoading)
            Start(_waiting[0]);
    }

    private void Start(string key)
    {
        if (!_held.TryGetValue(key, out var held) || held.Load is not null)
            return;
        var load = Assets.Load<Template>(key);
        _held[key] = (held.Speaker, load);
        _waiting.Remove(key);
        load.Completed += _ => StartWaiting();
    }

    /// <summary>
    /// What a shop offers, or what the hero has in her wardrobe by now: the lines before it that fill the wardrobe
    /// have been played by the time it is held for the last time.
    /// </summary>
    private IEnumerable<string> WaresOf(ScriptLine line, string customer)
    {
        var wares = line.Keyword == ScenarioConsts.WARDROBE ? WardrobeTypes.SelectMany(story.DataProvider.GetWardrobeByType)
            : line.Optional(1) is { } offer ? Offer.Split(offer)
            : [];
        return wares.Select(ware => StoryResourcesAddresses.GetCharacterCloth(story.StoryNameDev, customer, ware));
    }

    private IEnumerable<string> KeysOf(string speaker, string? expression)
    {
        var (folder, state) = (story.StoryNameDev, story.DataProvider);
        yield return StoryResourcesAddresses.GetCharacters(folder);
        if (speaker == StoryConsts.PET_NAME)
        {
            yield return StoryResourcesAddresses.GetPets(folder, state.GetPet);
            yield return StoryResourcesAddresses.GetPetEmotionsPrefab(
                folder, state.GetPetSkin, expression ?? StoryConsts.PET_DEFAULT_EMOTION);
            yield break;
        }

        foreach (var cloth in state.GetClothesByCharacter(speaker) ?? [])
            yield return StoryResourcesAddresses.GetCharacterCloth(folder, speaker, cloth);
        if (expression is not null)
        {
            yield return speaker == StoryConsts.CHARACTER_NAME
                ? StoryResourcesAddresses.GetMainCharacterEmotionsPrefab(folder, state.SkinColor, expression)
                : StoryResourcesAddresses.GetEmotionsPrefab(folder, speaker, expression);
        }
    }
}
