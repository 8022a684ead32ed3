/*
 * OnCreate makes this component the run's instance, through which static code reads AppKey, so it
 * must have run before that. OnInitializationFinished moves to the main thread before it logs the
 * outcome.
 */
using Quillmere.Platform;

namespace Services.Ads;

/// <summary>Holds the advert network's app keys, and logs how its initialisation went.</summary>
public sealed class AppodealInitializer(string googleKey, string appleKey) : Component, IAdInitializationListener
{
    private static readonly PerRun<AppodealInitializer> Created = new();

    public static AppodealInitializer Instance => Created.Value;

    public static string AppKey => Instance.Key;

    private string Key => App.Platform == AppPlatform.IOS ? appleKey : googleKey;

    public void OnInitializationFinished(IReadOnlyList<string>? errors) => Background.OnMainThread(() =>
    {
        var logger = AdsDependencies.Logger;
        // A null list and an empty one log differently: null gives False and 0, an empty list True
        // and 0.
        logger.Debug($"Ads init: OnInitializationFinished, have errors: {errors is not null}, count: {errors?.Count ?? 0} ");
        foreach (var error in errors ?? [])
            logger.Debug("Ads init error:", error);
    });

    protected override void OnCreate() => Created.Value = this;
}
