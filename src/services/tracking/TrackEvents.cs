/*
 * Event names that the tracking commands hand to their base class, which passes them to analytics
 * unchanged. Editing a value therefore makes the event arrive under another name.
 */
namespace Services.Tracking;

/// <summary>The names of the analytics events.</summary>
public static class TrackEvents
{
    public const string SERIES_COMPLETE = "series_complete";
    /// <summary>
    /// Also the name of a parameter in TrackReloadSeriesCmd, as is the next one, so a new value
    /// would rename that parameter too.
    /// </summary>
    public const string RELOAD_SEASON = "reload_season";
    public const string RELOAD_SERIES = "reload_series";
    public const string RATE_SERIES = "rate_series";
    public const string RATE_SEASON = "rate_season";
    public const string START_STORY = "start_story";
    public const string START_SERIES = "start_series";
    public const string ADS_MENU_APPLES = "ads_menu_apples";
    public const string ADS_MENU_PAGES = "ads_menu_pages";
    public const string ADS_SERIES_COMPLETE = "ads_series_complete";
    public const string USE_PROMO_CODE_SUCCESS = "use_promocode_success";
    public const string USE_PROMO_CODE_ERROR = "use_promocode_error";
    public const string MINI_GAME_PASSED = "minigame_passed";
    /// <summary>
    /// Sent by TrackMiniGameCompleteCmd whenever the game was not passed.
    /// </summary>
    public const string MINI_GAME_CANCELLED = "minigame_cancelled";
    public const string MINI_GAME_PAID = "minigame_paid";
    public const string ANSWER_PAID = "answer_paid";
    public const string DRESS_PAID = "dress_paid";
    public const string ACCESSORIES_PAID = "accessories_paid";
    public const string HAIRSTYLE_PAID = "hairstyle_paid";
    /// <summary>
    /// The value is shorter than the constant's name suggests: the event goes out as "purchase".
    /// </summary>
    public const string IN_APP_PURCHASE = "purchase";
}
