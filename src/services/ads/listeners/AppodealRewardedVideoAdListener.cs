namespace Services.Ads;

/// <summary>Hears what becomes of rewarded videos. One that cannot be shown counts as closed early.</summary>
public sealed class AppodealRewardedVideoAdListener : AbstractAppodealListener
{
    private static readonly PerRun<AppodealRewardedVideoAdListener> Created = new();

    private volatile bool _loadComplete;
    private volatile bool _loadSuccess;

    /// <summary>Says whether the video loaded.</summary>
    public event Action<bool>? OnLoaded;

    public static AppodealRewardedVideoAdListener Instance => Created.Value;

    public override void OnAdLoaded() => (_loadSuccess, _loadComplete) = (true, true);

    public override void OnAdFailedToLoad() => (IsFailed, _loadSuccess, _loadComplete) = (true, false, true);

    public override void OnAdShowFailed() => (IsFinished, IsClosed) = (false, true);

    protected override void OnCreate() => Created.Value = this;

    protected override void UpdateInternal()
    {
        if (!_loadComplete)
            return;
        _loadComplete = false;
        OnLoaded?.Invoke(_loadSuccess);
    }
}
