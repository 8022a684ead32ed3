/*
 * Checks what is in place once the game has started: its services, a new player's balances and the
 * bootstrapper. The first two tests run the whole game on a device, while the third needs only a
 * Sandbox and the boot scene. A failed lookup shows twice, as null and as an entry in game.Errors.
 */
using Quillmere.Game;
using Quillmere.SceneKit;
using Services.Notifications;
using Services.Save;

namespace Quillmere.Tests;

public class RegistrationTests
{
    [Fact]
    public void Every_service_but_the_undriven_window_framework_is_found_and_nothing_that_serves_one_consumer()
    {
        using var game = new World().NewDevice().Launch();
        // The contracts are known only at run time, so the generic Get has to be closed over each
        // of them by reflection.
        var get = typeof(Device).GetMethod(nameof(Device.Get))!;
        // Scans the assembly, so a new interface derived from IService is covered without a change
        // here and fails the test until it can be found.
        var contracts = typeof(IService).Assembly.GetTypes()
            .Where(type => type != typeof(IService) && type.IsAssignableTo(typeof(IService)))
            .Except([typeof(IUIService)])
            .Concat([
                typeof(IStoryTestingToolView), typeof(IStoryTestingToolSave), typeof(ISetTestingLocalSaveData),
                typeof(IAndroidNotificationInitializer), typeof(INotificationInitializationHandler),
                typeof(INotificationHandler<AndroidNotificationFireSignal>),
            ]);

        Assert.All(contracts, contract => Assert.NotNull(get.MakeGenericMethod(contract).Invoke(game, null)));
        // Two contracts, one object: both must see the same save data.
        Assert.Same(game.Get<ISaveService>(), game.Get<IStoryTestingToolSave>());
        Assert.Single(game.Host.Log, line => line.Message == "[Debug] containers init complete ");
        // Has to come before the lookups below, which add two errors on purpose.
        Assert.Empty(game.Errors);

        // Sign-in providers and log targets reach their one consumer as a collection, not through the locator.
        Assert.Null(game.Get<IAuthProvider>());
        Assert.Null(game.Get<ILogTarget>());
        Assert.Equal(
            [$"Missing service for type {typeof(IAuthProvider).FullName}", $"Missing service for type {typeof(ILogTarget).FullName}"],
            game.Errors);
    }

    [Fact]
    public void A_new_player_starts_with_the_shipped_balances_and_keeps_what_changed_at_quit()
    {
        using var game = new World().NewDevice().Start();
        Assert.Equal((100, 5, 3), (game.Apples, game.Pages, game.UserData.AvailableAds));
        Assert.Equal(5, game.Get<IConfigsService>().BalanceConfig!.PagesMax);

        // Unlike the shipped 100, so reading 42 after the restart shows that it was stored and is
        // not a default.
        game.Apples = 42;
        game.Quit();
        Assert.Equal(42, game.Start().Apples);
    }

    [Fact]
    public void Only_the_first_bootstrapper_acts_and_it_loads_no_scene_that_is_already_active()
    {
        using var engine = new Sandbox();
        var loads = 0;
        Scenes.Register(SceneNames.Preloading, () =>
        {
            loads++;
            // Two builds put two bootstrappers into the scene, and only one may remain in the
            // tree. A second load would raise the count, and the wait below gives it time to
            // happen.
            BootScene.Build();
            BootScene.Build();
        });
        Scenes.Load(SceneNames.Preloading);
        engine.Wait(0.2f);

        Assert.Equal(1, loads);
        Assert.Single(engine.Root.GetInTree<Bootstrapper>());
    }
}
