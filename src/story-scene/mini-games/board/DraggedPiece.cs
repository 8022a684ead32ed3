namespace Quillmere.StoryScene;

/// <summary>A piece that follows the pointer without leaving the screen.</summary>
public abstract class DraggedPiece : Component, IPointerListener
{
    /// <summary>How far the piece may pass each edge of the screen.</summary>
    public Edges offset;

    public SceneObject[] scaleParents = [];

    private Edges cameraSize;

    /// <summary>Where the piece lay when the game started.</summary>
    public Vector2 originalPosition { get; private set; }

    public abstract void OnPointerDown();

    public abstract void OnPointerDrag();

    public abstract void OnPointerUp();

    protected override void OnStart() => originalPosition = Owner.Position;

    protected void MeasureScreen(SpriteRenderer sprite) => cameraSize = CameraOverview.GetSize(sprite, scaleParents);

    protected void MoveWithinScreen(Vector2 to) => Owner.Position = new Vector2(
        MathF.Min(MathF.Max(to.X, cameraSize.Left - offset.Left), cameraSize.Right + offset.Right),
        MathF.Max(MathF.Min(to.Y, cameraSize.Top + offset.Top), cameraSize.Bottom - offset.Bottom));
}
