namespace Services.AddressablesService;

/// <summary>Turns lists of keys into lists of addresses, and back. Blank entries drop out.</summary>
internal static class AddressableKeys
{
    public static IEnumerable<AddressableKey?> ToKeys(this IEnumerable<string> addresses) =>
        addresses.Select(address => (AddressableKey?)address);

    public static IEnumerable<string> ToAddresses(this IEnumerable<AddressableKey?> keys) =>
        keys.OfType<AddressableKey>().Select(key => key.ToString());
}
