/*
 * Checks an SVG before it is drawn and returns its size, reporting each refusal, malformed XML
 * included, as an InvalidDataException. Inspect takes the size from the root, then ReadElements
 * runs the same reader to its end and builds a flat list whose items also hold their children and
 * the ids they use. CountDrawn follows both kinds of link from the root, so it needs the whole
 * list first: a reference may point forward.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;

namespace Quillmere.Engine;

/// <summary>Reads an SVG's size, and refuses one that would load another file or never finish drawing.</summary>
internal sealed partial class SvgInspector
{
    private const int MostElements = 200_000;
    private const int DeepestNesting = 64;

    /// <summary>
    /// Ids may be missing or repeated. A lookup accepts both, returns all elements that share an
    /// id, and gives an empty sequence for an unknown one.
    /// </summary>
    private readonly ILookup<string?, Element> _byId;

    private SvgInspector(List<Element> elements) => _byId = elements.ToLookup(element => element.Id);

    /// <exception cref="InvalidDataException">The picture is not safe to draw.</exception>
    public static Vector2 Inspect(byte[] bytes)
    {
        try
        {
            using var xml = XmlReader.Create(new MemoryStream(bytes), new() { DtdProcessing = DtdProcessing.Prohibit });
            if (xml.MoveToContent() != XmlNodeType.Element || xml.LocalName != "svg")
                throw new InvalidDataException("it is not an SVG picture");

            // With a viewBox of "0 0 24 32", items 2 and 3 stand in for a missing width and
            // height: 24 and 32.
            var box = xml.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) ?? [];
            var size = new Vector2(
                Length(xml.GetAttribute("width") ?? box.ElementAtOrDefault(2)),
                Length(xml.GetAttribute("height") ?? box.ElementAtOrDefault(3)));
            var elements = ReadElements(xml);
            new SvgInspector(elements).CountDrawn(elements[0], depth: 0);
            return size;
        }
        catch (XmlException error)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }

    private static List<Element> ReadElements(XmlReader xml)
    {
        List<Element> all = [], ancestors = [];
        do
        {
            if (xml.NodeType != XmlNodeType.Element)
                continue;
            if (all.Count == MostElements)
                throw new InvalidDataException("it has too many elements");

            // Leaves one ancestor for each level above this element: at depth 1 after one at depth
            // 3, four entries shrink to just the root. The depth has to be read before ReadElement
            // moves the reader onto the attributes.
            ancestors.RemoveRange(xml.Depth, ancestors.Count - xml.Depth);
            all.Add(ReadElement(xml));
            ancestors.LastOrDefault()?.Children.Add(all[^1]);
            ancestors.Add(all[^1]);
        }
        while (xml.Read());
        return all;
    }

    private static Element ReadElement(XmlReader xml)
    {
        if (xml.LocalName is "image" or "feImage" or "script" or "style" or "foreignObject" or "font-face-uri")
            throw new InvalidDataException($"<{xml.LocalName}> is not allowed, since it could load another file");

        var element = new Element(xml.GetAttribute("id"));
        while (xml.MoveToNextAttribute())
        {
            // An href is taken whole, while other attributes are searched, so fill="url(#a)"
            // yields "#a", which is stored as "a".
            var targets = xml.LocalName == "href" ? [xml.Value] : Url().Matches(xml.Value).Select(url => url.Groups[1].Value);
            element.References.AddRange(targets.Select(target => target.StartsWith('#')
                ? target[1..]
                : throw new InvalidDataException($"it refers to something outside itself ({target})")));
        }

        return element;
    }

    private static float Length(string? text) =>
        float.TryParse(text.AsSpan().TrimEnd("px"), CultureInfo.InvariantCulture, out var length) ? length : 0;

    [GeneratedRegex("""url\([\s'"]*([^\s'")]*)""", RegexOptions.IgnoreCase)]
    private static partial Regex Url();

    // References count in full each time: a few lines that use each other can ask for millions of shapes, or go in a circle.
    private int CountDrawn(Element element, int depth)
    {
        // A circle never gets as far as storing Drawn, so its depth grows until this check ends
        // it.
        if (depth > DeepestNesting)
            throw new InvalidDataException("its elements are nested too deeply, or refer to each other in a circle");
        if (element.Drawn is { } known)
            return known;

        var count = 1;
        foreach (var part in element.Children.Concat(element.References.SelectMany(id => _byId[id])))
        {
            // Both addends are at most 200,000, so the sum cannot overflow. An element with ten
            // references to a group that counts 10 counts 101.
            if ((count += CountDrawn(part, depth + 1)) > MostElements)
                throw new InvalidDataException("it has too many elements");
        }

        element.Drawn = count;
        return count;
    }

    private sealed class Element(string? id)
    {
        public string? Id => id;

        public List<Element> Children { get; } = [];

        public List<string> References { get; } = [];

        public int? Drawn { get; set; }
    }
}
