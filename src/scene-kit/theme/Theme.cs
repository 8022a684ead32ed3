namespace Quillmere.SceneKit;

/// <summary>The game's colours, sizes and timings. Lengths are world units; font sizes are design pixels.</summary>
public static class Theme
{
    public const float Margin = 0.48f;
    public const float Gap = 0.32f;
    public const float Target = 1.1f;
    public const float ButtonHeight = 1.24f;
    public const float CardRadius = 0.44f;
    public const float Edge = 0.04f;
    public const float WindowWidth = 9.2f;

    public const float TitleText = 60;
    public const float StoryText = 46;
    public const float ButtonText = 44;
    public const float BodyText = 42;
    public const float SmallText = 36;
    public const float SmallestText = 32;

    public const float FadeSeconds = 0.25f;

    public static readonly Color Ink = Color.FromHex(0x1E1B33);
    public static readonly Color Plum = Color.FromHex(0x3B2A57);
    public static readonly Color Parchment = Color.FromHex(0xFBF3E4);
    public static readonly Color Gold = Color.FromHex(0xE3B45B);
    public static readonly Color Apple = Color.FromHex(0xD9484B);
    public static readonly Color Teal = Color.FromHex(0x3FA79A);

    /// <summary>Rows and fields set into a parchment card.</summary>
    public static readonly Color Vellum = Color.FromHex(0xF0E3C8);

    // Shades that keep a contrast of 4.5 to 1 against parchment.
    public static readonly Color DeepTeal = Color.FromHex(0x1F6F68);
    public static readonly Color DeepApple = Color.FromHex(0xB02A30);
    public static readonly Color Muted = Color.FromHex(0x65597A);

    /// <summary>Dims what lies behind a window.</summary>
    public static readonly Color Backdrop = Ink.WithAlpha(0.78f);
}
