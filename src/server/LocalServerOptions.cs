using System.Net;

namespace Quillmere.Server;

/// <summary>Where a <see cref="LocalServer"/> keeps its data, what it serves and where it listens.</summary>
public sealed record LocalServerOptions(string DataFolder, string ContentFolder, TimeProvider Time)
{
    /// <summary>A free loopback port unless set.</summary>
    public IPEndPoint EndPoint { get; init; } = new(IPAddress.Loopback, 0);

    /// <summary>
    /// Whether the server lives inside the game, whose player cannot mend its files: a database that cannot be read is then
    /// set aside for a new one, and a broken title file gives way to the defaults, where a server of its own refuses to start.
    /// </summary>
    public bool IsEmbedded { get; init; }

    /// <summary>Hears, on any thread, what an operator should know: a broken title file, an unexpected failure.</summary>
    public Action<string> Warn { get; init; } = _ => { };
}
