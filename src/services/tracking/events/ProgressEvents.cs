/*
 * Commands for starting, finishing, restarting and rating stories, seasons and series, and for the
 * end of a mini-game. They only choose an event name and parameters in their constructors; the
 * base classes do the sending on execution. Whether a value is added as an int or as a text
 * decides both its type in analytics and its place in the event.
 */
namespace Services.Tracking;

/// <summary>
/// The story is the sole parameter, so this uses the one-parameter base rather than the story base.
/// </summary>
public sealed class TrackStoryStartCmd(string storyName)
    : AbstractTrackEventWithParamCommand(TrackEvents.START_STORY, TrackParams.STORY, storyName);

public sealed class TrackSeriesStartCmd : AbstractTrackStoryEventCommand
{
    public TrackSeriesStartCmd(string storyName, int season, int series)
        : base(TrackEvents.START_SERIES, storyName)
    {
        AddParam(TrackParams.SEASON, season);
        AddParam(TrackParams.SERIES, series);
    }
}

/// <summary>Reports count on the season and the series being texts here.</summary>
public sealed class TrackSeriesCompleteCmd : AbstractTrackStoryEventCommand
{
    public TrackSeriesCompleteCmd(string storyName, int season, int series)
        : base(TrackEvents.SERIES_COMPLETE, storyName)
    {
        // The interpolation selects the text overload of AddParam: season 2 is sent as "2", where
        // TrackSeriesStartCmd sends the number 2.
        AddParam(TrackParams.SEASON, $"{season}");
        AddParam(TrackParams.SERIES, $"{series}");
    }
}

public sealed class TrackReloadSeasonCmd : AbstractTrackStoryEventCommand
{
    public TrackReloadSeasonCmd(string storyName, int season)
        : base(TrackEvents.RELOAD_SEASON, storyName) => AddParam(TrackParams.SEASON, season);
}

/// <summary>Its parameters are named after the restart events.</summary>
public sealed class TrackReloadSeriesCmd : AbstractTrackStoryEventCommand
{
    public TrackReloadSeriesCmd(string storyName, int season, int series)
        : base(TrackEvents.RELOAD_SERIES, storyName)
    {
        // Season 2, series 5 goes out as reload_season = 2 and reload_series = 5, whereas
        // TrackReloadSeasonCmd uses the plain season key.
        AddParam(TrackEvents.RELOAD_SEASON, season);
        AddParam(TrackEvents.RELOAD_SERIES, series);
    }
}

public sealed class TrackSeasonRateCmd : AbstractTrackStoryEventCommand
{
    public TrackSeasonRateCmd(string storyName, int season, int rate, int previousRate)
        : base(TrackEvents.RATE_SEASON, storyName)
    {
        // All three are integers, so they follow the story in this order.
        AddParam(TrackParams.SEASON, season);
        AddParam(TrackParams.RATE, rate);
        AddParam(TrackParams.PREVIOUS_RATE, previousRate);
    }
}

/// <summary>Reports count on the season and the series being texts here.</summary>
public sealed class TrackSeriesRateCmd : AbstractTrackStoryEventCommand
{
    public TrackSeriesRateCmd(string storyName, int season, int series, int rate, int previousRate)
        : base(TrackEvents.RATE_SERIES, storyName)
    {
        // Being texts, these two are merged right after the story, and the integer rates come
        // behind them. Passing plain integers would change their type in analytics.
        AddParam(TrackParams.SEASON, $"{season}");
        AddParam(TrackParams.SERIES, $"{series}");
        AddParam(TrackParams.RATE, rate);
        AddParam(TrackParams.PREVIOUS_RATE, previousRate);
    }
}

public sealed class TrackMiniGameCompleteCmd : AbstractTrackStoryEventCommand
{
    /// <summary>
    /// The event name is fixed at construction: true gives minigame_passed, false gives
    /// minigame_cancelled, with the same parameters either way.
    /// </summary>
    public TrackMiniGameCompleteCmd(string? storyName, string? miniGame, bool isPassed)
        : base(isPassed ? TrackEvents.MINI_GAME_PASSED : TrackEvents.MINI_GAME_CANCELLED, storyName)
    {
        AddParam(TrackParams.MINIGAME, miniGame);
    }
}
