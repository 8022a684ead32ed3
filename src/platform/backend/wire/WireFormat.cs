using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillmere.Platform;

/// <summary>A call to the backend; the record's name without "Request" is the name of the operation.</summary>
public interface IBackendRequest;

/// <summary>A call to the backend that is answered with a <typeparamref name="TResult"/>.</summary>
public interface IBackendRequest<TResult> : IBackendRequest where TResult : class;

/// <summary>What client and server agree on: paths, the ticket's header and the JSON.</summary>
public static class WireFormat
{
    public const string PathPrefix = "Client/";
    public const string TicketHeader = "X-Authorization";

    public static readonly JsonSerializerOptions Json = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static string OperationOf(Type request) => request.Name[..^"Request".Length];
}

/// <summary>The envelope around every successful answer.</summary>
public sealed record BackendAnswer<TResult>(
    [property: JsonPropertyName("code")] int Code,
    [property: JsonPropertyName("status")] string Status,
    [property: JsonPropertyName("data")] TResult Data);

/// <summary>The answer of an operation that only says that it worked.</summary>
public sealed record EmptyResult;
