namespace Api;

/// <summary>The codes that every player may use once.</summary>
public struct GlobalPromoCodes() : IStringSerializable<GlobalPromoCodes>
{
    public List<GlobalPromoCode> codes = [];

    public readonly string GetSerializedString(bool pretty = false) => RecordJson.Write(this, pretty);

    public readonly GlobalPromoCodes DeserializeFromString(string source) => RecordJson.Read<GlobalPromoCodes>(source);
}

public struct GlobalPromoCode
{
    public string? code;
    public int apples;
    public int pages;
}

/// <summary>The global codes that the player has used.</summary>
public struct UsedPromoCodesData()
{
    public List<string> codes = [];
}

/// <summary>
/// A code sent to the backend whose answer this device has not seen. Its gift is not in the save: the next launch asks the
/// backend whether it took the code, and then gives the gift, once, or forgets the code.
/// </summary>
public sealed class PendingPromoCode
{
    public string code = "";

    /// <summary>Spent as a coupon; otherwise noted as a global code.</summary>
    public bool isCoupon;

    /// <summary>What a global code is worth; a coupon's item tells its own worth.</summary>
    public int apples;
    public int pages;

    /// <summary>For a coupon: the items that the player held before it was sent, so that the item it gave can be told.</summary>
    public List<string>? knownItems;
}

/// <summary>The codes that wait for their answers, oldest first.</summary>
public sealed class PendingPromoCodes
{
    public List<PendingPromoCode> codes = [];
}

/// <summary>Whether promo codes are offered. Also fired as a signal.</summary>
public sealed class PromoStatus(bool isAvailable) : IStringSerializable<PromoStatus>
{
    public readonly bool IsAvailable = isAvailable;

    public string GetSerializedString(bool pretty = false) => RecordJson.Write(this, pretty);

    public PromoStatus DeserializeFromString(string source) => RecordJson.Read<PromoStatus>(source);
}
