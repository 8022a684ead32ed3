/*
 * Turns the command line into checked settings, or throws a FormatException whose message Main
 * prints. Parse first gathers the options in pairs of name and value, then fills in defaults and
 * passes the bonus and the address through their own checks. Whether the folders exist or can be
 * used is left to the caller.
 */
using System.Globalization;
using System.Net;

namespace Quillmere.Server;

/// <summary>The command line of the stand-alone server.</summary>
internal sealed record ServerArguments(string Data, string Content, IPEndPoint EndPoint, string? Player, string? Bonus)
{
    public const string Usage = """
        Quillmere.Server --data DIR [--content DIR] [--urls URL]
        Quillmere.Server --data DIR --player ID --bonus TEXT

          --data DIR      where players.db and title.json are kept
          --content DIR   the content folder to serve (default: content)
          --urls URL      the one address to listen on (default: http://127.0.0.1:5170)
          --player ID --bonus "Apples=50>Pages=2"
                          leave a bonus for that player's next launch, and exit
        """;

    /// <exception cref="FormatException">The message says in one line what is wrong.</exception>
    public static ServerArguments Parse(string[] args)
    {
        var values = new Dictionary<string, string>();
        // An odd count leaves a last chunk of one element, which fails the two-element pattern
        // below: "--data d --urls" ends in "--urls needs a value". An option given twice keeps its
        // last value.
        foreach (var pair in args.Chunk(2))
        {
            if (pair[0] is not ("--data" or "--content" or "--urls" or "--player" or "--bonus"))
                throw new FormatException($"Unknown option {pair[0]}; --help lists the options.");
            values[pair[0]] = pair is [_, { Length: > 0 } value] ? value : throw new FormatException($"{pair[0]} needs a value.");
        }

        if (values.ContainsKey("--player") != values.ContainsKey("--bonus"))
            throw new FormatException("--player and --bonus go together.");

        return new ServerArguments(
            values.GetValueOrDefault("--data") ?? throw new FormatException("--data DIR is required."),
            values.GetValueOrDefault("--content") ?? DefaultContent(),
            ParseEndPoint(values.GetValueOrDefault("--urls", "http://127.0.0.1:5170")),
            values.GetValueOrDefault("--player"),
            values.TryGetValue("--bonus", out var bonus) ? CheckBonus(bonus) : null);
    }

    /// <summary>
    /// A bonus must read as the game reads it, or the player would get nothing and the bonus waiting would be lost: each part
    /// is Apples or Pages, once, with a whole number, and one of them gives something. Blanks do not count.
    /// </summary>
    private static string CheckBonus(string text)
    {
        // Holds the amounts read so far, both to notice a name given twice and to check at the end
        // that something is given.
        var amounts = new Dictionary<string, int>();
        foreach (var part in text.Split('>'))
        {
            // "Apples = 50>Pages=2" becomes "Apples=50" and "Pages=2", which gives 50 and 2.
            // NumberStyles.None takes digits only, so "-1" and "+5" fail, as does a number too
            // large for an int. A trailing ">" leaves an empty part, which has no "=" and fails
            // too.
            var isReadable = string.Concat(part.Where(c => !char.IsWhiteSpace(c))).Split('=')
                    is [var name and ("Apples" or "Pages"), var number]
                && int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var amount)
                && amounts.TryAdd(name, amount);
            if (!isReadable)
                throw new FormatException($"--bonus takes amounts like \"Apples=50>Pages=2\", not \"{OneLine(text)}\".");
        }

        // "Apples=0" is readable but is refused here. The text is returned as typed, blanks
        // included.
        return amounts.Values.Any(amount => amount > 0) ? text : throw new FormatException($"--bonus \"{OneLine(text)}\" gives nothing.");
    }

    /// <summary>
    /// Keeps the message on one line, as Parse promises, even if the typed text has line breaks.
    /// </summary>
    private static string OneLine(string text) => text.ReplaceLineEndings(" ");

    /// <summary>
    /// A folder in the working directory wins over the one beside the program. The fallback may not
    /// exist, which ServeAsync checks.
    /// </summary>
    private static string DefaultContent() =>
        Directory.Exists("content") ? "content" : Path.Combine(AppContext.BaseDirectory, "content");

    private static IPEndPoint ParseEndPoint(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri is { Scheme: "http", PathAndQuery: "/" })
        {
            if (IPAddress.TryParse(uri.Host, out var address))
                return new IPEndPoint(address, uri.Port);
            // "localhost" is no IP address, so it lands here and becomes 127.0.0.1. Other host
            // names are refused, not looked up.
            if (uri.IsLoopback)
                return new IPEndPoint(IPAddress.Loopback, uri.Port);
        }

        throw new FormatException($"--urls takes one address like http://127.0.0.1:5170, not \"{url}\".");
    }
}
