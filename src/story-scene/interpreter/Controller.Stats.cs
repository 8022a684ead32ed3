/*
 * Reads, compares and changes the numbers that scripts test. ObtainingCharacteristics is the
 * single lookup over characteristics, relations and recorded choices, and CompareCharacteristics
 * builds on it. Changes go only to characteristics and relations; recorded choices are written by
 * the Save methods.
 */
namespace Quillmere.StoryScene;

// Characteristics, relations, and the recorded choices that scripts read like them.
public sealed partial class Controller
{
    /// <summary>
    /// Marks the lack of a value, which keeps it apart from a real 0, such as the index of a first
    /// answer.
    /// </summary>
    private const int NoStat = -1;

    private StatNames? _statNames;

    /// <summary>What a check may name: the story's stats, and the keys of the choices recorded so far.</summary>
    public StatNames StatNames => _statNames ??= new(
        Data.GetCharacteristicNames().Concat(Data.GetRelationsNames()), StoryLines(),
        name => Data.HasAnswerOnQuestion(name) || Data.HasSelectedNoChoice(name) || Data.HasSelectedCheckStats(name));

    /// <summary>
    /// A series with no text asset yields one blank line. The index is 0 throughout, so these lines
    /// serve for reading and not for jumps.
    /// </summary>
    private IEnumerable<ScriptLine> StoryLines() =>
        from season in Enumerable.Range(1, _model.SeasonsCount)
        from series in Enumerable.Range(1, _model.GetSeriesCount(season))
        from raw in (_model.GetSeriesConfig(season, series).RawAsset?.Text ?? "").Split('\n')
        select new ScriptLine(raw, 0);

    /// <summary>The stat of that name; -1 for an unknown one and for a hidden relation.</summary>
    public int ObtainingCharacteristics(string name)
    {
        // The first store that knows the name wins, so a characteristic hides a relation or
        // recorded choice of the same name.
        if (Data.HasCharacteristics(name))
            return Data.GetCharacteristics(name);
        if (Data.HasRelations(name))
            return Data.IsRelationsHidden(name) ? NoStat : Data.GetRelations(name);

        return Data.HasAnswerOnQuestion(name) ? Data.GetAnswerOnQuestion(name)
            : Data.HasSelectedNoChoice(name) ? Data.GetSelectedNoChoice(name)
            : Data.HasSelectedCheckStats(name) ? Data.GetSelectedCheckStats(name)
            : NoStat;
    }

    /// <summary>
    /// Hidden relations are ruled out first; otherwise their -1 would pass a test such as "less"
    /// than 5. An unknown name has no such guard and does pass it. An unknown sign is false.
    /// </summary>
    public bool CompareCharacteristics(string name, string sign, int value) => !Data.IsRelationsHidden(name) && sign switch
    {
        "larger" => ObtainingCharacteristics(name) > value,
        "less" => ObtainingCharacteristics(name) < value,
        "equals" => ObtainingCharacteristics(name) == value,
        _ => false,
    };

    public void ChangeCharacteristics(string name, int delta)
    {
        if (Data.HasCharacteristics(name))
            Data.SetCharacteristics(name, Data.GetCharacteristics(name) + delta);
        // NOT_MET is a marker and not an amount, so the first change replaces it: a delta of 2
        // gives 2, and another 2 gives 4.
        if (Data.HasRelations(name))
            Data.SetRelations(name, Data.GetRelations(name) == StoryConsts.NOT_MET ? delta : Data.GetRelations(name) + delta);
    }

    private void ApplyChanges(ScriptLine line)
    {
        specifications.SetSpecifications(line[1], 0);
        StepOn();
    }

    private void ChangeRelation(ScriptLine line, Action<string> change)
    {
        change(line[1]);
        StepOn();
    }
}
