namespace Api;

public interface IPromoCodesService : IService
{
    /// <summary>True when the code granted something or was a valid coupon.</summary>
    Task<bool> UsePromoCode(string code);
}
