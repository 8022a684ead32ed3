using static Api.ScenarioConsts;

namespace Quillmere.StoryScene;

/// <summary>
/// The names that a check, a gate or a <c>NoChoice</c> may read: the characteristics and relations as written, and the keys
/// under which questions, <c>CheckStats</c> and <c>NoChoice</c> record what was chosen, in any letter case.
/// </summary>
public sealed class StatNames
{
    private readonly HashSet<string> _characteristicsAndRelations;
    private readonly HashSet<string> _recordedKeys;

    /// <param name="characteristicsAndRelations">Those of the header, and those that the story has added.</param>
    /// <param name="recordedKeys">Keys recorded already, besides those that the story's lines record.</param>
    /// <param name="story">Every line of every series of the story.</param>
    public StatNames(IEnumerable<string> characteristicsAndRelations, IEnumerable<string> recordedKeys, IEnumerable<ScriptLine> story)
    {
        var lines = story.ToList();
        _characteristicsAndRelations = [.. characteristicsAndRelations, .. lines.Where(line => line.Keyword == ADD_RELATIONS && line.Count > 1).Select(line => line[1])];
        _recordedKeys = [.. recordedKeys.Concat(lines.SelectMany(KeyRecordedBy)).Select(ScriptKey.Of)];
    }

    private static IEnumerable<string> KeyRecordedBy(ScriptLine line) => line.Keyword switch
    {
        QUESTION when line.Count > 1 && line[line.Count - 1].Split('=') is [_, var key, ..] => [key.Trim(' ')],
        CHECK_STATS or NO_CHOICE when line.Count > 2 => [line[2]],
        _ => [],
    };

    /// <summary>Throws, with words fit for the log, unless the name is a stat of the story.</summary>
    public void Check(string name)
    {
        if (_characteristicsAndRelations.Contains(name) || _recordedKeys.Contains(ScriptKey.Of(name)))
            return;

        // A characteristic is found only as it is written, so a name in the wrong case would read as no stat at all.
        var near = _characteristicsAndRelations.FirstOrDefault(known => ScriptKey.Of(known) == ScriptKey.Of(name));
        throw new FormatException(near is null ? $"no stat is named \"{name}\"" : $"no stat is named \"{name}\"; there is \"{near}\"");
    }
}
