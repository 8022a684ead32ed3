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

    public void SetCharacteristics(string key, int value) => Store(Series.characteristics, key, Math.Max(value, 0));

    public bool HasRelations(string key) => Series.relations.ContainsKey(key);

    public int GetRelations(string key) => Series.relations.GetValueOrDefault(key);

    public List<string> GetRelationsNames() => [.. Series.relations.Keys];

    public bool IsRelationsHidden(string key) => Series.hiddenRelations.Contains(key) || GetRelations(key) == StoryConsts.NOT_MET;

    public void SetRelations(string key, int value) =>
        Store(Series.relations, key, value == StoryConsts.NOT_MET ? value : Math.Max(value, 0));

    public void HideRelations(string key) => AddAndMark(Series.hiddenRelations, key);

    public void ShowRelations(string key)
    {
        if (Series.hiddenRelations.Remove(key))
            SetChanged();
    }

    public bool HasAnswerOnQuestion(string key) => Series.answersOnQuestions.ContainsKey(key);

    public int GetAnswerOnQuestion(string key) => Series.answersOnQuestions.GetValueOrDefault(key);

    public void SetAnswerOnQuestion(string key, int value) => SetAnswer(Series.answersOnQuestions, key, value);

    public bool HasSelectedNoChoice(string key) => Series.selectedNoChoice.ContainsKey(key);

    public int GetSelectedNoChoice(string key) => Series.selectedNoChoice.GetValueOrDefault(key);

    public void SetSelectedNoChoice(string key, int value) => SetAnswer(Series.selectedNoChoice, key, value);

    public bool HasSelectedCheckStats(string key) => Series.selectedCheckStats.ContainsKey(key);

    public int GetSelectedCheckStats(string key) => Series.selectedCheckStats.GetValueOrDefault(key);

    public void SetSelectedCheckStats(string key, int value) => SetAnswer(Series.selectedCheckStats, key, value);

    public bool HasResultMiniGame(string key) => Series.resultMiniGames.ContainsKey(key);

    public bool GetResultMiniGames(string key) => Series.resultMiniGames.GetValueOrDefault(key);

    public void SetResultMiniGames(string key, bool passed)
    {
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
        if (isKnown)
            FoodName = foodName;
        return isKnown;
    }

    public void AddFood(string foodName) => Data.foods.AddIfNew(foodName);

    private void SetAnswer(DictionaryStringInt answers, string key, int value)
    {
        if (!answers.TryGetValue(key, out var known) || known != value)
            Store(answers, key, value);
    }
}
