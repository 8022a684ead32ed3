using System.Net;

namespace Quillmere.Server;

/// <summary>Where a <see cref="LocalServer"/> keeps its data, what it serves and where it listens.</summary>
public sealed record LocalServerOptions(string DataFolder, string ContentFolder, TimeProvider Time)
{
    /// <summary>A free loopback port unless set.</summary>
    public IPEndPoint EndPoint { get; init; } = new(IPAddress.Loopback, 0);

    /// <summary>Hears, on any thread, what an operator should know: a broken title file, an unexpected failure.</summary>
    public Action<string> Warn { get; init; } = _ => { };
}
