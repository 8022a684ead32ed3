/*
 * Holds the current state of one story and offers it as properties and methods, with the helpers
 * that the other parts of the class share. Values that restarts replace sit in Series, and the
 * rest directly in Data. Setters built on Set mark the story only on a real change, whereas Store
 * marks it on each call. SetChanged passes the mark to the save service, and Fire sends signals to
 * the shared bus. ReloadData must run before changes are meant to reach the save, since it links
 * Data to the service's record.
 */
using Services.Extensions;

namespace Services.Stories;

/// <summary>The player's state in one story. Every change marks the story for the local save and for upload.</summary>
public sealed partial class StoryDataProvider(string storyName) : IStoryDataProvider
{
    /// <summary>Once the saves are read, the very record that the save service holds.</summary>
    public StoryData Data { get; set; } = new();

    public int SeasonNumber
    {
        get => Data.seasonNumber;
        set => Set(ref Data.seasonNumber, value);
    }

    /// <summary>Moving to a series records the one before it as completed, unless a later one is already.</summary>
    public int SeriesNumber
    {
        get => Data.seriesNumber;
        set
        {
            // Setting the same number again must neither record a completion nor fire a signal.
            if (Data.seriesNumber == value)
                return;

            Data.seriesNumber = value;

            // A season's first series follows none of that season: the one finished before it was counted in its own.
            if (value > 1 && SeriesComplete(SeasonNumber) < value)
            {
                // Moving from series 3 to 4 in season 2 records 3 for season 2. The season is the
                // one set at this moment, so when both numbers change, set SeasonNumber first.
                Data.seriesCompleteBySeason[SeasonNumber] = value - 1;
                Fire(new SeriesCompleteSignal(storyName, SeasonNumber, value - 1));
            }

            SetChanged();
        }
    }

    public bool InPlaying
    {
        get => Data.inPlaying;
        set => Set(ref Data.inPlaying, value);
    }

    /// <summary>
    /// Restart sets this flag and the next one directly in Data, and marks the story once for all
    /// its changes.
    /// </summary>
    public bool OpenPart
    {
        get => Data.openPart;
        set => Set(ref Data.openPart, value);
    }

    public bool ShowedAds
    {
        get => Data.showedADS;
        set => Set(ref Data.showedADS, value);
    }

    public int CurrentStep
    {
        get => Series.currentStep;
        set => Set(ref Series.currentStep, value);
    }

    public float BackgroundPositionX
    {
        get => Series.backgroundPositionX;
        set
        {
            // A difference too small for Approximate leaves the old value, so rounding noise does
            // not cause a save.
            if (!Approximate.Equal(Series.backgroundPositionX, value))
                Set(ref Series.backgroundPositionX, value);
        }
    }

    public string BackgroundName
    {
        get => Series.nameBackground;
        set => Set(ref Series.nameBackground, value);
    }

    public string FoodName
    {
        get => Series.foodName;
        set => Set(ref Series.foodName, value);
    }

    public string MusicName
    {
        get => Series.nameMusic;
        set => Set(ref Series.nameMusic, value);
    }

    public string? CharacterName
    {
        get => Data.nameCharacter;
        set => Set(ref Data.nameCharacter, value);
    }

    public string? PetName
    {
        get => Data.namePet;
        set => Set(ref Data.namePet, value);
    }

    public string SkinColor
    {
        get => Series.colorSkin;
        set => Set(ref Series.colorSkin, value);
    }

    public string LastCharacterDress
    {
        get => Series.lastCharacterDress;
        set => Set(ref Series.lastCharacterDress, value);
    }

    public string LastCharacterAccessory
    {
        get => Series.lastCharacterAccessory;
        set => Set(ref Series.lastCharacterAccessory, value);
    }

    public string SelectedCloth
    {
        get => Series.selectedCloth;
        set => Set(ref Series.selectedCloth, value);
    }

    /// <summary>
    /// A name made only of spaces counts as no pet.
    /// </summary>
    public bool HavePet => !string.IsNullOrWhiteSpace(Series.pet);

    public string GetPet => Series.pet;

    public string GetPetSkin => Series.petSkinColor;

    /// <summary>
    /// Looked up on each use and not kept in a field, because Restart and ReloadData replace the
    /// object behind it.
    /// </summary>
    private SeriesData Series => Data.seriesData;

    /// <summary>
    /// Gives 0 for a season in which no series has been completed.
    /// </summary>
    public int SeriesComplete(int seasonNumber) => Data.seriesCompleteBySeason.GetValueOrDefault(seasonNumber);

    public void SetPet(string pet)
    {
        Series.pet = pet;
        SetChanged();
    }

    public void SetPetSkin(string skin) => Set(ref Series.petSkinColor, skin);

    /// <summary>
    /// Drops the current record, with any changes that the service's own record does not have.
    /// </summary>
    public void ReloadData() => Data = StoriesDependencies.SaveService.GetStoryData(storyName);

    /// <summary>The new record is not put into the save.</summary>
    public void UpdateFromSerializedString(string source) => Data = Data.DeserializeFromString(source);

    /// <summary>
    /// Adds a missing entry to the table without marking the story, so it is meant for writers that
    /// mark it themselves. Readers use Holds or GetValueOrDefault, which leave the table alone.
    /// </summary>
    private static TValue EntryOf<TKey, TValue>(SerializableDictionary<TKey, TValue> table, TKey key)
        where TKey : notnull where TValue : new() =>
        table.TryGetValue(key, out var entry) ? entry : table[key] = new TValue();

    private static bool Holds<T>(SerializableDictionary<string, List<T>> lists, string key, T item) =>
        lists.TryGetValue(key, out var list) && list.Contains(item);

    /// <summary>
    /// Takes the field by reference, so it works on fields of Data and Series but not on
    /// properties. Null is a valid value on either side.
    /// </summary>
    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        SetChanged();
    }

    /// <summary>
    /// Does not compare with the old value, which suits lists and wardrobes changed in place, where
    /// the old and new object can be the same.
    /// </summary>
    private void Store<T>(SerializableDictionary<string, T> table, string key, T value)
    {
        table[key] = value;
        SetChanged();
    }

    /// <summary>
    /// The result tells callers whether the item was new, and they rely on it to fire a signal only
    /// once.
    /// </summary>
    private bool AddAndMark<T>(List<T> list, T item)
    {
        var isNew = list.AddIfNew(item);
        if (isNew)
            SetChanged();
        return isNew;
    }

    /// <summary>
    /// Both calls are needed: one tells the service that its saved data is out of date, the other
    /// names the story that changed.
    /// </summary>
    private void SetChanged()
    {
        StoriesDependencies.SaveService.Invalidate();
        StoriesDependencies.SaveService.SetDirtyStory(storyName, true);
    }

    private static void Fire<TSignal>(TSignal signal) => StoriesDependencies.SignalBus.Fire(signal);
}
