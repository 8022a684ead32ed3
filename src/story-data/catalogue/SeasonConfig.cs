namespace Services.Stories;

/// <summary>The series of one season, in order.</summary>
public sealed class SeasonConfig : ISeasonConfig
{
    public List<SeriesConfig> series = [];
    public bool isAvailable = true;

    public IReadOnlyList<ISeriesConfig> Series => series;

    public bool IsAvailable => isAvailable;
}
