namespace Services.Save;

/// <summary>A story's state as it was when a tester reached a series. Names and order are the stored format.</summary>
public sealed class TestingToolSaveFile : IStringSerializable<TestingToolSaveFile>
{
    public string StoryName = "";
    public StoryData? StoryData;

    /// <summary>Compares in playing order.</summary>
    internal (int Season, int Series) Position => (StoryData?.seasonNumber ?? 0, StoryData?.seriesNumber ?? 0);

    public string GetSerializedString(bool pretty = false) => RecordJson.Write(this, pretty);

    public TestingToolSaveFile DeserializeFromString(string source) => RecordJson.Read<TestingToolSaveFile>(source);
}
