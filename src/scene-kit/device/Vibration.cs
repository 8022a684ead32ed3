/*
 * Turns vibration steps into milliseconds and passes them to the current platform's vibrator,
 * skipping the call when there is none.
 */
using Quillmere.Platform;

namespace Quillmere.SceneKit;

public static class VibrationMy
{
    private const int MillisecondsPerStep = 25;

    /// <summary>
    /// One step gives 25 milliseconds. Widening to long first keeps large lengths from overflowing.
    /// </summary>
    public static void Vibr(int length) => VibratorWrapper.Vibrate((long)length * MillisecondsPerStep);
}

/// <summary>The device's vibrator, if it has one.</summary>
public static class VibratorWrapper
{
    private static IVibrator Vibrator => Outside.Current.Vibrator;

    public static bool HasVibrator() => Vibrator.HasVibrator();

    public static void Vibrate(long time)
    {
        if (HasVibrator())
            Vibrator.Vibrate(time);
    }

    public static void Cancel()
    {
        if (HasVibrator())
            Vibrator.Cancel();
    }
}
