namespace Quillmere.StoryScene;

/// <summary>A place for one figure: it dresses a character or fetches the pet, and fades and slides it in and out.</summary>
public sealed partial class Protagonist : AnimatedValue
{
    // A fade aims past its end, so that it slows down near full view and still arrives.
    private const float CONST_VALUE = 285;
    private const float MAX_ALPHA = 255;
    private const float DistanceFromEdge = 2.358f;

    public Controller controller = null!;

    /// <summary>The slot stands in the middle, not at the edge that its shift comes from.</summary>
    public bool wardrobe;

    public float speedShow;
    public float speedHide;
    public List<ShiftToSide> shiftToSideVariables = [];

    /// <summary>The characters object that carries the figure now shown.</summary>
    public SceneObject? currentCharacter;

    private readonly List<SpriteRenderer> clothes = [];
    private readonly List<SceneObject> PetsInner = [];
    private Vector2 startPosition;
    private Vector2 shiftToSide;

    /// <summary>The slide from hidden to shown, for screens whose right edge is near <c>sizeCamera</c>.</summary>
    public readonly record struct ShiftToSide(float sizeCamera, Vector2 shift);

    public override float Value { get; set; }

    public override float MinAnimatedValue => 0;

    public override float MaxAnimatedValue => MAX_ALPHA;

    private Color currentColor => Color.White.WithAlphaByte((int)Value);

    public bool GetStatus() => InTransition;

    /// <summary>Shows a person in what they wear, and returns the layers.</summary>
    /// <param name="character">A fresh characters object under this slot.</param>
    public List<SceneObject> ShowProtagonist(SceneObject character, string nameCharacter, string newEmotion, float waitingTime)
    {
        ReleaseProtagonist(character);
        (currentCharacter, Value) = (character, 0);
        var layers = Dress(character, nameCharacter);
        if (nameCharacter != StoryConsts.CHARACTER_NAME && clothes is [var whole])
            whole.DrawUnderMasks(Figure.BodyOrder);

        Show();
        ShowEmotion(nameCharacter, newEmotion, waitingTime, togetherCharacter: true);
        return layers;
    }

    /// <summary>Shows a pet beside whatever the slot already holds.</summary>
    public Promise<SceneObject> ShowPetProtagonist(
        SceneObject character, string nameCharacter, string colorSkin, string newEmotion, float waitingTime)
    {
        (currentCharacter, Value) = (character, 0);
        return character.Get<LoadingCharacterSprites>()!.GetPet(nameCharacter, controller.Resources).Then(pet =>
        {
            pet.SortingLayer = Layers.Default;
            pet.Get<SpriteRenderer>()!.DrawUnderMasks(Figure.BodyOrder);
            PetsInner.Add(pet);
            var emotion = newEmotion == "" ? StoryConsts.PET_DEFAULT_EMOTION : newEmotion;
            ShowPetEmotion(colorSkin, emotion, waitingTime, togetherCharacter: true);
            Show();
        });
    }

    public void Show() => Show(AnimationEffect, AnimationEffect);

    public void Hide() => Hide(AnimationEffect, () => ReleaseProtagonist(null));

    public override void Hide(Action? OnUpdate, Action? OnComplete)
    {
        base.Hide(OnUpdate, OnComplete);
        currentEmotionSprite?.Mask(ExpressionCutoff, ExpressionMaskFront);
    }

    /// <summary>Rebuilds the hero from what she wears now.</summary>
    public void UpdateClothes()
    {
        ReleaseProtagonist(null);
        controller.Resources.GetCharacter(Owner)
            .Then(character => Dress(currentCharacter = character, StoryConsts.CHARACTER_NAME));
    }

    /// <summary>Removes everything that the slot shows, except the one object.</summary>
    public void ReleaseProtagonist(SceneObject? excludedObject)
    {
        PetsInner.Clear();
        clothes.Clear();
        (currentCharacter, currentEmotionSprite) = (null, null);
        foreach (var child in Owner.Children.Where(child => child != excludedObject).ToList())
            child.ReleaseAndDestroy();
    }

    protected override void OnStart()
    {
        shiftToSide = shiftToSideVariables.MinBy(entry => MathF.Abs(entry.sizeCamera - CameraOverview.cameraOverview)).shift;
        var view = CameraOverview.GetSize();
        var shownX = shiftToSide.X >= 0 ? view.Left + DistanceFromEdge : view.Right - DistanceFromEdge;
        startPosition = wardrobe ? new Vector2(0, view.Bottom) : new Vector2(shownX, view.Bottom) - shiftToSide;
        Owner.LocalPosition = startPosition;
    }

    protected override float StepToShow() => Value + speedShow * (CONST_VALUE - Value) * FPS.deltatime;

    protected override float StepToHide() => Value - speedHide * (CONST_VALUE - Value) * FPS.deltatime;

    private void AnimationEffect()
    {
        Owner.LocalPosition = startPosition + shiftToSide * (Value / MAX_ALPHA);
        foreach (var layer in clothes.Concat(PetsInner.SelectMany(pet => pet.GetInTree<SpriteRenderer>())))
            layer.Color = currentColor;
        currentEmotionSprite?.Color = currentColor;
    }

    private List<SceneObject> Dress(SceneObject character, string nameCharacter)
    {
        var layers = character.Get<LoadingCharacterSprites>()!.GetInstancedClothes(nameCharacter);
        clothes.AddRange(layers.Select(layer => layer.Get<SpriteRenderer>()).OfType<SpriteRenderer>());
        clothes.ForEach(layer => layer.Color = currentColor);
        return layers;
    }
}
