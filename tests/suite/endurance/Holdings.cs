/*
 * Turns a device's balances, purchases and story positions into plain numbers and text, so that
 * two moments compare by value as records do. Of takes the snapshot, and Plus works out the one to
 * expect after a product is bought.
 */
using Quillmere.MainMenu;

namespace Quillmere.Tests;

/// <summary>What the player has at one moment: both balances, all that was bought with them, and the open series.</summary>
internal sealed record Holdings(int Apples, int Pages, string Goods, string OpenSeries)
{
    public static Holdings Of(Device game)
    {
        var saves = game.Get<ISaveService>();
        // The stories follow the catalogue's order, which keeps the joined texts comparable
        // between snapshots.
        var stories = Catalogue.Stories.Select(story => saves.GetStoryData(story.StoryName)).ToList();
        // A story at season 1, series 2 with a part open reads "s1e2 open".
        return new Holdings(game.Apples, game.Pages, string.Join(", ", stories.SelectMany(GoodsOf)), string.Join(", ",
            stories.Select(story => $"s{story.seasonNumber}e{story.seriesNumber}{(story.openPart ? " open" : "")}")));
    }

    /// <summary>
    /// Goods and the open series carry over, as a product adds to the balances alone.
    /// </summary>
    public Holdings Plus(string productId)
    {
        var (apples, pages) = BuyProduct.ContentsOf(productId);
        return this with { Apples = Apples + apples, Pages = Pages + pages };
    }

    /// <summary>
    /// An answer is listed with its question's key, since its index alone would not tell which
    /// question it belongs to.
    /// </summary>
    private static IEnumerable<string> GoodsOf(StoryData story) =>
    [
        .. story.paidClothes, .. story.paidMiniGames, .. story.paidPets.Keys,
        .. story.paidAnswerIndexes.SelectMany(question => question.Value.Select(answer => $"{question.Key} {answer}")),
        .. story.minorCharacterWardrobe.SelectMany(character => character.Value),
    ];
}
