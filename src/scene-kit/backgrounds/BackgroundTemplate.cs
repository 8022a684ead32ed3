/*
 * Turns a picture and its settings into a background object with placed pictures, weather, an
 * optional cover and an optional draw order. The object is scaled as a whole to cover the main
 * camera's view, and its parts are laid out in the picture's unscaled size, so they grow with it.
 * Build only attaches the components that load sprites, tint the cover or override the order;
 * their own methods do that work later. A missing picture, unknown preset or unreadable colour
 * throws InvalidDataException.
 */
namespace Quillmere.SceneKit;

/// <summary>Makes a background from its picture and its ".json", large enough to cover the view.</summary>
public static class BackgroundTemplate
{
    public static void Build(SceneObject background, Template template)
    {
        var size = (template.Sprite ?? throw new InvalidDataException("a background needs a picture")).Size;
        var needed = Camera.Main.View.Size / size;
        // One factor for both axes keeps the proportions, and it never shrinks the picture. A 16
        // by 12 picture in a 20 by 10 view needs 1.25 and 0.83, so it is scaled by 1.25.
        background.LocalScale = new Vector2(MathF.Max(1, MathF.Max(needed.X, needed.Y)));

        var settings = template.ReadSettings<Settings>();
        foreach (var child in settings.Children ?? [])
        {
            // Pixels count down from the top left, but world y goes up from the centre. With a 10
            // by 8 picture and 100 pixels per unit, pixel (200, 100) becomes (2, -1) + (-5, 4) =
            // (-3, 3).
            var centre = new Vector2(child.X, -child.Y) / Camera.PixelsPerUnit + new Vector2(-size.X, size.Y) / 2;
            var part = new SceneObject(child.Sprite, background) { LocalPosition = centre };
            part.Add<SpriteRenderer>();
            part.Add(new LoadFromAtlas(template.Atlas, child.Sprite));
        }

        foreach (var particles in settings.Particles ?? [])
        {
            var weather = new SceneObject(particles.Preset, background);
            weather.Add(Emitter(particles, size));
            weather.Add<LoadFromAtlasIntoParticle>();
        }

        if (settings.Cover is { } colour)
        {
            // Starts fully transparent; BackgroundHidder.ChangeColor sets the alpha later.
            var cover = new SceneObject("Cover", background).Add(new Panel { Size = size, Color = Parse(colour).WithAlpha(0) });
            background.Add(new BackgroundHidder(cover));
        }

        if (settings.Order is { } order)
            background.Add(new OrderLayerOverride(settings.Layer, order));
    }

    private static ParticleEmitter Emitter(Particles particles, Vector2 size)
    {
        var (radius, streak, velocity, scatter, lifetime) = particles.Preset switch
        {
            "rain" => (0.022f, 0.05f, new Vector2(-5, -22), 1.5f, 0.5f),
            "snow" => (0.085f, 0, new Vector2(-0.35f, -1.1f), 0.35f, 5),
            "motes" => (0.06f, 0, new Vector2(0.05f, 0.16f), 0.18f, 6),
            _ => throw new InvalidDataException($"there is no particle preset \"{particles.Preset}\""),
        };
        // The area grows by half the distance a particle travels in its lifetime: for rain, 5 and
        // 22 units per second over 0.5 seconds add 1.25 and 5.5.
        return new ParticleEmitter
        {
            Area = size + Vector2.Abs(velocity) * lifetime / 2,
            Count = particles.Count,
            ParticleColor = Parse(particles.Color),
            Radius = radius,
            Streak = streak,
            Velocity = velocity,
            Scatter = scatter,
            Lifetime = lifetime,
        };
    }

    private static Color Parse(string text) =>
        Color.TryParseHtml(text, out var colour) ? colour : throw new InvalidDataException($"\"{text}\" is not a colour");

    private sealed record Settings(
        Particles[]? Particles = null,
        Child[]? Children = null,
        string? Cover = null,
        int? Order = null,
        string Layer = "Default");

    private sealed record Particles(string Preset, string Color = "#FFFFFF", int Count = 60);

    /// <summary>A picture of the background's folder, centred on a pixel of the background counted from its top left.</summary>
    private sealed record Child(string Sprite, float X, float Y);
}
