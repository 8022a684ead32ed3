namespace Quillmere.Platform;

/// <summary>Reads the entries that the operators set for all players.</summary>
public sealed record GetTitleDataRequest : IBackendRequest<GetTitleDataResult>;

public sealed record GetTitleDataResult(IReadOnlyDictionary<string, string>? Data = null);

public sealed record GetTimeRequest : IBackendRequest<GetTimeResult>;

public sealed record GetTimeResult(DateTime Time);

public sealed record RedeemCouponRequest(string CouponCode, string? CatalogVersion = null) : IBackendRequest<RedeemCouponResult>;

public sealed record RedeemCouponResult(IReadOnlyList<GrantedItem>? GrantedItems = null);

/// <summary>An item that the player holds: the one a coupon gave, or one of the inventory.</summary>
public sealed record GrantedItem(string? ItemClass = null, string? ItemInstanceId = null);

/// <summary>Reads the items that the player holds.</summary>
public sealed record GetUserInventoryRequest : IBackendRequest<GetUserInventoryResult>;

public sealed record GetUserInventoryResult(IReadOnlyList<GrantedItem>? Inventory = null);
