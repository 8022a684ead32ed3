namespace Services.Ads;

/// <summary>Hands out the advert steps of the start-up queue.</summary>
public sealed class AdsCommandsFactory : IAdsCommandsFactory
{
    public IProgressCommand GetShowConsentCmd() => new ShowConsentCmd();

    public IProgressCommand GetInitAdsCmd() => new InitAdsCmd();

    public IProgressCommand GetCheckAdsAvailableCmd() => new CheckAdsAvailableCmd();
}
