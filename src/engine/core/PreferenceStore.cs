/*
 * Keeps the preferences in a dictionary that is read from a JSON file on first use and written
 * back whole. Set only marks the store as changed; the frame loop calls SaveIfDue, which limits
 * how often Save runs. Save can also be called directly and then ignores that limit.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillmere.Engine;

/// <summary>The file behind <see cref="Preferences"/>.</summary>
internal sealed partial class PreferenceStore(string path)
{
    private const double SecondsBetweenWrites = 0.5;

    private bool _changed;
    private double _nextWrite;

    private Dictionary<string, Value?> Values => field ??= Read();

    public Value? Get(string key) => Values.GetValueOrDefault(key);

    public void Set(string key, Value? value)
    {
        // Records compare by value, so setting an equal value causes no write, while Int 1 and
        // Float 1 count as different.
        if (Get(key) == value)
            return;
        if (value is null)
            Values.Remove(key);
        else
            Values[key] = value;
        _changed = true;
    }

    public void SaveIfDue(double now)
    {
        if (!_changed || now < _nextWrite)
            return;
        _nextWrite = now + SecondsBetweenWrites;
        Save();
    }

    public void Save()
    {
        if (!_changed)
            return;
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(Values, Json.Default.DictionaryStringValue));
            // Cleared only after the write succeeded, so a failed one is tried again.
            _changed = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Could not write {path}: {error.Message}");
            // After a failure at time 10 in SaveIfDue, _nextWrite goes from 10.5 to 15.5, which
            // keeps a full disk from flooding the log.
            _nextWrite += 10 * SecondsBetweenWrites;
        }
    }

    private Dictionary<string, Value?> Read()
    {
        try
        {
            // A missing file is normal and gives an empty store without a warning.
            return File.Exists(path)
                ? JsonSerializer.Deserialize(File.ReadAllBytes(path), Json.Default.DictionaryStringValue) ?? []
                : [];
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Could not read {path}, using the defaults: {error.Message}");
            return [];
        }
    }

    internal sealed record Value(int? Int = null, float? Float = null, string? Text = null);

    [JsonSourceGenerationOptions(
        WriteIndented = true,
        PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    [JsonSerializable(typeof(Dictionary<string, Value?>))]
    private sealed partial class Json : JsonSerializerContext;
}
