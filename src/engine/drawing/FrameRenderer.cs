/*
 * Walks the scene tree once per frame into a flat list of items, each carrying the transform,
 * opacity, depth, clip and group it inherited, then sorts and paints that list. Masks are
 * collected on the same walk, before anything is painted, so a mask can affect items that come
 * earlier in the tree. The lists are fields reused from frame to frame, and Draw must leave them
 * empty because Gather only appends.
 */
using SkiaSharp;

namespace Quillmere.Engine;

/// <summary>Draws one frame: gathers what is visible, sorts it by depth and paints it back to front.</summary>
internal sealed class FrameRenderer
{
    private static readonly Matrix3x2 PixelsToUnits = Matrix3x2.CreateScale(1 / Camera.PixelsPerUnit, -1 / Camera.PixelsPerUnit);

    private readonly List<Item> _items = [];
    private readonly List<(SpriteMask Mask, SpriteGroup? Group)> _masks = [];
    private readonly List<SpriteMask> _masksInRange = [];
    private readonly HashSet<SpriteGroup> _drawnGroups = [];
    private readonly SKPaint _paint = new();
    private Matrix3x2 _worldToScreen;
    private Rect _view;
    private GRContext? _device;

    public void Draw(SKCanvas canvas, SKRect area, SceneObject root, Camera camera, GRContext? device)
    {
        (_view, _device) = (camera.View, device);
        // World y points up and canvas y down, hence the negative scale; the world's origin lands
        // in the middle of the area. With a view of 16 by 12 on an 800 by 600 area at 0,0, the
        // point (8, 6) goes to (800, 0).
        _worldToScreen = Matrix3x2.CreateScale(area.Width / _view.Width, -area.Height / _view.Height)
            * Matrix3x2.CreateTranslation(area.MidX, area.MidY);
        Gather(root, new Item { ToWorld = Matrix3x2.Identity, Opacity = 1, Clip = _view });
        // List.Sort is not stable, so Sequence keeps items of equal depth in tree order.
        _items.Sort(static (a, b) => (a.Depth, a.Sequence).CompareTo((b.Depth, b.Sequence)));

        canvas.Clear(SKColors.Black);
        canvas.Save();
        canvas.ClipRect(area);
        foreach (var item in _items)
        {
            if (item.Group is null)
                DrawItem(canvas, item, item.Opacity);
            else if (_drawnGroups.Add(item.Group))
                DrawGroup(canvas, item.Group);
        }

        canvas.Restore();
        _items.Clear();
        _masks.Clear();
        _drawnGroups.Clear();
    }

    /// <summary>
    /// The state is a struct passed by value, so changes made here reach the children but not the
    /// siblings.
    /// </summary>
    private void Gather(SceneObject node, Item state)
    {
        if (!node.Active || node.Opacity <= 0)
            return;

        state.ToWorld = node.LocalToParent * state.ToWorld;
        state.Opacity *= node.Opacity;
        state.Depth = node.DepthUnder(state.Depth);
        if (node.Get<SpriteGroup>() is { IsRunning: true } group)
            state.Group = group;
        // Nested clips can only narrow the area.
        if (node.Get<ClipArea>() is { IsRunning: true } clip)
            state.Clip = state.Clip.Intersect(clip.Bounds);

        for (var i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                case SpriteMask { IsRunning: true, Sprite: not null } mask:
                    _masks.Add((mask, state.Group));
                    break;
                case Renderer { IsRunning: true, Alpha: > 0 } renderer:
                    var bounds = renderer.LocalBounds.Transform(state.ToWorld);
                    if (bounds.Overlaps(state.Clip))
                        _items.Add(state with { Renderer = renderer, Bounds = bounds, Sequence = _items.Count });
                    break;
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
            Gather(node.Children[i], state);
    }

    // The members are drawn solid onto a sheet of their own, and the sheet is what fades.
    private void DrawGroup(SKCanvas canvas, SpriteGroup group)
    {
        var alpha = 0f;
        var area = SKRect.Empty;
        foreach (var item in _items)
        {
            if (item.Group != group)
                continue;
            // The sheet takes the strongest member's alpha. Gather admits only positive opacities
            // and alphas, which keeps the division below from being by zero.
            alpha = MathF.Max(alpha, item.Opacity * item.Renderer.Alpha);
            area = area.IsEmpty ? ToScreen(item.Bounds) : SKRect.Union(area, ToScreen(item.Bounds));
        }

        _paint.Reset();
        _paint.Color = Color.White.ToSkia(alpha);
        var saved = alpha < 1 ? canvas.SaveLayer(area, _paint) : canvas.Save();
        foreach (var item in _items)
        {
            if (item.Group == group)
                DrawItem(canvas, item, item.Opacity / alpha);
        }

        canvas.RestoreToCount(saved);
    }

    private void DrawItem(SKCanvas canvas, in Item item, float opacity)
    {
        _masksInRange.Clear();
        foreach (var (mask, group) in _masks)
        {
            // A mask works only on items of its own group, or on ungrouped ones if it has none.
            if (group == item.Group && mask.Reaches(item.Depth))
                _masksInRange.Add(mask);
        }

        var saved = canvas.Save();
        if (item.Clip != _view)
            canvas.ClipRect(ToScreen(item.Clip));
        // Read from left to right: the renderer's pixels, y down, become units, then world, then
        // canvas positions.
        var toScreen = PixelsToUnits * item.ToWorld * _worldToScreen;
        canvas.Concat(toScreen.ToSkia());
        _paint.Reset();
        _paint.IsAntialias = true;
        var scale = MathF.Max(float.Hypot(toScreen.M11, toScreen.M12), float.Hypot(toScreen.M21, toScreen.M22));
        try
        {
            item.Renderer.Draw(new DrawContext(canvas, _paint, opacity, scale, _masksInRange, _device));
        }
        catch (Exception error)
        {
            // One failing renderer is switched off and the rest of the frame is still painted.
            item.Renderer.Enabled = false;
            EngineLog.Exception(error);
        }

        // Also undoes any saves that a renderer left open when it threw.
        canvas.RestoreToCount(saved);
    }

    private SKRect ToScreen(Rect world)
    {
        var screen = world.Transform(_worldToScreen);
        return new SKRect(screen.Min.X, screen.Min.Y, screen.Max.X, screen.Max.Y);
    }

    private record struct Item(
        Renderer Renderer, Matrix3x2 ToWorld, Rect Bounds, float Opacity, Depth Depth, int Sequence, Rect Clip,
        SpriteGroup? Group);
}

internal static class MatrixExtensions
{
    /// <summary>
    /// Matrix3x2 multiplies row vectors and Skia column vectors, so M21 and M12 change places.
    /// </summary>
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
