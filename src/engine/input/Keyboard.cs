using System.Text;

namespace Quillmere.Engine;

public enum Key
{
    Backspace,
    Enter,
    Escape,
    Paste,
}

public enum TextEntryStatus
{
    Visible,
    Done,
    Cancelled,
    LostFocus,
}

/// <summary>The "on-screen keyboard", which here is the real one.</summary>
public static class Keyboard
{
    /// <summary>Starts taking one line of text, in place of any entry that is open.</summary>
    public static TextEntry Open(int characterLimit) => Runtime.Current.Input.OpenTextEntry(characterLimit);
}

/// <summary>One opening of the keyboard. Its owner reads it every frame.</summary>
public sealed class TextEntry
{
    private readonly int _limit;
    private readonly IHost _host;

    internal TextEntry(int limit, IHost host)
    {
        (_limit, _host) = (limit, host);
        host.SetTextInput(true);
    }

    public string Text
    {
        get;
        set => field = string.Concat(value.EnumerateRunes().Where(rune => !Rune.IsControl(rune) && TextLabel.CanDraw(rune))
            .Take(_limit));
    } = "";

    public TextEntryStatus Status { get; private set; }

    /// <summary>Ends the entry, if it is still open.</summary>
    public void Close(TextEntryStatus status = TextEntryStatus.Cancelled)
    {
        if (Status != TextEntryStatus.Visible)
            return;
        Status = status;
        _host.SetTextInput(false);
    }

    internal void Press(Key key)
    {
        if (key == Key.Backspace)
            Text = string.Concat(Text.EnumerateRunes().SkipLast(1));
        else if (key == Key.Paste)
            Text += _host.Clipboard;
        else
            Close(key == Key.Enter ? TextEntryStatus.Done : TextEntryStatus.Cancelled);
    }
}
