/*
 * Keeps a window's props and hands them to a hook that subclasses override to show them.
 */
namespace Services.UI;

/// <summary>A window that shows what its props say.</summary>
public abstract class Window<TProps> : Component, IWindow where TProps : class, IWindowProps
{
    public TProps? WindowProps { get; private set; }

    public void ApplyProps(TProps props)
    {
        // Stored before the hook runs, so an override can already read WindowProps.
        WindowProps = props;
        ApplyPropsInternal(props);
    }

    public virtual void Close() => ServicesProvider.Get<IUIService>()?.CloseWindow(WindowProps);

    protected virtual void ApplyPropsInternal(TProps props)
    {
    }
}
