using System.Diagnostics.CodeAnalysis;

namespace Services.Backend;

/// <summary>The result of a backend call, or its error.</summary>
public sealed record BackendReply<T>(T? Result, PlayFabError? Error) where T : class
{
    [MemberNotNullWhen(true, nameof(Result))]
    [MemberNotNullWhen(false, nameof(Error))]
    public bool Succeeded => Result is not null;
}

/// <summary>Sign-in, link and unlink calls go straight to the backend, past the request queue.</summary>
internal static class DirectCalls
{
    public static Task<BackendReply<T>> SendAsync<T>(this IBackendRequest<T> request) where T : class
    {
        var reply = new TaskCompletionSource<BackendReply<T>>();
        Outside.Current.Backend.Send(
            request, result => reply.SetResult(new(result, null)), error => reply.SetResult(new(null, error)));
        return reply.Task;
    }
}
