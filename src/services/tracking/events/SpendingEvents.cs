/*
 * Builds the tracking events for apples spent inside a story. Each constructor gives its event and
 * the story name to the shared base, then adds what was bought and the amount of apples.
 */
namespace Services.Tracking;

public sealed class TrackMiniGamePaidCmd : AbstractTrackStoryEventCommand
{
    /// <summary>
    /// Both names may be null here, and they are passed on as they come.
    /// </summary>
    public TrackMiniGamePaidCmd(string? storyName, string? miniGame, int apples)
        : base(TrackEvents.MINI_GAME_PAID, storyName)
    {
        AddParam(TrackParams.MINIGAME, miniGame);
        // The amount goes through AddParam even at zero, unlike the reward events, which use
        // AddParamUnlessZero.
        AddParam(TrackParams.APPLES, apples);
    }
}

public sealed class TrackPaidAnswerCmd : AbstractTrackStoryEventCommand
{
    public TrackPaidAnswerCmd(string storyName, string answer, int apples, int answerIndex)
        : base(TrackEvents.ANSWER_PAID, storyName)
    {
        AddParam(TrackParams.ANSWER, answer);
        AddParam(TrackParams.APPLES, apples);
        // The index is sent as given, so the caller decides whether counting starts at 0 or 1.
        AddParam(TrackParams.ANSWER_INDEX, answerIndex);
    }
}

public sealed class TrackPaidDressCmd : AbstractTrackStoryEventCommand
{
    public TrackPaidDressCmd(string storyName, string key, int apples)
        : base(TrackEvents.DRESS_PAID, storyName)
    {
        AddParam(TrackParams.DRESS, key);
        AddParam(TrackParams.APPLES, apples);
    }
}

public sealed class TrackPaidAccessoriesCmd : AbstractTrackStoryEventCommand
{
    public TrackPaidAccessoriesCmd(string storyName, string key, int apples)
        : base(TrackEvents.ACCESSORIES_PAID, storyName)
    {
        AddParam(TrackParams.ACCESSORIES, key);
        AddParam(TrackParams.APPLES, apples);
    }
}

public sealed class TrackPaidHairstyleCmd : AbstractTrackStoryEventCommand
{
    public TrackPaidHairstyleCmd(string storyName, string key, int apples)
        : base(TrackEvents.HAIRSTYLE_PAID, storyName)
    {
        AddParam(TrackParams.HAIRSTYLE, key);
        AddParam(TrackParams.APPLES, apples);
    }
}
