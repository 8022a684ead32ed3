namespace Services.Backend;

/// <summary>A command written as one asynchronous body that answers whether it succeeded; an exception fails it.</summary>
public abstract class AbstractAsyncCommand : AbstractProgressCommand
{
    protected abstract Task<bool> RunAsync();

    protected override void ExecInternal() => ExecInternalAsync().HandleExceptionToLogger();

    protected override async Task ExecInternalAsync()
    {
        var succeeded = false;
        try
        {
            succeeded = await RunAsync();
        }
        catch (Exception e)
        {
            Logger.Exception(e);
        }

        if (succeeded)
            NotifySuccess();
        else
            NotifyFail();
    }

    protected static async Task<bool> Succeeds(ICommand step) => (await step.ExecuteAsync()).IsSuccess;
}
