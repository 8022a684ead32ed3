/*
 * Changes the title data that the server hands out and checks how start-up acts on it. The status
 * entry carries the minimum and latest versions, the maintenance switch and the ads switch, and
 * start-up stops, offers an update or goes on accordingly. SetTitleData has to come before the
 * launch, because the entries are read during start-up. A faulty required part stops the game with
 * a window, while a faulty optional one is only logged.
 */
using Services.Backend;

namespace Quillmere.Tests;

public class TitleDataTests : BackendTest
{
    private const string UpdateOffer = "ui.window.version.description";

    /// <summary>
    /// Parts are compared as numbers, so 1.9.1 is below 1.10 although it sorts after it as text. A
    /// missing part counts as zero, which makes 1.2 equal to 1.2.0, and an equal version is not too
    /// old.
    /// </summary>
    [Theory]
    [InlineData("1.9.1", "1.10", true)]
    [InlineData("1.10", "1.9.1", false)]
    [InlineData("1.0.5", "1.0.6", true)]
    [InlineData("2.0", "1.99.99", false)]
    [InlineData("1.2", "1.2.0", false)]
    [InlineData("1.2", "1.2.1", true)]
    public void Versions_are_compared_part_by_part(string version, string minimum, bool isTooOld) =>
        Assert.Equal(isTooOld, new StatusText($"v:min:{minimum}:latest:99").IsBelowMinimum(version));

    [Fact]
    public void Maintenance_stops_start_up_with_its_own_window_and_quits()
    {
        // The minimum of 99 would also demand an update, so this shows that maintenance goes
        // first. The spaces, the full word and the odd capitals must be accepted too.
        SetTitleData("status", "v:min:99:latest:99 > maintenance : tRue ");
        var progress = LaunchListening<StartupProgressSignal>();

        Assert.Equal("ui.window.maintenance.description", OnlyAlertOn(Game));
        Assert.Equal(31.8f / 35.1f, progress[^1].Progress, 4);
        Assert.True(QuitsAfterOk(Game));
    }

    [Theory]
    [InlineData(AppPlatform.Android)]
    [InlineData(AppPlatform.IOS)]
    public void A_required_update_offers_only_the_platforms_store_page(AppPlatform platform)
    {
        UsePlatform(platform);
        SetTitleData("status", "v:min:99:latest:99>m:False>a:True");

        Assert.Equal(UpdateOffer, OnlyAlertOn(Game.Launch()));
        Assert.Null(Game.Locate("Close"));
        // OK opens the store page instead of quitting, so the opened links can be checked only
        // after this call.
        Assert.False(QuitsAfterOk(Game));

        var settings = Game.OutsideSettings;
        var page = platform == AppPlatform.Android ? settings.GoogleStorePage : settings.AppleStorePage;
        Assert.Equal([page], Game.Host.OpenedLinks);
        Assert.False(Game.IsStarted);
    }

    [Theory]
    [InlineData("Close", 0)]
    [InlineData("ui.ok.caps", 1)]
    public void An_optional_update_is_offered_while_start_up_goes_on(string answer, int linksOpened)
    {
        // The minimum is the game's own version, which is not below itself, so the newer latest
        // version leads to an offer and not a demand.
        SetTitleData("status", $"v:min:{App.Version}:latest:99>m:False>a:True");

        Assert.Equal(UpdateOffer, OnlyAlertOn(Game.Start()));
        Game.Tap(answer);

        Assert.Equal(linksOpened, Game.Host.OpenedLinks.Count);
        Assert.Equal("Menu", Game.Scene);
        Assert.True(Backend.IsAdsAvailable);
    }

    [Fact]
    public void An_optional_update_does_not_stand_in_for_the_window_of_a_later_failure()
    {
        SetTitleData("status", "v:min:0:latest:99>m:False>a:True");
        // Only the write that carries the bonus fails, and it comes after the status has been read
        // and the offer shown.
        Game.Backend.FailNext(request => request is Platform.UpdateUserDataRequest write && write.Data.ContainsKey("Bonus"));

        Game.Launch().Wait(5);

        Assert.Equal([UpdateOffer, "ui.connection.error"], AlertsOn(Game));
    }

    /// <summary>
    /// In order: no entry, no maintenance part, a maintenance value that is no boolean, no latest
    /// version, and a minimum that is no number.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("v:min:0:latest:0")]
    [InlineData("v:min:0:latest:0>m:perhaps>a:True")]
    [InlineData("v:min:99>m:False>a:True")]
    [InlineData("v:min:one:latest:0>m:False>a:True")]
    public void A_missing_or_misshapen_status_stops_start_up_with_a_window(string? status)
    {
        SetTitleData("status", status);

        Assert.Equal("ui.startup.error", OnlyAlertOn(Game.Launch()));
        Assert.False(Game.IsStarted);
    }

    [Fact]
    public void Bad_optional_entries_are_logged_and_skipped()
    {
        SetTitleData("status", "v:min:0:latest:0>m:False");
        SetTitleData("globalPromoCodes", "{");
        SetTitleData("PromoStatus", "yes");
        var statuses = LaunchListening<PromoStatus>();

        Game.WaitUntil(() => Game.Scene == "Menu");

        // One error for each bad entry: the missing ads part, the unclosed JSON and the unreadable
        // promo status.
        Assert.Equal(3, Game.Errors.Count);
        Assert.False(Backend.IsAdsAvailable);
        Assert.Empty(statuses);
    }

    [Fact]
    public void The_first_promo_status_is_repeated_after_every_scene_load()
    {
        var statuses = LaunchListening<PromoStatus>();
        Game.WaitUntil(() => Game.Scene == "Menu");
        Fire(new PromoStatus(false));

        Scenes.Load("Menu");
        Game.Step();

        // The first status is heard on arrival and again after the menu loads. The false one fired
        // by the test is heard once, and the reload repeats the first status, not the latest.
        Assert.Equal([true, true, false, true], statuses.Select(status => status.IsAvailable));
    }
}
