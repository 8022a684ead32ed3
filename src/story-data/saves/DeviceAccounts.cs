namespace Services.Save;

/// <summary>
/// The accounts that this device has written saves under, one id a line: a save whose digest names one of them is this
/// device's own, though the account may be gone.
/// </summary>
internal sealed class DeviceAccounts(IFileService fileService, string path)
{
    private List<string>? _ids;

    public IReadOnlyList<string> All => _ids ??= Load();

    public void Add(string id)
    {
        if (All.Contains(id))
            return;

        var ids = All.Append(id).ToList();
        if (!fileService.ReplaceFile(string.Join('\n', ids), path))
            return;

        _ids = ids;
        try
        {
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"{path} may be open to other users: {e.Message}");
        }
    }

    private List<string> Load() =>
        [.. (fileService.ReadStringFromFile(path) ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];
}
