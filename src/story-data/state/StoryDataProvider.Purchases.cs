/*
 * Records what was paid for directly on the story's data. Most additions go through AddAndMark,
 * whose result decides whether a signal is fired, so buying the same thing twice is announced
 * once. Paid answers exist in two forms: the current one lists answer indexes by key, and the
 * older one holds bare keys that stand for answer 0.
 */
namespace Services.Stories;

// What apples have bought. It lies outside the series state, so no restart takes it back.
public sealed partial class StoryDataProvider
{
    public void AddPaidAnswer(string key, int applePrice, int answerIndex)
    {
        // The index is added even when the older form has it, which is how HavePaidAnswer copies
        // it over. Only the signal is held back, as that purchase is not new.
        if (AddAndMark(EntryOf(Data.paidAnswerIndexes, key), answerIndex) && !IsPaidInOldForm(key, answerIndex))
            Fire(new PaidAnswerSignal(storyName, key, applePrice, answerIndex));
    }

    /// <summary>An answer found in the older form of the save is copied into the current one.</summary>
    public bool HavePaidAnswer(string key, int answerIndex)
    {
        // With "q" in the old list, asking for answer 0 adds index 0 under "q", marks the story
        // and gives true. Asking for answer 2 looks only at the current form.
        if (IsPaidInOldForm(key, answerIndex))
            AddPaidAnswer(key, 0, answerIndex);
        return Holds(Data.paidAnswerIndexes, key, answerIndex);
    }

    public void AddPaidClothes(string key, int applePrice)
    {
        if (AddAndMark(Data.paidClothes, key))
            Fire(new PaidClothesSignal(storyName, key, applePrice));
    }

    public bool HavePaidCloth(string key) => Data.paidClothes.Contains(key);

    public void AddPaidMiniGame(string key, int applePrice)
    {
        if (AddAndMark(Data.paidMiniGames, key))
            Fire(MiniGameCompleteSignal.CreateForPayed(storyName, key, applePrice));
    }

    public bool HavePaidMiniGame(string key) => Data.paidMiniGames.Contains(key);

    public bool ContainsPaidPet(string pet, string skin) => Data.paidPets.ContainsKey(pet);

    public void AddPaidPet(string pet, string skinColor, int applePrice) => Data.paidPets.TryAdd(pet, skinColor);

    public void AddMinorCharacterCloth(string characterName, string cloth, int applePrice)
    {
        // The same cloth can be recorded for two characters, as each has a separate list.
        if (AddAndMark(EntryOf(Data.minorCharacterWardrobe, characterName), cloth))
            Fire(new PaidMinorCharacterCloth(storyName, characterName, cloth, applePrice));
    }

    public bool HaveMinorCharacterCloth(string key, string cloth) => Holds(Data.minorCharacterWardrobe, key, cloth);

    private bool IsPaidInOldForm(string key, int answerIndex) => answerIndex == 0 && Data.paidAnswers.Contains(key);
}
