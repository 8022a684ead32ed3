/*
 * Changes and moves the background, and runs the flash and shake effects. The commands take the
 * screen first, then either start an effect or wait for a background to load. There are two ways
 * to change the scene: FadeToBackground for an ordinary line, and ForceBackground, with no fade,
 * which Flash uses to swap the scene while the screen is covered. Both load through GetBackground
 * and update CurrentBackgroundName only once the background has arrived.
 */
namespace Quillmere.StoryScene;

// Backgrounds, pans, flashes and shakes.
public sealed partial class Controller
{
    private const float FlashCoversAfter = 2;
    private const float FlashClearsAfter = 2.2f;

    /// <summary>
    /// True from the moment ForceBackground asks for a background until it is placed or fails.
    /// </summary>
    private bool _isBackgroundDue;

    /// <summary>The background on the stage, which is saved with every line.</summary>
    public string CurrentBackgroundName { get; private set; } = "";

    private Promise<SceneObject> GetBackground(string name)
    {
        // A missing file becomes a rejected promise, so callers handle it in the same place as a
        // failed load.
        try
        {
            RequireBackground(name);
            return Resources.GetBackground(name, ChangeBackgroundScr.BackgroundParent);
        }
        catch (MissingFileException missing)
        {
            return Promise.Rejected<SceneObject>(missing);
        }
    }

    private void FadeToBackground(ScriptLine line)
    {
        var name = line[1];
        var instantly = line.Count == 3 && line[2].Equals(StoryConsts.INSTANTLY, StringComparison.OrdinalIgnoreCase);
        // Checked before the screen is taken, so a missing file fails the line while the stage is
        // untouched.
        RequireBackground(name);
        TakeScreen(action.ChangeBackground, () => Turn.When(GetBackground(name), $"the background \"{name}\"", background =>
        {
            CurrentBackgroundName = name;
            ChangeBackgroundScr.Change(background, SpeedChangeBackground, instantly);
        }));
    }

    private void Pan(ScriptLine line)
    {
        var column = line.Int(1);
        TakeScreen(action.ShiftBackground, () => ChangeBackgroundScr.ShiftBack(column));
    }

    private void Shake(ScriptLine line) => TakeScreen(action.ScreenFlashing, () =>
    {
        cameraShake.StartShake(timeShake);
        // The story goes on half a second after the shake's own time is over.
        Turn.After(timeShake + 0.5f, StepOn);
    });

    private void Flash(ScriptLine line) => TakeScreen(action.ScreenFlashing, () =>
    {
        // A line with one readable colour flashes silently in it; anything else flashes white,
        // with the sound.
        if (line.Count != 2 || !Color.TryParseHtml(line[1], out var colour))
        {
            colour = Color.White;
            SoundManager.soundManager?.PlaySound(flashClip);
        }

        screenFlashing.Color = colour;
        screenFlashing.Owner.Active = true;
        // Both delays count from the start of the flash: the scene changes at 2 seconds, and the
        // cover is lifted at 4.2.
        Turn.After(FlashCoversAfter, () => ChangeSceneUnderFlash(AllLines.ElementAtOrDefault(line.Index + 1)));
        Turn.After(FlashCoversAfter + FlashClearsAfter, () =>
        {
            screenFlashing.Owner.Active = false;
            StepOn();
        });
    });

    private void ChangeSceneUnderFlash(ScriptLine? next)
    {
        if (next is not { Keyword: ScenarioConsts.CHANGE_BACKGROUND, Count: > 1 })
            return;
        ForceBackground(next[1], 0).Catch(error =>
            Report(next, error is MissingFileException ? error.Message : $"the background \"{next[1]}\" did not arrive"));
        // The background line has been dealt with here, so it is passed over. For a flash on step
        // 4, this moves to 5 and the StepOn that ends the flash goes on to 6. It does not wait for
        // the background to load.
        IncrementCurrentStep();
    }

    /// <summary>Puts a background on the stage with no fade. No line is played until it has arrived or failed.</summary>
    private Promise<SceneObject> ForceBackground(string name, float positionX)
    {
        // Set before the request, because a promise that settles at once would otherwise clear the
        // flag first and leave it stuck on.
        _isBackgroundDue = true;
        var placed = GetBackground(name).Then(background =>
        {
            (CurrentBackgroundName, _isBackgroundDue) = (name, false);
            ChangeBackgroundScr.CurrentColor = Color.White;
            ChangeBackgroundScr.ForcedChange(background);
            ChangeBackgroundScr.RestAt(positionX);
        });
        placed.Catch(_ => _isBackgroundDue = false);
        return placed;
    }
}
