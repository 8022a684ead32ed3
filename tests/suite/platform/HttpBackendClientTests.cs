/*
 * Tests the client that talks to the backend over HTTP, both against the simulated world's server
 * and against bare sockets that answer badly or not at all. A request goes through Outcome, which
 * turns the client's two callbacks into one awaited result, and Answer or Refusal then insists on
 * a success or an error. Whatever goes wrong has to reach the error callback with a code, never as
 * an exception or an endless wait.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Quillmere.Platform;

namespace Quillmere.Tests;

public sealed class HttpBackendClientTests : IDisposable
{
    private readonly Sandbox _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Each_client_keeps_a_session_of_its_own()
    {
        using var world = new World();
        var first = new HttpBackendClient(world.Server.Address, "T");
        var second = new HttpBackendClient(world.Server.Address, "T");
        // Nobody has logged in yet, so even asking for the time is refused.
        Assert.Equal(BackendErrorCode.NotAuthenticated, Refusal(first, new GetTimeRequest()).Code);

        Answer(first, new LoginWithAndroidDeviceIDRequest("ann") { CreateAccount = true });
        Assert.Equal((true, false), (first.IsClientLoggedIn, second.IsClientLoggedIn));
        Answer(second, new LoginWithAndroidDeviceIDRequest("bob") { CreateAccount = true });
        // Without CreateAccount an unknown id is an error. The update on the next line shows that
        // the failed login did not cost the client its session as ann.
        Assert.Equal(BackendErrorCode.AccountNotFound, Refusal(first, new LoginWithAndroidDeviceIDRequest("nobody")).Code);
        // A null value stores nothing, so only one of the two entries comes back. The other key
        // checks that letters outside ASCII survive the trip.
        Answer(first, new UpdateUserDataRequest(new Dictionary<string, string?> { ["Соль"] = "ann's", ["gone"] = null }));

        Assert.Equal("ann's", Assert.Single(Answer(first, new GetUserDataRequest()).Data!).Value.Value);
        Assert.Empty(Answer(second, new GetUserDataRequest()).Data!);

        world.StopServer();
        Assert.Equal(BackendErrorCode.ConnectionError, Refusal(first, new GetTimeRequest()).Code);
    }

    /// <summary>
    /// A success status is not enough: a page of HTML, missing data or a login answer without all
    /// its fields must still be refused. Only the last body carries an error code of its own, and
    /// 4242 is passed on as it is.
    /// </summary>
    [Theory]
    [InlineData(200, "<html>Sign in to the hotel's network</html>", BackendErrorCode.Unknown)]
    [InlineData(200, "{}", BackendErrorCode.Unknown)]
    [InlineData(200, """{"code":200,"status":"OK","data":null}""", BackendErrorCode.Unknown)]
    [InlineData(200, """{"code":200,"status":"OK","data":{"PlayFabId":"A"}}""", BackendErrorCode.Unknown)]
    [InlineData(502, "", BackendErrorCode.Unknown)]
    [InlineData(400, """{"message":"no"}""", BackendErrorCode.Unknown)]
    [InlineData(429, """{"code":429,"error":"Busy","errorCode":4242,"errorMessage":"Later","more":1}""", (BackendErrorCode)4242)]
    public void A_strange_answer_is_an_ordinary_error(int status, string body, BackendErrorCode expected)
    {
        using var listener = Listen(out var address);
        // Plays the server for a single connection, in the background, because the test itself has
        // to wait on the client.
        _ = Task.Run(async () =>
        {
            using var caller = await listener.AcceptTcpClientAsync();
            var stream = caller.GetStream();
            // Waits for the first byte, so that the answer does not go out before the request has
            // begun.
            await stream.ReadExactlyAsync(new byte[1]);
            // The length is counted in characters, which equals the bytes sent only while the
            // bodies above stay within ASCII.
            var answer = $"HTTP/1.1 {status} X\r\nContent-Length: {body.Length}\r\n\r\n{body}";
            await stream.WriteAsync(Encoding.UTF8.GetBytes(answer));
            // Reads the rest of the request until the client hangs up. Closing with unread data
            // could reset the connection before the answer is read.
            await stream.CopyToAsync(Stream.Null);
        });
        var client = new HttpBackendClient(address, "T");

        Assert.Equal(expected, Refusal(client, new LoginWithAndroidDeviceIDRequest("ann")).Code);
        Assert.False(client.IsClientLoggedIn);
    }

    [Fact]
    public void A_server_that_never_answers_is_an_ordinary_error()
    {
        // Nobody accepts the connection, but the system still completes it for a listening socket,
        // so the client connects and then waits in vain until its 50 ms run out.
        using var listener = Listen(out var address);
        var client = new HttpBackendClient(address, "T") { Timeout = TimeSpan.FromMilliseconds(50) };

        Assert.Equal(BackendErrorCode.ConnectionError, Refusal(client, new GetTimeRequest()).Code);
    }

    private static TcpListener Listen(out Uri address)
    {
        // Port 0 lets the system choose a free port, so the address can be read only after Start.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        address = new Uri($"http://{listener.LocalEndpoint}");
        return listener;
    }

    /// <summary>
    /// IsType wants the exact type, so an error that arrives instead fails the test here.
    /// </summary>
    private T Answer<T>(IBackendClient client, IBackendRequest<T> request) where T : class =>
        Assert.IsType<T>(Outcome(client, request));

    private PlayFabError Refusal<T>(IBackendClient client, IBackendRequest<T> request) where T : class =>
        Assert.IsType<PlayFabError>(Outcome(client, request));

    private object Outcome<T>(IBackendClient client, IBackendRequest<T> request) where T : class
    {
        // Comes before Send, so that the request belongs to the sandbox that WaitFor then runs. A
        // test may have built a world of its own in between.
        _run.Host.Runtime.MakeCurrent();
        var outcome = new TaskCompletionSource<object>();
        // Both callbacks fill the same task, so either one ends the wait. SetResult throws if it
        // is called a second time.
        client.Send(request, outcome.SetResult, outcome.SetResult);
        return _run.WaitFor(outcome.Task);
    }
}
