namespace Quillmere.SceneKit;

/// <summary>The colours of a button. A window has one primary button; gold marks what costs apples.</summary>
public sealed record ButtonStyle(Color Top, Color Bottom, Color Edge, Color Caption)
{
    public static readonly ButtonStyle Primary =
        new(Color.FromHex(0x277D74), Color.FromHex(0x1A5F5A), Theme.Teal, Theme.Parchment);
    public static readonly ButtonStyle Secondary = new(Theme.Parchment, Theme.Vellum, Theme.Gold, Theme.Plum);
    public static readonly ButtonStyle Gold = new(Color.FromHex(0xF5D48C), Theme.Gold, Color.FromHex(0xB9862F), Theme.Ink);
    public static readonly ButtonStyle Dark = new(Theme.Plum, Color.FromHex(0x2A2043), Theme.Gold, Theme.Parchment);
}
