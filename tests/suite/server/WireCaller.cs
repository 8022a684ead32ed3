/*
 * Sends operations as JSON posts and checks the envelope that all answers share. Call does the
 * sending and compares the HTTP status with the code in the body, Ok and Refused build on it for
 * the two outcomes, and LogIn stores the ticket that later calls send.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Quillmere.Tests;

/// <summary>Calls a backend with hand-written JSON, so that our own records do not vouch for the wire format.</summary>
internal sealed class WireCaller(Uri address) : IDisposable
{
    /// <summary>
    /// The proxy is switched off so that a proxy set on the machine cannot catch calls to the local
    /// server.
    /// </summary>
    public HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = address };

    public string? Ticket { get; set; }

    public string? Player { get; private set; }

    /// <summary>
    /// Makes the account if the device is new and finds it otherwise. The name goes into the JSON
    /// unescaped, so it must hold no quotes or backslashes.
    /// </summary>
    public async Task<WireCaller> LogIn(string device)
    {
        var data = await Ok(
            "LoginWithAndroidDeviceID", $$"""{"TitleId":"T","AndroidDeviceId":"{{device}}","CreateAccount":true}""");
        (Ticket, Player) = ((string?)data["SessionTicket"], (string?)data["PlayFabId"]);
        return this;
    }

    public async Task<JsonNode> Ok(string operation, string body = "{}")
    {
        var (status, answer) = await Call(operation, body);
        // The whole answer is the message, so a failure shows the error that the server gave.
        Assert.True(status == HttpStatusCode.OK, answer.ToJsonString());
        Assert.Equal("OK", (string?)answer["status"]);
        return answer["data"]!;
    }

    /// <summary>Expects a refusal in the error form and answers its code and name.</summary>
    public async Task<string> Refused(string operation, string body = "{}")
    {
        var (status, answer) = await Call(operation, body);
        Assert.InRange((int)status, 400, 499);
        // The body names the status as the enum does, for instance "BadRequest" for 400.
        Assert.Equal(status.ToString(), (string?)answer["status"]);
        // A message holding this name would probably carry a type name or stack trace out to the
        // player.
        Assert.DoesNotContain("Quillmere", (string)answer["errorMessage"]!);
        // Gives, for instance, "1001 AccountNotFound".
        return $"{answer["errorCode"]} {answer["error"]}";
    }

    public async Task<(HttpStatusCode Status, JsonNode Answer)> Call(string operation, string body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, $"Client/{operation}");
        request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        if (Ticket is not null)
            request.Headers.Add("X-Authorization", Ticket);

        using var response = await Http.SendAsync(request);
        var answer = JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
        // Parsing and this check apply to refusals too, so an empty or non-JSON error page fails
        // the test.
        Assert.Equal((int)response.StatusCode, (int)answer["code"]!);
        return (response.StatusCode, answer);
    }

    public void Dispose() => Http.Dispose();
}
