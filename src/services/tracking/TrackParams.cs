/*
 * Keys under which the tracking commands store an event's values; they reach analytics exactly as
 * written here.
 */
namespace Services.Tracking;

/// <summary>The names of the analytics events' parameters.</summary>
public static class TrackParams
{
    public const string STORY = "story";
    /// <summary>
    /// Goes out as a number with some events and as a text with others, as does the series, so
    /// check the command before changing either.
    /// </summary>
    public const string SEASON = "season";
    public const string SERIES = "series";
    public const string RATE = "rate";
    public const string PREVIOUS_RATE = "previous_rate";
    public const string APPLES = "apples";
    public const string PAGES = "pages";
    public const string MINIGAME = "minigame";
    public const string ANSWER = "answer";
    public const string ANSWER_INDEX = "answer_index";
    public const string DRESS = "dress";
    public const string ACCESSORIES = "accessories";
    public const string HAIRSTYLE = "hairstyle";
    public const string PRODUCT = "product";
    public const string IS_BEST_OFFER = "is_best_offer";
}
