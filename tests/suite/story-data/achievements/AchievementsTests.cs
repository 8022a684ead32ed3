/*
 * Checks achievements from the action that counts towards them to the reward and the uploaded
 * record. The first test fires the real signals and purchases against the shipped configuration.
 * Others replace it through Configure with a single dress achievement of known levels, feed it
 * with BuyDresses and collect by hand. Progress passes from a bus signal to the model, then to the
 * device's cloud data, which Uploaded reads back. WaitForBackend has to come before a look at the
 * cloud.
 */
using Services.Achievements;
using Services.Save;

namespace Quillmere.Tests;

public class AchievementsTests
{
    [Fact]
    public void Each_shipped_achievement_counts_its_own_action_and_has_its_texts()
    {
        using var game = new World().NewDevice().Start();
        // A null id marks an action that must count for nothing. Dresses, hair, accessories and
        // answers need a price above 0: the answer with price 0 and index 1 is ignored, while
        // price 1 and index 0 counts. A series counts when it is the first of its season, even in
        // season 2.
        var (bus, models) = (game.Get<ISignalBus>(), game.Get<IAchievementsService>().Models);
        (string? Id, Action Act)[] actions =
        [
            ("paid_dress", () => bus.Fire(new AddWardrobeDressSignal("S", "k", 1))),
            (null, () => bus.Fire(new AddWardrobeDressSignal("S", "k", 0))),
            ("paid_hair", () => bus.Fire(new AddWardrobeHairSignal("S", "k", 1))),
            (null, () => bus.Fire(new AddWardrobeHairSignal("S", "k", 0))),
            ("paid_accessory", () => bus.Fire(new AddWardrobeBijouterieSignal("S", "k", 1))),
            (null, () => bus.Fire(new AddWardrobeBijouterieSignal("S", "k", 0))),
            ("paid_choice", () => bus.Fire(new PaidAnswerSignal("S", "k", 1, 0))),
            (null, () => bus.Fire(new PaidAnswerSignal("S", "k", 0, 1))),
            ("first_series", () => bus.Fire(new SeriesCompleteSignal("S", 2, 1))),
            (null, () => bus.Fire(new SeriesCompleteSignal("S", 1, 2))),
            ("buy_apples", () => game.UserData.AddBuyProduct("p", 5, 0, false)),
            ("buy_pages", () => game.UserData.AddBuyProduct("p", 0, 5, false)),
            ("buy_best", () => game.UserData.AddBuyProduct("p", 0, 0, true)),
        ];
        List<string> counted = [];
        bus.Subscribe<AchievementProgressSignal>(signal => counted.Add(signal.Model.Id));

        foreach (var (id, act) in actions)
        {
            counted.Clear();
            act();
            // SingleOrDefault gives null when nothing was counted and throws when one action moved
            // several achievements, so both mistakes fail here.
            Assert.Equal(id, counted.SingleOrDefault());
        }

        var keys = game.Find<Game.RootEntry>().AchievementConfigs
            .SelectMany(config => config.Levels.Select(level => level.Title).Append(config.Title));
        // A key that comes back unchanged is taken as a missing text.
        Assert.All(keys, key => Assert.NotEqual(key, game.Get<ILocalizationService>().Localize(key)));
        // Each action ran once, so this holds only if one action fills every first level and no
        // shipped achievement is left out of the table.
        Assert.All(models, model => Assert.True(model.IsReady));
    }

    [Fact]
    public void A_level_is_paid_once_and_its_surplus_counts_towards_the_next()
    {
        using var game = new World().NewDevice().Start();
        var model = Configure(game, "Dresses", new("first", 2, 10), new("second", 3, 20));

        // One of two dresses is not enough, so this Collect pays nothing. Two more make 3: the
        // next Collect pays 10 and carries 1 over to the second level, and the third finds nothing
        // ready. Apples go from 100 to 110.
        BuyDresses(game, 1);
        model.Collect();
        BuyDresses(game, 2);
        model.Collect();
        model.Collect();
        Assert.Equal((110, 1, 1, "second", false), (game.Apples, model.Level, model.Value, model.LevelTitle, model.IsReady));

        // The carried 1 plus 2 fills the second level and pays 20. After the last level the count
        // goes on from 0 to 4, but nothing more can be collected and the last title stays.
        BuyDresses(game, 2);
        model.Collect();
        BuyDresses(game, 4);
        model.Collect();
        Assert.Equal((130, true, 4, "second"), (game.Apples, model.IsComplete, model.Value, model.LevelTitle));
        Assert.False(game.Get<IAchievementsService>().HaveReady());
    }

