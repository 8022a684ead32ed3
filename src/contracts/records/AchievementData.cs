/*
 * Holds one achievement's progress as a plain value that RecordJson turns into text and back.
 * Reading returns a new value and leaves this one unchanged.
 */
namespace Api;

/// <summary>The saved state of one achievement.</summary>
public struct AchievementData : IStringSerializable<AchievementData>
{
    public string? titleDev;
    public int level;
    public int value;
    public bool isCollected;

    public readonly string GetSerializedString(bool pretty = false) => RecordJson.Write(this, pretty);

    public readonly AchievementData DeserializeFromString(string source) => RecordJson.Read<AchievementData>(source);
}
