/*
 * Turns each server time signal into the base of a running clock. OnServerTime stores the server's
 * time beside the monotonic reading of that moment, and CurrentTime adds what has elapsed since.
 * Before the first signal both fields are default, so CurrentTime equals the monotonic reading
 * itself.
 */
using Services.Extensions;

namespace Services.Time;

/// <summary>Carries the server's time forward on the monotonic clock, so that moving the device's clock earns nothing.</summary>
public sealed class TimeService : ITimeService
{
    private readonly ILogService _logger;
    private readonly ISignalBus _signalBus;
    private DateTime _serverTime;
    private DateTime _unbiasedSinceStartup;

    public TimeService(ILogService logger, ISignalBus signalBus)
    {
        (_logger, _signalBus) = (logger, signalBus);
        signalBus.Subscribe<TimeSignal>(OnServerTime);
    }

    public bool IsInited { get; private set; }

    /// <summary>
    /// With 12:00:00 stored at a reading of 09:00:00, a reading of 09:00:05 gives 12:00:05.
    /// </summary>
    public DateTime CurrentTime => _serverTime + (Clock.MonotonicUtcNow - _unbiasedSinceStartup);

    public long CurrentUnixTimeStamp => CurrentTime.TimeToUnixTimeSeconds();

    private void OnServerTime(TimeSignal signal)
    {
        (_serverTime, _unbiasedSinceStartup) = (signal.Time, Clock.MonotonicUtcNow);
        _logger.Debug($"server time: {_serverTime}");
        _logger.Debug($"local  time: {_unbiasedSinceStartup}");
        _logger.Debug($"result time: {CurrentTime}");
        IsInited = true;
        // Fired last, so that listeners find IsInited true and the new time in place.
        _signalBus.Fire(new TimeReadySignal(true));
    }
}
