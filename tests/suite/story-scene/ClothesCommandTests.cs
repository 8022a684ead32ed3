/*
 * Plays short scripts that change clothes, then checks the layers drawn for a speaker and the
 * wardrobe lists kept in the story state. A test hands its script to Play, moves on with ReadTo or
 * Next and reads SpeakerLayers, so a swap is judged by the figure on stage when a line is spoken.
 * Layer lists are compared in order, so a piece in the wrong place fails as surely as a missing
 * one.
 */
namespace Quillmere.Tests;

public sealed class ClothesCommandTests
{
    private const string Hero = StoryConsts.CHARACTER_NAME;

    /// <summary>
    /// A swap with no value goes back to the piece worn before the last swap: locket, then scarf,
    /// then a bare Swapaccessory gives the locket again. None takes the accessory off in either
    /// spelling.
    /// </summary>
    [Theory]
    [InlineData("Swapdress>одежда keeper", "одежда keeper")]
    [InlineData("Swapdress>одежда keeper\nSwapdress", "одежда travel")]
    [InlineData("Swapdress", "одежда travel")]
    [InlineData("Swapaccessory>None", "одежда travel")]
    [InlineData("Swapaccessory>аксессуар locket\nSwapaccessory>none", "одежда travel")]
    [InlineData("Swapaccessory>аксессуар locket\nSwapaccessory>None\nSwapaccessory", "одежда travel,аксессуар locket")]
    [InlineData("Swapaccessory>аксессуар locket\nSwapaccessory>аксессуар scarf\nSwapaccessory", "одежда travel,аксессуар locket")]
    public void Swaps_change_what_the_hero_wears(string swaps, string worn)
    {
        using var game = Play($"LeftSide>{Hero}>before\n{swaps}\nLeftSide>{Hero}>after");

        Assert.Equal(["body fair", .. worn.Split(','), "прическа bob"], game.ReadTo("after").SpeakerLayers);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Script_lines_dress_people_and_fill_only_the_heros_wardrobe()
    {
        // The stray spaces around "body deep" must be trimmed, or the skin colour and the layer
        // name would not match below.
        using var game = Play($"""
            ChangeMusic>stop
            InitialActiveClothing>{Hero}>аксессуар up cap, body deep ,прическа curls,одежда linen
            AddClothesInWardrobe>null>прическа waves, прическа curls>null>null
            Swapdress>одежда keeper
            FacialExpression>sad
            LeftSide>{Hero}>me
            MinorSwapdress>Mara>одежда shawl
            RightSide>Mara>changed
            MinorSwapdress>Mara
            RightSide>Mara>back
            """);
        var state = game.StoryState;

        Assert.Equal(["body deep", "одежда keeper", "sad", "прическа curls", "аксессуар up cap"], game.SpeakerLayers);
        Assert.Equal("deep", state.SkinColor);
        Assert.Contains("одежда shawl", game.Next().SpeakerLayers);
        Assert.Contains("одежда harbour", game.Next().SpeakerLayers);
        // Mara's shawl must stay out of these lists, and the curls, named twice in the script,
        // appear once.
        Assert.Equal(["одежда travel", "одежда linen", "одежда keeper"], state.GetWardrobeDresses());
        Assert.Equal(["прическа bob", "прическа braid", "прическа waves", "прическа curls"], state.GetWardrobeHairs());
    }
}
