namespace Quillmere.SceneKit;

/// <summary>Grows a panel from the left end of its track.</summary>
public sealed class ProgressBar(Panel fill, float fullWidth) : Component
{
    /// <summary>The filled part in world units.</summary>
    public float Width
    {
        get;
        set
        {
            field = value;
            fill.Size = fill.Size with { X = MathF.Max(value, 0) };
            fill.Owner.LocalPosition = new Vector2((value - fullWidth) / 2, 0);
        }
    }

    /// <summary>The filled part from 0 to 1.</summary>
    public float Share
    {
        get => Width / fullWidth;
        set => Width = Math.Clamp(value, 0, 1) * fullWidth;
    }

    protected override void OnCreate() => Width = Width;
}
