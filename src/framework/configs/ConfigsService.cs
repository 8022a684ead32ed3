namespace Services.Configs;

/// <summary>Hands out the balance under its two contracts.</summary>
public sealed class ConfigsService : IConfigsService
{
    public IBalance? BalanceConfig => Balance.Get();

    public IAdsConfig? AdsConfig => Balance.Get();
}
