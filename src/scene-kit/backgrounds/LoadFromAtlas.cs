namespace Quillmere.SceneKit;

/// <summary>Fills a part of a background from the pictures in the background's folder.</summary>
public sealed class LoadFromAtlas(SpriteAtlas atlas, string spriteName) : Component
{
    public SpriteRenderer? LoadSpriteAndGetSpriteRenderer()
    {
        if (spriteName == "" || Owner.Get<SpriteRenderer>() is not { } renderer)
            return null;
        renderer.Sprite = atlas.GetSprite(spriteName);
        return renderer;
    }
}
