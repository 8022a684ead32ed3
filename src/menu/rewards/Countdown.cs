using System.Globalization;

namespace Quillmere.MainMenu;

/// <summary>Shows a time left, and makes a new text only when the second changes.</summary>
public sealed class Countdown(TextLabel label)
{
    private const string TIME_FORMAT = "H:mm:ss";

    private long? _shownSeconds;

    public void Show(TimeSpan left)
    {
        var seconds = left.Ticks / TimeSpan.TicksPerSecond;
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        label.Text = (DateTime.MinValue + left).ToString(TIME_FORMAT, CultureInfo.InvariantCulture);
    }

    public void Clear() => (_shownSeconds, label.Text) = (null, "");
}
