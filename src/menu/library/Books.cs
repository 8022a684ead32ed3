/*
 * Puts a story's cover, name and genre on a shelf book, and passes a press on to the library under
 * that story's name. Show has to run before a press, because it sets the library that SelectedBook
 * calls.
 */
using Services.Localization;

namespace Quillmere.MainMenu;

/// <summary>One book on the shelf.</summary>
public sealed class Books : Component
{
    public LocalizedAddressableSprite coverDownLocalized = null!;
    public LocalizedAddressableSprite nameDownLocalized = null!;
    public LocalizedText genreLocalized = null!;

    private ScrollBooks _scrollBooks = null!;

    public string storyName { get; private set; } = "";

    public void Show(IStoryModel story, ScrollBooks library)
    {
        (storyName, _scrollBooks, Owner.Name) = (story.StoryName, library, story.StoryName);
        coverDownLocalized.Set(story.VisualConfig.CoverDown);
        nameDownLocalized.Set(story.VisualConfig.NameDown);
        genreLocalized.Set(story.VisualConfig.Genre);
    }

    public void SelectedBook() => _scrollBooks.SelectedBook(storyName);
}
