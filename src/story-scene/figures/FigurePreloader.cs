using Services.Stories;

namespace Quillmere.StoryScene;

/// <summary>Has the coming speakers' layers and faces decoded on workers, and holds them until the scene ends.</summary>
internal sealed class FigurePreloader(IStoryModel story)
{
    private const int LinesAhead = 30;

    private readonly Dictionary<string, (string Speaker, AssetOperation<Template> Load)> _held = [];

    public void Hold(IEnumerable<ScriptLine> coming)
    {
        string? expression = null;
        foreach (var line in coming.Take(LinesAhead))
        {
            if (line.Keyword == ScenarioConsts.FACIAL_EXPRESSION)
                expression = line.Optional(1);
            if (SpeakerOf(line) is not { } speaker)
                continue;

            foreach (var key in KeysOf(speaker, expression))
            {
                if (!_held.ContainsKey(key) && Assets.Exists<Template>(key))
                    _held[key] = (speaker, Assets.Load<Template>(key));
            }

            expression = null;
        }
    }

    public bool IsReadyFor(ScriptLine? line) =>
        line is null || SpeakerOf(line) is not { } speaker
        || _held.Values.All(held => held.Speaker != speaker || held.Load.IsDone);

    public void Release()
    {
        foreach (var (_, load) in _held.Values)
        {
            load.Completed += done =>
            {
                if (done.Result is { } template)
                    Assets.Release(template);
            };
        }

        _held.Clear();
    }

    private static string? SpeakerOf(ScriptLine line) => line.Keyword switch
    {
        ScenarioConsts.LEFT_SIDE or ScenarioConsts.RIGHT_SIDE => line.Optional(1),
        ScenarioConsts.QUESTION or ScenarioConsts.ILLUSION_CHOICE => line.Optional(2),
        _ => null,
    };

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
