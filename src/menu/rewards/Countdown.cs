using System.Globalization;

namespace Quillmere.MainMenu;

/// <summary>Shows a time left, and makes a new text only when the second changes.</summary>
public sealed class Countdown(TextLabel label)
{
    private long? _shownSeconds;

    public void Show(TimeSpan left)
    {
        var seconds = left.Ticks / TimeSpan.TicksPerSecond;
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;

        // All the hours, not the hour of the day: a computer's clock set back can leave days to wait, and they must show.
        label.Text = string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600}:{seconds / 60 % 60:00}:{seconds % 60:00}");
    }

    public void Clear() => (_shownSeconds, label.Text) = (null, "");
}
