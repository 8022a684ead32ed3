using SkiaSharp;

namespace Quillmere.Engine;

/// <summary>A picture with the point by which it is placed.</summary>
public sealed class Sprite : Asset
{
    internal Sprite(string name, Picture picture)
        : base(name) => Picture = picture;

    /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 Pivot { get; internal init; } = new(0.5f);

    /// <summary>The width in pixels of the rim that <see cref="SpriteFit.NineSlice"/> does not stretch.</summary>
    public float Border { get; internal init; }

    public Vector2 PixelSize => Picture.Size;

    /// <summary>The natural size in world units.</summary>
    public Vector2 Size => PixelSize / Camera.PixelsPerUnit;

    internal Picture Picture { get; }

    /// <summary>A rectangle of one colour, sized in pixels.</summary>
    public static Sprite Filled(int width, int height, Color color)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(color.ToSkia());
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return new Sprite(nameof(Filled), new Picture(nameof(Filled), new PictureFile(png.ToArray(), isVector: false)));
    }

    /// <summary>The same pixels, placed by another point.</summary>
    public Sprite WithPivot(Vector2 pivot) => new(Name, Picture) { Pivot = pivot, Border = Border };

    internal override void Prepare(float scale) => Picture.Prepare(scale);

    internal override void Unload() => Picture.Unload();
}
