/*
 * Maps service interfaces to instances once, in the constructor, and then publishes itself for the
 * static Get. A lookup before that, or for an interface that is not in the map, logs an error and
 * gives null.
 */
namespace Services;

/// <summary>How scene objects reach the services, by interface.</summary>
public sealed class ServicesProvider
{
    private static readonly PerRun<ServicesProvider?> Instance = new();

    private readonly Dictionary<Type, IService> _servicesCache = [];

    public ServicesProvider(IEnumerable<IService> services)
    {
        foreach (var service in services)
        {
            foreach (var contract in service.GetType().GetInterfaces().Where(IsServiceInterface))
            {
                // The first service to claim an interface keeps it; a later one is only reported.
                if (!_servicesCache.TryAdd(contract, service))
                    EngineLog.Error($"Interface {contract.FullName} is already registered");
            }
        }

        Instance.Value = this;
    }

    /// <summary>A missing service is a fault of the registration: it is logged, and the answer is null.</summary>
    public static T Get<T>() where T : class
    {
        if (Instance.Value is not { } instance)
            EngineLog.Error("GameServices are not initialized yet");
        else if (instance._servicesCache.TryGetValue(typeof(T), out var service))
            return (T)service;
        else
            EngineLog.Error($"Missing service for type {typeof(T).FullName}");
        return null!;
    }

    /// <summary>
    /// IService itself is left out: all services share it, so the second one would already be
    /// reported as a duplicate.
    /// </summary>
    private static bool IsServiceInterface(Type contract) =>
        contract != typeof(IService) && contract.IsAssignableTo(typeof(IService));
}
