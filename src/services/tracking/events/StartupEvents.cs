/*
 * Defines two events without parameters, their names written here as literals.
 */
namespace Services.Tracking;

public sealed class TrackLoginCmd() : AbstractTrackSimpleEventCommand("Login");

public sealed class TrackStartupCompleteCmd() : AbstractTrackSimpleEventCommand("startup_complete");
