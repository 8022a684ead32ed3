namespace Api;

/// <summary>The player's account-wide state. The record can be replaced, so always reach it through the save service.</summary>
public interface IUserData : IUserDataMethods, IStringSerializable<IUserData>, IEquatable<IUserData>
{
    int Version { get; }

    int SaveCounter { get; set; }

    /// <summary>The mark of the upload that made this copy, or here of the last one it was in step with; it does not mark the save.</summary>
    string? WrittenBy { get; set; }

    /// <summary>
    /// The marks of the other uploads whose changes this copy holds, the latest of each device that it came through, the
    /// latest last; it does not mark the save.
    /// </summary>
    IReadOnlyList<string> IncludedWrites { get; set; }

    int AppleCount { get; set; }

    /// <summary>A negative count is refused with an exception.</summary>
    int PageCount { get; set; }

    string CurrentStoryName { get; set; }

    DateTime LastDailyCollectTime { get; set; }

    int DaysAlong { get; set; }

    int AvailableAds { get; set; }

    long AppleStartTimer { get; set; }

    long PagesStartTimer { get; set; }

    long DailyPageStartTimer { get; set; }

    void InjectTimersFrom(IUserData oldData);
}

public interface IUserDataMethods
{
    void AddBuyProduct(string productId, int appleDelta, int pageDelta, bool isBestOffer);
}
