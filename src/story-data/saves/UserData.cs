/*
 * Keeps the account-wide values in fields, which are what gets stored, and offers them to the game
 * through properties. Most setters go through Store, which ignores an equal value, writes a new
 * one and marks the save; several then fire a signal with the new value. Log, bus and save service
 * come from the static SaveDependencies, so a SaveService must exist before a setter changes
 * anything. Loading bypasses the setters and ends in OnDeserialized, which zeroes impossible
 * values without signals.
 */
using System.Text.Json.Serialization;
using Services.Extensions;

namespace Services.Save;

/// <summary>The player's account-wide record. The fields are the stored format; the setters mark the save.</summary>
public sealed class UserData : IUserData, IJsonOnDeserialized
{
    public int version;
    public int saveCounter;
    public int appleCount;
    public int pageCount;
    public int currentSelectedBook;
    public string currentStoryName = "";
    public long lastDailyCollectTime;
    public int daysAlong;
    public int availableAds;
    public TimersData timers = new();

    /// <summary>Absent until the first upload.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? writtenBy;

    /// <summary>Absent while the copy holds no other device's upload.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public List<string>? includedWrites;

    public int Version => version;

    /// <summary>
    /// This setter and the next two assign without marking the save, so their values go out with
    /// whatever write comes next.
    /// </summary>
    public int SaveCounter
    {
        get => saveCounter;
        set => saveCounter = value;
    }

    public string? WrittenBy
    {
        get => writtenBy;
        set => writtenBy = value;
    }

    public IReadOnlyList<string> IncludedWrites
    {
        get => includedWrites ?? [];
        // An empty list becomes null, which keeps the field out of the JSON. Otherwise the items
        // are copied, so later changes to the caller's list do not reach the record.
        set => includedWrites = value.Count == 0 ? null : [.. value];
    }

    public int AppleCount
    {
        get => appleCount;
        set
        {
            // Read before Store overwrites the field, for the difference in the signal: going from
            // 5 to 8 fires (8, 3), and setting 5 again fires nothing.
            var previous = appleCount;
            if (Store(ref appleCount, value))
                SignalBus.Fire(new CountAppleSignal(value, value - previous));
        }
    }

    public int PageCount
    {
        get => pageCount;
        set
        {
            // Thrown before anything is stored, so a refused value leaves count and save as they
            // were. Zero is accepted.
            if (value < 0)
                throw new ArgumentException("pages count must be positive");
            var previous = pageCount;
            if (Store(ref pageCount, value))
                SignalBus.Fire(new CountPageSignal(value, value - previous));
        }
    }

    public string CurrentStoryName
    {
        get => currentStoryName;
        set
        {
            var previous = currentStoryName;
            if (Store(ref currentStoryName, value))
                SignalBus.Fire(new NameCurrentStorySignal(value, previous));
        }
    }

    public DateTime LastDailyCollectTime
    {
        get => lastDailyCollectTime.UnixTimeToDateTime();
        set
        {
            // Compared as stored, in whole seconds, so a time that differs only by a fraction of a
            // second is no change.
            var seconds = value.TimeToUnixTimeSeconds();
            if (seconds == lastDailyCollectTime)
                return;
            // Logged before Store, because the message also prints the old time.
            Logger.Debug($"Last Daily Collect timer set to {value}, was {LastDailyCollectTime}");
            Store(ref lastDailyCollectTime, seconds);
            SignalBus.Fire(new LastDailyCollectTimeSignal(value));
        }
    }

    public int DaysAlong
    {
        // A stored 0, as in a new record, reads as day 1.
        get => Math.Max(daysAlong, 1);
        set
        {
            // Compares with the value as read, not as stored: with 0 in the field, setting 1
            // changes nothing and the field stays 0.
            if (value == DaysAlong)
                return;
            Logger.Debug($"Days along set to {value}, was {DaysAlong}");
            daysAlong = value;
            SaveDependencies.SaveService.Invalidate();
        }
    }

    public int AvailableAds
    {
        get => availableAds;
        set => Store(ref availableAds, value);
    }

    public long AppleStartTimer
    {
        // The setter hands Store a reference into the timers object, so the members of TimersData
        // have to stay fields; a property cannot be passed by ref.
        get => timers.appleStart;
        set => Store(ref timers.appleStart, value);
    }

