namespace Quillmere.SceneKit;

/// <summary>Places and styles its object by the entry made for the nearest screen width.</summary>
public sealed class PositionUiElements(params IReadOnlyList<PositionUiElements.Positions> positions) : Component
{
    protected override void OnCreate()
    {
        var entry = positions.NearestTo(CameraOverview.cameraOverview);
        (Owner.LocalPosition, Owner.LocalScale, Owner.Rotation) = (entry.position, entry.scale, entry.rotate);
        if (Owner.Get<TextLabel>() is not { } text)
            return;

        if (entry.widthHeight != Vector2.Zero)
            text.Size = entry.widthHeight;
        if (entry.maxSize != 0)
            (text.FontSize, text.CharacterSpacing, text.LineSpacing) = (entry.maxSize, entry.spacingX, entry.spacingY);
        text.Style = entry.font ?? text.Style;
    }

    public sealed record Positions(float sizeCamera, Vector2 position) : IWidthClass
    {
        public Vector2 scale { get; init; } = Vector2.One;

        public float rotate { get; init; }

        public FontStyle? font { get; init; }

        /// <summary>The text's box; zero leaves it as it is.</summary>
        public Vector2 widthHeight { get; init; }

        /// <summary>The largest font size; zero leaves it, and both spacings, as they are.</summary>
        public float maxSize { get; init; }

        public float spacingX { get; init; }

        public float spacingY { get; init; }
    }
}
