using static Quillmere.SceneKit.Widgets;

namespace Quillmere.StoryScene;

/// <summary>The stage: its background, the tap area, the two figures' slots, the shake and the flash.</summary>
internal static class StageView
{
    public static void Build(Controller controller)
    {
        var stage = Group("Stage").With(new Collider(View.Size * 2)).With(new ClickArea(controller.NextStep));
        controller.ChangeBackgroundScr = new SceneObject("Background", stage).Add(new ChangeBackground
        {
            ControllerScr = controller,
            OrderInLayer = -10,
            PowerShift = 0.4f,
            speedMiniShiftInDialog = 1.1f,
            SpeedShift = 1.6f,
        });
        controller.SpeedChangeBackground = 0.5f;

        controller.protagonistLeftSide = Slot("Left slot", controller, new Vector2(1.4f, 0));
        controller.protagonistRightSide = Slot("Right slot", controller, new Vector2(-1.4f, 0));

        controller.cameraShake = stage.Object.Add<CameraShake>();
        controller.cameraShake.shakeObjects = [new(stage, speedShake: 9, amplitude: 0.22f)];
        controller.timeShake = 0.8f;

        // The screen is covered from 1.2 s to 2.6 s: the story changes the background at 2 s.
        var flash = Plate(View.Size * 2, Color.White, 0).Named("Flash").Hidden().OnLayer(Layers.Hud, 100).Out(out Panel sheet);
        var glow = new Track(level => flash.Object.Opacity = level, (0, 0), (0.15f, 0.8f), (1.2f, 1), (2.6f, 1), (4.2f, 0));
        flash.With(new Animator { EntryState = "Flash" }.State("Flash", glow));
        (controller.screenFlashing, controller.flashClip) = (sheet, Sounds.Flash);
    }

    /// <summary>A slot whose figure slides in by <paramref name="shift"/>; wider screens get a longer slide.</summary>
    public static Protagonist Slot(string name, Controller controller, Vector2 shift) => new SceneObject(name).Add(new Protagonist
    {
        controller = controller,
        speedShow = 6,
        speedHide = 7.5f,
        shiftToSideVariables = [new(5.4f, shift), new(7.2f, shift * 1.3f)],
    });
}
