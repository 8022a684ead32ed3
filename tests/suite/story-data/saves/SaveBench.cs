using Services.Files;
using Services.Logs;
using Services.Save;
using Services.Signals;
using Services.UserIdService;

namespace Quillmere.Tests;

/// <summary>The save service alone on a bare engine, with a data folder that it can be started on again and again.</summary>
internal sealed class SaveBench : IDisposable
{
    public const string Primary = "save.bin";
    public const string Backup = "save_backup.bin";
    public const string Accounts = "accounts";
    public const int DefaultApples = 100;

    public SaveBench(bool development = false)
    {
        Engine = new Sandbox(settings => settings with { IsDevelopmentBuild = development });
        Log = new LogService([new LogConsoleTarget()]);
        Files = new FileService(Log);
        Start();
    }

    public Sandbox Engine { get; }

    public TemporaryFolder Folder => Engine.Folder;

    public LogService Log { get; }

    public FileService Files { get; }

    public SignalBus Bus { get; } = new();

    public SaveService Save { get; private set; } = null!;

    /// <summary>Makes a new service, which knows only what the files hold.</summary>
    public SaveService Start(string player = "A1", bool read = true, bool isNewAccount = false)
    {
        var id = new UserIdProvider(Bus, Log);
        id.SetUserId(player, isNewAccount);
        Save = new SaveService(Files, Log, id, Bus);
        Save.SetupDefaultUserData(new UserData { appleCount = DefaultApples });
        if (read)
            Save.Init();
        return Save;
    }

    /// <summary>Saves that many apples, and gives the bytes of the file.</summary>
    public byte[] Flush(int apples)
    {
        Save.UserData.AppleCount = apples;
        Assert.True(Save.FlushLocal(false));
        return Read(Primary);
    }

    public byte[] Read(string file) => File.ReadAllBytes(Folder[file]);

    public void Write(string file, byte[]? bytes)
    {
        File.Delete(Folder[file]);
        if (bytes is not null)
            File.WriteAllBytes(Folder[file], bytes);
    }

    public void Dispose() => Engine.Dispose();
}
