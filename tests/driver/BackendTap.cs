using Quillmere.Platform;

namespace Quillmere.Driver;

/// <summary>Sits between a device and the server: notes every request, and can answer one in the server's place.</summary>
public sealed class BackendTap
{
    private static readonly object Lost = new();

    private readonly List<(Func<IBackendRequest, bool> Matches, object Answer)> _planted = [];

    /// <summary>What all of the device's clients have sent in this run, in order.</summary>
    public List<IBackendRequest> Sent { get; } = [];

    public List<string> Operations => [.. Sent.Select(request => WireFormat.OperationOf(request.GetType()))];

    /// <summary>The next request of that type never reaches the server and meets a backend error.</summary>
    public void FailNext<TRequest>(BackendErrorCode code = BackendErrorCode.ConnectionError) where TRequest : IBackendRequest =>
        FailNext(request => request is TRequest, code);

    public void FailNext(Func<IBackendRequest, bool> matches, BackendErrorCode code = BackendErrorCode.ConnectionError) =>
        AnswerNext(matches, new PlayFabError(code, "Planted by a test."));

    /// <summary>The next matching request reaches the server, but its answer never reaches the game.</summary>
    public void LoseAnswerToNext(Func<IBackendRequest, bool> matches) => AnswerNext(matches, Lost);

    /// <summary>The next matching request never reaches the server and gets this result or error.</summary>
    public void AnswerNext(Func<IBackendRequest, bool> matches, object answer) => _planted.Add((matches, answer));

    public void Attach(Outside outside)
    {
        Sent.Clear();
        var real = outside.NewBackendClient;
        outside.NewBackendClient = () => new Client(this, real());
    }

    private object? TakeAnswer(IBackendRequest request)
    {
        Sent.Add(request);
        if (_planted.FindIndex(planted => planted.Matches(request)) is not (>= 0 and var index))
            return null;

        var answer = _planted[index].Answer;
        _planted.RemoveAt(index);
        return answer;
    }

    private sealed class Client(BackendTap tap, IBackendClient real) : IBackendClient
    {
        public string TitleId
        {
            get => real.TitleId;
            set => real.TitleId = value;
        }

        public bool IsClientLoggedIn => real.IsClientLoggedIn;

        public async void Send<TResult>(IBackendRequest<TResult> request, Action<TResult> onSuccess, Action<PlayFabError> onError)
            where TResult : class
        {
            if (tap.TakeAnswer(request) is not { } answer)
            {
                real.Send(request, onSuccess, onError);
                return;
            }
            if (answer == Lost)
            {
                real.Send(request, _ => { }, _ => { });
                return;
            }

            await Clock.NextFrame();
            if (answer is PlayFabError error)
                onError(error);
            else
                onSuccess((TResult)answer);
        }
    }
}
