/*
 * Checks that the smoothed frame time is zero before the first step, then moves slightly towards
 * the frame, whose length is capped.
 */
using Quillmere.SceneKit;

namespace Quillmere.Tests;

public sealed class FrameTimeTests
{
    /// <summary>
    /// Both rows fit 0.016 + 0.048 × (frame − 0.016), with 0.5 cut to 0.1.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 0.016192f)]
    [InlineData(0.5f, 0.020032f)]
    public void The_first_frame_moves_the_smoothed_time_a_little_and_a_long_one_counts_as_a_tenth(float frame, float smoothed)
    {
        using var engine = new Sandbox();
        new SceneObject("Frame time").Add<FPS>();
        Assert.Equal(0, FPS.deltatime);

        engine.Step(frame);

        Assert.Equal(smoothed, FPS.deltatime, tolerance: 0.000001f);
    }
}
