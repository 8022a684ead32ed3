using System.Security.Cryptography;
using System.Text;
using Services.Utils;

namespace Services.Save;

/// <summary>
/// The save and its backup on the device: the record's JSON, then a digest that ties it to the player. A save of another
/// account that this device has played is not thrown away: it is kept under that account until it signs in here again,
/// or, when the device has just been given a new account, that account takes it over.
/// </summary>
internal sealed class SaveFiles(IFileService fileService, ILogService logService, IUserIdProvider userIdProvider)
{
    private const int hash_length = 32;
    private const string file_name = "save.bin";
    private const string file_name_backup = "save_backup.bin";

    private readonly string[] _paths = [Path.Combine(App.DataFolder, file_name), Path.Combine(App.DataFolder, file_name_backup)];
    private readonly DeviceAccounts _accounts = new(fileService, Path.Combine(App.DataFolder, "accounts"));
    private bool _areUnreadable;
    private string? _takenBack;

    /// <summary>The save read was written under another account of this device, and the new one has taken it over.</summary>
    public bool IsTakenOver { get; private set; }

    /// <summary>The first copy that passes every check, if one does.</summary>
    public LocalSaveData? Read()
    {
        var player = userIdProvider.UserId;
        var foundText = false;
        var owners = new string?[_paths.Length];
        (string Owner, string Text, LocalSaveData Data)? another = null;
        for (var i = 0; i < _paths.Length; i++)
        {
            var text = fileService.ReadStringFromFile(_paths[i]);
            foundText |= !string.IsNullOrEmpty(text) || fileService.DirectoryExist(_paths[i]);
            if (Parse(text) is not var (owner, data))
                continue;
            if (owner == player)
                return data;
            owners[i] = owner;
            another ??= (owner, text!, data);
        }

        if (another is { } other && userIdProvider.IsNewAccount)
        {
            // A new account has nothing to lose, as when the server has lost the one that the save was written under.
            logService.Warning("The save was written under another account of this device; the new account takes it over");
            IsTakenOver = true;
            return other.Data;
        }

        _areUnreadable = true;
        // No file at all is every first launch.
        if (another is { } kept)
            KeepForItsAccount(kept.Owner, kept.Text, owners);
        else if (foundText)
            logService.Warning("Local save read FAILED");
        else
            logService.Debug("No local save file");
        return TakeBack(player);
    }

    /// <param name="failure">What stopped the write, when it is known.</param>
    public bool Write(LocalSaveData data, out Exception? failure)
    {
        failure = null;

        // A folder where a copy belongs is as unreadable as a damaged file, whether or not the other copy was read.
        if (!_paths.Where(path => _areUnreadable || fileService.DirectoryExist(path)).All(KeepAside))
            return false;
        _areUnreadable = false;

        // The account is noted first: a save whose digest names no account of this device would be refused.
        var player = userIdProvider.UserId;
        _accounts.Add(player);

        // The backup is replaced last, so one good copy survives a crash here.
        var json = data.GetSerializedString();
        var text = json + Digest(json, player);
        var isPrimaryWritten = fileService.ReplaceFile(text, _paths[0], out failure);
        var isBackupWritten = fileService.ReplaceFile(text, _paths[1], out var backupFailure);
        failure ??= backupFailure;
        var isWritten = isPrimaryWritten && isBackupWritten;
        if (isWritten && _takenBack is not null)
            fileService.DeleteFileSafe(_takenBack);
        _takenBack = isWritten ? null : _takenBack;
        return isWritten;
    }

    public void Delete() => Array.ForEach(_paths, path => fileService.DeleteFileSafe(path));

    /// <summary>The record, and the account whose digest it carries: the player's, or another that this device has played.</summary>
    private (string Owner, LocalSaveData Data)? Parse(string? text)
    {
        text = text?.TrimEnd('\n', '\r', ' ');
        if (string.IsNullOrWhiteSpace(text) || text.Length < hash_length)
            return null;

        // Developers edit their saves by hand.
        var json = text[..^hash_length];
        var player = userIdProvider.UserId;
        var owner = App.IsDevelopmentBuild
            ? player
            : new[] { player }.Concat(_accounts.All).FirstOrDefault(account => text[^hash_length..] == Digest(json, account));
        if (owner is null)
        {
            EngineLog.Warning("Invalid save hash");
            return null;
        }

        try
        {
            return (owner, RecordJson.Read<LocalSaveData>(json));
        }
        catch (Exception e)
        {
            logService.Exception(e);
            return null;
        }
    }

    private void KeepForItsAccount(string owner, string text, string?[] owners)
    {
        var kept = KeptPath(owner);
        if (!fileService.ReplaceFile(text, kept))
            return;

        // What remains is set aside as unreadable before the next write.
        for (var i = 0; i < _paths.Length; i++)
        {
            if (owners[i] == owner)
                fileService.DeleteFileSafe(_paths[i]);
        }

        logService.Warning(
            $"The save belongs to another account of this device; it is kept as {Path.GetFileName(kept)} until that account signs in here again");
    }

    private LocalSaveData? TakeBack(string player)
    {
        var kept = KeptPath(player);
        if (Parse(fileService.ReadStringFromFile(kept)) is not ({ } owner, { } data) || owner != player)
            return null;

        logService.Warning($"Took back the save that {Path.GetFileName(kept)} kept for this account");
        _takenBack = kept;
        return data;
    }

    // Named by a hash: an account's id is not to be read in a list of files.
    private static string KeptPath(string account) => Path.Combine(
        App.DataFolder, $"save.{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"save:{account}")))[..16]}.bin");

    private static string Digest(string json, string player) => StringMD5.GetHash(json + player);

    // What cannot be read now may be a copy from another player, or one that support can still mend.
    private bool KeepAside(string path) =>
        !IsTaken(path)
        || fileService.MoveFile(path, Enumerable.Range(1, int.MaxValue)
            .Select(number => $"{path}.unreadable-{number}")
            .First(aside => !IsTaken(aside)));

    private bool IsTaken(string path) => fileService.FileExist(path) || fileService.DirectoryExist(path);
}
