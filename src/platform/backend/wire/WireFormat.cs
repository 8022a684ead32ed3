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

    /// <summary>
    /// Works out the JSON contracts of every call, its answer and the error, which the serializer would otherwise do at
    /// each one's first use, on the way of that call. Both sides share them in a process that holds the server.
    /// </summary>
    public static void Prepare()
    {
        Json.MakeReadOnly(populateMissingResolver: true);
        foreach (var request in typeof(IBackendRequest).Assembly.GetExportedTypes())
        {
            if (!request.IsSealed || !request.IsAssignableTo(typeof(IBackendRequest)))
                continue;
            Json.GetTypeInfo(request);
            var answered = Array.Find(request.GetInterfaces(), contract =>
                contract.IsGenericType && contract.GetGenericTypeDefinition() == typeof(IBackendRequest<>));
            if (answered?.GetGenericArguments()[0] is { } result)
            {
                Json.GetTypeInfo(result);
                Json.GetTypeInfo(typeof(BackendAnswer<>).MakeGenericType(result));
            }
        }

        Json.GetTypeInfo(typeof(BackendAnswer<object>));
        Json.GetTypeInfo(typeof(PlayFabError));
    }
}

/// <summary>The envelope around every successful answer.</summary>
public sealed record BackendAnswer<TResult>(
    [property: JsonPropertyName("code")] int Code,
    [property: JsonPropertyName("status")] string Status,
    [property: JsonPropertyName("data")] TResult Data);

/// <summary>The answer of an operation that only says that it worked.</summary>
public sealed record EmptyResult;
