/*
 * Stands between a device and its world's server on a local port. The constructor starts the
 * listener and points the device's addresses at it, so it must run before the launch that is to be
 * damaged. PassOnAsync sends each request on and returns the answer, and changes the body of the
 * one that the countdown reaches.
 */
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Extensions;
using Quillmere.Platform;

namespace Quillmere.Tests;

/// <summary>Passes a device's HTTP traffic on to the real server, and damages one answer on its way back.</summary>
internal sealed class Relay : IDisposable
{
    private readonly HttpClient _http;
    private readonly WebApplication _app;
    private readonly string _path;
    private readonly Func<string, string> _damage;
    private int _answersLeft;

    /// <param name="ordinal">Which of the answers for that path is damaged, from 1.</param>
    public Relay(Device game, string path, int ordinal, Func<string, string> damage)
    {
        (_path, _answersLeft, _damage) = (path, ordinal, damage);
        _http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = game.World.Server.Address };
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // Port 0 lets the system choose a free one, so the address is known only once the listener
        // has started.
        builder.WebHost.UseKestrelCore().ConfigureKestrel(server => server.Listen(IPAddress.Loopback, 0));
        _app = builder.Build();
        _app.Run(PassOnAsync);
        // Started on the thread pool, so that blocking here cannot hold up a continuation that
        // waits for the caller's context.
        Task.Run(() => _app.StartAsync()).GetAwaiter().GetResult();

        var address = new Uri(_app.Urls.Single());
        game.Settings = game.Settings with { ContentAddress = new Uri(address, "content/") };
        game.OutsideSettings =
            game.OutsideSettings with { BackendAddress = address, CheckAddress = new Uri(address, "check_file") };
    }

    public void Dispose()
    {
        // The listener goes first, because requests still under way use the client.
        Task.Run(() => _app.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        _http.Dispose();
    }

    private async Task PassOnAsync(HttpContext context)
    {
        var asked = context.Request;
        using var request = new HttpRequestMessage(new HttpMethod(asked.Method), asked.GetEncodedPathAndQuery());
        if (HttpMethods.IsPost(asked.Method))
            request.Content = new StringContent(await new StreamReader(asked.Body).ReadToEndAsync(), null, "application/json");
        // Of the headers, only the ticket is passed on.
        if (asked.Headers.TryGetValue(WireFormat.TicketHeader, out var ticket))
            request.Headers.TryAddWithoutValidation(WireFormat.TicketHeader, ticket.ToString());

        using var answer = await _http.SendAsync(request);
        var body = await answer.Content.ReadAsByteArrayAsync();
        // Only answers whose path contains the text count down. With an ordinal of 3 the count
        // goes 2, 1, 0, and the third is damaged; later ones go below zero and pass unchanged. The
        // decrement is atomic because requests can overlap.
        if (asked.Path.Value!.Contains(_path) && Interlocked.Decrement(ref _answersLeft) == 0)
            body = Encoding.UTF8.GetBytes(_damage(Encoding.UTF8.GetString(body)));
        context.Response.StatusCode = (int)answer.StatusCode;
        await context.Response.Body.WriteAsync(body);
    }
}
