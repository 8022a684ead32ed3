namespace Quillmere.Engine;

/// <summary>Small per-device values. A key read as another type than it was written as gives the fallback.</summary>
public static class Preferences
{
    private static PreferenceStore Store => Runtime.Current.Preferences;

    public static bool HasKey(string key) => Store.Get(key) is not null;

    public static int GetInt(string key, int fallback = 0) => Store.Get(key)?.Int ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Store.Get(key)?.Float ?? fallback;

    public static string GetString(string key, string fallback = "") => Store.Get(key)?.Text ?? fallback;

    public static void SetInt(string key, int value) => Store.Set(key, new(Int: value));

    public static void SetFloat(string key, float value) => Store.Set(key, new(Float: value));

    public static void SetString(string key, string value) => Store.Set(key, new(Text: value));

    public static void DeleteKey(string key) => Store.Set(key, null);

    /// <summary>Writes now what would otherwise be written within a second.</summary>
    public static void Save() => Store.Save();
}
