using System.Runtime.InteropServices;

namespace Quillmere.Engine;

/// <summary>The running application and the device it runs on.</summary>
public static class App
{
    private static readonly PerRun<string> StoredDeviceId =
        new(() => StoredId.ReadOrCreate(Path.Combine(DataFolder, "device-id")));
    private static readonly PerRun<Random> Generator =
        new(() => Settings.RandomSeed is { } seed ? new Random(seed) : new Random());

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    public static string DeviceModel => $"Desktop {RuntimeInformation.OSArchitecture}";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static string DeviceId => StoredDeviceId.Value;

    public static string DataFolder => Settings.DataFolder;

    public static string ContentFolder => Settings.ContentFolder;

    public static AppPlatform Platform => Settings.Platform;

    public static bool IsDevelopmentBuild => Settings.IsDevelopmentBuild;

    public static SystemLanguage SystemLanguage => Settings.SystemLanguage;

    public static Vector2 ScreenSize => Settings.ScreenSize;

    public static bool IsNetworkReachable => Runtime.Current.Host.IsNetworkReachable;

    public static Random Random => Generator.Value;

    public static int TargetFrameRate
    {
        get => Runtime.Current.TargetFrameRate;
        set => Runtime.Current.TargetFrameRate = value;
    }

    public static string Clipboard
    {
        get => Runtime.Current.Host.Clipboard;
        set => Runtime.Current.Host.Clipboard = value;
    }

    private static RunSettings Settings => Runtime.Current.Settings;

    /// <summary>Hands a web or mail link to the system. Any other kind could start a program, and is refused.</summary>
    public static void OpenLink(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var link) && link.Scheme is "http" or "https" or "mailto")
            Runtime.Current.Host.OpenLink(address);
        else
            EngineLog.Warning($"Refused to open \"{address}\": only http, https and mailto links are opened");
    }

    /// <summary>Asks the host to end the run after this frame.</summary>
    public static void Quit() => Runtime.Current.IsQuitRequested = true;

    /// <summary>Lets a clean quit wait, for a moment at most, while this answers true.</summary>
    public static void HoldQuitWhile(Func<bool> isBusy) => Runtime.Current.HoldQuitWhile(isBusy);
}