    public long PagesStartTimer
    {
        get => timers.pagesStart;
        set => Store(ref timers.pagesStart, value);
    }

    public long DailyPageStartTimer
    {
        get => timers.dailyPageStart;
        set => Store(ref timers.dailyPageStart, value);
    }

    private static ILogService Logger => SaveDependencies.LogService;

    private static ISignalBus SignalBus => SaveDependencies.SignalBus;

    public void InjectTimersFrom(IUserData oldData)
    {
        // A new object with copied numbers, so the two records share no timers. The save is marked
        // once below, instead of once for each setter.
        timers = new TimersData
        {
            appleStart = oldData.AppleStartTimer,
            pagesStart = oldData.PagesStartTimer,
            dailyPageStart = oldData.DailyPageStartTimer,
        };
        SaveDependencies.SaveService.Invalidate();
    }

    public void AddBuyProduct(string productId, int appleDelta, int pageDelta, bool isBestOffer)
    {
        // The counts change first, so the bought signals below carry the new totals. The setters
        // also fire their own count signals, and a delta of 0 fires neither kind.
        AppleCount += appleDelta;
        PageCount += pageDelta;
        if (appleDelta != 0)
            SignalBus.Fire(new BoughtApplesSignal(AppleCount, appleDelta));
        if (pageDelta != 0)
            SignalBus.Fire(new BoughtPagesSignal(PageCount, pageDelta));
        if (isBestOffer)
            SignalBus.Fire(new BoughtBestOfferSignal(appleDelta, pageDelta));
        SignalBus.Fire(new InAppPurchaseSignal(productId, appleDelta, pageDelta, isBestOffer));
    }

    public string GetSerializedString(bool pretty = false) => RecordJson.Write(this, pretty);

    /// <summary>
    /// Returns a new record; the one it is called on is not changed.
    /// </summary>
    public IUserData DeserializeFromString(string source) => RecordJson.Read<UserData>(source);

    /// <summary>Compares what the player has; the version and the save counter do not count.</summary>
    public bool Equals(IUserData? other) =>
        other is not null
        && AppleCount == other.AppleCount
        && PageCount == other.PageCount
        && CurrentStoryName == other.CurrentStoryName
        && LastDailyCollectTime == other.LastDailyCollectTime
        && DaysAlong == other.DaysAlong
        && AvailableAds == other.AvailableAds
        && AppleStartTimer == other.AppleStartTimer
        && PagesStartTimer == other.PagesStartTimer
        && DailyPageStartTimer == other.DailyPageStartTimer;

    // One impossible value would fail every launch, and refusing the record would lose all the sound ones.
    void IJsonOnDeserialized.OnDeserialized()
    {
        // The range of seconds that a DateTime can express; a stored number outside it has no date
        // to be read as.
        var (first, last) = (DateTime.MinValue.TimeToUnixTimeSeconds(), DateTime.MaxValue.TimeToUnixTimeSeconds());
        // Matches the PageCount setter, which refuses negatives: a stored -5 becomes 0. An int
        // cannot exceed the upper bound, so only the lower one matters here.
        ZeroUnlessWithin(ref pageCount, 0, int.MaxValue, nameof(pageCount));
        ZeroUnlessWithin(ref lastDailyCollectTime, first, last, nameof(lastDailyCollectTime));
        ZeroUnlessWithin(ref timers.appleStart, first, last, nameof(timers.appleStart));
        ZeroUnlessWithin(ref timers.pagesStart, first, last, nameof(timers.pagesStart));
    }

    /// <summary>
    /// Both bounds are allowed values. It writes straight to the field, so a repair neither fires a
    /// signal nor marks the save; INumber lets one method serve int and long.
    /// </summary>
    private static void ZeroUnlessWithin<T>(ref T stored, T least, T most, string name) where T : INumber<T>
    {
        if (stored >= least && stored <= most)
            return;
        EngineLog.Warning($"The saved \"{name}\" cannot be {stored}, and is set to 0");
        stored = T.Zero;
    }

    /// <summary>
    /// True only when the value changed, which callers use to decide whether to fire a signal. An
    /// equal value returns early and causes no write.
    /// </summary>
    private static bool Store<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;
        stored = value;
        SaveDependencies.SaveService.Invalidate();
        return true;
    }
}
