namespace Quillmere.StoryScene;

/// <summary>A row of stars, lit up to the rating.</summary>
public sealed class RateSeries(Sprite? enabledSprite, Sprite? disabledSprite) : Component
{
    public List<SpriteRenderer> stars { get; } = [];

    /// <summary>0 means not rated.</summary>
    public int Rate { get; private set; }

    public void SelectedStar(int rate)
    {
        Rate = rate;
        foreach (var (index, star) in stars.Index())
            star.Sprite = index < rate ? enabledSprite : disabledSprite;
    }

    protected override void OnCreate() => SelectedStar(Rate);
}
