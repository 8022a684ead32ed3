/*
 * Reports the player's progress through a story: starts, completions, ratings, restarts, changed
 * statistics and mini-game results. Listeners get plain values and names, not the story model, so
 * they have to look the story up by name if they need more.
 */
namespace Api;

public sealed record SeriesStartSignal(string StoryName, int SeasonNumber, int SeriesNumber);

public sealed record SeriesCompleteSignal(string StoryName, int Season, int Series);

public sealed record SeasonCompleteSignal;

public sealed record SeriesRateSignal(string StoryName, int Season, int Series, int Rate, int PrevRate);

public sealed record SeasonRateSignal(string StoryName, int Season, int Rate, int PrevRate);

public sealed record LoadSeriesStartSignal(string StoryName, int SeasonNumber, int SeriesNumber);

public sealed record LoadSeasonStartSignal(string StoryName, int SeasonNumber);

public sealed record CharacteristicsChangeSignals(string Name, int Value, int Delta);

public sealed record RelationsChangeSignal(string Name, int Value, int Delta);

public sealed record NameCurrentStorySignal(string Value, string Previous);

/// <summary>
/// Has three outcomes, cancelled, passed and paid, and each factory sets the flag of just one.
/// </summary>
public sealed record MiniGameCompleteSignal
{
    public string? StoryName { get; private init; }

    public string? MiniGameName { get; private init; }

    public bool IsCancelled { get; private init; }

    /// <summary>
    /// False for a paid game too, so a listener that wants every game not cancelled has to check
    /// IsPaid as well.
    /// </summary>
    public bool IsPassed { get; private init; }

    public bool IsPaid { get; private init; }

    public int ApplesPaid { get; private init; }

    public static MiniGameCompleteSignal CreateForCancelled(string storyName, string miniGameName) =>
        new() { StoryName = storyName, MiniGameName = miniGameName, IsCancelled = true };

    public static MiniGameCompleteSignal CreateForPassed(string storyName, string miniGameName) =>
        new() { StoryName = storyName, MiniGameName = miniGameName, IsPassed = true };

    /// <summary>
    /// The one factory that sets ApplesPaid: with applesCount 10 it gives IsPaid true and
    /// ApplesPaid 10, while IsPassed stays false.
    /// </summary>
    public static MiniGameCompleteSignal CreateForPayed(string storyName, string miniGameName, int applesCount) =>
        new() { StoryName = storyName, MiniGameName = miniGameName, IsPaid = true, ApplesPaid = applesCount };
}
