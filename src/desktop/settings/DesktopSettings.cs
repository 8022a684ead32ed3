using System.ComponentModel;
using Quillmere.Platform;

namespace Quillmere.Desktop;

public enum Drawing
{
    Auto,
    Software,
    OpenGl,
}

/// <summary>The program's own settings. Each described property is one, under its name in lower case with hyphens.</summary>
public sealed record DesktopSettings
{
    [Description("the persistent data folder (default: Quillmere in the user's application data)")]
    public string Data { get; init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Quillmere");

    [Description("another content folder")]
    public string Content { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    [Description("a backend, check file and content server in place of the embedded one")]
    public Uri? Server { get; init; }

    [Description("the content server, where it is not on --server")]
    public Uri? ContentAddress { get; init; }

    [Description("which phone's paths run (default: android)")]
    public AppPlatform Platform { get; init; }

    [Description("the window (default: 9:16, fitting the screen)")]
    public WindowSize? Size { get; init; }

    [Description("auto uses OpenGL where a graphics card draws it")]
    public Drawing Drawing { get; init; }

    /// <summary>Its addresses count only when they are in <see cref="Given"/>; otherwise they follow the server's.</summary>
    public OutsideSettings Outside { get; init; } = new();

    /// <summary>The names of the properties that were set.</summary>
    public HashSet<string> Given { get; init; } = [];

    public OutsideSettings OutsideOn(Uri server) => Outside with
    {
        BackendAddress = Given.Contains(nameof(Outside.BackendAddress)) ? Outside.BackendAddress : server,
        CheckAddress = Given.Contains(nameof(Outside.CheckAddress)) ? Outside.CheckAddress : Below(server, "check_file"),
    };

    public Uri ContentOn(Uri server) => ContentAddress ?? Below(server, "content/");

    private static Uri Below(Uri server, string path) => new($"{server.AbsoluteUri.TrimEnd('/')}/{path}");
}

public sealed record WindowSize(int Width, int Height);
