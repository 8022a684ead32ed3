using System.Diagnostics;
using Quillmere.Desktop;

namespace Quillmere.Tests;

public sealed class FramePacerTests : IDisposable
{
    private readonly Sandbox _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_workers_answer_is_taken_at_once_and_a_short_delay_waits_for_half_a_frame()
    {
        // Two frames a second: half a frame is a quarter of a second.
        App.TargetFrameRate = 2;
        var pacer = new FramePacer(_engine.Host.Runtime);
        _engine.Step();

        // A thread of its own, for the pool may be busy with other tests.
        pacer.StartFrame();
        new Thread(() =>
        {
            Thread.Sleep(10);
            Background.OnMainThread(() => { });
        }).Start();
        Assert.InRange(MillisecondsWaited(), 5, 200);

        _engine.Step();
        pacer.StartFrame();
        _ = Clock.Delay(0.01f);
        Assert.InRange(MillisecondsWaited(), 240, 450);

        double MillisecondsWaited()
        {
            var waited = Stopwatch.StartNew();
            pacer.WaitForNextFrame();
            return waited.Elapsed.TotalMilliseconds;
        }
    }
}
