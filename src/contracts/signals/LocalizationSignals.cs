/*
 * Announces a chosen language, and resets and updates of the texts.
 */
namespace Api;

public sealed record SwitchLanguageSignal(Languages Language);

public sealed record LocalizationResetSignal;

public sealed record LocalizationUpdateSignal;
