namespace Services.Extensions;

/// <summary>Unix seconds. Time zones are ignored: a reading counts as UTC whatever its kind.</summary>
public static class DateTimeExtensions
{
    private static readonly DateTime Origin = new(1970, 1, 1);

    public static long TimeToUnixTimeSeconds(this DateTime time) => (time - Origin).Ticks / TimeSpan.TicksPerSecond;

    public static DateTime UnixTimeToDateTime(this long seconds) => Origin + TimeSpan.FromSeconds(seconds);
}
