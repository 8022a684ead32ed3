/*
 * Reads the balance values through SettingsAsset.Load, so Get answers null when their JSON asset
 * is missing or cannot be read.
 */
namespace Services.Configs;

/// <summary>The designers' balance values.</summary>
public sealed record Balance(int ApplesForSeriesComplete, int PagesMax, float AfterShowDelay = 1) : IBalance, IAdsConfig
{
    private const string PATH = "Balance/Balance";

    private static readonly PerRun<Balance?> Instance = new(() => SettingsAsset.Load<Balance>(PATH));

    public static Balance? Get() => Instance.Value;
}
