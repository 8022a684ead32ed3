using Services.Commands;

namespace Services.Ads;

/// <summary>A start-up step that always passes: whether an advert is there is asked when one is wanted.</summary>
public sealed class CheckAdsAvailableCmd : AbstractProgressCommand
{
    protected override void ExecInternal() => NotifySuccess();
}
