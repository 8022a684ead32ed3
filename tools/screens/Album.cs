namespace Quillmere.Screens;

/// <summary>Saves pictures of a running game, numbered in the order they were taken, and notes what is wrong in them.</summary>
internal sealed class Album(Device game, string folder)
{
    private const float SecondsToSettle = 0.6f;

    private readonly HashSet<string> _taken = [];

    public HashSet<string> Faults { get; } = [];

    public bool Has(string name) => _taken.Contains(name);

    public void Take(string name, float after = SecondsToSettle)
    {
        game.Wait(after);
        _taken.Add(name);
        var path = Path.Combine(folder, $"{_taken.Count:000}-{name.ToLowerInvariant()}.png");
        game.SavePng(path);
        Faults.UnionWith([.. game.Errors, .. game.Misprints.Select(misprint => $"{path}: {misprint}")]);
    }

    /// <summary>Presses a control, and takes what it opens.</summary>
    public void Open(string control, string name)
    {
        game.Tap(control);
        Take(name);
    }

    /// <summary>Opens a window, takes it and closes it again.</summary>
    public void Peek(string control, string name, string wayOut = "Close")
    {
        Open(control, name);
        game.Tap(wayOut);
    }
}
