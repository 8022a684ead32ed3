/*
 * Searches upwards from the running assembly's folder for the nearest one holding Quillmere.slnx,
 * and builds paths on it.
 */
namespace Quillmere.Driver;

/// <summary>Folders of the checkout that the running assembly was built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    public static string Content => Path.Combine(Root, "content");

    /// <summary>
    /// Above the topmost folder Parent is null, which ends the recursion in the exception.
    /// </summary>
    private static string FindRoot(DirectoryInfo? folder) =>
        folder is null ? throw new DirectoryNotFoundException("Quillmere.slnx is in no folder above the running assembly.")
        : File.Exists(Path.Combine(folder.FullName, "Quillmere.slnx")) ? folder.FullName
        : FindRoot(folder.Parent);
}
