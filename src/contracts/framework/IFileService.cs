namespace Api;

/// <summary>Whole text files in UTF-16 LE with a byte-order mark. Failures give a neutral answer, never an exception.</summary>
public interface IFileService : IService
{
    Task<bool> WriteToFileAsync(string? content, string path, FileMode fileMode, FileAccess fileAccess);

    bool WriteToFile(string? content, string path, FileMode fileMode, FileAccess fileAccess);

    /// <summary>Writes the file whole or not at all, and waits for the disk.</summary>
    bool ReplaceFile(string content, string path);

    /// <summary>As the other <c>ReplaceFile</c>, and gives what went wrong.</summary>
    bool ReplaceFile(string content, string path, out Exception? failure);

    /// <summary>Moves a file, or a folder with all it holds. Fails when there is a file at the new path already.</summary>
    bool MoveFile(string path, string newPath);

    string? ReadStringFromFile(string path);

    bool FileExist(string? path);

    bool DeleteFileSafe(string? path);

    IReadOnlyList<string>? GetFilesAtPath(string? directoryPath);

    void CreateDirectorySafe(string? path);

    void DeleteDirectorySafe(string? path);

    bool DirectoryExist(string? path);
}
