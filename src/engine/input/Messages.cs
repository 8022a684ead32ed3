namespace Quillmere.Engine;

public static class Messages
{
    /// <summary>Calls every running component of the object that is a <typeparamref name="T"/>.</summary>
    public static void Send<T>(this SceneObject target, Action<T> message)
    {
        for (var i = 0; i < target.Components.Count; i++)
        {
            if (target.Components[i] is T listener and Component { IsRunning: true })
                LifeCycle.Call(listener, message);
        }
    }
}
