using Services;
using Services.Backend;

namespace Commands.Startup;

/// <summary>Holds start-up back, for as long as it takes, until the connection works.</summary>
public sealed class CheckInternetCmd : AbstractAsyncCommand
{
    private const float SettleSeconds = 0.1f;

    protected override async Task<bool> RunAsync()
    {
        await Clock.Delay(SettleSeconds);
        await ServicesProvider.Get<IConnectionService>().WaitForInternetAsync(instantShowProgress: false, minProcessingTimeMs: 0);
        return true;
    }
}
