/*
 * Drives the in-game store on a simulated device and checks the balance of apples and pages after
 * purchases that succeed, are refused, are interrupted or are restored. Most tests begin with
 * OpenStore, which launches to the menu and returns the balance to compare with later. An open
 * payment is a file in the store folder whose text is the product id, so tests plant, lock or look
 * for such files to stand for goods paid for but not yet granted. xUnit builds a new instance for
 * each test case, so no balance or file carries over between them.
 */
using Quillmere.Platform;

namespace Quillmere.Tests;

public sealed class StoreTests : IDisposable
{
    private const string Bundle = "best_offers";

    private readonly Device _game = new World().NewDevice();

    /// <summary>
    /// Read afresh on each use, so a test that needs the old amounts must copy them into a local
    /// before it buys anything.
    /// </summary>
    private (int Apples, int Pages) Balance => (_game.Apples, _game.Pages);

    /// <summary>
    /// Reading this creates the folder when it is missing, which lets a test plant a payment before
    /// the first launch. It throws if a file has taken the folder's name.
    /// </summary>
    private string Transactions => Directory.CreateDirectory(Path.Combine(_game.Settings.DataFolder, "store")).FullName;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_product_gives_what_it_holds_and_reaches_the_cloud()
    {
        (string Id, int Apples, int Pages)[] products =
        [
            (Bundle, 300, 5),
            ("maximum_benefit_apples", 2700, 0), ("average_benefit_apples", 1300, 0), ("minimal_benefit_apples", 600, 0),
            ("maximum_benefit_pages", 0, 30), ("average_benefit_pages", 0, 15), ("minimal_benefit_pages", 0, 5),
        ];
        OpenStore();
        Assert.Contains("$1.99", _game.Texts);
        Assert.Null(_game.Locate("ui.store.restore"));

        foreach (var (id, apples, pages) in products)
        {
            // Purchases add up, so each pass compares with the balance just before it. Over the
            // whole list the player gains 4900 apples and 55 pages.
            var before = Balance;
            _game.Buy(id);
            Assert.Equal((before.Apples + apples, before.Pages + pages), Balance);
        }

        _game.WaitForBackend();
        // Earlier uploads may hold the totals from before the later purchases, so only the last
        // one that carries the save is compared. Last throws if there was none.
        var upload = _game.Backend.Sent.OfType<UpdateUserDataRequest>().Last(request => request.Data.ContainsKey("UserData"));
        // The comma at the end matters: without it a page count of 5 would also match 55.
        Assert.Contains($"\"appleCount\":{_game.Apples},\"pageCount\":{_game.Pages},", upload.Data["UserData"]);
        // One purchase event for each product in the list above.
        Assert.Equal(7, _game.AnalyticsEvents.Count(line => line.StartsWith("purchase")));
        // A payment's file has to be gone once its goods are granted, or the next launch would
        // find it again.
        Assert.Empty(Directory.GetFiles(Transactions));
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void A_cancelled_purchase_gives_nothing_and_says_so()
    {
        var before = OpenStore();
        _game.Tap(Bundle);
        _game.WaitFor("no money is charged");
        Assert.DoesNotContain(_game.Texts, text => text.Contains("USD"));
        _game.Tap("ui.payment.cancel");
        _game.WaitFor("The purchase did not go through");
        _game.Tap("ui.ok.caps");

        // The bundle has to be back on screen, which shows that the refusal left the store open
        // for another try.
        _game.WaitForControl(Bundle);
        Assert.Equal(before, Balance);
    }

    [Fact]
    public void A_declined_payment_gives_nothing_and_says_so()
    {
        var before = OpenStore();
        // The path is kept in a local because the property would try to create the folder again,
        // and throw, once a file stands in its place.
        var transactions = Transactions;
        // This overload deletes only an empty folder, which holds here because nothing has been
        // paid yet.
        Directory.Delete(transactions);
        File.WriteAllText(transactions, "No payment can be recorded under a file.");

        _game.Tap(Bundle);
        _game.Tap("ui.payment.confirm");
        _game.WaitFor("The purchase did not go through");
        _game.Tap("ui.ok.caps");

        _game.WaitForControl(Bundle);
        Assert.Equal(before, Balance);
        Assert.True(_game.Logged("ProcessPurchase: FAILED. ProductId: 'best_offers, reason: Declined'"));
    }

    [Fact]
    public void A_shop_that_cannot_start_sells_nothing_and_loses_no_payment()
    {
        // Planted before the first launch, so the shop meets an unfinished payment while it
        // starts.
        var transaction = Path.Combine(Transactions, "earlier.paid");
        File.WriteAllText(transaction, Bundle);
        (int Apples, int Pages) before;
        // FileShare.None keeps the file from being opened by anyone else, and that makes the
        // shop's start fail. The handle is released as soon as OpenStore returns, so the next
        // start can read the payment.
        using (File.Open(transaction, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            before = OpenStore();

        _game.Tap(Bundle);
        _game.WaitFor("cannot be reached");
        Assert.True(_game.Logged("OnInitializeFailed InitializationFailureReason: Unavailable msg:"));

        _game.ComeBackAfter(TimeSpan.Zero).ReachMenu();
        // The earlier payment is credited on the way back: 300 apples and 5 pages on top of a
        // balance read while the file was locked.
        Assert.Equal((before.Apples + 300, before.Pages + 5), Balance);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_session_check_starts_no_purchase_and_says_so_only_when_offline(bool offline)
    {
        OpenStore();
        // Requests left over from the launch must finish first, or one of them could use up the
        // single failure prepared below instead of the check that the tap starts.
        _game.WaitForBackend();
        if (offline)
            _game.World.StopServer();
        else
            _game.Backend.FailNext<GetUserDataRequest>();
        _game.Tap(Bundle);
        // The assertions below include things that must not appear, so the check gets time to fail
        // and show whatever it is going to show.
        _game.Wait(3);

        Assert.Equal(offline, _game.Sees("no internet connection"));
        Assert.False(_game.Sees("no money is charged"));
        if (offline)
            _game.Tap("Close");
        _game.WaitForControl(Bundle);
    }

    [Fact]
    public void A_shop_that_has_not_answered_sells_nothing_until_the_store_is_opened_again()
    {
        var shop = new SlowShop();
        // The shop is swapped in before the launch, and it only keeps what it is given, so the
        // store opens without prices.
        OpenStore(outside => outside.Store = shop);
        _game.Tap(Bundle);
        _game.WaitFor("cannot be reached");
        _game.Tap("ui.ok.caps");
        // One placeholder for each of the seven products, since no price has arrived.
        Assert.Equal(7, _game.Texts.Count(text => text == "???"));

        // Runs the real start with the arguments kept earlier. The prices are looked for only
        // after the store has been closed and opened again.
        shop.Answer();
        _game.Tap("Close");
        _game.Tap("Store");
        _game.WaitFor("$1.99");
    }

    [Fact]
    public void A_game_killed_between_payment_and_grant_is_credited_once_at_the_next_launch()
    {
        var before = OpenStore();
        var transaction = PayWithoutWaiting(Bundle);
        // The payment is on disk but the goods are not in the balance yet, which is the gap the
        // kill has to fall into.
        Assert.Equal(before, Balance);
        _game.Kill();

        _game.LaunchToMenu();
        Assert.Equal((before.Apples + 300, before.Pages + 5), Balance);
        Assert.False(File.Exists(transaction));
        // Exactly one event, so the credit given at launch is reported like an ordinary purchase
        // and not twice.
        Assert.Single(_game.AnalyticsEvents, line => line.StartsWith("purchase"));
        Assert.True(_game.Get<IAchievementsService>().HaveReady());

        // As if the game had died again, after saving the goods but before the shop heard of it.
        _game.Kill();
        // The same file name stands for the same payment. The save already holds its goods, so the
        // launch has to remove the file and leave the balance at 300 and 5 above the start.
        File.WriteAllText(transaction, Bundle);
        _game.LaunchToMenu();
        Assert.Equal((before.Apples + 300, before.Pages + 5), Balance);
        Assert.False(File.Exists(transaction));
    }

    [Fact]
    public void A_purchase_confirmed_after_another_device_took_the_session_reaches_the_account_there_once()
    {
        // Both devices use this account, and it has to be set before the launch that logs in.
        _game.OutsideSettings = _game.OutsideSettings with { Account = "ann" };
        var before = OpenStore();
        _game.WaitForBackend();
        _game.Tap(Bundle);
        _game.WaitFor("no money is charged");

        // The tablet takes the session while the payment window is still open here, and leaves 50
        // more apples on the account.
        var tablet = _game.World.NewDevice();
        tablet.OutsideSettings = tablet.OutsideSettings with { Account = "ann" };
        tablet.Start().Apples += 50;
        tablet.Quit();
        _game.Tap("ui.payment.confirm");
        _game.WaitFor("opened on another device");
        // This device shows the 300 bought apples but knows nothing of the tablet's 50.
        Assert.Equal(before.Apples + 300, _game.Apples);
        _game.Kill();

        // The first launch must bring both gains together, 300 + 50 = 350 apples. The second shows
        // that the payment is not credited again.
        for (var launch = 0; launch < 2; launch++)
        {
            _game.LaunchToMenu().WaitForBackend();
            Assert.Equal((before.Apples + 300 + 50, before.Pages + 5), Balance);
            Assert.Contains($"\"appleCount\":{before.Apples + 350},\"pageCount\":{before.Pages + 5},", _game.Cloud["UserData"]);
            _game.Quit();
        }
    }

    [Fact]
    public void A_transaction_stays_open_for_as_long_as_its_goods_cannot_be_saved()
    {
        var before = OpenStore();
        // A folder in the way of the save's temporary file makes every write fail.
        var obstacle = Path.Combine(_game.Settings.DataFolder, "save.bin.tmp");
        var transaction = PayWithoutWaiting(Bundle);
        // Put in place only after the payment is recorded and before its goods are saved, so it is
        // the save that fails and not the payment.
        Directory.CreateDirectory(obstacle);
        _game.Wait(5);
        Assert.True(File.Exists(transaction));

        Directory.Delete(obstacle);
        // There is no relaunch here: the running game has to try the save again by itself and only
        // then close the payment.
        _game.WaitUntil(() => !File.Exists(transaction));
        Assert.Equal((before.Apples + 300, before.Pages + 5), Balance);
    }

    [Fact]
    public void Restoring_on_iOS_credits_the_product_delivered_and_not_the_one_last_pressed()
    {
        _game.Settings = _game.Settings with { Platform = AppPlatform.IOS };
        OpenStore();
        // Makes the large apple pack the last product pressed. A restore that went by the last
        // press would give 2700 apples instead of 15 pages.
        _game.Buy("maximum_benefit_apples");
        var before = Balance;
        File.WriteAllText(Path.Combine(Transactions, "a.paid"), "average_benefit_pages");
        File.WriteAllText(Path.Combine(Transactions, "b.paid"), "withdrawn_product");

        _game.Tap("ui.store.restore");
        _game.Wait(1);

        Assert.Equal((before.Apples, before.Pages + 15), Balance);
        Assert.True(_game.Logged("Unrecognized product: 'withdrawn_product'"));
        // The unknown product grants nothing, yet its file is closed as well, so it does not come
        // back at every restore.
        Assert.Empty(Directory.GetFiles(Transactions));
    }

    [Fact]
    public void Apples_for_a_paid_answer_can_be_bought_without_leaving_the_story()
    {
        // The script prices the answer at 500 apples, which is more than the player has at the
        // start, so choosing it leads to the shortage window.
        using var game = Playing.Play("""
            AppleAnswer>500
            Question>LeftSide>Mara>Take the lantern?>2>Take it>Leave it>Courage+1>none>x=lantern
            Author>Onward
            """);
        var apples = game.Apples;
        game.WaitUntil(() => game.Answers.Count == 2);
        game.Tap("Take it");
        game.Tap("ui.shortage.to_store");
        game.Buy("minimal_benefit_apples");
        game.Tap("Close");

        game.Choose("Take it");
        // The pack adds 600 and the answer takes 500, so 100 more than at the start must be left.
        Assert.Equal(apples + 100, game.Apples);
    }

    /// <summary>
    /// The balance is read once the store is open, so it includes anything credited during the
    /// launch. The optional action changes the outside services before the game starts.
    /// </summary>
    private (int Apples, int Pages) OpenStore(Action<Outside>? prepare = null)
    {
        _game.LaunchToMenu(prepare).Tap("Store");
        _game.Wait(0.5f);
        return Balance;
    }

    /// <summary>
    /// Advances a single step after confirming, so the caller gets control with the payment
    /// recorded and its goods not yet granted. Fails unless exactly one file is there, so the
    /// folder must be empty beforehand.
    /// </summary>
    private string PayWithoutWaiting(string productId)
    {
        _game.Tap(productId);
        _game.Tap("ui.payment.confirm");
        _game.Step();
        return Assert.Single(Directory.GetFiles(Transactions));
    }

    /// <summary>
    /// Never calls the listener by itself. Answer stays null until the game has called Initialize,
    /// so a test must launch before it uses it.
    /// </summary>
    private sealed class SlowShop : IStore
    {
        public Action Answer { get; private set; } = null!;

        public Task StartOnlineServices() => throw new InvalidOperationException("No online services.");

        public void Initialize(IReadOnlyList<string> productIds, IPurchaseListener listener) =>
            Answer = () => new DesktopStore().Initialize(productIds, listener);
    }
}
