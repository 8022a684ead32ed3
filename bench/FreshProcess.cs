/*
 * Starts the running executable again for one scenario and reads its rows back from a JSON file in
 * a temporary folder. Run and Median are the parent's side, and Report is the child's. The
 * timestamp passed along lets the child count its own start-up in the time.
 */
using System.Text.Json;

namespace Quillmere.Bench;

/// <summary>Runs a scenario in a process of its own, so that no earlier one has warmed it up or left memory in it.</summary>
internal static class FreshProcess
{
    public static List<Result> Run(string scenario)
    {
        using var folder = new TemporaryFolder();
        var start =
            new ProcessStartInfo(Environment.ProcessPath!, [scenario, $"{Stopwatch.GetTimestamp()}", folder["results.json"]])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
        using var process = Process.Start(start)!;
        // Output is drained in the background while errors are read to their end, as a full pipe
        // would block the child.
        process.BeginOutputReadLine();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? JsonSerializer.Deserialize<List<Result>>(File.ReadAllText(folder["results.json"]))!
            : throw new InvalidOperationException($"{scenario} failed:\n{errors}");
    }

    /// <summary>
    /// Rows are matched by What, so a label must read the same in every run.
    /// </summary>
    public static List<Result> Median(string scenario, int times) =>
    [
        .. Enumerable.Range(0, times).SelectMany(_ => Run(scenario)).GroupBy(result => result.What)
            .Select(runs => runs.First() with { Value = runs.Select(result => result.Value).Percentile(50) }),
    ];

    public static void Report(string resultFile, List<Result> results) =>
        File.WriteAllText(resultFile, JsonSerializer.Serialize(results));
}
