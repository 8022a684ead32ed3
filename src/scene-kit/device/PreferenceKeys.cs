namespace Quillmere.SceneKit;

/// <summary>The device preferences that both scenes use.</summary>
public static class PreferenceKeys
{
    public const string FirstLoading = "FirstLoading";
    public const string VolumeMaster = "VolumeMaster";
    public const string VolumeMusic = "VolumeMusic";
    public const string VolumeSounds = "VolumeSounds";
    public const string NotificationsEnabled = "NotificationsEnabled";

    /// <summary>Series finished since the player was last asked for a rating.</summary>
    public const string EndingSeries = "EndingSeries";

    /// <summary>One of the <see cref="RateUsState"/> words.</summary>
    public const string RateUs = "RateUs";
}

public static class RateUsState
{
    public const string Late = "Late";
    public const string Due = "EndingSeries";
    public const string Never = "Never";
    public const string Rated = "GoodRateUs";
}
