/*
 * Runs login, authentication, link and unlink as one template: the public methods check the state,
 * call the provider's hooks, send the request and announce the result by signals. AuthWith and
 * Link both pass through Login first, so the hooks that build their requests can rely on a
 * finished sign-in. IsLinked is the state that the operations share, and it changes only after a
 * successful reply.
 */
namespace Services.Backend;

/// <summary>What all account providers do alike; a provider supplies its own sign-in and its three backend calls.</summary>
public abstract class AbstractAuthProvider : IAuthProvider
{
    /// <summary>
    /// One slot for each kind of operation, so that AuthWith and Link can run Login inside
    /// themselves while repeated calls of one kind share a task.
    /// </summary>
    private readonly SharedOperation _loginTask = new();
    private readonly SharedOperation _authTask = new();
    private readonly SharedOperation _linkTask = new();
    private readonly SharedOperation _unlinkTask = new();

    public abstract AuthType AuthType { get; }

    public abstract int Priority { get; }

    public abstract bool Available { get; }

    public virtual bool IsLinkOnStartup => true;

    public abstract bool NeedLogin { get; }

    public virtual bool IsLoggedIn { get; protected set; }

    public bool IsLinked { get; private set; }

    public bool IsNewlyCreated { get; private set; }

    protected static ILogService Logger => BackendDependencies.Logger;

    private static ISignalBus SignalBus => BackendDependencies.SignalBus;

    public Task<bool> Login() => _loginTask.Run(async () =>
    {
        // A provider that needs no sign-in passes without LoginInternal being called.
        if (!NeedLogin || IsLoggedIn)
            return true;

        IsLoggedIn = await LoginInternal();
        return IsLoggedIn;
    });

    /// <summary>
    /// A call that joins one in flight gets that one's result, and its own createAccount goes
    /// unused.
    /// </summary>
    public Task<bool> AuthWith(bool createAccount) => _authTask.Run(async () =>
    {
        if (IsLinked)
            return true;
        if (!await Login())
            return false;
        // Null means there is nothing to log in with, so nothing is sent and the error signal
        // carries no message.
        if (await AuthWithInternal() is not { } request)
            return OnAuthError(null);

        var reply = await (request with { CreateAccount = createAccount }).SendAsync();
        return reply.Succeeded ? OnAuthSuccess(reply.Result) : OnAuthError(reply.Error);
    });

    /// <summary>
    /// The order of the conditions matters: an existing link answers true at once, and a failed
    /// login or a null request answers false before anything is sent.
    /// </summary>
    public Task<bool> Link() => _linkTask.Run(async () =>
        IsLinked || (await Login() && await LinkInternal() is { } request && await ChangeLinkAsync(request, linked: true)));

    public Task<bool> Unlink() => _unlinkTask.Run(async () =>
        !IsLinked || await ChangeLinkAsync(UnlinkInternal(), linked: false));

    /// <summary>Signs in to the provider's own service.</summary>
    protected abstract Task<bool> LoginInternal();

    /// <summary>The login call; none when the provider has nothing to log in with.</summary>
    protected abstract ValueTask<LoginRequest?> AuthWithInternal();

    /// <summary>The link call; none when the provider has nothing to link.</summary>
    protected abstract ValueTask<LinkRequest?> LinkInternal();

    protected abstract IBackendRequest<EmptyResult> UnlinkInternal();

    private bool OnAuthSuccess(LoginResult result)
    {
        Logger.Debug(GetType().Name, nameof(OnAuthSuccess));
        // An account opened through this provider already carries its link, so a later Link
        // returns true without a request.
        IsLinked = true;
        IsNewlyCreated = result.NewlyCreated;
        // The id is stored before the signals fire, so their handlers run with the new user id in
        // place.
        BackendDependencies.UserIdProvider.SetUserId(result.PlayFabId, result.NewlyCreated);
        SignalBus.Fire(new AuthSuccessSignal());
        SignalBus.Fire(new AuthTypesChangedSignal());
        return true;
    }

    private bool OnAuthError(PlayFabError? error)
    {
        Logger.Debug(GetType().Name, nameof(OnAuthError), error);
        SignalBus.Fire(error is { IsBanned: true } ? new AuthErrorSignal(isBanned: true) : new AuthErrorSignal(error?.Message));
        return false;
    }

    private async Task<bool> ChangeLinkAsync(IBackendRequest<EmptyResult> request, bool linked)
    {
        var reply = await request.SendAsync();
        if (!reply.Succeeded)
        {
            Logger.Error(GetType().Name, linked ? "OnLinkError" : "OnUnlinkError", reply.Error.Report);
            return false;
        }

        Logger.Debug(GetType().Name, linked ? "OnLinkResult" : "OnUnlinkResult", reply.Result);
        // A failed reply returns before this line, so the old state stays and a later call sends
        // the request again.
        IsLinked = linked;
        SignalBus.Fire(new AuthTypesChangedSignal());
        return true;
    }
}
