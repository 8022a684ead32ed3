namespace Api;

/// <summary>A unit of work that ends in success or failure.</summary>
public interface ICommand
{
    event Action<bool>? OnComplete;

    bool IsExecuting { get; }

    /// <summary>Succeeded or failed. An aborted command is not complete.</summary>
    bool IsComplete { get; }

    bool IsSuccess { get; }

    bool IsAborted { get; }

    void Execute();

    /// <summary>Never fails because of the command: read <see cref="IsSuccess"/> afterwards.</summary>
    Task<ICommand> ExecuteAsync();

    void Abort();
}

public interface IProgressCommand : ICommand
{
    /// <summary>From 0 to 1.</summary>
    event Action<float>? OnProgress;
}

/// <summary>Runs commands one after another and stops at the first failure.</summary>
public interface ICommandQueue : IProgressCommand
{
    event Action<string>? OnCommandStartTitle;

    event Action<string>? OnCommandCompleteTitle;

    ICommandQueue AddCommand(IProgressCommand command, float weight);
}
