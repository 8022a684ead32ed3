/*
 * Both overloads lead to a ParseLocalizationCmd that the caller must execute; the first takes the
 * text out of the asset, and a missing asset becomes a null text.
 */
namespace Services.Localization;

/// <summary>Hands out the commands that read a text table.</summary>
public sealed class LocalizationCommandsFactory : ILocalizationCommandsFactory
{
    public IProgressCommand GetParseLocalizationCmd(string name, TextAsset? csvAsset, bool setWaiting) =>
        GetParseLocalizationCmd(name, csvAsset?.Text, setWaiting);

    public IProgressCommand GetParseLocalizationCmd(string name, string? csvText, bool setWaiting) =>
        new ParseLocalizationCmd(name, csvText, setWaiting);
}
