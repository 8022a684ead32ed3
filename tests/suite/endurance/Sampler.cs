/*
 * Holds the script of a small test story as three texts, one for each series, with one command on
 * a line and its arguments separated by ">". Lines that begin with "link" name the places that
 * other commands jump to, so such a name must be changed in both. Story puts the texts together
 * into two seasons.
 */
namespace Quillmere.Tests;

/// <summary>A story of three short series that opens every screen and sells one of everything.</summary>
internal static class Sampler
{
    /// <summary>
    /// A question gives its number of answers, then that many texts and that many effects, then the
    /// name its result is kept under. The first has 3 answers, 3 effects and the name supper, which
    /// CheckAnswerOption reads on the next line. Shop likewise matches 3 clothes with 3 prices and
    /// 3 effects by position, so an item is added to all three lists at once.
    /// </summary>
    private const string First = """
        ChangeMusic>tide
        ChangeBackground>pier>instantly
        Author>salt.1.1.letter.1
        ShowPicture>letter
        EnterName>salt.1.1.letter.name
        Wardrobe
        PlaySound>bell
        ShiftBack>1700
        AppleAnswer>15,5
        FacialExpression>smile
        Question>LeftSide>CharacterName>salt.1.1.inn.13>3>salt.1.1.inn.8.a>Ask>Wait>Warmth+2>Mara+1>none>x=supper
        CheckAnswerOption>supper=0>x=inn
        Notification>salt.1.1.inn.clue
        link>inn
        ChangeBackground>lamproom
        Shop>одежда gansey,одежда oilskin,одежда festival>одежда>5,20,0>Warmth+1,Courage+2,none>salt.1.1.inn.shop>remember
        CheckWardrobe>одежда oilskin>x=look>chosen
        Swapaccessory>аксессуар locket
        link>look
        IllusionChoice>Author>Author>seen>salt.1.1.cottage.2>salt.1.1.cottage.2.a^log
        link>log
        CameraShake
        Return>look
        link>seen
        MiniGame>chart
        CheckResultMiniGame>chart>x=last
        Respect>Insight+1
        link>last
        ScreenFlashing>#9FE3D6
        FacialExpression>sad>0.6
        RightSide>Mara>salt.1.1.lamp.3
        """;

    /// <summary>
    /// The question's result is kept as ghost, which CheckStats compares with 0. Two of its
    /// conditions lead to trunk and GoTo names advert, which stands just before trunk, so that path
    /// shows the advert and then runs on into the same scene.
    /// </summary>
    private const string Second = """
        ChangeBackground>kitchen
        PetShop>cat ginger,cat smoke,cat soot>5,10,0>ginger,smoke,soot>Courage+1,Insight+2,none>salt.1.2.cat.shop
        EnterPetName>salt.1.2.cat.name
        Food>chowder,kippers>Insight+1,Courage+1>salt.1.2.breakfast.menu
        TimerQuestion>4>1
        CharacteristicAnswer>Insight>2
        Question>RightSide>Mara>salt.1.1.lamp.2>2>salt.1.1.lamp.2.a>salt.1.1.lamp.2.b>Mara+2>Courage+1>x=ghost
        CheckStats>ghost"equals"0=trunk,Courage"larger"1=trunk,GoTo=advert>checked
        link>advert
        ForcedADS
        link>trunk
        MiniGames>trunk
        NoChoice>Courage^last,Insight^last>companion
        link>last
        ForcedSaveStoryToCloud
        RightSide>Tobin>salt.1.1.lamp.4
        """;

    /// <summary>
    /// This series has no links and so runs straight through. MinorShop sells for Mara, and its two
    /// clothes line up with the prices 5 and 0 and the effects none and Mara+2.
    /// </summary>
    private const string Third = """
        ChangeBackground>cave
        MinorShop>одежда shawl,одежда regatta>одежда>5,0>none,Mara+2>Mara>salt.1.3.dress.mara
        MinorSwapdress>Mara>одежда harbour
        Swapdress>одежда keeper
        AppleAnswer>10
        Question>Author>Author>salt.1.1.lamp.12>2>salt.1.1.lamp.12.a>salt.1.1.lamp.12.b>Warmth+1>none>x=comfort
        MiniGame>lens
        LeftSide>CharacterName>salt.1.1.lamp.6
        """;

    /// <summary>
    /// Each read builds a new story, so a test that changes its copy does not affect another.
    /// Second follows First in the first season; in LaterSeasons the outer list is of seasons and
    /// the inner one of their series, so Third is a season by itself.
    /// </summary>
    public static TestStory Story => new(First) { LaterSeries = [Second], LaterSeasons = [[Third]] };
}
