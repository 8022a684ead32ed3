namespace Quillmere.MainMenu;

/// <summary>The hero's figure in the menu's wardrobe: it rises into view and sinks out of it.</summary>
public sealed class ProtagonistInMenu : AnimatedValue
{
    // A fade aims past its end, so that it slows down near full view and still arrives.
    private const float Aim = 285;

    public float speedShow;
    public float speedHide;
    public List<ShiftToSide> shiftToSideVariables = [];

    private SceneObject? currentCharacter;
    private Vector2 startPosition;
    private Vector2 shiftToSide;

    /// <summary>The slide from hidden to shown.</summary>
    public sealed record ShiftToSide(float sizeCamera, Vector2 shift) : IWidthClass;

    public override float Value
    {
        get;
        set
        {
            field = value;
            Owner.LocalPosition = startPosition + shiftToSide * (value / MaxAnimatedValue);
            Owner.Opacity = (int)value / MaxAnimatedValue;
        }
    }

    public override float MinAnimatedValue => 0;

    public override float MaxAnimatedValue => 255;

    /// <summary>Dresses the body in what the hero wears in that story. It stays unseen until it is faded in.</summary>
    public Promise<SceneObject[]> ShowProtagonist(SceneObject body, string storyName)
    {
        (currentCharacter, Value) = (body, 0);
        return body.Get<LoadingCharacterSprites>()!.GetClothes(StoryConsts.CHARACTER_NAME, storyName).Then(_ =>
        {
            foreach (var layer in body.GetInTree<SpriteRenderer>(includeInactive: true))
                layer.Color = Color.White;
        });
    }

    public void ShowProtagonist() => Show(null, null);

    public void HideProtagonist() => Hide(null, ReleaseProtagonist);

    public void ReleaseProtagonist()
    {
        currentCharacter.ReleaseAndDestroy();
        currentCharacter = null;
    }

    protected override void OnStart()
    {
        shiftToSide = shiftToSideVariables.NearestTo(CameraOverview.cameraOverview).shift;
        startPosition = Owner.LocalPosition - shiftToSide with { X = 0 };
    }

    protected override float StepToShow() => Value + speedShow * (Aim - Value) * FPS.deltatime;

    protected override float StepToHide() => Value - speedHide * (Aim - Value) * FPS.deltatime;
}
