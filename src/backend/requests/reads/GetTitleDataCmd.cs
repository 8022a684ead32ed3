/*
 * Lets the status decide whether the command succeeds, and only then hands on the promo codes and
 * the promo status, which may each be absent. ParseStatus reports through signals, and its false
 * becomes NotifyFail.
 */
namespace Services.Backend;

/// <summary>Applies the operators' switches: maintenance, the versions let in, adverts and promo codes.</summary>
public sealed class GetTitleDataCmd : AbstractPlayfabRequestCommand<GetTitleDataResult>
{
    public const string STATUS_KEY = "status";
    public const string PROMOCODES_KEY = "globalPromoCodes";
    public const string PROMOSTATUS = "PromoStatus";

    protected override bool NeedCheckSession => false;

    protected override void SendRequestInternal() => Send(new GetTitleDataRequest());

    protected override void OnPlayfabRequestSuccessInternal(GetTitleDataResult result)
    {
        // An absent status fails the command just as maintenance does. The match also proves that
        // Data is not null for the lookups below.
        if (result.Data?.GetValueOrDefault(STATUS_KEY) is not { } status || !ParseStatus(status))
        {
            NotifyFail();
            return;
        }

        if (result.Data.TryGetValue(PROMOCODES_KEY, out var codes))
            Optional(() => ParsePromocodes(codes));
        if (result.Data.TryGetValue(PROMOSTATUS, out var promoStatus))
            Optional(() => ParsePromoStatus(promoStatus));
        NotifySuccess();
    }

    private static bool ParseStatus(string text)
    {
        var status = new StatusText(text);
        if (status.IsMaintenance)
        {
            SignalBus.Fire(new StatusMaintenanceSignal());
            return false;
        }

        // Both fields are read before a signal is fired, so a malformed version throws with
        // nothing announced. With minimum 1.2 and latest 1.10, version 1.9.1 is only outdated and
        // goes on, while 1.1 is too old and stops here.
        var (tooOld, outdated) = (status.IsBelowMinimum(App.Version), status.IsBelowLatest(App.Version));
        if (tooOld || outdated)
            SignalBus.Fire(new StatusNeedUpdateSignal(Critical: tooOld));
        else
            SignalBus.Fire(new StatusVerifiedSignal());
        if (tooOld)
            return false;

        // Reading the adverts field can throw, and then the assignment inside Optional is never
        // reached, so adverts stay off.
        BackendService.IsAdsAvailable = false;
        Optional(() => BackendService.IsAdsAvailable = status.IsAdsAvailable);
        return true;
    }

    private static void ParsePromocodes(string json) =>
        BackendService.SetGlobalPromoCodes(RecordJson.Read<GlobalPromoCodes>(json).codes);

    private static void ParsePromoStatus(string json)
    {
        var status = RecordJson.Read<PromoStatus>(json);
        Logger.Debug($"PlayFab: Get promo status with parameter: Is Promo Available ({status.IsAvailable})");
        SignalBus.Fire(status);
    }
}
