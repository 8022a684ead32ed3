namespace Quillmere.Engine;

/// <summary>Scales its object so that the design view fills the camera's width, its height, or something between.</summary>
public sealed class ViewScaler : Component
{
    /// <summary>0 matches the width and 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; } = 1;

    protected internal override void OnLateFrame()
    {
        var ratio = Camera.Main.View.Size / Camera.DesignView;
        Owner.LocalScale = new Vector2(float.Lerp(ratio.X, ratio.Y, MatchWidthOrHeight));
    }
}
