using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillmere.Driver;

/// <summary>An HTTP server whose answers a test writes byte by byte, so that they can be wrong, slow or cut off.</summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    /// <param name="answer">Gets the request's path and query. The connection is closed when it ends.</param>
    public ScriptedServer(Func<string, Stream, Task> answer)
    {
        _listener.Start();
        Address = new Uri($"http://{_listener.LocalEndpoint}/");
        Task.Run(async () =>
        {
            while (true)
            {
                using var client = await _listener.AcceptTcpClientAsync();
                var request = new StreamReader(client.GetStream());
                var target = (await request.ReadLineAsync())!.Split(' ')[1];
                while (await request.ReadLineAsync() is { Length: > 0 })
                    continue;
                Requests.Enqueue(target);
                await answer(target, client.GetStream());
            }
        });
    }

    public Uri Address { get; }

    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>Starts an answer. It is whole unless a greater length is announced.</summary>
    public static async Task Write(Stream stream, string body, int status = 200, int? length = null) =>
        await stream.WriteAsync(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 {status} -\r\nConnection: close\r\nContent-Length: {length ?? body.Length}\r\n\r\n{body}"));

    public void Dispose() => _listener.Dispose();
}
