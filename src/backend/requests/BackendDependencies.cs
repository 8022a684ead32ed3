/*
 * Keeps one set of services in a static slot, which Init fills and the properties read, so that
 * objects made with a plain new can reach them. Init must run before a service is read through
 * here.
 */
namespace Services.Backend;

/// <summary>How the backend's commands and providers, which the container does not create, reach the services.</summary>
public static class BackendDependencies
{
    /// <summary>
    /// The services sit in one record, so Init swaps them in a single assignment and none is left
    /// over from an earlier set.
    /// </summary>
    private static readonly PerRun<Held> Services = new();
    /// <summary>
    /// Held apart from the services, so calling Init does not reset it.
    /// </summary>
    private static readonly PerRun<bool> OldRewardsRemoval = new();

    public static BackendService BackendService => Services.Value.BackendService;

    public static SaveCommandQuery CommandQuery => Services.Value.CommandQuery;

    public static ISaveService SaveService => Services.Value.SaveService;

    public static ILogService Logger => Services.Value.Logger;

    public static ISignalBus SignalBus => Services.Value.SignalBus;

    public static IUserIdProvider UserIdProvider => Services.Value.UserIdProvider;

    public static IStoriesService StoriesService => Services.Value.StoriesService;

    public static IWindowsService WindowsService => Services.Value.WindowsService;

    public static BackendSocialController Social => Services.Value.Social;

    public static BackendAuthController Auth => Services.Value.Auth;

    /// <summary>The cloud still holds the older reward-timer key, which the next write removes.</summary>
    public static bool IsOldRewardsRemovalScheduled
    {
        get => OldRewardsRemoval.Value;
        set => OldRewardsRemoval.Value = value;
    }

    /// <summary>
    /// The auth controller has already built its provider table when it is passed in, so on the
    /// first call a provider's constructor, Available and AuthType cannot rely on these properties.
    /// </summary>
    public static void Init(
        BackendService backendService, SaveCommandQuery commandQuery, ISaveService saveService, ILogService logger,
        ISignalBus signalBus, IUserIdProvider userIdProvider, IStoriesService storiesService, IWindowsService windowsService,
        BackendSocialController social, BackendAuthController auth) =>
        Services.Value = new(
            backendService, commandQuery, saveService, logger, signalBus, userIdProvider, storiesService, windowsService,
            social, auth);

    /// <summary>
    /// Init fills this by position, so a new service needs the same place in both parameter lists
    /// and in the call.
    /// </summary>
    private sealed record Held(
        BackendService BackendService, SaveCommandQuery CommandQuery, ISaveService SaveService, ILogService Logger,
        ISignalBus SignalBus, IUserIdProvider UserIdProvider, IStoriesService StoriesService, IWindowsService WindowsService,
        BackendSocialController Social, BackendAuthController Auth);
}
