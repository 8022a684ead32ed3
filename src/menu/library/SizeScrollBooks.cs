namespace Quillmere.MainMenu;

/// <summary>Lays the shelf out by the entry made for the nearest screen width.</summary>
public sealed class SizeScrollBooks(GridLayout gridLayoutGroup, params IReadOnlyList<SizeScrollBooks.TransformObjects> positions)
    : Component
{
    public const string GenreName = "Genre";

    public void LoadPositions(float sizeCamera)
    {
        var entry = positions.NearestTo(sizeCamera);
        var margins = entry.padding;
        gridLayoutGroup.Padding = new Padding((int)margins.X, (int)margins.Y, (int)margins.Z, (int)margins.W);
        gridLayoutGroup.CellSize = entry.cellSize;
        foreach (var (transform, position, rotate, scale) in entry.objects)
            (transform.LocalPosition, transform.Rotation, transform.LocalScale) = (position, rotate, scale);
        foreach (var genre in Owner.GetInTree<TextLabel>(includeInactive: true).Where(label => label.Owner.Name == GenreName))
            (genre.Owner.LocalPosition, genre.FontSize) = (entry.position, entry.maxSize);
    }

    protected override void OnEnable() => LoadPositions(CameraOverview.cameraOverview);

    /// <param name="padding">Left, right, top and bottom, in design pixels.</param>
    /// <param name="position">Of the genre on every book.</param>
    /// <param name="maxSize">The genre's largest font size.</param>
    public sealed record TransformObjects(
        float sizeCamera, Vector4 padding, Vector2 cellSize, Vector2 position, float maxSize, params Positions[] objects)
        : IWidthClass;

    public sealed record Positions(SceneObject transform, Vector2 position, float rotate, Vector2 scale);
}
