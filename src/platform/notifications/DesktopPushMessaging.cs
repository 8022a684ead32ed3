namespace Quillmere.Platform;

/// <summary>Gives the device a random push token, kept in the data folder, and passes on what it is handed.</summary>
public sealed class DesktopPushMessaging : IPushMessaging
{
    private Action<string>? _tokenReceived;

    public event Action<string> TokenReceived
    {
        add
        {
            _tokenReceived += value;
            if (!Conduct.Fails)
                Conduct.Answer(() => value(StoredId.ReadOrCreate(Path.Combine(App.DataFolder, "push-token"))));
        }
        remove => _tokenReceived -= value;
    }

    public event Action<PushMessage>? MessageReceived;

    public Conduct Conduct { get; } = new() { AnswersOnWorker = true };

    public void RefreshToken(string token) => Conduct.Answer(() => _tokenReceived?.Invoke(token));

    public void Deliver(PushMessage message) => Conduct.Answer(() => MessageReceived?.Invoke(message));
}
