namespace Services.Utils;

/// <summary>A lock that any number of owners can hold, and that opens when the last of them lets go.</summary>
public sealed class LockContainer
{
    private readonly HashSet<object?> _lockers = [];

    public event Action? OnLock;

    public event Action? OnUnlock;

    public bool IsLocked => _lockers.Count > 0;

    public void Lock(object? locker)
    {
        if (_lockers.Add(locker) && _lockers.Count == 1)
            OnLock?.Invoke();
    }

    public void Unlock(object? locker)
    {
        if (_lockers.Remove(locker) && !IsLocked)
            OnUnlock?.Invoke();
    }

    public void ForceUnlock()
    {
        if (!IsLocked)
            return;
        _lockers.Clear();
        OnUnlock?.Invoke();
    }

    /// <summary>Forgets owners and listeners without telling anyone.</summary>
    public void Reset()
    {
        _lockers.Clear();
        OnLock = OnUnlock = null;
    }
}
