/*
 * Log appends to one shared text and then calls Changed, which makes each started view copy that
 * text to its label.
 */
namespace Services.Logs;

/// <summary>An on-screen debug log. All panels show the same text.</summary>
public sealed class LogView(TextLabel label) : Component
{
    private static readonly PerRun<string> SharedText = new(() => "");
    private static readonly PerRun<Action?> Changed = new();

    public static void Log(string text)
    {
        EngineLog.Info($"[LogView]: {text}");
        SharedText.Value += $"{text}\n";
        Changed.Value?.Invoke();
    }

    protected override void OnStart()
    {
        Changed.Value += Show;
        // Shows lines logged before this view started.
        Show();
    }

    private void Show() => label.Text = SharedText.Value;
}
