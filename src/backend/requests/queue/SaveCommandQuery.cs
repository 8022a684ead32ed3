namespace Services.Backend;

/// <summary>Sends requests one at a time, with a pause after each. One that never completes blocks it for good.</summary>
public sealed class SaveCommandQuery
{
    public const int REQUEST_INTERVAL_MS = 334;

    private readonly List<IPlayfabRequestCommand> _pending = [];
    private IPlayfabRequestCommand? _current;
    private bool _isPausing;

    /// <summary>Whether a waiting request will carry the user data, as it is when it goes out.</summary>
    public bool IsSaveUserDataPending => _pending.Exists(command => command.IsSaveUserData);

    /// <summary>Whether a write waits or is on its way.</summary>
    public bool IsSendingWrites => _pending.Exists(command => command.IsWrite) || _current is { IsWrite: true } && !_isPausing;

    public void AddToQueue(IPlayfabRequestCommand command, bool toBeginning)
    {
        _pending.Insert(toBeginning ? 0 : _pending.Count, command);
        ProcessQueue();
    }

    public bool IsWaiting(Predicate<IPlayfabRequestCommand> match) => _pending.Exists(match);

    public IEnumerable<string> GetPendingCommandNames() => _pending.ConvertAll(command => command.GetType().Name);

    public string? GetCurrentCommandName() => _current?.GetType().Name;

    /// <summary>Moves on from a completed command whose other listeners threw before this queue could hear of it.</summary>
    internal void Release(IPlayfabRequestCommand command)
    {
        if (command == _current)
            OnCurrentComplete(command.IsSuccess);
    }

    private void ProcessQueue()
    {
        if (_current is not null || _pending.Count == 0)
            return;

        _current = _pending[0];
        _current.OnComplete += OnCurrentComplete;
        _pending.RemoveAt(0);
        _current.SendRequest();
    }

    private void OnCurrentComplete(bool success)
    {
        if (!_isPausing)
            OnCurrentCompleteAsync().HandleExceptionToLogger();
    }

    private async Task OnCurrentCompleteAsync()
    {
        _isPausing = true;
        _current!.OnComplete -= OnCurrentComplete;
        await Clock.Delay(REQUEST_INTERVAL_MS / 1000f);
        (_current, _isPausing) = (null, false);
        ProcessQueue();
    }
}
