/*
 * Sends each request as a JSON POST and hands the outcome to one of two callbacks. Send picks the
 * ticket, ExchangeAsync does the round trip in the background, and Read turns the body into a
 * result or an error. Failures of the exchange become PlayFabError values there, so Send only has
 * to sort the answer by type. The ticket is the one piece of session state: a login stores it and
 * later calls carry it.
 */
using System.Net.Http.Headers;
using System.Text.Json;

namespace Quillmere.Platform;

/// <summary>Speaks the wire format over HTTP. Whatever goes wrong on the way arrives as an ordinary backend error.</summary>
public sealed class HttpBackendClient(Uri address, string titleId) : IBackendClient
{
    /// <summary>
    /// A longer body makes HttpClient throw, which arrives as a ConnectionError.
    /// </summary>
    private const int LargestAnswer = 32 * 1024 * 1024;

    // A redirect would carry the ticket to whatever address it names.
    private readonly PerRun<HttpClient> _http = new(() =>
        new HttpClient(new SocketsHttpHandler { UseProxy = !address.IsLoopback, AllowAutoRedirect = false })
        {
            MaxResponseContentBufferSize = LargestAnswer,
        });

    /// <summary>
    /// A failed login leaves the earlier ticket in place.
    /// </summary>
    private string? _ticket;

    public string TitleId { get; set; } = titleId;

    public bool IsClientLoggedIn => _ticket is not null;

    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(20);

    // Being async void, it hands an exception of a callback to the frame loop, which logs it.
    public async void Send<TResult>(IBackendRequest<TResult> request, Action<TResult> onSuccess, Action<PlayFabError> onError)
        where TResult : class
    {
        // The copy keeps the concrete record type, from which the operation's name is taken, and
        // leaves the caller's request unchanged.
        IBackendRequest sent = request is LoginRequest login ? login with { TitleId = login.TitleId ?? TitleId } : request;
        var ticket = request is LoginRequest ? null : _ticket;
        var http = _http.Value;

        var answer = await Background.Run(closing => ExchangeAsync<TResult>(http, sent, ticket, closing));

        // Stored before the callback runs, so that onSuccess can already send calls that need the
        // ticket.
        if (answer is LoginResult session)
            _ticket = session.SessionTicket;
        if (answer is PlayFabError error)
            onError(error);
        else
            onSuccess((TResult)answer);
    }

    private async Task<object> ExchangeAsync<TResult>(
        HttpClient http, IBackendRequest request, string? ticket, CancellationToken closing)
    {
        // One limit covers sending and reading the body. Closing the game cancels the same token,
        // so it too ends in the timeout error below.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(closing);
        limit.CancelAfter(Timeout);
        try
        {
            using var message = ToHttp(request, ticket);
            using var response = await http.SendAsync(message, limit.Token);
            return Read<TResult>(response.IsSuccessStatusCode, await response.Content.ReadAsByteArrayAsync(limit.Token))
                ?? new PlayFabError(BackendErrorCode.Unknown, $"Unreadable answer (HTTP {(int)response.StatusCode}).");
        }
        catch (OperationCanceledException)
        {
            return new PlayFabError(BackendErrorCode.ConnectionError, "The backend did not answer in time.");
        }
        catch (Exception error)
        {
            return new PlayFabError(BackendErrorCode.ConnectionError, error.Message);
        }
    }

    private HttpRequestMessage ToHttp(IBackendRequest request, string? ticket)
    {
        var url = $"{address.AbsoluteUri.TrimEnd('/')}/{WireFormat.PathPrefix}{WireFormat.OperationOf(request.GetType())}";
        // Serialized by its runtime type, because IBackendRequest itself has no members and would
        // give an empty object.
        var message = new HttpRequestMessage(HttpMethod.Post, url)
        {
            Content = new ByteArrayContent(JsonSerializer.SerializeToUtf8Bytes(request, request.GetType(), WireFormat.Json)),
        };
        message.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        if (ticket is not null)
            message.Headers.TryAddWithoutValidation(WireFormat.TicketHeader, ticket);
        return message;
    }

    private static object? Read<TResult>(bool succeeded, byte[] body)
    {
        // Null means unreadable. An HTML page sent with status 502, for instance, is no JSON and
        // becomes the Unknown error "Unreadable answer (HTTP 502)."
        try
        {
            if (!succeeded)
                return JsonSerializer.Deserialize<PlayFabError>(body, WireFormat.Json);
            return JsonSerializer.Deserialize<BackendAnswer<TResult>>(body, WireFormat.Json) is { Code: 200 } answer
                ? answer.Data
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
