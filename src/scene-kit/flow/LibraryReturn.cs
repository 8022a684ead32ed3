namespace Quillmere.SceneKit;

/// <summary>What the story scene tells the menu, which it does not know.</summary>
public static class LibraryReturn
{
    private static readonly PerRun<bool> AutoOpen = new();

    /// <summary>Set at the end of a series; the next library clears it and opens the current book.</summary>
    public static bool AutoOpenSelectedBook
    {
        get => AutoOpen.Value;
        set => AutoOpen.Value = value;
    }
}
