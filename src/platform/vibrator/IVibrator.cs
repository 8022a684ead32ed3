/*
 * Separates requests to vibrate from the device, with an implementation that reports no vibrator
 * and ignores requests.
 */
namespace Quillmere.Platform;

public interface IVibrator
{
    bool HasVibrator();

    void Vibrate(long milliseconds);

    void Cancel();
}

/// <summary>A desktop has nothing to shake.</summary>
public sealed class NoVibrator : IVibrator
{
    public bool HasVibrator() => false;

    public void Vibrate(long milliseconds)
    {
    }

    public void Cancel()
    {
    }
}
