using Services.Utils;

namespace Services.Save;

/// <summary>The save and its backup on the device: the record's JSON, then a digest that ties it to the player.</summary>
internal sealed class SaveFiles(IFileService fileService, ILogService logService, IUserIdProvider userIdProvider)
{
    private const int hash_length = 32;
    private const string file_name = "save.bin";
    private const string file_name_backup = "save_backup.bin";

    private readonly string[] _paths = [Path.Combine(App.DataFolder, file_name), Path.Combine(App.DataFolder, file_name_backup)];
    private bool _areUnreadable;

    /// <summary>The first copy that passes every check, if one does.</summary>
    public LocalSaveData? Read()
    {
        var foundText = false;
        foreach (var path in _paths)
        {
            var text = fileService.ReadStringFromFile(path);
            foundText |= !string.IsNullOrEmpty(text);
            if (Parse(text) is { } data)
                return data;
        }

        _areUnreadable = true;
        // No file at all is every first launch.
        if (foundText)
            logService.Warning("Local save read FAILED");
        else
            logService.Debug("No local save file");
        return null;
    }

    public bool Write(LocalSaveData data)
    {
        if (_areUnreadable && !_paths.All(KeepAside))
            return false;
        _areUnreadable = false;

        // The backup is replaced last, so one good copy survives a crash here.
        var json = data.GetSerializedString();
        var text = json + Digest(json);
        return fileService.ReplaceFile(text, _paths[0]) & fileService.ReplaceFile(text, _paths[1]);
    }

    public void Delete() => Array.ForEach(_paths, path => fileService.DeleteFileSafe(path));

    private LocalSaveData? Parse(string? text)
    {
        text = text?.TrimEnd('\n', '\r', ' ');
        if (string.IsNullOrWhiteSpace(text) || text.Length < hash_length)
            return null;

        // Developers edit their saves by hand.
        var json = text[..^hash_length];
        if (!App.IsDevelopmentBuild && text[^hash_length..] != Digest(json))
        {
            EngineLog.Warning("Invalid save hash");
            return null;
        }

        try
        {
            return RecordJson.Read<LocalSaveData>(json);
        }
        catch (Exception e)
        {
            logService.Exception(e);
            return null;
        }
    }

    private string Digest(string json) => StringMD5.GetHash(json + userIdProvider.UserId);

    // What cannot be read now may be another account's save, or one that support can still mend.
    private bool KeepAside(string path) =>
        !fileService.FileExist(path)
        || fileService.MoveFile(path, Enumerable.Range(1, int.MaxValue)
            .Select(number => $"{path}.unreadable-{number}")
            .First(aside => !fileService.FileExist(aside)));
}
