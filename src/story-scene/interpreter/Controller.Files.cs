using static Api.StoryConsts;
using Keys = Services.Stories.StoryResourcesAddresses;

namespace Quillmere.StoryScene;

// The files that lines name. Each is looked for before it is loaded, so that one the folder lacks is logged once, in the
// words of the writer who must add it, and the engine is never asked for it.
public sealed partial class Controller
{
    /// <summary>The story's content folder, the root of its content keys.</summary>
    public string StoryFolder => _model.StoryNameDev;

    private void RequireBackground(string name) =>
        MissingFileException.ThrowUnlessThere<Template>(Keys.GetBackground(StoryFolder, name), ScenarioConsts.CHANGE_BACKGROUND);

    private void RequirePicture(string name) =>
        MissingFileException.ThrowUnlessThere<Sprite>(Keys.GetPicture(StoryFolder, name), ScenarioConsts.SHOW_PICTURE);

    /// <param name="keyword">That of the line: music and sounds are both kept in the story's music folder.</param>
    private void RequireSound(string name, string keyword) =>
        MissingFileException.ThrowUnlessThere<AudioClip>(Keys.GetMusic(StoryFolder, name), keyword);

    private bool HasSound(string name) => Assets.Exists<AudioClip>(Keys.GetMusic(StoryFolder, name));

    private void RequireCloth(string characterName, string cloth) =>
        MissingFileException.ThrowUnlessThere<Template>(Keys.GetCharacterCloth(StoryFolder, characterName, cloth));

    /// <summary>Logs what the speaker's figure lacks. The line is still said, by a figure with less on, or none.</summary>
    private void ReportMissingFigure(string name)
    {
        if (name == PET_NAME)
            return;
        if (Data.GetClothesByCharacter(name) is not { Count: > 0 } worn)
        {
            Turn.Report($"nobody named \"{name}\" is dressed: give them an {ScenarioConsts.INITIAL_ACTIVE_CLOTHING} line "
                + $"and their pictures in {StoryFolder}/Characters/{name}/");
            return;
        }

        foreach (var cloth in worn)
        {
            try
            {
                RequireCloth(name, cloth);
            }
            catch (MissingFileException missing)
            {
                Turn.Report(missing.Message);
            }
        }
    }
}
