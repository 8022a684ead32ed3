using Microsoft.Extensions.DependencyInjection;

namespace Quillmere.Game;

/// <summary>Collects single-instance registrations, and the callbacks to run once the container stands.</summary>
public sealed class ContainerBuilder
{
    private readonly ServiceCollection _services = [];
    private readonly List<Action<IServiceProvider>> _buildCallbacks = [];

    public void RegisterAsSelf<T>() where T : class => _services.AddSingleton<T>();

    /// <summary>One object serves every interface of the class, inherited ones included.</summary>
    public void RegisterAsInterfaces<T>() where T : class
    {
        RegisterAsSelf<T>();
        foreach (var contract in typeof(T).GetInterfaces())
            _services.AddSingleton(contract, container => container.GetRequiredService<T>());
    }

    public void RegisterBuildCallback(Action<IServiceProvider> callback) => _buildCallbacks.Add(callback);

    public void Build()
    {
        var container = _services.BuildServiceProvider();
        _buildCallbacks.ForEach(callback => callback(container));
    }
}
