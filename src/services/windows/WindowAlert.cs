/*
 * Shows one alert and turns a button press into the result of a task. Show fills in the texts and
 * returns the task, which the handlers tied in OnCreate complete. The window stays open after the
 * press, and whoever awaits the task closes it.
 */
using Services.Localization;

namespace Services.Windows.Types;

/// <summary>A title, a message, an OK button and an optional close button. The first press decides.</summary>
public sealed class WindowAlert(
    LocalizedText titleText, LocalizedText messageText, LocalizedText buttonText, PressButton buttonOk, PressButton buttonClose)
    : SpriteWindow, IWindowAlert
{
    private TaskCompletionSource<AlertWindowResult>? _resultTask;

    public Task<AlertWindowResult> Show(string titleKey, string messageKey, string buttonKey, bool showClose)
    {
        titleText.Set(titleKey);
        messageText.Set(messageKey);
        buttonText.Set(buttonKey);
        buttonClose.Owner.Active = showClose;
        return (_resultTask = new()).Task;
    }

    /// <summary>
    /// TrySetResult leaves a finished task as it is, where SetResult would throw on a second press.
    /// </summary>
    public void OnButtonOk() => _resultTask?.TrySetResult(AlertWindowResult.Ok);

    public void OnButtonClose() => _resultTask?.TrySetResult(AlertWindowResult.Close);

    protected override void OnCreate()
    {
        buttonOk.events += OnButtonOk;
        buttonClose.events += OnButtonClose;
    }
}
