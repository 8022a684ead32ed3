/*
 * Fixes the exact spelling of the words that scripts use, so that the scripts and the code compare
 * the same text. Each value is a compile-time constant, which is copied into the code that uses
 * it: after changing one, everything built against it must be rebuilt, and every script that holds
 * the old word must change too. No two values are equal, so they can stand together as labels of
 * one switch.
 */
namespace Api;

/// <summary>The command words of a series script, compared case-sensitively, and the placeholder for the chosen food.</summary>
public static class ScenarioConsts
{
    public const string INITIAL_ACTIVE_CLOTHING = "InitialActiveClothing";
    public const string AUTHOR = "Author";
    public const string LEFT_SIDE = "LeftSide";
    public const string RIGHT_SIDE = "RightSide";
    /// <summary>
    /// Begins with the whole of LEFT_SIDE, as RIGHT_SIDE_NONE does with RIGHT_SIDE, so these words
    /// must be compared whole: a test for the prefix "LeftSide" would also accept "LeftSideNone".
    /// </summary>
    public const string LEFT_SIDE_NONE = "LeftSideNone";
    public const string RIGHT_SIDE_NONE = "RightSideNone";
    public const string CHANGE_BACKGROUND = "ChangeBackground";
    public const string CHARACTERISTIC_ANSWER = "CharacteristicAnswer";
    public const string APPLE_ANSWER = "AppleAnswer";
    public const string QUESTION = "Question";
    public const string SHIFT_BACK = "ShiftBack";
    public const string CHECK_ANSWER_OPTION = "CheckAnswerOption";
    public const string CHECKWARDROBE = "CheckWardrobe";
    public const string MINOR_CHECKWARDROBE = "MinorCheckWardrobe";
    public const string CHECK_RESULT_MINI_GAME = "CheckResultMiniGame";
    public const string SCREEN_FLASHING = "ScreenFlashing";
    public const string CAMERA_SHAKE = "CameraShake";
    public const string FOOD = "Food";
    public const string CHANGE_MUSIC = "ChangeMusic";
    public const string PLAYSOUND = "PlaySound";
    public const string RETURN = "Return";
    public const string GO_TO = "GoTo";
    public const string ADD_RELATIONS = "AddRelations";
    public const string HIDE_RELATIONS = "HideRelations";
    public const string SHOW_RELATIONS = "ShowRelations";
    public const string ADD_CLOTHES_IN_WARDROBE = "AddClothesInWardrobe";
    public const string WARDROBE = "Wardrobe";
    public const string SHOP = "Shop";
    public const string MINORSHOP = "MinorShop";
    /// <summary>
    /// The value has a small "d", while CHECKWARDROBE has a capital "W" inside, so the spelling
    /// cannot be worked out from the constant's name.
    /// </summary>
    public const string SWAPDRESS = "Swapdress";
    public const string MINOR_SWAPDRESS = "MinorSwapdress";
    public const string SWAPACCESSORY = "Swapaccessory";
    public const string SHOW_PICTURE = "ShowPicture";
    public const string NOTIFICATION = "Notification";
    public const string TIMER_QUESTION = "TimerQuestion";
    public const string FACIAL_EXPRESSION = "FacialExpression";
    public const string MINI_GAMES = "MiniGames";
    /// <summary>
    /// Differs from MINI_GAMES by the last letter only, and the two are separate words.
    /// </summary>
    public const string MINI_GAME = "MiniGame";
    public const string FORCED_SAVE_STORY_TO_CLOUD = "ForcedSaveStoryToCloud";
    public const string ENTER_NAME = "EnterName";
    public const string ENTER_PET_NAME = "EnterPetName";
    public const string FORCED_ADS = "ForcedADS";
    public const string ILLUSION_CHOICE = "IllusionChoice";
    public const string NO_CHOICE = "NoChoice";
    public const string RESPECT = "Respect";
    /// <summary>
    /// Begins with a small letter, unlike the other values here, so "Link" does not match it.
    /// </summary>
    public const string LINK = "link";
    public const string CHECK_STATS = "CheckStats";
    public const string WAITING_CLICK = "WaitingClick";
    public const string PetShop = "PetShop";
    public const string CheckFood = "CheckFood";
    public const string FoodTag = "FoodTag";
}
