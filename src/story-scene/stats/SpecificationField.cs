/*
 * Fills one row with a localized name, a number and a borrowed icon, which goes back on Release or
 * when the row is destroyed.
 */
namespace Quillmere.StoryScene;

/// <summary>One row of the stats window.</summary>
public sealed class SpecificationField(LocalizedStoryText nameLocalized, TextLabel value, BorrowedPicture icon) : Component
{
    public void RefreshData(string _name, int _value, Promise<Sprite>? _icon)
    {
        nameLocalized.Set(_name);
        value.Text = $"{_value}";
        icon.Load(_icon);
    }

    public void Release() => icon.Release();

    protected override void OnDestroy() => Release();
}
