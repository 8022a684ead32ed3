/*
 * Reports what was paid for or added within a story, each message naming the story, the item and
 * its price.
 */
namespace Api;

public sealed record PaidAnswerSignal(string StoryName, string Answer, int PriceApples, int AnswerIndex);

public sealed record AddWardrobeDressSignal(string StoryName, string Key, int Price);

public sealed record AddWardrobeHairSignal(string StoryName, string Key, int Price);

public sealed record AddWardrobeBijouterieSignal(string StoryName, string Key, int Price);

public sealed record PaidClothesSignal(string StoryName, string Cloth, int PriceApples);

/// <summary>
/// A class rather than a record, so two instances with the same values are not equal. Null names
/// are refused on construction, before any listener can see them.
/// </summary>
public sealed class PaidMinorCharacterCloth(string storyName, string characterName, string cloth, int priceApples)
{
    public string StoryName { get; } = storyName ?? throw new ArgumentNullException(nameof(storyName));

    public string CharacterName { get; } = characterName ?? throw new ArgumentNullException(nameof(characterName));

    public string Cloth { get; } = cloth ?? throw new ArgumentNullException(nameof(cloth));

    public int PriceApples => priceApples;
}
