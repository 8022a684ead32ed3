namespace Quillmere.Engine;

/// <summary>
/// The area in which an object is touched. The topmost collider gets the pointer, even if nothing there listens.
/// </summary>
public sealed class Collider : Component
{
    public Collider(Vector2 size)
        : this([Rect.Around(Vector2.Zero, size)])
    {
    }

    public Collider(IReadOnlyList<Rect> boxes) => Boxes = boxes;

    /// <summary>The shape, in the object's own space.</summary>
    public IReadOnlyList<Rect> Boxes { get; set; }

    public bool TakesPointer { get; init; } = true;

    /// <summary>Colliders that both have this tell their objects' <see cref="IContactListener"/>s when they overlap.</summary>
    public bool MakesContacts { get; init; }

    /// <summary>The collider that a press at this world point would reach.</summary>
    public static Collider? At(Vector2 point)
    {
        (Collider? Collider, Depth Depth) top = (null, new Depth(int.MinValue, 0));
        Search(Runtime.Current.Root, default);
        return top.Collider;

        void Search(SceneObject node, Depth depth)
        {
            if (!node.Active || (node.Get<ClipArea>() is { IsRunning: true } clip && !clip.Bounds.Contains(point)))
                return;
            depth = node.DepthUnder(depth);
            if (depth >= top.Depth && node.Get<Collider>() is { IsRunning: true, TakesPointer: true } collider
                && collider.Contains(point))
                top = (collider, depth);
            foreach (var child in node.Children)
                Search(child, depth);
        }
    }

    public bool Contains(Vector2 point)
    {
        var local = Owner.ToLocal(point);
        return Boxes.Any(box => box.Contains(local));
    }

    public bool Overlaps(Collider other)
    {
        var (mine, theirs) = (Owner.LocalToWorld, other.Owner.LocalToWorld);
        for (var i = 0; i < Boxes.Count; i++)
        {
            for (var j = 0; j < other.Boxes.Count; j++)
            {
                if (Boxes[i].Transform(mine).Overlaps(other.Boxes[j].Transform(theirs)))
                    return true;
            }
        }

        return false;
    }

    protected internal override void OnEnable()
    {
        if (MakesContacts)
            Owner.Runtime.Contacts.Add(this);
    }
}
