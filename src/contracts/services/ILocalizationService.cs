namespace Api;

/// <summary>The value is also the language's column in the text tables.</summary>
public enum Languages
{
    Russian = 1,
    English = 2,
}

/// <summary>Every text of the current language, from the interface table and the stories' tables.</summary>
public interface ILocalizationService : IService
{
    /// <summary>The story whose hero and pet are named in story texts.</summary>
    IStoryModel? CurrentStory { get; set; }

    void InitObserver(TextAsset? uiLocalization);

    void Reset();

    void AddStrings(IReadOnlyDictionary<string, string?> strings);

    void AddString(string key, string? text);

    void RemoveString(string key);

    /// <summary>An unknown key gives itself; a row without the language's column gives nothing.</summary>
    string? Localize(string? key);

    string? Localize(string? key, string? characterName);

    bool IsLoaded(string tableName);

    void SetLoaded(string tableName);

    void SetNotLoaded(string tableName);

    bool IsWaiting(string tableName);

    void SetWaiting(string tableName);
}

public interface ILocalizationCommandsFactory : IService
{
    IProgressCommand GetParseLocalizationCmd(string name, TextAsset? csvAsset, bool setWaiting);

    IProgressCommand GetParseLocalizationCmd(string name, string? csvText, bool setWaiting);
}
