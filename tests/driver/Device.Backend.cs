namespace Quillmere.Driver;

public sealed partial class Device
{
    /// <summary>The device's backend traffic. Answers planted before a launch apply to that launch.</summary>
    public BackendTap Backend { get; } = new();
}
