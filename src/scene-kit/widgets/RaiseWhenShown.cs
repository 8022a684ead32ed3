namespace Quillmere.SceneKit;

/// <summary>Puts a window over every window of its layer that was opened before it.</summary>
public sealed class RaiseWhenShown : Component
{
    private static readonly PerRun<int> LastOrder = new();

    protected override void OnEnable() => Owner.SortingOrder = ++LastOrder.Value;
}
