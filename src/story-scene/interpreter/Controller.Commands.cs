/*
 * Ties the words of the script to the methods that play them. CommandFor turns a line's keyword
 * into a command, and that command receives the whole ScriptLine and reads its own fields. Speaks
 * lists the keywords whose commands end in Say: Narrate, Speak, Ask and OfferIllusion. The two
 * lists must agree, so a new keyword whose command calls Say has to be added to both.
 */
using static Api.ScenarioConsts;

namespace Quillmere.StoryScene;

// The script's vocabulary. A command reads its fields before it changes anything, so that a broken line leaves no trace.
public sealed partial class Controller
{
    /// <summary>Whether the line puts words in the bubble, and so takes the expression that was set for it.</summary>
    private static bool Speaks(ScriptLine line) => line.Keyword
        is AUTHOR or LEFT_SIDE or RIGHT_SIDE or LEFT_SIDE_NONE or RIGHT_SIDE_NONE or QUESTION or ILLUSION_CHOICE;

    /// <summary>
    /// Nothing is run here: the caller gets a delegate, or null for a word outside the vocabulary.
    /// Matching is exact, upper and lower case included. Keywords that share a command are told
    /// apart, where it matters, by line.Keyword, as Speak does. Lambdas supply what the line does
    /// not hold, such as the setter for ChangeRelation. WAITING_CLICK only sets the state and does
    /// not step on.
    /// </summary>
    private Action<ScriptLine>? CommandFor(string keyword) => keyword switch
    {
        AUTHOR => Narrate,
        LEFT_SIDE or RIGHT_SIDE or LEFT_SIDE_NONE or RIGHT_SIDE_NONE => Speak,
        FACIAL_EXPRESSION => SetExpression,
        WAITING_CLICK => _ => CurrentAction = action.WaitingClick,
        NOTIFICATION => Notify,

        QUESTION => Ask,
        ILLUSION_CHOICE => OfferIllusion,
        CHARACTERISTIC_ANSWER => ArmGate,
        APPLE_ANSWER => ArmPrices,
        TIMER_QUESTION => ArmCountdown,

        LINK => PassLink,
        GO_TO or RETURN => GoTo,
        CHECK_ANSWER_OPTION => CheckAnswerOption,
        CHECK_STATS => CheckStats,
        NO_CHOICE => FollowLargestStat,
        CHECKWARDROBE => CheckWardrobe,
        MINOR_CHECKWARDROBE => CheckMinorWardrobe,
        CHECK_RESULT_MINI_GAME => CheckMiniGameResult,
        CheckFood => CheckChosenFood,

        CHANGE_BACKGROUND => FadeToBackground,
        SHIFT_BACK => Pan,
        SCREEN_FLASHING => Flash,
        CAMERA_SHAKE => Shake,
        CHANGE_MUSIC => ChangeMusic,
        PLAYSOUND => PlaySound,

        RESPECT => ApplyChanges,
        ADD_RELATIONS => line => ChangeRelation(line, name => Data.SetRelations(name, StoryConsts.NOT_MET)),
        HIDE_RELATIONS => line => ChangeRelation(line, Data.HideRelations),
        SHOW_RELATIONS => line => ChangeRelation(line, Data.ShowRelations),

        INITIAL_ACTIVE_CLOTHING => Dress,
        ADD_CLOTHES_IN_WARDROBE => FillWardrobe,
        SWAPDRESS => SwapHeroDress,
        SWAPACCESSORY => SwapHeroAccessory,
        MINOR_SWAPDRESS => SwapMinorDress,

        FOOD => OpenFood,
        WARDROBE => OpenWardrobe,
        SHOP => OpenShop,
        MINORSHOP => OpenMinorShop,
        ScenarioConsts.PetShop => OpenPetShop,

        SHOW_PICTURE => OpenPicture,
        ENTER_NAME => line => AskName(line, ChangePlayerName, EnterName.NameType.CharacterName),
        ENTER_PET_NAME => line => AskName(line, ChangePetName, EnterName.NameType.PetName),
        MINI_GAME or MINI_GAMES => OpenMiniGame,
        FORCED_ADS => ShowAdvert,
        FORCED_SAVE_STORY_TO_CLOUD => SaveToCloud,
        _ => null,
    };
}
