namespace Quillmere.Engine;

/// <summary>Files and folders that no other user of the machine may open. Set outright, so the umask has no say.</summary>
public static class OwnerOnly
{
    private const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode FolderMode = FileMode | UnixFileMode.UserExecute;
    private const UnixFileMode OthersMode = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>Creates the folder, and any missing above it, for the owner alone. A folder that is there stays as it is.</summary>
    public static DirectoryInfo CreateFolder(string folder)
    {
        if (OperatingSystem.IsWindows() || Directory.Exists(folder))
            return Directory.CreateDirectory(folder);

        var missing = new Stack<string>();
        for (var path = Path.GetFullPath(folder); !Directory.Exists(path); path = Path.GetDirectoryName(path)!)
            missing.Push(path);
        var created = Directory.CreateDirectory(folder, FolderMode);
        foreach (var path in missing)
            File.SetUnixFileMode(path, FolderMode);
        return created;
    }

    /// <summary>Takes from a file whatever group and others may do with it.</summary>
    public static void Restrict(string file)
    {
        if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(file) & OthersMode) != 0)
            File.SetUnixFileMode(file, FileMode);
    }
}
