/*
 * Makes one random change to a text and keeps a description of it in What for the failure message.
 * Lines, Svg and Json each pick a change that suits their format, and fall back on Blindly now and
 * then or when they find nothing to change. Every change ends in Noted, which overwrites What, so
 * where calls are nested the outermost description stays. All choices come from the Random given,
 * so the same seed and text give the same damage.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Quillmere.Tests;

/// <summary>Damages a text the way a slip of the hand, a bad tool or a bad disk would, and remembers how.</summary>
internal sealed partial class Mutator(Random random)
{
    private static readonly JsonSerializerOptions Plain = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Json parses these as they stand, so each has to be a valid JSON number.
    /// </summary>
    private static readonly string[] Numbers =
        ["0", "-1", "7", "99", "-2147483648", "2147483647", "99999999999999", "1e38", "0.5"];

    private static readonly string[] Words =
        ["", " ", "nothing", "../../x", "{0} {", "<color=#", "\"", "NaN", "a,b,c", "=", "^", "\0", "Ё🙂", new('w', 5000)];

    public string What { get; private set; } = "nothing";

    /// <summary>For scripts and tables: lines of fields.</summary>
    public string Lines(string text, char separator, Func<string, bool> isUsed)
    {
        if (random.OneIn(8))
            return Blindly(text);

        var lines = text.Split('\n').ToList();
        // The index is taken before the filter, so it still points into the whole list of lines.
        var at = random.Pick([.. lines.Index().Where(line => isUsed(line.Item)).Select(line => line.Index)]);
        var (before, fields) = (lines[at], lines[at].Split(separator).ToList());
        var field = random.Next(fields.Count);
        // A line without a number falls from cases 4 and 5 to the default, which then has four
        // chances in eight instead of two.
        switch (random.Next(8))
        {
            case 0:
                // No fields join to an empty string, so the line is blanked and the lines below
                // keep their numbers.
                fields.Clear();
                break;
            case 1:
                var to = random.Next(lines.Count);
                lines.Insert(to, before);
                return Noted($"line {at + 1} copied to line {to + 1}: {before}", string.Join('\n', lines));
            case 2:
                fields.RemoveAt(field);
                break;
            case 3:
                fields[field] = random.Pick(random.Pick(lines).Split(separator));
                break;
            case 4 or 5 when Number().IsMatch(before):
                // The whole line stands as a single field here, so the join below leaves it as
                // Replace made it.
                fields = [Replace(before, Number(), random.Pick(Numbers))];
                break;
            default:
                fields[field] = random.Pick([.. Words, .. Numbers]);
                break;
        }

        lines[at] = string.Join(separator, fields);
        return Noted($"line {at + 1} \"{before}\" became \"{lines[at]}\"", string.Join('\n', lines));
    }

    /// <summary>
    /// Case 3 changes a number before the first '&gt;' only, so that the opening tag, with its
    /// sizes, is hit more often than its share of the numbers would allow. If there is none,
    /// Replace damages that head blindly.
    /// </summary>
    public string Svg(string text) => random.Next(5) switch
    {
        0 => Blindly(text),
        1 => Replace(text, Tag(), ""),
        2 => Replace(text, AttributeValue(), random.Pick(Words)),
        3 => Replace(text[..text.IndexOf('>')], Number(), random.Pick(Numbers)) + text[text.IndexOf('>')..],
        _ => Replace(text, Number(), random.Pick(Numbers)),
    };

    public string Json(string text)
    {
        // Only an object or an array is parsed. A nested record that is itself a quoted string, or
        // an object with nothing in it, yields no nodes and is damaged blindly.
        var root = text is ['{' or '[', ..] ? JsonNode.Parse(text) : null;
        List<JsonNode> nodes = [.. Below(root)];
        if (nodes.Count == 0 || random.OneIn(8))
            return Blindly(text);

        // Cloud records and title data travel as JSON inside a string.
        var nested = nodes.FindAll(node => node.GetValueKind() == JsonValueKind.String && node.ToString() is ['{', '"', ..]);
        if (nested.Count > 0 && random.OneIn(2))
        {
            // The path is read first, since a replaced node no longer has its place in the tree.
            // The inner call damages the record's own text, which goes back as a string, and its
            // What becomes the end of the new description.
            var record = random.Pick(nested);
            var path = record.GetPath();
            record.ReplaceWith(Json(record.ToString()));
            return Noted($"in {path}, {What}", root!.ToJsonString(Plain));
        }

        // Numbers are few among a save's many names, and do the most harm.
        var numbers = nodes.FindAll(node => node.GetValueKind() == JsonValueKind.Number);
        var victim = random.Pick(numbers.Count > 0 && random.OneIn(2) ? numbers : nodes);
        // A C# null means that the node is removed, while the text "null" puts a JSON null in its
        // place. One time in three the value ignores the node's kind; otherwise numbers, strings
        // and booleans keep theirs.
        var value = victim.GetValueKind() switch
        {
            _ when random.OneIn(3) => random.Pick(null, null, "null", "null", "[]", "{}", "true", "1", "\"x\"", "[null]"),
            JsonValueKind.Number => random.Pick(Numbers),
            JsonValueKind.String => JsonSerializer.Serialize(random.Pick(Words)),
            JsonValueKind.True => "false",
            JsonValueKind.False => "true",
            JsonValueKind.Array => "[]",
            _ => random.Pick(null, "null", "{}"),
        };
        var what = $"{victim.GetPath()} became {value ?? "absent"}";
        // Below never yields the root, so the victim has a parent, either an array or an object.
        if (value is not null)
            victim.ReplaceWith(JsonNode.Parse(value));
        else if (victim.Parent is JsonArray list)
            list.Remove(victim);
        else
            victim.Parent!.AsObject().Remove(victim.GetPropertyName());
        return Noted(what, root!.ToJsonString(Plain));
    }

    /// <summary>With no regard for the format.</summary>
    public string Blindly(string text)
    {
        // The position is below the length, or 0 for an empty text, where cutting, inserting and
        // removing still work.
        var at = (int)(random.NextDouble() * text.Length);
        var noise = random.GetString("<>{}[]\",:=^\\\n\0 0aЯ", random.Next(1, 12));
        var stranger = random.Pick("", "null", "<html>Sign in to use this network</html>");
        // The lost piece is three times as long as the noise, up to 33 characters, but ends with
        // the text: at 90 of 100, at most 10 go.
        return random.Next(5) switch
        {
            0 => Noted($"cut at {at}", text[..at]),
            1 => Noted($"{JsonSerializer.Serialize(noise)} put in at {at}", text.Insert(at, noise)),
            2 => Noted($"a piece lost at {at}", text.Remove(at, Math.Min(noise.Length * 3, text.Length - at))),
            3 => Noted("doubled", text + text),
            _ => Noted($"only \"{stranger}\"", stranger),
        };
    }

    /// <summary>
    /// Lists each node before its own children, without the root: {"a":[1]} gives the array, then
    /// the 1. JSON nulls are null references here, and OfType drops them.
    /// </summary>
    private static IEnumerable<JsonNode> Below(JsonNode? node) =>
        (node switch { JsonObject members => members.Select(member => member.Value), JsonArray items => items, _ => [] })
        .OfType<JsonNode>().SelectMany(child => Below(child).Prepend(child));

    private string Replace(string text, Regex pattern, string with)
    {
        if (pattern.Matches(text) is not { Count: > 0 } matches)
            return Blindly(text);
        var match = random.Pick<Match>(matches);
        // Up to 20 characters before the match show in the report which of many like values was
        // hit.
        var lead = text[Math.Max(match.Index - 20, 0)..match.Index];
        var damaged = text.Remove(match.Index, match.Length).Insert(match.Index, with);
        return Noted($"{match.Value} after {lead} became \"{with}\"", damaged);
    }

    private string Noted(string what, string text)
    {
        What = what.Length > 300 ? $"{what[..300]}..." : what;
        return text;
    }

    /// <summary>
    /// Digits after a letter, digit, dot, '#' or '/' are passed over, so s1e2 and #123 stay whole.
    /// In -5 only the 5 matches, and the sign stays.
    /// </summary>
    [GeneratedRegex(@"(?<![\w.#/])\d+(\.\d+)?")]
    private static partial Regex Number();

    /// <summary>
    /// Opening and closing tags match alike, so taking one out can leave its partner alone.
    /// </summary>
    [GeneratedRegex("<[^<>]+>")]
    private static partial Regex Tag();

    [GeneratedRegex("(?<==\")[^\"]*")]
    private static partial Regex AttributeValue();
}
