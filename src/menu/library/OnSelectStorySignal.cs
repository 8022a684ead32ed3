namespace Quillmere.MainMenu;

/// <summary>A book was opened in the library. The launcher, the restarts and the wardrobe act on that story.</summary>
public sealed record OnSelectStorySignal(string SelectedStoryName);
