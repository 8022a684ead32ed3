/*
 * Prints the help, or runs frames until RunFrame returns false; a StartupException becomes one
 * logged line and exit code 1.
 */
using Quillmere.Desktop;

NativeHeap.Limit();
if (args.Contains("--help") || args.Contains("-h"))
{
    Console.WriteLine(SettingsReader.Help());
    return 0;
}

StartupProfile.Begin();
try
{
    using var game = new DesktopGame(SettingsReader.Read(args, Environment.GetEnvironmentVariables()));
    while (game.RunFrame())
        game.WaitForNextFrame();
    return 0;
}
catch (StartupException error)
{
    ConsoleLog.Standard.Warn($"Quillmere: {error.Message}");
    return 1;
}
