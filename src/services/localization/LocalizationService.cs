/*
 * Maps keys to texts, and tracks tables by name as loaded or waiting. Reset empties the texts and
 * turns the loaded tables into waiting ones. SetLoaded takes a table off that list as it is read
 * again, and once none is left it fires LocalizationUpdateSignal.
 */
namespace Services.Localization;

/// <summary>Holds the texts of the current language, and knows which tables they came from.</summary>
public sealed class LocalizationService : ILocalizationService
{
    private readonly LocalizationObserver _observer;
    private readonly ISignalBus _signalBus;
    private readonly HashSet<string> _waitingSets = [];
    private readonly HashSet<string> _loadedSets = [];
    private readonly Dictionary<string, string?> _strings = [];
    private bool _isReset;
    private bool _isInited;

    public LocalizationService(ISignalBus signalBus)
    {
        _signalBus = signalBus;
        _observer = new LocalizationObserver(this, signalBus);
        LocalizationDependencies.Init(this, signalBus);
    }

    public IStoryModel? CurrentStory { get; set; }

    public void InitObserver(TextAsset? uiLocalization) => _observer.Init(uiLocalization);

    public void Reset()
    {
        _waitingSets.Clear();
        _waitingSets.UnionWith(_loadedSets);
        _loadedSets.Clear();
        _strings.Clear();
        _isReset = true;
        // Fired last, so that listeners find the old texts gone and the tables already marked as
        // waiting.
        _signalBus.Fire(new LocalizationResetSignal());
    }

    public void AddStrings(IReadOnlyDictionary<string, string?> strings)
    {
        foreach (var (key, text) in strings)
            AddString(key, text);
    }

    public void AddString(string key, string? text) => _strings[key] = text;

    public void RemoveString(string key) => _strings.Remove(key);

    public string? Localize(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return key;

        if (!_isInited)
        {
            _isInited = true;
            AddStrings(LocalizationBuiltIn.For(LanguagePrefs.Language));
        }

        // A key without an entry comes back as itself, while an entry whose text is null gives
        // null.
        return _strings.GetValueOrDefault(key, key);
    }

    /// <summary>
    /// The text "Hello, CharacterName!" with the name Ann gives "Hello, Ann!", and a null name
    /// leaves nothing in its place.
    /// </summary>
    public string? Localize(string? key, string? characterName) => string.IsNullOrWhiteSpace(key)
        ? key
        : Localize(key)?.Replace(LocalizationConsts.CHARACTER_NAME, RichText.Escape(characterName ?? ""));

    public bool IsLoaded(string tableName) => _loadedSets.Contains(tableName);

    public void SetLoaded(string tableName)
    {
        _loadedSets.Add(tableName);
        _waitingSets.Remove(tableName);
        // Without a reset, loading a table raises no signal. After a reset with two tables loaded,
        // the first call still finds one waiting and returns, and the second goes on to the
        // signal.
        if (!_isReset || _waitingSets.Count > 0)
            return;

        // Cleared before the signal, so that a listener which loads a further table does not set
        // it off again.
        _isReset = false;
        _signalBus.Fire(new LocalizationUpdateSignal());
    }

    public void SetNotLoaded(string tableName) => _loadedSets.Remove(tableName);

    public bool IsWaiting(string tableName) => _waitingSets.Contains(tableName);

    public void SetWaiting(string tableName) => _waitingSets.Add(tableName);
}
