/*
 * Reads and writes the numbers and choices of the current series state. Characteristics and
 * relations are plain table entries under the key as given, while answers, declined choices and
 * stat checks go through Find, Read and SetAnswer, which also recognise keys saved in an earlier
 * form. Lookups of a missing number give 0 and of a missing result give false, so the matching Has
 * methods are what tells a missing entry from a stored one.
 */
using Services.Extensions;

namespace Services.Stories;

// Characteristics, relations and the choices made.
public sealed partial class StoryDataProvider
{
    public List<bool> IllusionChoice
    {
        get => Series.illusionChoice;
        set
        {
            Series.illusionChoice = value;
            SetChanged();
        }
    }

    public bool HasCharacteristics(string key) => Series.characteristics.ContainsKey(key);

    public List<string> GetCharacteristicNames() => [.. Series.characteristics.Keys];

    public int GetCharacteristics(string key) => Series.characteristics.GetValueOrDefault(key);

    /// <summary>
    /// Values below zero are stored as 0: setting -3 stores 0.
    /// </summary>
    public void SetCharacteristics(string key, int value) => Store(Series.characteristics, key, Math.Max(value, 0));

    public bool HasRelations(string key) => Series.relations.ContainsKey(key);

    public int GetRelations(string key) => Series.relations.GetValueOrDefault(key);

    public List<string> GetRelationsNames() => [.. Series.relations.Keys];

    /// <summary>
    /// Two separate reasons hide a relation: the player's list of hidden names and the NOT_MET mark
    /// that StoryDataInitializer gives to each relation in the header.
    /// </summary>
    public bool IsRelationsHidden(string key) => Series.hiddenRelations.Contains(key) || GetRelations(key) == StoryConsts.NOT_MET;

    /// <summary>
    /// NOT_MET is a mark and not an amount, so it is stored as given, while other values are raised
    /// to at least 0.
    /// </summary>
    public void SetRelations(string key, int value) =>
        Store(Series.relations, key, value == StoryConsts.NOT_MET ? value : Math.Max(value, 0));

    /// <summary>
    /// The relation's number is kept and can still be read and changed while it is hidden.
    /// </summary>
    public void HideRelations(string key) => AddAndMark(Series.hiddenRelations, key);

    /// <summary>
    /// Lifts only the hiding by name. A relation that is still NOT_MET stays hidden.
    /// </summary>
    public void ShowRelations(string key)
    {
        if (Series.hiddenRelations.Remove(key))
            SetChanged();
    }

    public bool HasAnswerOnQuestion(string key) => Find(Series.answersOnQuestions, key) is not null;

    public int GetAnswerOnQuestion(string key) => Read(Series.answersOnQuestions, key);

    public void SetAnswerOnQuestion(string key, int value) => SetAnswer(Series.answersOnQuestions, key, value);

    public bool HasSelectedNoChoice(string key) => Find(Series.selectedNoChoice, key) is not null;

    public int GetSelectedNoChoice(string key) => Read(Series.selectedNoChoice, key);

    public void SetSelectedNoChoice(string key, int value) => SetAnswer(Series.selectedNoChoice, key, value);

    public bool HasSelectedCheckStats(string key) => Find(Series.selectedCheckStats, key) is not null;

    public int GetSelectedCheckStats(string key) => Read(Series.selectedCheckStats, key);

    public void SetSelectedCheckStats(string key, int value) => SetAnswer(Series.selectedCheckStats, key, value);

    public bool HasResultMiniGame(string key) => Series.resultMiniGames.ContainsKey(key);

    public bool GetResultMiniGames(string key) => Series.resultMiniGames.GetValueOrDefault(key);

    public void SetResultMiniGames(string key, bool passed)
    {
        // Stored before the signal is fired, so that a listener reading the result finds the new
        // one.
        Store(Series.resultMiniGames, key, passed);
        Fire(passed
            ? MiniGameCompleteSignal.CreateForPassed(storyName, key)
            : MiniGameCompleteSignal.CreateForCancelled(storyName, key));
    }

    public void SetIllusionChoice(int index, bool value) => Series.illusionChoice[index] = value;

    /// <summary>A food that is found also becomes the current one.</summary>
    public bool ContainsFood(string foodName)
    {
        var isKnown = Data.foods.Contains(foodName);
        // Going through the property means that a lookup can change the state and mark the story.
        // An unknown food leaves the current one alone.
        if (isKnown)
            FoodName = foodName;
        return isKnown;
    }

    public void AddFood(string foodName) => Data.foods.AddIfNew(foodName);

    /// <summary>The key under which a choice is kept, if it is kept: looked for in its one form, or as saved before.</summary>
    private static string? Find(DictionaryStringInt answers, string key)
    {
        // The direct lookup comes first; only when it fails are the saved keys normalised one by
        // one. If "Go Home" is saved and has the same ScriptKey form as the key asked for, "Go
        // Home" is returned.
        var wanted = ScriptKey.Of(key);
        return answers.ContainsKey(wanted) ? wanted : answers.Keys.FirstOrDefault(saved => ScriptKey.Of(saved) == wanted);
    }

    /// <summary>
    /// Uses the key as it is saved, which may differ from the one asked for.
    /// </summary>
    private static int Read(DictionaryStringInt answers, string key) => Find(answers, key) is { } saved ? answers[saved] : 0;

    // A choice saved under a key with spaces or capitals keeps that key, so the save changes no more than the value.
    private void SetAnswer(DictionaryStringInt answers, string key, int value)
    {
        var saved = Find(answers, key) ?? ScriptKey.Of(key);
        // The entry's presence is tested as well as its value, so a first answer of 0 is stored
        // although Read would already give 0. Repeating the same answer marks nothing.
        if (!answers.TryGetValue(saved, out var known) || known != value)
            Store(answers, saved, value);
    }
}
