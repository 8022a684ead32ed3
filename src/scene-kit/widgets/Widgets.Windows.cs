namespace Quillmere.SceneKit;

public static partial class Widgets
{
    /// <summary>
    /// A parchment card over a dimmed screen, with its content in a column. It starts hidden, and is shown by
    /// activating its object or through its <see cref="Fader"/>. The window opened last lies on top.
    /// </summary>
    public static Widget Window(string name, params ReadOnlySpan<Widget> content)
    {
        var column = Column(content);
        var card = Card(new Vector2(Theme.WindowWidth, column.Size.Y + 2 * CardPadding)).Holding(column);
        var window = new Widget(name, card.Size).Hidden().OnLayer(Layers.Windows).Holding(Backdrop(Theme.Backdrop), card);
        return window.With(new RaiseWhenShown()).Fading(card);
    }

    /// <summary>Gives a <see cref="Window"/> a close button on its corner. Without an action it just hides the window.</summary>
    public static Widget Closable(this Widget window, Action? onClose = null)
    {
        var card = window.Object.Children.First(child => child.Name == "Card");
        IconButton("Close", Icons.Close, onClose ?? window.Object.Get<Fader>()!.Hide).At(window.Size / 2 - new Vector2(0.26f))
            .Under(card);
        return window;
    }

    /// <summary>Shows a fading widget that was built for one showing: once it has been hidden, it is destroyed.</summary>
    public static Fader ShowOnce(this Widget widget, SceneObject parent)
    {
        var fader = widget.Under(parent).Object.Get<Fader>()!;
        fader.Hidden += widget.Object.Destroy;
        fader.Show();
        return fader;
    }

    /// <summary>
    /// Gives a widget a <see cref="Fader"/>, and an animator with the states "Show" and "Hide" that plays "Show" when the
    /// widget is activated. A part given as <paramref name="growing"/> also swells into place.
    /// </summary>
    public static Widget Fading(this Widget widget, SceneObject? growing = null, float seconds = Theme.FadeSeconds)
    {
        Track[] swell = growing is null ? [] : [Track.Scale(growing, 0.94f, 1, seconds)];
        var animator = new Animator { EntryState = Fader.ShowState }
            .State(Fader.ShowState, [Track.Fade(widget, 0, 1, seconds), .. swell])
            .State(Fader.HideState, Track.Fade(widget, 1, 0, seconds));
        return widget.With(animator).With(new Fader(animator));
    }
}
