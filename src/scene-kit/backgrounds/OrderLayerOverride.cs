namespace Quillmere.SceneKit;

/// <summary>A background's own place in the draw order, instead of the stage's.</summary>
public sealed class OrderLayerOverride(string sortingLayerName, int orderInLayer) : Component
{
    private readonly int _layer = Layers.ByName(sortingLayerName);

    public void OverrideLayerOrder() => (Owner.SortingLayer, Owner.SortingOrder) = (_layer, orderInLayer);
}
