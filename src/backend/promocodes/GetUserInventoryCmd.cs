namespace Services.Backend;

/// <summary>Reads the items that the player holds, one for each coupon spent.</summary>
public sealed class GetUserInventoryCmd : AbstractPlayfabRequestCommand<GetUserInventoryResult>
{
    public IReadOnlyList<GrantedItem> Items { get; private set; } = [];

    protected override bool NeedCheckSession => false;

    protected override void SendRequestInternal() => Send(new GetUserInventoryRequest());

    protected override void OnPlayfabRequestSuccessInternal(GetUserInventoryResult result)
    {
        Items = result.Inventory ?? [];
        NotifySuccess();
    }
}
