/*
 * Gives each test its own server, folders and callers, since xUnit makes a new instance of the
 * class for each test. The constructor prepares the server, InitializeAsync starts it, and
 * DisposeAsync takes everything down again.
 */
using System.Collections.Concurrent;
using Quillmere.Server;

namespace Quillmere.Tests;

/// <summary>A running local server on temporary folders.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    private readonly List<WireCaller> _callers = [];

    protected ServerTest()
    {
        Directory.CreateDirectory(ContentFolder);
        // The property initializers have run by now, so Root and Warnings exist. The data folder
        // is deliberately not made here.
        Server = new LocalServer(new(DataFolder, ContentFolder, new StoppedClock()) { Warn = Warnings.Enqueue });
    }

    protected string Root { get; } = Directory.CreateTempSubdirectory("quillmere-server").FullName;

    protected string DataFolder => Path.Combine(Root, "data");

    protected string ContentFolder => Path.Combine(Root, "content");

    protected LocalServer Server { get; }

    /// <summary>
    /// A concurrent queue, because warnings can come from request threads.
    /// </summary>
    protected ConcurrentQueue<string> Warnings { get; } = new();

    public virtual Task InitializeAsync() => Server.StartAsync();

    public async Task DisposeAsync()
    {
        // The order matters: the callers and the server must let go before the folder is deleted.
        _callers.ForEach(caller => caller.Dispose());
        await Server.DisposeAsync();
        Directory.Delete(Root, recursive: true);
    }

    /// <summary>
    /// The list owns the caller and disposes it after the test, so tests must not do so.
    /// </summary>
    private protected WireCaller Caller(Uri? address = null)
    {
        _callers.Add(new WireCaller(address ?? Server.Address));
        return _callers[^1];
    }

    private sealed class StoppedClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(2031, 5, 6, 7, 8, 9, TimeSpan.Zero);
    }
}
