namespace Services.Backend;

/// <summary>Lets callers that arrive while an operation is in flight share its result.</summary>
internal sealed class SharedOperation
{
    private Task<bool>? _running;

    public Task<bool> Run(Func<Task<bool>> start) => _running is { IsCompleted: false } ? _running : _running = start();
}
