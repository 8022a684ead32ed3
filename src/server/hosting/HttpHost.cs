/*
 * Runs Kestrel directly on a socket supplied by the caller and sends each request to one of two
 * endpoints by its path prefix. StartAsync builds the server and the endpoints, then registers the
 * host as the application; from there Kestrel calls CreateContext, ProcessRequestAsync and
 * DisposeContext for each request. DisposeAsync stops the server and then releases it.
 */
using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;
using Quillmere.Platform;

namespace Quillmere.Server;

/// <summary>Routes HTTP on a bare web server: a full host would slow the game's launch and take over its signals.</summary>
internal sealed class HttpHost(KestrelServer server, ClientEndpoint client, ContentEndpoint content)
    : IHttpApplication<HttpContext>, IAsyncDisposable
{
    private const string ClientPrefix = "/" + WireFormat.PathPrefix;
    private const string ContentPrefix = "/content/";
    /// <summary>
    /// Limits how long shutdown waits for open requests before their connections are cut.
    /// </summary>
    private static readonly TimeSpan StopGrace = TimeSpan.FromSeconds(1);

    public static async Task<HttpHost> StartAsync(Socket socket, ClientApi api, ContentFolder content, Action<string> warn)
    {
        // The client endpoint limits the body itself, so that it can refuse in the error form.
        var options = new KestrelServerOptions { AddServerHeader = false, Limits = { MaxRequestBodySize = null } };
        // The socket must be bound already: LocalEndPoint is null otherwise, and the transport
        // below takes over this very socket instead of binding one of its own.
        options.Listen(socket.LocalEndPoint!);
        var transport = new SocketTransportFactory(
            Options.Create(new SocketTransportOptions { CreateBoundListenSocket = _ => socket }), NullLoggerFactory.Instance);
        var server = new KestrelServer(Options.Create(options), transport, NullLoggerFactory.Instance);

        var host = new HttpHost(server, new ClientEndpoint(api, warn), new ContentEndpoint(content));
        await server.StartAsync(host, CancellationToken.None);
        return host;
    }

    public Task ProcessRequestAsync(HttpContext context)
    {
        // Prefixes are compared by case and cut off before the endpoint sees the rest:
        // "/content/forest/a.png" reaches it as the key "forest/a.png".
        var path = context.Request.Path.Value ?? "";
        // Comes before the GET check, because operations are called with POST and the client
        // endpoint judges the method itself.
        if (path.StartsWith(ClientPrefix, StringComparison.Ordinal))
            return client.AnswerAsync(context, path[ClientPrefix.Length..]);

        if (!HttpMethods.IsGet(context.Request.Method))
            context.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
        else if (path == "/check_file")
            return context.Response.WriteAsync("connected");
        else if (path.StartsWith(ContentPrefix, StringComparison.Ordinal))
            return content.AnswerAsync(context, path[ContentPrefix.Length..]);
        else
            context.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }

    public async ValueTask DisposeAsync()
    {
        using var grace = new CancellationTokenSource(StopGrace);
        await server.StopAsync(grace.Token);
        server.Dispose();
    }
}
