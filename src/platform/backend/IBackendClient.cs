namespace Quillmere.Platform;

/// <summary>One session with the backend. A successful login starts it, and a later one replaces it.</summary>
public interface IBackendClient
{
    /// <summary>The game's id at the backend, sent with every login.</summary>
    string TitleId { get; set; }

    bool IsClientLoggedIn { get; }

    /// <summary>Exactly one of the callbacks is called, in a later frame, on the main thread.</summary>
    void Send<TResult>(IBackendRequest<TResult> request, Action<TResult> onSuccess, Action<PlayFabError> onError)
        where TResult : class;
}
