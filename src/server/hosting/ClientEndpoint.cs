/*
 * Turns one HTTP request into a typed backend request, has the API handle it and writes the result
 * as JSON. The operation name selects the request type, the body is read under a size limit and
 * deserialized, and the ticket header goes along unparsed. Failures on the way become Refusal
 * exceptions, which AnswerAsync catches in one place and writes in the error form with their own
 * status.
 */
using System.Net;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Quillmere.Platform;

namespace Quillmere.Server;

/// <summary>Carries a backend call from HTTP to <see cref="ClientApi"/> and its answer or refusal back.</summary>
internal sealed class ClientEndpoint(ClientApi api, Action<string> warn)
{
    private const int MaxBodyBytes = 4 * 1024 * 1024;

    public async Task AnswerAsync(HttpContext context, string operation)
    {
        // Typed as object so that the serializer goes by the runtime type, be it an answer or an
        // error.
        object answer;
        try
        {
            var request = await ReadAsync(context.Request, operation);
            answer = new BackendAnswer<object>(200, "OK", api.Handle(request, context.Request.Headers[WireFormat.TicketHeader]));
        }
        catch (Refusal refusal)
        {
            answer = Refuse(context, refusal);
        }
        catch (Exception e) when (!context.RequestAborted.IsCancellationRequested)
        {
            // The details go to the log only; the caller gets a fixed message with status 500.
            warn($"{operation} failed: {e}");
            answer = Refuse(context, new(BackendErrorCode.Unknown, "The server failed.", HttpStatusCode.InternalServerError));
        }

        context.Response.ContentType = "application/json; charset=utf-8";
        await context.Response.Body.WriteAsync(JsonSerializer.SerializeToUtf8Bytes(answer, WireFormat.Json));
    }

    private static PlayFabError Refuse(HttpContext context, Refusal refusal)
    {
        // The status must be set before the body is written, since writing starts the response.
        context.Response.StatusCode = (int)refusal.Status;
        return new PlayFabError(refusal.Code, refusal.Message)
        {
            HttpCode = (int)refusal.Status,
            Status = refusal.Status.ToString(),
        };
    }

    private static async Task<IBackendRequest> ReadAsync(HttpRequest http, string operation)
    {
        if (!ClientApi.Operations.TryGetValue(operation, out var type))
            throw Refusal.Invalid("There is no such operation.", HttpStatusCode.NotFound);
        if (!HttpMethods.IsPost(http.Method))
            throw Refusal.Invalid("Operations are called with POST.", HttpStatusCode.MethodNotAllowed);

        try
        {
            var body = await ReadBodyAsync(http.Body);
            // The JSON text null deserializes to null without an exception, hence the separate
            // refusal.
            return JsonSerializer.Deserialize(body, type, WireFormat.Json) as IBackendRequest
                ?? throw Refusal.Invalid("The body must be a JSON object.");
        }
        catch (JsonException e)
        {
            throw Refusal.Invalid($"The body is not a valid {operation} request at {e.Path}.");
        }
        catch (IOException)
        {
            throw Refusal.Invalid("The body could not be read.");
        }
    }

    private static async Task<byte[]> ReadBodyAsync(Stream body)
    {
        using var whole = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (await body.ReadAsync(chunk) is var read and > 0)
        {
            // Checked before the chunk is stored, so the buffer never outgrows the limit: a body
            // of exactly 4,194,304 bytes passes, one more byte gives 413.
            if (whole.Length + read > MaxBodyBytes)
                throw Refusal.Invalid("The body is too large.", HttpStatusCode.RequestEntityTooLarge);
            whole.Write(chunk, 0, read);
        }

        return whole.ToArray();
    }
}
