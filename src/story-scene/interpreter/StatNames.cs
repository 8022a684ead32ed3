using static Api.ScenarioConsts;

namespace Quillmere.StoryScene;

/// <summary>
/// The names that a check, a gate or a <c>NoChoice</c> may read: the characteristics and relations as written, and the keys
/// under which questions, <c>CheckStats</c> and <c>NoChoice</c> record what was chosen, in any letter case.
/// </summary>
/// <remarks>The story is read for them once, when a name is first looked up.</remarks>
/// <param name="characteristicsAndRelations">Those of the header, and those that the story has added.</param>
/// <param name="story">Every line of every series of the story.</param>
/// <param name="isRecorded">Whether a key is recorded already, besides those that the story's lines record.</param>
public sealed class StatNames(
    IEnumerable<string> characteristicsAndRelations, IEnumerable<ScriptLine> story, Func<string, bool>? isRecorded = null)
{
    private readonly Lazy<(HashSet<string> Stats, HashSet<string> Keys)> _names = new(() =>
    {
        var lines = story.ToList();
        return (
            [.. characteristicsAndRelations, .. lines.Where(line => line.Keyword == ADD_RELATIONS && line.Count > 1).Select(line => line[1])],
            [.. lines.SelectMany(KeyRecordedBy).Select(ScriptKey.Of)]);
    });

    /// <summary>Whether a characteristic or a relation has this name, as written.</summary>
    public bool IsCharacteristicOrRelation(string name) => _names.Value.Stats.Contains(name);

    private static IEnumerable<string> KeyRecordedBy(ScriptLine line) => line.Keyword switch
    {
        QUESTION when line.Count > 1 && line[line.Count - 1].Split('=') is [_, var key, ..] => [key.Trim(' ')],
        CHECK_STATS or NO_CHOICE when line.Count > 2 => [line[2]],
        _ => [],
    };

    /// <summary>Throws, with words fit for the log, unless the name is a stat of the story.</summary>
    public void Check(string name)
    {
        var (stats, keys) = _names.Value;
        if (stats.Contains(name) || keys.Contains(ScriptKey.Of(name)) || isRecorded?.Invoke(name) == true)
            return;

        // A characteristic is found only as it is written, so a name in the wrong case would read as no stat at all.
        var near = stats.FirstOrDefault(known => ScriptKey.Of(known) == ScriptKey.Of(name));
        throw new FormatException(near is null ? $"no stat is named \"{name}\"" : $"no stat is named \"{name}\"; there is \"{near}\"");
    }
}
