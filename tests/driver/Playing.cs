namespace Quillmere.Driver;

/// <summary>Starts a story test: the real game, launched and led through its menu into a script of a few lines.</summary>
public static class Playing
{
    /// <summary>Ends before the first line is played. Disposing of the device ends its world.</summary>
    public static Device Play(string script, int? apples = null) => Play(new TestStory(script) { Apples = apples });

    /// <param name="settings">For another language or screen size.</param>
    public static Device Play(TestStory story, Func<RunSettings, RunSettings>? settings = null)
    {
        var game = story.Open().NewDevice();
        game.Settings = settings?.Invoke(game.Settings) ?? game.Settings;
        game.LaunchToMenu();

        // The menu has just paid the daily reward on top.
        game.Apples = story.Apples ?? game.Apples;
        game.StartBook();
        return game;
    }
}
