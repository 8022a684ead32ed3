/*
 * Builds an asset of the requested type from file contents already in memory, so it does no
 * reading from disk or network. Sounds and texts use the first file; otherwise the pictures become
 * sprites, which are returned singly, as an atlas or inside a template. What it throws is wrapped
 * by AssetLibrary with the key.
 */
using System.Text.Json;

namespace Quillmere.Engine;

/// <summary>Turns the files of one key into an asset.</summary>
internal sealed class AssetDecoder(string key, Dictionary<string, byte[]> files)
{
    private readonly string _path = FileIndex.PathOf(key);

    public Asset Decode(Type type)
    {
        var name = Path.GetFileName(_path);
        if (type == typeof(AudioClip))
            return new AudioClip(name, files.Values.First());
        if (type == typeof(TextAsset))
            return new TextAsset(name, new StreamReader(new MemoryStream(files.Values.First())).ReadToEnd());

        // Pictures that differ only in extension share a stem; the first one listed wins, and a
        // second would make ToDictionary throw.
        var sprites =
            files.Keys.Where(FileIndex.IsPicture).DistinctBy(FileIndex.StemOf).ToDictionary(FileIndex.StemOf, ReadSprite);
        if (type == typeof(Sprite))
            return sprites[_path];
        var atlas = new SpriteAtlas(name, sprites.Values);
        return type == typeof(SpriteAtlas)
            ? atlas
            : new Template(key, name, sprites.GetValueOrDefault(_path), atlas, ReadSettings(_path));
    }

    private Sprite ReadSprite(string file)
    {
        var settings = ReadSettings(FileIndex.StemOf(file));
        var picture = new Picture(key, new PictureFile(files[file], isVector: Path.GetExtension(file) == ".svg"));
        return new Sprite(Path.GetFileNameWithoutExtension(file), picture)
        {
            Pivot = settings.TryGetProperty("pivot", out var pivot) ? new(pivot[0].GetSingle(), pivot[1].GetSingle()) : new(0.5f),
            Border = settings.TryGetProperty("border", out var border) ? border.GetSingle() : 0,
        };
    }

    private JsonElement ReadSettings(string stem)
    {
        // A missing settings file reads as an empty object, so defaults apply. The clone outlives
        // the document, which is disposed on return.
        using var document = JsonDocument.Parse(new MemoryStream(files.GetValueOrDefault(stem + ".json") ?? "{}"u8.ToArray()));
        return document.RootElement.Clone();
    }
}
