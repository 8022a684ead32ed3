/*
 * Shows an alert from its props and passes the pressed button on as a bool. OnCreate ties the
 * buttons to the handlers and OnDestroy unties them, while the inherited ApplyProps brings the
 * texts and the callback. A press before that finds no callback and does nothing.
 */
using Services.Localization;
using Services.Windows;

namespace Services.UI;

/// <summary>An alert described by props. Its buttons report the answer and leave the closing to whoever hears it.</summary>
public sealed class AlertWindow(
    LocalizedText titleText, LocalizedText descriptionText, LocalizedText okButtonText,
    PressButton buttonOk, PressButton buttonClose)
    : Window<AlertWindowProps>
{
    private Action<bool>? _onClose;

    public void OnButtonOk() => _onClose?.Invoke(true);

    public void OnButtonClose() => _onClose?.Invoke(false);

    protected override void ApplyPropsInternal(AlertWindowProps props)
    {
        titleText.Set(props.TitleKey);
        descriptionText.Set(props.DescriptionKey);
        okButtonText.Set(props.ButtonKey);
        buttonClose.Owner.Active = props.ShowCloseButton;
        // Applying new props replaces the callback, so only the latest one hears the next press.
        _onClose = props.CloseCallback;
    }

    protected override void OnCreate()
    {
        buttonOk.events += OnButtonOk;
        buttonClose.events += OnButtonClose;
    }

    protected override void OnDestroy()
    {
        buttonOk.events -= OnButtonOk;
        buttonClose.events -= OnButtonClose;
    }
}
