using System.Runtime;

namespace Quillmere.Desktop;

/// <summary>
/// Has the runtime compile on other cores, while the game starts, what the last launch of this program had to compile
/// on its way to the menu: generic code over the game's own types, which no image compiled ahead can hold. The record
/// of it is a cache of this machine, one per program folder, kept with the user's caches. A launch while another one of
/// the same program runs leaves it alone, so that two never write it at once.
/// </summary>
public static class StartupProfile
{
    // Held until the process ends.
    private static FileStream? _claim;

    /// <summary>Call it once, before anything else. Without a usable cache folder the game starts as it would without it.</summary>
    public static void Begin()
    {
        if (CacheFolder() is { } cache)
            Begin(Path.Combine(cache, "Quillmere", $"launch-{ProgramKey()}"));
    }

    /// <summary>Whether this process reads and writes the record in that folder: not while another one holds it.</summary>
    public static bool Begin(string folder)
    {
        if (_claim is not null)
            return false;
        try
        {
            Directory.CreateDirectory(folder);
            _claim = new FileStream(Path.Combine(folder, "launch.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }

        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile("launch.profile");
        return true;
    }

    // A build somewhere else is another program, whose record would only undo this one's. The hash is FNV-1a's, which
    // stays the same from run to run and costs nothing to start.
    private static string ProgramKey()
    {
        var hash = 14695981039346656037UL;
        foreach (var letter in AppContext.BaseDirectory)
            hash = (hash ^ letter) * 1099511628211UL;
        return hash.ToString("x16");
    }

    private static string? CacheFolder()
    {
        // Windows has no folder of caches apart from application data, where the data folder is.
        var folder = OperatingSystem.IsWindows() ? Path.GetTempPath()
            : OperatingSystem.IsMacOS() ? Path.Combine(Home(), "Library", "Caches")
            : Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } xdg ? xdg
            : Path.Combine(Home(), ".cache");
        return Path.IsPathFullyQualified(folder) ? folder : null;
    }

    private static string Home() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
}
