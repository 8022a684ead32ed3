namespace Quillmere.Engine;

/// <summary>Something loaded by key: a sprite, an atlas, a sound, a text or a template.</summary>
public abstract class Asset
{
    private protected Asset(string name) => Name = name;

    public string Name { get; }

    public override string ToString() => Name;

    /// <summary>Does the slow part of getting ready to be drawn, while still on a worker.</summary>
    internal virtual void Prepare(float scale)
    {
    }

    /// <summary>Frees what was decoded.</summary>
    internal virtual void Unload()
    {
    }
}

/// <summary>A text file that ships with the game.</summary>
public sealed class TextAsset(string name, string text) : Asset(name)
{
    public string Text => text;

    /// <summary>Reads UTF-8, or whatever a byte-order mark says; the mark is not part of the text.</summary>
    public static TextAsset FromFile(string path) => new(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path));
}
