namespace Services.AddressablesService;

/// <summary>Loads an interface image by key. Unlike a plain sprite it has a box, which may follow the picture.</summary>
public sealed class AddressableImageLoader(SpriteRenderer image) : AddressableSpriteLoader(image)
{
    public SpriteRenderer Image => SpriteRenderer;

    public bool UseNativeSize { get; set; }

    public void SetLayoutDirty()
    {
        if (Image.Sprite is not null)
            Owner.GetInParents<GridLayout>()?.Arrange();
    }

    protected override void SetAssetInternal(Sprite asset)
    {
        base.SetAssetInternal(asset);
        if (UseNativeSize)
            Image.Size = asset.Size;
    }
}
