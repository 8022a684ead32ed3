namespace Quillmere.SceneKit;

/// <summary>Keeps the smoothed frame time that animations step with, so that one slow frame does not make them jump.</summary>
public sealed class FPS : Component
{
    private const float FirstFrameTime = 0.016f;
    private const float ShortestFrame = 0.000001f;
    private const float LongestFrame = 0.1f;

    private static readonly PerRun<float> Smoothed = new();

    private readonly float[] _deltaTimes = new float[10];
    private int currentStep;

    /// <summary>In seconds; 0 until the component has started.</summary>
    public static float deltatime
    {
        get => Smoothed.Value;
        private set => Smoothed.Value = value;
    }

    protected override void OnStart()
    {
        Owner.KeepAcrossScenes();
        deltatime = FirstFrameTime;
    }

    protected override void OnFrame()
    {
        _deltaTimes[currentStep] = Math.Clamp(Clock.DeltaTime, ShortestFrame, LongestFrame);
        currentStep = (currentStep + 1) % _deltaTimes.Length;

        var written = _deltaTimes.Length - _deltaTimes.AsSpan().Count(0f);
        var mean = _deltaTimes.Sum() / written;
        deltatime = float.Lerp(deltatime, mean, Math.Clamp(3 * deltatime, 0, 1));
    }
}
