/*
 * With exactly three arguments this is a child that measures one scenario and writes its rows to a
 * file; otherwise it is the parent, which prints the table, running the windowed scenarios in
 * children and the headless ones itself.
 */
using Quillmere.Bench;

// As the program does, before anything else.
NativeHeap.Limit();
if (args is [var scenario, var launchedAt, var resultFile])
{
    StartupProfile.Begin();
    FreshProcess.Report(resultFile, scenario switch
    {
        nameof(Launch) => Launch.Measure(long.Parse(launchedAt)),
        nameof(Reading) => Reading.Measure(),
        nameof(RoundTrips) => RoundTrips.Measure(),
        _ => throw new ArgumentException($"There is no scenario \"{scenario}\"."),
    });
    // Going on from here would make the child start children of its own.
    return;
}

Console.WriteLine(Result.Heading);
if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.WriteLine("DISPLAY is not set, so the figures of the window are left out. xvfb-run gives one.");
}
else
{
    Print(FreshProcess.Median(nameof(Launch), times: 5));
    Print(FreshProcess.Run(nameof(Reading)));
    Print(FreshProcess.Run(nameof(RoundTrips)));
}

Print(Headless.Measure());

static void Print(List<Result> results) => results.ForEach(Console.WriteLine);
