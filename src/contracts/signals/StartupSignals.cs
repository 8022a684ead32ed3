/*
 * Tells listeners how start-up proceeds; the signals without data, such as StatusVerifiedSignal,
 * say what they have to say by their type alone.
 */
namespace Api;

public sealed record StartupProgressSignal(float Progress);

public sealed record StartupCompleteSignal(bool IsSuccess);

public sealed record TimeSignal(DateTime Time);

public sealed record TimeReadySignal(bool IsReady);

public sealed record UserIdReadySignal(string UserId);

public sealed record StatusMaintenanceSignal;

public sealed record StatusNeedUpdateSignal(bool Critical);

public sealed record StatusVerifiedSignal;

public sealed record QuitApplicationSignal;
