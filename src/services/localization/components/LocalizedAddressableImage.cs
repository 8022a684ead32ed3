using Services.AddressablesService;

namespace Services.Localization;

/// <summary>Shows the interface image whose address is the localized text.</summary>
public sealed class LocalizedAddressableImage(AddressableImageLoader loader) : AbstractLocalizedMonoBehaviour
{
    protected override void ApplyResult(string? text) => loader.SetAsset(text);
}
