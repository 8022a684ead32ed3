using System.Collections.Concurrent;

namespace Quillmere.Engine;

/// <summary>A static value of which every run of the engine has its own.</summary>
public sealed class PerRun<T>(Func<T>? initial = null)
{
    public T Value
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }

    private Box Slot =>
        (Box)Runtime.Current.Values.Slots.GetOrAdd(
            this, static (_, create) => new Box(create is null ? default! : create()), initial);

    private sealed class Box(T value) : IDisposable
    {
        public T Value = value;

        public void Dispose() => (Value as IDisposable)?.Dispose();
    }
}

/// <summary>The <see cref="PerRun{T}"/> values of one run. Disposable ones end with it.</summary>
internal sealed class PerRunValues : IDisposable
{
    public ConcurrentDictionary<object, IDisposable> Slots { get; } = new();

    public void Dispose()
    {
        foreach (var slot in Slots.Values)
            slot.Dispose();
    }
}
