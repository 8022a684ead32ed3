/*
 * Answers questions about one story by combining its fixed configuration with the player's
 * position and clothes from StoryDataProvider. Season and series numbers start at 1 throughout and
 * become list indexes only in Season and GetSeriesConfig. StoryName is the key of the saved data,
 * while StoryNameDev is the key of content and localization. ReadSaveOrInitDefault fills the data
 * provider from the save or with a fresh state.
 */
using Keys = Services.Stories.StoryResourcesAddresses;

namespace Services.Stories;

/// <summary>Joins a story's configuration with the player's state in it and with the loader of its assets.</summary>
public sealed class StoryModel : IStoryModel
{
    private readonly IStoryConfig _config;
    private readonly StoryDataProvider _dataProvider;

    /// <summary>
    /// The configuration is set first, because StoryResourceProvider reads StoryNameDev from this
    /// model while it is being built.
    /// </summary>
    public StoryModel(IStoryConfig config)
    {
        _config = config;
        _dataProvider = new StoryDataProvider(config.StoryName);
        ResourcesProvider = new StoryResourceProvider(this);
        StoriesDependencies.SignalBus.Subscribe<LocalizationResetSignal>(OnLocalizationReset);
    }

    public string StoryName => _config.StoryName;

    public string StoryNameDev => _config.StoryNameDev;

    public bool IsAvailable => _config.IsAvailable;

    public int SeasonsCount => _config.Seasons.Count;

    public IStoryVisualConfig VisualConfig => _config.Visual;

    public string StoryLocalizationRaw => _config.Localization.Text;

    public IStoryDataProvider DataProvider => _dataProvider;

    public IStoryResourcesProvider ResourcesProvider { get; }

    /// <summary>
    /// Does no range check, so a number outside the lists throws. For (2, 1) it reads
    /// Seasons[1].Series[0]; ask IsSeriesAvailable first when the numbers are in doubt.
    /// </summary>
    public ISeriesConfig GetSeriesConfig(int seasonNumber, int seriesNumber) => Season(seasonNumber).Series[seriesNumber - 1];

    public int GetSeriesCount(int seasonNumber) => IsSeasonExist(seasonNumber) ? Season(seasonNumber).Series.Count : 0;

    public bool IsSeasonAvailable(int seasonNumber) => IsSeasonExist(seasonNumber) && Season(seasonNumber).IsAvailable;

    public bool IsSeasonExist(int seasonNumber) => seasonNumber >= 1 && seasonNumber <= SeasonsCount;

    /// <summary>
    /// The order of the tests matters: the season and then the series are proved to exist before
    /// GetSeriesConfig indexes with them.
    /// </summary>
    public bool IsSeriesAvailable(int seasonNumber, int seriesNumber) =>
        IsSeasonAvailable(seasonNumber)
        && seriesNumber >= 1 && seriesNumber <= GetSeriesCount(seasonNumber)
        && GetSeriesConfig(seasonNumber, seriesNumber).IsAvailable;

    public bool IsCurrentSeriesAvailable() => IsSeriesAvailable(_dataProvider.SeasonNumber, _dataProvider.SeriesNumber);

    /// <summary>
    /// The set drops repeated keys, so a piece of clothing that is listed by two sources appears
    /// once.
    /// </summary>
    public HashSet<string> GetCurrentWardrobeAddresses()
    {
        string[] clothes =
        [
            .. _dataProvider.GetWardrobeDresses(),
            .. _dataProvider.GetWardrobeFaces(),
            .. _dataProvider.GetWardrobeBijouterie(),
            .. _dataProvider.GetWardrobeHairs(),
            .. _dataProvider.GetClothesByCharacter(StoryConsts.CHARACTER_NAME) ?? [],
        ];
        return
        [
            Keys.GetBackground(StoryNameDev, ScenarioConsts.WARDROBE),
            .. clothes.Select(cloth => Keys.GetCharacterCloth(StoryNameDev, StoryConsts.CHARACTER_NAME, cloth)),
        ];
    }

    /// <summary>
    /// Saved data is loaded before the migrator gets the provider. Without a save, the new default
    /// data is stored at once with a flush, so the next call finds it.
    /// </summary>
    public void ReadSaveOrInitDefault()
    {
        var save = StoriesDependencies.SaveService;
        if (save.HaveStoryData(StoryName))
        {
            _dataProvider.ReloadData();
            new OldSeasonStartMigrator().Process(this, _dataProvider);
        }
        else
        {
            _dataProvider.Data = new StoryDataInitializer().Process(this, _dataProvider);
            save.SetStoryData(StoryName, _dataProvider.Data, flush: true);
        }
    }

    private ISeasonConfig Season(int number) => _config.Seasons[number - 1];

    /// <summary>
    /// Parses the table again only when the localization service is waiting for this story.
    /// </summary>
    private void OnLocalizationReset(LocalizationResetSignal signal)
    {
        if (StoriesDependencies.LocalizationService.IsWaiting(StoryNameDev))
            StoriesDependencies.LocalizationCommands.GetParseLocalizationCmd(StoryNameDev, _config.Localization, false).Execute();
    }
}
