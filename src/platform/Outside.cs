namespace Quillmere.Platform;

/// <summary>The outside services of this run. Each starts out as its desktop stand-in; a test may put another in its place.</summary>
public sealed class Outside(OutsideSettings settings)
{
    private static readonly PerRun<Outside> Installed = new(() => new Outside(new OutsideSettings()));

    public static Outside Current
    {
        get => Installed.Value;
        set => Installed.Value = value;
    }

    public OutsideSettings Settings => settings;
}
