using static Quillmere.SceneKit.Widgets;

namespace Quillmere.StoryScene;

/// <summary>A dot for each item on offer, with that of the one on show marked.</summary>
public sealed class Pips : Component
{
    public const float Size = 0.22f;

    private SceneObject? _row;

    public void Show(int current, int count)
    {
        _row?.Destroy();
        _row = Row(0.18f, [.. Enumerable.Range(0, count).Select(index => Dot(index == current))]).Under(Owner);
    }

    private static Widget Dot(bool isCurrent) => Plate(new Vector2(Size), isCurrent ? Theme.Plum : Theme.Gold, Size);
}
