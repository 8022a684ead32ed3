namespace Api;

/// <summary>One series and its script. Indexes count only the lines that are neither blank nor comments.</summary>
public interface ISeriesConfig
{
    bool IsAvailable { get; }

    TextAsset? RawAsset { get; }

    IReadOnlyList<ISeriesLine> RawLines { get; }

    int LinesCount { get; }

    ISeriesLine GetLine(int index);

    ISeriesLine GetLine(string tag);

    HashSet<string> GetContentAddresses(string storyName, ref HashSet<string> bodyColors);

    HashSet<string> GetMainCharacterAddresses(string storyName, ref HashSet<string> bodyColors);

    HashSet<string> GetBodyColors();
}

/// <summary>One line of a script, cut into cleaned fields.</summary>
public interface ISeriesLine
{
    /// <summary>Blank, or a comment.</summary>
    bool IsDummy { get; }

    string RawLine { get; }

    int VarsCount { get; }

    string? FirstVar { get; }

    string GetString(int index);

    string GetStringLocalized(int index);

    string[] GetStringArray(int index, char separator = ',');

    string[] GetStringArrayLocalized(int index, char separator = ',');

    int GetInt(int index);

    int[] GetIntArray(int index);

    float GetFloat(int index);
}
