namespace Services.Backend;

/// <summary>Uploads the player's state in one story.</summary>
public sealed class SaveStoryDataCmd(string storyName) : AbstractPlayfabUpdateUserDataRequestCommand
{
    protected override void FillData() => AddField(storyName, SaveService.GetStoryData(storyName).GetSerializedString(false));

    protected override void OnUpdateUserDataComplete(UpdateUserDataResult result) => SaveService.SetDirtyStory(storyName, false);
}
