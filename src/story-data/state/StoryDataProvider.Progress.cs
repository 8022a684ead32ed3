/*
 * Saves copies of the series state and goes back to them, and keeps the ratings. The backups fill
 * one snapshot for the series and a list with one per season; the two loads choose a snapshot and
 * share Restart, which makes it the live state. Copies are cloned in both directions, so that play
 * never alters a snapshot.
 */
namespace Services.Stories;

// The snapshots that restarts go back to, and the ratings of what was finished.
public sealed partial class StoryDataProvider
{
    public void BackupSeriesData()
    {
        Data.seriesStartData = Series.Clone();
        SetChanged();
    }

    /// <summary>
    /// Appends, and LoadSeasonStart finds season n at index n - 1, so this must run once per season
    /// and in order.
    /// </summary>
    public void BackupSeasonData()
    {
        Data.seasonsStartData.Add(Series.Clone());
        SetChanged();
    }

    public void LoadSeriesStart()
    {
        Restart();
        Fire(new LoadSeriesStartSignal(storyName, SeasonNumber, SeriesNumber));
    }

    public void LoadSeasonStart(int numberSeason)
    {
        var snapshots = Data.seasonsStartData;
        // A season without a snapshot throws here, before anything has changed.
        Data.seriesStartData = snapshots[numberSeason - 1].Clone();
        // Drops the snapshots of later seasons, which will be taken again. With four held, going
        // back to season 2 removes two from index 2 and keeps the first two.
        snapshots.RemoveRange(numberSeason, snapshots.Count - numberSeason);
        (Data.seasonNumber, Data.seriesNumber) = (numberSeason, 1);
        // The numbers must be set by now, because Restart looks at them.
        Restart();
        Fire(new LoadSeasonStartSignal(storyName, numberSeason));
    }

    public int GetSeriesRate(int season, int series) => Data.rates.GetValueOrDefault(season)?.GetValueOrDefault(series) ?? 0;

    public int GetSeasonRate(int season) => Data.rates.GetValueOrDefault(season)?.seasonRate ?? 0;

    public void SetSeriesRate(int season, int series, int rate)
    {
        // Read before the write, since the signal carries both the old and the new rating.
        var previous = GetSeriesRate(season, series);
        EntryOf(Data.rates, season)[series] = rate;
        SetChanged();
        Fire(new SeriesRateSignal(storyName, season, series, rate, previous));
    }

    public void SetSeasonRate(int season, int rate)
    {
        var previous = GetSeasonRate(season);
        EntryOf(Data.rates, season).seasonRate = rate;
        SetChanged();
        Fire(new SeasonRateSignal(storyName, season, rate, previous));
    }

    private void Restart()
    {
        Data.seriesData = Data.seriesStartData.Clone();
        Data.openPart = true;
        Data.showedADS = false;
        // Only the very start of the story counts as not being played; other restarts leave the
        // flag as it is.
        if ((SeasonNumber, SeriesNumber) == (1, 1))
            Data.inPlaying = false;
        SetChanged();
    }
}
