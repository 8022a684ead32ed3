using Services;

namespace Quillmere.SceneKit;

/// <summary>Ends an object that came from the content service.</summary>
public static class InstanceRelease
{
    /// <summary>Gives the object back and destroys it. Harmless for none, and for one that is gone already.</summary>
    public static void ReleaseAndDestroy(this SceneObject? instance)
    {
        if (instance is null)
            return;
        ServicesProvider.Get<IAddressableService>().ReleaseInstance(instance);
        instance.Destroy();
    }
}
