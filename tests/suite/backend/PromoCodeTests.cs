/*
 * Redeems promo codes through the game's own service against a simulated backend, and compares the
 * signals, alerts, balances and cloud data that follow. Global codes come from title data and are
 * noted in the player's cloud data, while coupons are redeemed by a request of their own. Several
 * tests kill and restart the game, or start a second device, to show that a gift is neither lost
 * nor paid twice. The service runs asynchronously, so the Use helper keeps the device running
 * until the answer is in.
 */
using Quillmere.Platform;

namespace Quillmere.Tests;

public class PromoCodeTests : BackendTest
{
    private static readonly UsePromoCodeSignal Refused = new(false, 0, 0);

    [Fact]
    public void A_global_code_is_granted_once_per_player_on_any_device()
    {
        // GIFT is listed twice and the later entry counts, giving 50 apples and 1 page instead of
        // 1 apple. Case matters too, so "gift" is refused.
        SetTitleData("globalPromoCodes", """{"codes":[{"code":"GIFT","apples":1},{"code":"GIFT","apples":50,"pages":1}]}""");
        var signals = Game.Start().Listen<UsePromoCodeSignal>();
        var (apples, pages) = (Game.Apples, Game.Pages);
        Assert.False(Use(Game, "gift"));

        Assert.True(Use(Game, "GIFT"));
        Assert.False(Use(Game, "GIFT"));

        Assert.Equal([Refused, new(true, 50, 1), Refused], signals);
        Assert.Equal((apples + 50, pages + 1), (Game.Apples, Game.Pages));
        Assert.Contains("50", OnlyAlertOn(Game));
        Assert.Equal("""{"codes":["GIFT"]}""", Game.Cloud["UsedPromocodes"]);
        // The grant is local first. The new balance reaches the cloud only once the queued save
        // has gone out.
        Game.WaitForBackend();
        Assert.Equal(apples + 50, ApplesIn(Game.Cloud));
        Assert.False(Use(NewDevice().Start(), "GIFT"));
    }

    [Fact]
    public void A_global_code_is_granted_only_once_the_backend_has_noted_it_and_then_never_again_on_this_device()
    {
        var signals = Game.Start().Listen<UsePromoCodeSignal>();
        var apples = Game.Apples;
        // The failing request is the one that notes the code as used. Nothing may be granted
        // before it succeeds, so the first try pays nothing and leaves the code usable.
        Game.Backend.FailNext<UpdateUserDataRequest>();

        Assert.False(Use(Game, "WELCOME"));
        Assert.Equal([Refused], signals);
        Assert.Equal(apples, Game.Apples);
        Assert.Empty(AlertsOn(Game));
        Assert.True(Use(Game, "WELCOME"));
        Game.WaitForBackend();
        // With the note gone from the cloud, only what the device itself has saved can refuse the
        // code after the restart.
        World.SetCloud(Game.PlayerId, DataConsts.USED_PROMOCODES, null);
        Game.Kill();

        Assert.False(Use(Game.Start(), "WELCOME"));
        Assert.Equal(apples + 50, Game.Apples);
    }

    [Fact]
    public void The_servers_default_code_and_coupon_work()
    {
        var signals = Game.Start().Listen<UsePromoCodeSignal>();

        Assert.True(Use(Game, "WELCOME") && Use(Game, "LANTERN"));

        Assert.Equal([new(true, 50, 1), new(true, 20, 5)], signals);
    }

    [Fact]
    public void A_coupons_gift_goes_up_at_once_and_reaches_the_players_other_device()
    {
        Game.Start();
        var (apples, pages) = (Game.Apples, Game.Pages);

        Assert.True(Use(Game, "LANTERN"));
        // The save must land before the kill, since the tablet can learn of the gift only from the
        // cloud.
        Game.WaitForBackend();

        Assert.Equal(apples + 20, ApplesIn(Game.Cloud));
        Game.Kill();
        var tablet = NewDevice().Start();
        Assert.Equal((apples + 20, pages + 5), (tablet.Apples, tablet.Pages));
    }

    /// <summary>
    /// Entries are split at "&gt;" and spaces are dropped, so "Apples=2 0" gives 20. An unknown
    /// name is valid but worth nothing, and an amount that is no number refuses the whole coupon,
    /// even the 5 apples before it.
    /// </summary>
    [Theory]
    [InlineData("Pages = 5>Apples=2 0", true, 20, 5)]
    [InlineData("Apples and Pages=3", true, 0, 3)]
    [InlineData("Hat=1", true, 0, 0)]
    [InlineData("Apples=5>Pages=few", false, 0, 0)]
    public void A_coupon_grants_what_its_item_is_worth_and_is_then_spent(string itemClass, bool valid, int apples, int pages)
    {
        World.Server.Title.Edit(title => title.Coupons["ONE"] = itemClass);
        var signals = Game.Start().Listen<UsePromoCodeSignal>();
        var before = (Game.Apples, Game.Pages);
        Game.Backend.Sent.Clear();

        Assert.Equal(valid, Use(Game, "ONE"));

        var granted = apples + pages > 0;
        // There are three outcomes: a gift sends one signal with its amounts, a valid coupon worth
        // nothing sends none, and an invalid one sends the refusal.
        Assert.Equal(granted ? [new(true, apples, pages)] : valid ? [] : [Refused], signals);
        Assert.Equal(granted ? 1 : 0, AlertsOn(Game).Count);
        // The inventory is read first, then the session check reads the user data, and only then
        // is the coupon redeemed. This has to be checked before the second Use adds requests.
        Assert.Equal(["GetUserInventory", "GetUserData", "RedeemCoupon"], Game.Backend.Operations);
        Assert.False(Use(Game, "ONE"));
        Assert.Equal((before.Apples + apples, before.Pages + pages), (Game.Apples, Game.Pages));
    }