    [Fact]
    public void A_surplus_that_fills_the_next_level_is_announced_before_the_level_up()
    {
        using var game = new World().NewDevice().Start();
        var model = Configure(game, "Dresses", new("first", 1, 10), new("second", 1, 20));
        // Bought before subscribing, so the ready signal of the first level is not in the list.
        // The only one heard comes from the surplus dress that fills the second level.
        BuyDresses(game, 2);
        List<object> heard = [];
        game.Get<ISignalBus>().Subscribe<AchievementRewardSignal>(heard.Add);
        game.Get<ISignalBus>().Subscribe<AchievementReadySignal>(heard.Add);
        game.Get<ISignalBus>().Subscribe<AchievementLevelUpSignal>(heard.Add);

        model.Collect();

        Assert.Equal(
            [new AchievementRewardSignal(model, 10), new AchievementReadySignal(model), new AchievementLevelUpSignal(model)],
            heard);
    }

    [Fact]
    public void A_waiting_reward_is_found_again_after_a_restart()
    {
        using var game = new World().NewDevice().Start();
        game.WaitForBackend();
        // Without progress there is no achievements record in the cloud at all.
        Assert.DoesNotContain(DataConsts.ACHIEVEMENTS, game.Cloud.Keys);

        BuyDresses(game, 1);
        game.WaitForBackend();
        Assert.Equal((1, false), (Uploaded(game, "paid_dress").value, Uploaded(game, "paid_dress").isCollected));

        game.Quit();
        // The same device starts again, so the uncollected reward must come from stored data and
        // not from the model of the first run.
        Assert.True(game.Start().Get<IAchievementsService>().HaveReady());
    }

    [Fact]
    public void A_new_developer_title_is_uploaded_and_an_unknown_type_changes_nothing()
    {
        using var game = new World().NewDevice().Start();
        Configure(game, "Old", new AchievementLevelConfig("first", 1, 10));
        var model = Configure(game, "New", new AchievementLevelConfig("first", 1, 10));
        game.WaitForBackend();
        // No dress was bought, so the changed title alone must have caused the upload.
        Assert.Equal("New", Uploaded(game, model.Id).titleDev);

        var service = game.Get<IAchievementsService>();
        // Type 0 is rejected with an exception, and the earlier model must still be listed, so a
        // refused configuration may not be half applied.
        Assert.Throws<ArgumentOutOfRangeException>(() => service.SetConfigs([new AchievementConfig("x", 0, "", "", 0, [])]));
        Assert.Equal([model], service.Models);
    }

    private static IAchievementModel Configure(Device game, string titleDev, params AchievementLevelConfig[] levels)
    {
        var service = game.Get<IAchievementsService>();
        // The id is the same on every call, so configuring twice changes one achievement instead
        // of adding another.
        service.SetConfigs([new AchievementConfig("dresses", AchievementType.GetPaidDress, "title", titleDev, 0, levels)]);

        // A second start must not make it count twice.
        service.Init();
        service.Init();
        return service.Models[0];
    }

    /// <summary>
    /// The price of 5 makes each dress a paid one. Numbering restarts with every call, so names
    /// repeat between calls and still count.
    /// </summary>
    private static void BuyDresses(Device game, int count)
    {
        for (var i = 0; i < count; i++)
            game.Get<ISignalBus>().Fire(new AddWardrobeDressSignal("Salt", $"dress {i}", 5));
    }

    /// <summary>
    /// Parses the cloud record anew on each call, so it shows the state of the latest upload.
    /// </summary>
    private static AchievementData Uploaded(Device game, string id) =>
        RecordJson.Read<DictionaryAchievements>(game.Cloud[DataConsts.ACHIEVEMENTS])[id];
}
