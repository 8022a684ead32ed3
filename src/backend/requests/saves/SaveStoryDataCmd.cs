namespace Services.Backend;

/// <summary>Uploads the player's state in one story, under the write's mark.</summary>
public sealed class SaveStoryDataCmd(string storyName) : AbstractPlayfabUpdateUserDataRequestCommand
{
    private string _sent = "";

    public string StoryName => storyName;

    protected override void FillData()
    {
        var story = SaveService.GetStoryData(storyName);
        var synced = story.writtenBy;
        story.writtenBy = Mark;
        AddField(storyName, _sent = story.GetSerializedString(false));
        story.writtenBy = synced;
    }

    // A change made while the upload was on its way has yet to go up, but is made on top of the copy now in the cloud.
    protected override void OnUpdateUserDataComplete(UpdateUserDataResult result)
    {
        if (!SaveService.HaveStoryData(storyName))
            return;
        var story = SaveService.GetStoryData(storyName);
        story.writtenBy = Mark;
        SaveService.Invalidate();
        if (story.GetSerializedString(false) == _sent)
            SaveService.SetDirtyStory(storyName, false);
    }
}
