/*
 * Executes the queued commands in order, each one started from the completion handler of the one
 * before. The current index and the weight already finished are shared by the start, progress and
 * completion steps. The queue succeeds when the index passes the last command, so an empty queue
 * succeeds at once.
 */
namespace Services.Commands;

/// <summary>Runs commands one after another, weighting their progress into one value, until one of them fails.</summary>
public class CommandQueue : AbstractProgressCommand, ICommandQueue
{
    private readonly List<IProgressCommand> _queue = [];
    private readonly List<float> _queueWeights = [];
    private int _currentCommandIndex;
    private float _currentWeight;
    private float _totalWeight;

    public event Action<string>? OnCommandStartTitle;

    public event Action<string>? OnCommandCompleteTitle;

    public ICommandQueue AddCommand(IProgressCommand command, float weight)
    {
        _queue.Add(command);
        _queueWeights.Add(weight);
        _totalWeight += weight;
        return this;
    }

    protected override void ExecInternal()
    {
        NotifyProgress(0);
        RunCurrentCommand();
    }

    private void RunCurrentCommand()
    {
        if (_currentCommandIndex >= _queue.Count)
        {
            NotifySuccess();
            return;
        }

        var command = _queue[_currentCommandIndex];
        command.OnComplete += OnCurrentComplete;
        command.OnProgress += OnCurrentProgress;
        OnCommandStartTitle?.Invoke(command.GetType().Name);
        command.Execute();
    }

    /// <summary>
    /// With weights 1 and 3, the second command at 0.5 gives (1 + 3 * 0.5) / 4 = 0.625. A total
    /// weight of zero reports 0 rather than dividing.
    /// </summary>
    private void OnCurrentProgress(float progress) =>
        NotifyProgress(_totalWeight == 0 ? 0 : (_currentWeight + _queueWeights[_currentCommandIndex] * progress) / _totalWeight);

    private void OnCurrentComplete(bool success)
    {
        var command = _queue[_currentCommandIndex];
        // Must come before the weight is added to the finished part, or this command would count
        // twice.
        OnCurrentProgress(1);
        OnCommandCompleteTitle?.Invoke(command.GetType().Name);
        _currentWeight += _queueWeights[_currentCommandIndex];
        command.OnComplete -= OnCurrentComplete;
        command.OnProgress -= OnCurrentProgress;

        if (success)
        {
            _currentCommandIndex++;
            RunCurrentCommand();
        }
        else
        {
            NotifyFail();
        }
    }
}
