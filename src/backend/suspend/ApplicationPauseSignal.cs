namespace Services.Suspend;

/// <summary>True when the game is paused or loses the focus, false when it comes back.</summary>
public sealed record ApplicationPauseSignal(bool PauseStatus);
