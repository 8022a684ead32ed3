namespace Quillmere.Platform;

/// <summary>Reads the entries that the operators set for all players.</summary>
public sealed record GetTitleDataRequest : IBackendRequest<GetTitleDataResult>;

public sealed record GetTitleDataResult(IReadOnlyDictionary<string, string>? Data = null);

public sealed record GetTimeRequest : IBackendRequest<GetTimeResult>;

public sealed record GetTimeResult(DateTime Time);

public sealed record RedeemCouponRequest(string CouponCode, string? CatalogVersion = null) : IBackendRequest<RedeemCouponResult>;

public sealed record RedeemCouponResult(IReadOnlyList<GrantedItem>? GrantedItems = null);

public sealed record GrantedItem(string? ItemClass = null);
