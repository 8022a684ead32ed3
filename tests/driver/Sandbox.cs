namespace Quillmere.Driver;

/// <summary>A running engine with no game in it, for testing one piece on its own.</summary>
public sealed class Sandbox : Player, IDisposable
{
    public Sandbox(Func<RunSettings, RunSettings>? configure = null)
    {
        var settings = new RunSettings { DataFolder = Folder.Path, ContentFolder = Repository.Content, RandomSeed = 1 };
        Host = new HeadlessHost(configure?.Invoke(settings) ?? settings);
    }

    /// <summary>The run's data folder.</summary>
    public TemporaryFolder Folder { get; } = new();

    public override HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        Folder.Dispose();
    }
}
