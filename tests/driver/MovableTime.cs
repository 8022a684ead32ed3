namespace Quillmere.Driver;

/// <summary>A server clock that stands still until it is moved.</summary>
public sealed class MovableTime : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2030, 5, 10, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => Now;
}
