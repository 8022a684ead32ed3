/*
 * Checks the rules that the user data keeps when it is changed: which signals a purchase fires and
 * in what order, which values are refused, and when a change marks the save. The data comes from a
 * SaveBench where signals or writes matter, because the service connects it to the bus and to the
 * save counter.
 */
using Services.Save;

namespace Quillmere.Tests;

public class UserDataTests
{
    [Fact]
    public void A_purchase_announces_only_what_it_changes_and_in_order()
    {
        using var bench = new SaveBench();
        List<object> heard = [];
        bench.Bus.Subscribe<CountAppleSignal>(heard.Add);
        bench.Bus.Subscribe<CountPageSignal>(heard.Add);
        bench.Bus.Subscribe<BoughtApplesSignal>(heard.Add);
        bench.Bus.Subscribe<BoughtPagesSignal>(heard.Add);
        bench.Bus.Subscribe<BoughtBestOfferSignal>(heard.Add);
        bench.Bus.Subscribe<InAppPurchaseSignal>(heard.Add);

        // Zero apples must fire no apple signal. The count signals carry the new total and then
        // the change: with 100 apples at the start, the second purchase gives (120, 20), and its
        // one page makes (6, 1).
        bench.Save.UserData.AddBuyProduct("pages", 0, 5, isBestOffer: false);
        bench.Save.UserData.AddBuyProduct("best", 20, 1, isBestOffer: true);

        Assert.Equal(
            [
                new CountPageSignal(5, 5), new BoughtPagesSignal(5, 5), new InAppPurchaseSignal("pages", 0, 5, false),
                new CountAppleSignal(120, 20), new CountPageSignal(6, 1),
                new BoughtApplesSignal(120, 20), new BoughtPagesSignal(6, 1),
                new BoughtBestOfferSignal(20, 1), new InAppPurchaseSignal("best", 20, 1, true),
            ],
            heard);
    }

    [Fact]
    public void Pages_cannot_go_below_zero()
    {
        // The field is set directly, past the setter's check; the refused value must leave it at
        // 2.
        var data = new UserData { pageCount = 2 };

        Assert.Equal("pages count must be positive", Assert.Throws<ArgumentException>(() => data.PageCount = -1).Message);
        Assert.Equal(2, data.PageCount);
    }

    [Fact]
    public void Every_setter_marks_the_save_for_a_new_value_only_and_counts_for_equality()
    {
        using var bench = new SaveBench();
        var data = bench.Save.UserData;
        Action[] changes =
        [
            () => data.AppleCount = -1, () => data.PageCount = 1, () => data.CurrentStoryName = "Salt", () => data.DaysAlong = 2,
            () => data.LastDailyCollectTime = new DateTime(2030, 1, 1, 0, 0, 0, 500), () => data.AvailableAds = 1,
            () => data.AppleStartTimer = 1, () => data.PagesStartTimer = 1, () => data.DailyPageStartTimer = 1,
        ];

        foreach (var change in changes)
        {
            // A round trip through the serialized form gives an independent copy, which the
            // changes below do not reach.
            var before = data.DeserializeFromString(data.GetSerializedString());
            // Each change runs twice with a step after it: the first raises the counter, the
            // second sets the same value and must not. The half second in the collect time tests
            // this for a time with a fraction.
            for (var time = 0; time < 2; time++)
            {
                change();
                bench.Engine.Step();
            }

            Assert.Equal(before.SaveCounter + 1, data.SaveCounter);
            Assert.False(data.Equals(before));
        }

        // The save counter takes no part in equality, and day 1 equals a fresh player's day, which
        // is stored as 0.
        Assert.True(new UserData { saveCounter = 9, daysAlong = 1 }.Equals(new UserData()));
    }
}
