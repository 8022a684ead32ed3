namespace Services.AddressablesService;

/// <summary>How objects that the container does not make reach the content service.</summary>
public static class AddressablesDependencies
{
    private static readonly PerRun<IAddressableService> Held = new();

    public static IAddressableService AddressableService => Held.Value;

    public static void Init(IAddressableService addressableService) => Held.Value = addressableService;
}
