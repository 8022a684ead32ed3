using Xunit.Abstractions;

namespace Quillmere.Tests;

/// <summary>
/// Plays the seeds of a long run and gathers their faults. A run is small unless <c>ENDURANCE=full</c> is set;
/// <c>ENDURANCE=17</c> or <c>ENDURANCE=100-199</c> plays just those seeds of the full run.
/// </summary>
internal sealed class Endurance(ITestOutputHelper output)
{
    private static readonly string? Setting = Environment.GetEnvironmentVariable("ENDURANCE");
    private static readonly TimeSpan LongestSeed = TimeSpan.FromMinutes(10);

    private readonly SortedDictionary<string, int> _tally = [];

    public static bool IsFull => !string.IsNullOrEmpty(Setting);

    public void Count(string what, int times = 1) => _tally[what] = _tally.GetValueOrDefault(what) + times;

    public int CountOf(string what) => _tally.GetValueOrDefault(what);

    public void Run(int smallSeeds, int fullSeeds, Action<int> play)
    {
        List<string> faults = [];
        foreach (var seed in Seeds(smallSeeds, fullSeeds))
        {
            Count("seeds");
            Exception? fault = null;

            // A frame that never ends can only be noticed from another thread.
            var thread = new Thread(() => fault = Record.Exception(() => play(seed))) { IsBackground = true };
            thread.Start();
            Assert.True(thread.Join(LongestSeed), $"Seed {seed} hangs.\n{string.Join("\n\n", faults)}");
            if (fault is null)
                continue;
            faults.Add($"Seed {seed}: {(fault is Xunit.Sdk.XunitException ? fault.Message : fault)}");
            output.WriteLine(faults[^1]);
        }

        output.WriteLine(string.Join('\n', _tally.Select(entry => $"{entry.Value,9} {entry.Key}")));
        Assert.True(faults.Count == 0, $"{faults.Count} seeds failed. {faults.FirstOrDefault()}");
    }

    private static IEnumerable<int> Seeds(int small, int full)
    {
        if (!IsFull || Setting == "full")
            return Enumerable.Range(0, IsFull ? full : small);
        var ends = Array.ConvertAll(Setting!.Split('-'), int.Parse);
        return Enumerable.Range(ends[0], ends[^1] - ends[0] + 1);
    }
}
