using System.Net;
using System.Net.Sockets;

namespace Quillmere.Server;

/// <summary>The backend, the connection check and the content server, for embedding or for running alone.</summary>
public sealed class LocalServer : IAsyncDisposable
{
    private readonly LocalServerOptions _options;
    private readonly IPEndPoint _endPoint;
    private readonly ContentFolder _content;
    private readonly SemaphoreSlim _oneAtATime = new(1);
    private Socket _socket;
    private HttpHost? _host;

    /// <summary>Takes the port and nothing more, so callers can connect at once and wait for <see cref="StartAsync"/>.</summary>
    public LocalServer(LocalServerOptions options)
    {
        _options = options;
        _socket = Bind(options.EndPoint);
        _socket.Listen();
        _endPoint = (IPEndPoint)_socket.LocalEndPoint!;
        _content = new ContentFolder(options.ContentFolder);
        Address = new Uri($"http://{_endPoint}/");
        Title = new TitleFile(options.DataFolder, options.Warn) { FallsBackToDefaults = options.IsEmbedded };
        Players = new PlayerStore(options.DataFolder, options.Time);
    }

    public Uri Address { get; }

    public TitleFile Title { get; }

    public PlayerStore Players { get; }

    /// <summary>Starts answering, off the caller's thread; after a stop, on the same port.</summary>
    public Task StartAsync() => InTurn(async () =>
    {
        if (_host is not null)
            return;

        try
        {
            Title.Read();
            Players.Open(_options.IsEmbedded ? _options.Warn : null);
            _host = await HttpHost.StartAsync(_socket, new ClientApi(Players, Title, _options.Time), _content, _options.Warn);
        }
        catch
        {
            // Callers in the backlog would otherwise wait for a server that never comes.
            RefuseConnections();
            throw;
        }
    });

    /// <summary>From now on connections are refused.</summary>
    public Task StopAsync() => InTurn(async () =>
    {
        await StopHostAsync();
        RefuseConnections();
    });

    public async ValueTask DisposeAsync() => await InTurn(async () =>
    {
        await StopHostAsync();
        _socket.Dispose();
        Players.Dispose();
    }).ConfigureAwait(false);

    private async Task InTurn(Func<Task> change)
    {
        await _oneAtATime.WaitAsync().ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        try
        {
            await change();
        }
        finally
        {
            _oneAtATime.Release();
        }
    }

    private async Task StopHostAsync()
    {
        if (_host is not null)
            await _host.DisposeAsync();
        _host = null;
    }

    // A socket that is bound but does not listen refuses callers and still keeps the port from other programs.
    private void RefuseConnections()
    {
        _socket.Dispose();
        _socket = Bind(_endPoint);
    }

    private static Socket Bind(IPEndPoint endPoint)
    {
        var socket = new Socket(endPoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(endPoint);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