    [Fact]
    public void A_coupon_goes_out_even_where_the_backend_cannot_tell_what_the_player_holds()
    {
        Game.Start();
        // The inventory read comes ahead of the redemption. Its failure must neither block the
        // coupon nor leave the code pending.
        Game.Backend.FailNext<GetUserInventoryRequest>(BackendErrorCode.InvalidParams);

        Assert.True(Use(Game, "LANTERN"));
        Assert.Empty(Save.PendingPromoCodes);
    }

    [Fact]
    public void A_coupon_that_grants_no_item_is_refused()
    {
        var signals = Game.Start().Listen<UsePromoCodeSignal>();
        // The backend accepts the coupon but lists no granted items, which has to count as a
        // refusal.
        Game.Backend.AnswerNext(request => request is RedeemCouponRequest, new RedeemCouponResult([]));

        Assert.False(Use(Game, "EMPTY"));
        Assert.Equal([Refused], signals);
    }

    /// <summary>
    /// If the backend took the code but the answer got lost, the next launch pays it. If the
    /// request failed, nothing is paid and the code stays usable. If the coupon had already been
    /// spent elsewhere, it is never paid here.
    /// </summary>
    [Theory]
    [InlineData("WELCOME", "answer lost", true)]
    [InlineData("LANTERN", "answer lost", true)]
    [InlineData("WELCOME", "never sent", false)]
    [InlineData("LANTERN", "never sent", false)]
    [InlineData("LANTERN", "answer lost, spent by another", false)]
    public void A_code_whose_answer_was_lost_is_given_at_the_next_launch_once_if_the_backend_took_it(
        string code, string what, bool isGiven)
    {
        var (apples, pages) = code == "WELCOME" ? (50, 1) : (20, 5);
        if (what.EndsWith("another", StringComparison.Ordinal))
            SpendElsewhere(code);
        // An earlier coupon leaves its traces on the account, so the recovery has to tell the lost
        // code from one already paid. Its single apple is part of the balance taken as "before".
        World.Server.Title.Edit(title => title.Coupons["EARLIER"] = "Apples=1");
        Assert.True(Use(Game.Start(), "EARLIER"));
        Game.WaitForBackend();
        Game.Backend.Sent.Clear();
        var before = (Game.Apples, Game.Pages);
        // Matches the coupon redemption, or a user data write that carries the used codes.
        // Ordinary saves don't match, so they can't use up the planned failure.
        var isTheCodesRequest = (IBackendRequest request) => request is RedeemCouponRequest
            || request is UpdateUserDataRequest { Data: var data } && data.ContainsKey(DataConsts.USED_PROMOCODES);
        if (what == "never sent")
            Game.Backend.FailNext(isTheCodesRequest);
        else
            Game.Backend.LoseAnswerToNext(isTheCodesRequest);

        // The task is dropped on purpose: the game is killed before the outcome matters, and
        // waiting on a lost answer could hang.
        _ = Game.Get<IPromoCodesService>().UsePromoCode(code);
        Game.WaitUntil(() => Game.Backend.Sent.Any(isTheCodesRequest));
        Game.Wait(1);
        Game.Kill();
        Game.Start();

        var times = isGiven ? 1 : 0;
        Assert.Equal((before.Apples + (times * apples), before.Pages + (times * pages)), (Game.Apples, Game.Pages));
        Assert.Equal(isGiven ? 1 : 0, AlertsOn(Game).Count);
        Assert.Empty(Save.PendingPromoCodes);
        Game.WaitForBackend();
        Assert.Equal(before.Apples + (times * apples), ApplesIn(Game.Cloud));
        // Only a code whose request failed can still be used. This call also pays it, which the
        // last balance check counts on.
        Assert.Equal(what == "never sent", Use(Game, code));
        Game.Kill();
        Game.Start();
        // For WELCOME never sent, the first restart adds 0 apples, the use above adds 50, and this
        // second restart must still show 50 and not 100.
        times = isGiven || what == "never sent" ? 1 : 0;
        Assert.Equal((before.Apples + (times * apples), before.Pages + (times * pages)), (Game.Apples, Game.Pages));
    }

    private void SpendElsewhere(string code)
    {
        // The code must be spent before the tested game starts, so that its own request meets a
        // used coupon.
        var other = World.NewDevice();
        other.HasEmptyMenu = true;
        Assert.True(Use(other.Start(), code));
        other.Kill();
    }

    private static bool Use(Device device, string code) => device.WaitFor(device.Get<IPromoCodesService>().UsePromoCode(code));
}
