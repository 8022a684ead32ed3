namespace Quillmere.SceneKit;

/// <summary>A note left on an object for whoever inspects the scene. It does nothing.</summary>
public sealed class InspectorTips : Component
{
    public string tips { get; init; } = "";
}
