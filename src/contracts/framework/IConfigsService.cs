namespace Api;

/// <summary>The designers' balance values. Both are absent when the balance file is.</summary>
public interface IConfigsService : IService
{
    IBalance? BalanceConfig { get; }

    IAdsConfig? AdsConfig { get; }
}

public interface IBalance
{
    int ApplesForSeriesComplete { get; }

    int PagesMax { get; }
}

public interface IAdsConfig
{
    /// <summary>Seconds of pause after an advert.</summary>
    float AfterShowDelay { get; }
}
