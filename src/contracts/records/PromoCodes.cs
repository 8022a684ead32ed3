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

/// <summary>Whether promo codes are offered. Also fired as a signal.</summary>
public sealed class PromoStatus(bool isAvailable) : IStringSerializable<PromoStatus>
{
    public readonly bool IsAvailable = isAvailable;

    public string GetSerializedString(bool pretty = false) => RecordJson.Write(this, pretty);

    public PromoStatus DeserializeFromString(string source) => RecordJson.Read<PromoStatus>(source);
}
