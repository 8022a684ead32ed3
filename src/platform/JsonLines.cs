using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quillmere.Platform;

/// <summary>A journal in the data folder, one JSON object to a line. A full one replaces the one set aside before.</summary>
internal sealed class JsonLines(string fileName)
{
    private const long LargestFile = 4 * 1024 * 1024;

    private static readonly JsonSerializerOptions Format = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public void Append<T>(T entry)
    {
        var file = new FileInfo(Path.Combine(App.DataFolder, fileName));
        if (file is { Exists: true, Length: > LargestFile })
            File.Move(file.FullName, file.FullName + ".old", overwrite: true);
        File.AppendAllText(file.FullName, JsonSerializer.Serialize(entry, Format) + "\n");
    }
}
