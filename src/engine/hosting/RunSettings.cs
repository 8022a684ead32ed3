namespace Quillmere.Engine;

/// <summary>The facts that stay fixed for one run of the engine.</summary>
public sealed record RunSettings
{
    public required string DataFolder { get; init; }

    public required string ContentFolder { get; init; }

    /// <summary>Where the catalogue and the downloadable assets are served.</summary>
    public Uri ContentAddress { get; init; } = new("http://127.0.0.1:5170/content/");

    public AppPlatform Platform { get; init; }

    public bool IsDevelopmentBuild { get; init; }

    /// <summary>The screen in pixels at launch. Its aspect holds for the whole run.</summary>
    public Vector2 ScreenSize { get; init; } = new(540, 960);

    public SystemLanguage SystemLanguage { get; init; }

    public int? RandomSeed { get; init; }
}

/// <summary>The phone whose code paths run.</summary>
public enum AppPlatform
{
    Android,
    IOS,
}

public enum SystemLanguage
{
    English,
    Russian,
    Ukrainian,
    Belarusian,
    Other,
}
