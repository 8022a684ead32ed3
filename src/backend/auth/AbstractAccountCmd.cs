using Services.Backend;

namespace Commands.Startup;

/// <summary>A sign-in, link or unlink that the player may be waiting for. A silent one shows no overlay and no window.</summary>
public abstract class AbstractAccountCmd(bool silent) : AbstractAsyncCommand
{
    protected void ShowOverlay()
    {
        if (!silent)
            SignalBus.Fire(new ProcessingShowSignal(GetType().Name));
    }

    protected void HideOverlay()
    {
        if (!silent)
            SignalBus.Fire(new ProcessingHideSignal(GetType().Name));
    }

    protected void ShowSuccess() => ShowOutcome(new AuthSuccessSignal());

    protected void ShowError(AuthErrorSignal? error = null) => ShowOutcome(error ?? new AuthErrorSignal(reasonKey: null));

    private void ShowOutcome<TSignal>(TSignal outcome)
    {
        HideOverlay();
        if (!silent)
            SignalBus.Fire(outcome);
    }
}
