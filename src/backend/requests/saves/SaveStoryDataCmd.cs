namespace Services.Backend;

/// <summary>Uploads the player's state in one story, marked as this device's.</summary>
public sealed class SaveStoryDataCmd(string storyName) : AbstractPlayfabUpdateUserDataRequestCommand
{
    private string _sent = "";

    public string StoryName => storyName;

    protected override void FillData()
    {
        var story = SaveService.GetStoryData(storyName);
        story.writtenBy = BackendService.WriterMark;
        AddField(storyName, _sent = story.GetSerializedString(false));
    }

    // A change made while the upload was on its way has yet to go up.
    protected override void OnUpdateUserDataComplete(UpdateUserDataResult result)
    {
        if (SaveService.HaveStoryData(storyName) && SaveService.GetStoryData(storyName).GetSerializedString(false) == _sent)
            SaveService.SetDirtyStory(storyName, false);
    }
}
