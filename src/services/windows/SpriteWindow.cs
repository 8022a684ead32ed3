namespace Services.Windows;

/// <summary>A window that ends with its object.</summary>
public class SpriteWindow : Component, ISpriteWindow
{
    /// <summary>Lets a template fade out first. It then destroys the object itself.</summary>
    public Action? Dismiss { get; set; }

    public void Close() => (Dismiss ?? Owner.Destroy)();
}
