/*
 * Writes each localized result into the label, after a hook where a subclass can alter it; a null
 * result empties the label.
 */
namespace Services.Localization;

/// <summary>Keeps a label in the current language.</summary>
public class LocalizedText(TextLabel label) : AbstractLocalizedMonoBehaviour
{
    public TextLabel TMPText => label;

    protected override bool ApplyOnEnable => true;

    protected override void ApplyResult(string? text) => label.Text = PostProcessResult(text) ?? "";

    protected virtual string? PostProcessResult(string? text) => text;
}
