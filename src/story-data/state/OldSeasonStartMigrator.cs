namespace Services.Stories;

/// <summary>Moves the single season snapshot of an older save into the list of snapshots.</summary>
public sealed class OldSeasonStartMigrator : IStoryModelProcessor
{
    public StoryData Process(IStoryModel model, IStoryDataProvider dataProvider)
    {
        var data = ((StoryDataProvider)dataProvider).Data;
        if (data is { seasonStartData: { } snapshot, seasonsStartData: [] })
        {
            data.seasonsStartData.Add(snapshot.Clone());
            data.seasonStartData = null;
        }

        return data;
    }
}
