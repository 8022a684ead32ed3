/*
 * Times work with the stopwatch and picks percentiles by nearest rank, so that a result is one of
 * the samples.
 */
namespace Quillmere.Bench;

/// <summary>Timing, and summing up what was timed.</summary>
internal static class Samples
{
    public static double Milliseconds(Action work)
    {
        var started = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    public static double Median(int times, Func<double> measure) =>
        Enumerable.Range(0, times).Select(_ => measure()).Percentile(50);

    public static double Percentile(this IEnumerable<double> samples, int percent)
    {
        var sorted = samples.Order().ToList();
        // For 5 samples at 50 percent, 2.5 rounds up to 3, which is index 2. An empty sequence
        // gives index -1 and throws.
        return sorted[(int)Math.Ceiling(sorted.Count * percent / 100.0) - 1];
    }
}
