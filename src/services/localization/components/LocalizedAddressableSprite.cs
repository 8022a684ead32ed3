using Services.AddressablesService;

namespace Services.Localization;

/// <summary>Shows the sprite whose address is the localized text, for pictures with words in them.</summary>
public sealed class LocalizedAddressableSprite(AddressableSpriteLoader loader) : AbstractLocalizedMonoBehaviour
{
    protected override void ApplyResult(string? text) => loader.SetAsset(text);
}
