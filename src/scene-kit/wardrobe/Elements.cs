using Services.Localization;

namespace Quillmere.SceneKit;

/// <summary>One tab of a wardrobe: the items of one kind that the hero owns, and the one that she has on.</summary>
public sealed class Elements
{
    private const string Empty = "Empty";
    private const string NoAccessoryKey = "ui.wardrobe.remove_accessories";

    public required string clothType;

    /// <summary>Shown only while the tab is open.</summary>
    public required SceneObject[] parentElements;
    public required SpriteRenderer icon;
    public required LocalizedText nameElementLocalized;
    public required TextLabel countElements;

    private List<string> spriteClothes = [];
    private int currentSprite;

    /// <summary>How many entries there are to step through.</summary>
    public int Count => spriteClothes.Count;

    /// <summary>None on the entry that stands for no accessory.</summary>
    public string? Item => CanBeEmpty && currentSprite == 0 ? null : spriteClothes[currentSprite];

    private bool CanBeEmpty => clothType == StoryConsts.CLOTH_TYPE_BIJOUTERIE;

    /// <summary>Whether a piece is of this tab's kind, owned or not. A face is the body itself.</summary>
    public bool Holds(string piece) => piece.Contains(clothType == StoryConsts.CLOTH_TYPE_FACE ? StoryConsts.BODY : clothType);

    public void Fill(IStoryDataProvider story)
    {
        var owned = story.GetWardrobeByType(clothType);
        countElements.Text = $"{owned.Count}";
        spriteClothes = CanBeEmpty ? [Empty, .. owned] : [.. owned];
    }

    /// <summary>Goes to the last of the tab's items that is worn. The label never names one that is not.</summary>
    public void Find(List<string> worn)
    {
        var index = spriteClothes.FindLastIndex(worn.Contains);
        if (index >= 0)
            currentSprite = index;
        else if (CanBeEmpty || currentSprite >= Count)
            currentSprite = 0;
        nameElementLocalized.Set(index >= 0 || CanBeEmpty ? Item ?? NoAccessoryKey : "");
    }

    public void Step(TypeChange typeChange)
    {
        currentSprite = Carousel.Step(currentSprite, Count, typeChange);
        nameElementLocalized.Set(Item ?? NoAccessoryKey);
    }
}
