namespace Quillmere.StoryScene;

// The line that pauses the story for a mini-game.
public sealed partial class Controller
{
    public MiniGames miniGames = null!;

    private void OpenMiniGame(ScriptLine line)
    {
        var name = line[1];
        TakeScreen(action.MiniGames, () => Turn.Run(miniGames.ShowMiniGame(name)));
    }
}
