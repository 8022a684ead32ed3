/*
 * Opens the window that asks, and on the player's confirmation fires a signal instead of ending
 * the application itself.
 */
using Services;

namespace Quillmere.MainMenu;

/// <summary>Leaves the game, after asking.</summary>
public sealed class ExitGame : Component
{
    public Fader exitWindows = null!;

    public void OpenWindows() => exitWindows.Show();

    public void ExitGames() => ServicesProvider.Get<ISignalBus>().Fire(new QuitApplicationSignal());
}
