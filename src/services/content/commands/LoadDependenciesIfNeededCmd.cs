/*
 * Asks for the download size, which blocks the frame, and succeeds at once if it is zero.
 * Otherwise it runs a download whose progress and outcome become its own.
 */
using Services.Commands;

namespace Services.AddressablesService;

/// <summary>Downloads the keys' content unless all of it is in the cache.</summary>
public sealed class LoadDependenciesIfNeededCmd(params IEnumerable<AddressableKey?> keys) : AbstractProgressCommand
{
    protected override void ExecInternal()
    {
        if (new GetDependenciesSizeCmd(keys).ExecuteAndWaitForCompletion() == 0)
        {
            NotifySuccess();
            return;
        }

        // Both commands read the same sequence, so it must give the same keys each time.
        var download = new LoadAddressableDependenciesCmd(keys);
        // Handlers are attached before Execute, which may end the download at once.
        download.OnProgress += NotifyProgress;
        download.OnComplete += success =>
        {
            if (success)
                NotifySuccess();
            else
                NotifyFail();
        };
        download.Execute();
    }
}
