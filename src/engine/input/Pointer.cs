namespace Quillmere.Engine;

/// <summary>Hears what the pointer does to the collider on the same object.</summary>
public interface IPointerListener
{
    void OnPointerDown() { }

    /// <summary>Every frame while the press lasts, wherever the pointer has gone.</summary>
    void OnPointerDrag() { }

    void OnPointerUp() { }

    /// <summary>After a release over the pressed collider, unless the press became a scroll.</summary>
    void OnPointerClick() { }
}

/// <summary>The finger. Like a finger, it stays where it was lifted, however the mouse moves afterwards.</summary>
public static class Pointer
{
    /// <summary>In world units.</summary>
    public static Vector2 Position => Camera.Main.ViewportToWorld(Runtime.Current.Input.PointerInViewport);

    /// <summary>In pixels of <see cref="App.ScreenSize"/>, from the bottom left.</summary>
    public static Vector2 ScreenPosition => Runtime.Current.Input.PointerInViewport * App.ScreenSize;
}

/// <summary>Runs an action when its object is clicked, with no effect of its own.</summary>
public sealed class ClickArea(Action onClick) : Component, IPointerListener
{
    public void OnPointerClick() => onClick();
}
