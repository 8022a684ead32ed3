/*
 * Hands the screen to a picture, a name prompt or an advert, or stops briefly to save the story to
 * the cloud. The window commands read their fields and check files before TakeScreen.
 */
namespace Quillmere.StoryScene;

// Lines that pause the story for a picture, a name, an advert or an upload.
public sealed partial class Controller
{
    public void ChangePlayerName(string name) => Data.CharacterName = name;

    public void ChangePetName(string name) => Data.PetName = name;

    public void NextStepAfterAds() => Turn.HandBack(0.05f);

    private void OpenPicture(ScriptLine line)
    {
        var name = line[1];
        RequirePicture(name);
        TakeScreen(action.showPicture, () => showPicture.Show(name, line.Count == 3));
    }

    private void AskName(ScriptLine line, Action<string> store, EnterName.NameType nameType)
    {
        var defaultName = line[1].Localize();
        TakeScreen(action.EnterName, () => enterName.ShowEnterName(defaultName, store, nameType));
    }

    private void ShowAdvert(ScriptLine line) =>
        TakeScreen(action.forcedADS, () => ForcedAds.TryShowForcedAdsWindowOrSkip(true, NextStepAfterAds));

    private void SaveToCloud(ScriptLine line)
    {
        CurrentAction = action.saveStory;
        Data.InPlaying = true;
        // The step moves on before the save, so that the saved position is past this line;
        // NextAction then carries on from there after half a second.
        IncrementCurrentStep();
        forceSaveToCloud = true;
        SaveStory();
        Turn.After(0.5f, () => StartRoutine(NextAction(0)));
    }
}
