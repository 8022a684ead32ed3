/*
 * Holds sprites in a dictionary keyed by name and hands Prepare and Unload on to each one it
 * holds.
 */
namespace Quillmere.Engine;

/// <summary>The sprites of one folder, by name.</summary>
public sealed class SpriteAtlas : Asset
{
    private readonly Dictionary<string, Sprite> _sprites;

    /// <summary>
    /// DistinctBy keeps the first sprite of a name, as ToDictionary would throw on a repeat.
    /// Dropped duplicates get no Prepare or Unload from here.
    /// </summary>
    internal SpriteAtlas(string name, IEnumerable<Sprite> sprites)
        : base(name) => _sprites = sprites.DistinctBy(sprite => sprite.Name).ToDictionary(sprite => sprite.Name);

    public IReadOnlyCollection<Sprite> Sprites => _sprites.Values;

    public Sprite? GetSprite(string name) => _sprites.GetValueOrDefault(name);

    internal override void Prepare(float scale)
    {
        foreach (var sprite in Sprites)
            sprite.Prepare(scale);
    }

    internal override void Unload()
    {
        foreach (var sprite in Sprites)
            sprite.Unload();
    }
}
