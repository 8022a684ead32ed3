using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillmere.Server;

/// <summary>The operator's title.json: written with defaults when missing, read again whenever it has changed.</summary>
public sealed class TitleFile(string dataFolder, Action<string> warn)
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    private readonly Lock _gate = new();
    private string? _lastText;
    private TitleSettings? _lastGood;

    /// <summary>Whether a file that has never been readable gives the defaults, rather than an error.</summary>
    public bool FallsBackToDefaults { get; init; }

    public string Path { get; } = System.IO.Path.Combine(dataFolder, "title.json");

    /// <summary>The current settings; while the file is broken or missing, the last good ones, so a typo lifts no ban.</summary>
    /// <exception cref="InvalidDataException">The file has never been readable.</exception>
    public TitleSettings Read()
    {
        lock (_gate)
        {
            if (_lastGood is null && !File.Exists(Path))
                Write(TitleSettings.Defaults());

            try
            {
                var text = File.ReadAllText(Path);
                if (text == _lastText && _lastGood is not null)
                    return _lastGood;

                _lastText = text;
                return _lastGood = Parse(text);
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
            {
                if (_lastGood is null && !FallsBackToDefaults)
                    throw new InvalidDataException($"{Path}: {e.Message}", e);

                warn(_lastGood is null
                    ? $"{Path} is ignored until it is mended, and the defaults stand: {e.Message}"
                    : $"{Path} is ignored until it is mended: {e.Message}");
                return _lastGood ??= TitleSettings.Defaults();
            }
        }
    }

    /// <summary>Changes the file as an operator's editor would.</summary>
    public void Edit(Action<TitleSettings> change)
    {
        lock (_gate)
        {
            var copy = Parse(JsonSerializer.Serialize(Read(), Json));
            change(copy);
            Write(copy);
        }
    }

    private static TitleSettings Parse(string text) =>
        JsonSerializer.Deserialize<TitleSettings>(text, Json) ?? throw new JsonException("The file must hold a JSON object.");

    private void Write(TitleSettings settings)
    {
        Directory.CreateDirectory(dataFolder);
        var draft = Path + ".tmp";
        File.WriteAllText(draft, JsonSerializer.Serialize(settings, Json) + "\n");
        File.Move(draft, Path, overwrite: true);
    }
}
