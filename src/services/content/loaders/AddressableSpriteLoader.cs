namespace Services.AddressablesService;

/// <summary>Loads the sprite of a sprite renderer by key.</summary>
public class AddressableSpriteLoader(SpriteRenderer spriteRenderer) : AbstractAddressableAssetLoader<Sprite>
{
    private Color _spriteColor = Color.White;

    public SpriteRenderer SpriteRenderer => spriteRenderer;

    /// <summary>A colour set here also tints the sprites that arrive later, which are otherwise white.</summary>
    public Color color
    {
        get => spriteRenderer.Color;
        set => spriteRenderer.Color = _spriteColor = value;
    }

    protected override void SetAssetInternal(Sprite asset) =>
        (spriteRenderer.Sprite, spriteRenderer.Color) = (asset, _spriteColor);
}
