using System.Text.Json;
using System.Text.Json.Serialization;
using Services.AddressablesService;

namespace Services.UI;

/// <summary>What an <see cref="AlertWindow"/> says, and who hears its answer.</summary>
public sealed class AlertWindowProps : WindowProps
{
    public string? TitleKey { get; set; }

    public string? DescriptionKey { get; set; }

    public string? ButtonKey { get; set; }

    public bool ShowCloseButton { get; set; }

    /// <summary>True for OK, false for close.</summary>
    [JsonIgnore]
    public Action<bool>? CloseCallback { get; set; }

    /// <summary>Blocks until the designers' props are loaded, and fills them in.</summary>
    public static AlertWindowProps Create(
        string titleKey, string descriptionKey, string buttonKey, bool showCloseButton, Action<bool>? closeCallback)
    {
        var file = new LoadAddressableAssetCmd<TextAsset>(new(nameof(AlertWindowProps))).ExecuteAndWaitForCompletion()
            ?? throw new InvalidOperationException("The alert window's props cannot be loaded.");
        Assets.Release(file);

        var props = JsonSerializer.Deserialize<AlertWindowProps>(file.Text, JsonSerializerOptions.Web)!;
        (props.TitleKey, props.DescriptionKey, props.ButtonKey) = (titleKey, descriptionKey, buttonKey);
        (props.ShowCloseButton, props.CloseCallback) = (showCloseButton, closeCallback);
        return props;
    }
}
