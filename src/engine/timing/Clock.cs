namespace Quillmere.Engine;

/// <summary>Time as the frame loop counts it. Tests step it by hand, so the game waits on nothing else.</summary>
public static class Clock
{
    /// <summary>Seconds of game time that this frame lasts. A stall counts as a third of a second at most.</summary>
    public static float DeltaTime => Frames.DeltaTime;

    /// <summary>Seconds of game time since the run began.</summary>
    public static double Time => Frames.Time;

    /// <summary>Seconds since the run began, stalls included.</summary>
    public static double RealTime => Frames.RealTime;

    /// <summary>UTC that only ever moves forward, whatever happens to the device's clock.</summary>
    public static DateTime MonotonicUtcNow => Frames.StartedUtc + TimeSpan.FromSeconds(Frames.RealTime);

    /// <summary>The device's own local time, which the player can change.</summary>
    public static DateTime DeviceNow => Runtime.Current.Host.LocalNow;

    private static FrameClock Frames => Runtime.Current.Clock;

    /// <summary>Ends in the frame loop after that much game time, in the next frame at the earliest.</summary>
    public static Task Delay(float seconds) => Frames.Delay(seconds);

    public static Task NextFrame() => Delay(0);
}
