namespace Api;

/// <summary>The save could not be written to the device, for the reason that the message names.</summary>
public sealed record LocalSaveFailedSignal(string MessageKey);
