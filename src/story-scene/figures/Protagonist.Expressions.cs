/*
 * Lays an expression over the figure in the slot, through ShowEmotion for people and
 * ShowPetEmotion for pets. Both check that the template exists, load it and hand the face to
 * PutOn, which decides how it appears. The current face is held in currentEmotionSprite, which
 * AnimationEffect tints along with the figure and ReleaseProtagonist clears. A face that
 * FadeOutEmotion has let go of finishes on its own.
 */
using Keys = Services.Stories.StoryResourcesAddresses;

namespace Quillmere.StoryScene;

// The face laid over the figure's neutral one.
public sealed partial class Protagonist
{
    private const float ExpressionCutoff = 0.96f;
    private const float PetExpressionCutoff = 0.9f;

    private static readonly Depth ExpressionMaskFront = new(Layers.Default, 199);

    /// <summary>
    /// Reads as null once the sprite is destroyed, so a face that went away with its parent is
    /// treated as no face at all.
    /// </summary>
    private SpriteRenderer? currentEmotionSprite
    {
        get => field is { IsDestroyed: false } ? field : null;
        set;
    }

    /// <summary>Changes the expression of the person shown; an empty one removes it.</summary>
    /// <param name="togetherCharacter">The expression fades in with the figure, not on its own.</param>
    public void ShowEmotion(string nameCharacter, string newEmotion, float waitingTime, bool togetherCharacter)
    {
        // The face's object name is compared with the expression, so a repeat leaves the face
        // alone and does not fade it again. ShowProtagonist clears the current face first, so a
        // new figure with the same expression gets past this.
        if (currentEmotionSprite?.Owner.Name == newEmotion)
            return;
        FadeOutEmotion();
        if (newEmotion == "" || currentCharacter is null)
            return;

        var isHero = nameCharacter == StoryConsts.CHARACTER_NAME;
        var key = isHero
            ? Keys.GetMainCharacterEmotionsPrefab(controller.StoryFolder, controller.Data.SkinColor, newEmotion)
            : Keys.GetEmotionsPrefab(controller.StoryFolder, nameCharacter, newEmotion);
        if (!IsThere(key))
            return;

        var expression = isHero
            ? controller.Resources.GetMainCharacterEmotionsPrefab(controller.Data.SkinColor, newEmotion, currentCharacter)
            : controller.Resources.GetEmotionsPrefab(nameCharacter, newEmotion, currentCharacter);
        expression.Then(face => PutOn(face, waitingTime, togetherCharacter, ExpressionCutoff));
    }

    /// <summary>Changes the expression of the last pet shown; an empty one removes it.</summary>
    public void ShowPetEmotion(string colorSkin, string newEmotion, float waitingTime, bool togetherCharacter)
    {
        if (newEmotion == "")
        {
            FadeOutEmotion();
            return;
        }

        var shown = currentEmotionSprite?.Owner;
        // The last pet added is the one that changes, and an empty list ends here. The parent is
        // compared as well as the name, since another pet in the slot may wear an expression of
        // the same name.
        if (PetsInner is not [.., var pet] || (shown?.Parent == pet && shown.Name == newEmotion))
            return;
        pet.Children.FirstOrDefault().ReleaseAndDestroy();
        var key = Keys.GetPetEmotionsPrefab(controller.StoryFolder, colorSkin, newEmotion);
        if (!IsThere(key))
            return;
        controller.Resources.GetPetEmotionsPrefab(colorSkin, newEmotion, pet)
            .Then(face => PutOn(face, waitingTime, togetherCharacter, PetExpressionCutoff));
    }

    // A face that is not there leaves the neutral one, and the line goes on.
    private bool IsThere(string key)
    {
        if (Assets.Exists<Template>(key))
            return true;
        controller.Turn.Report(MissingFileException.For(key)!.Message);
        return false;
    }

    /// <summary>
    /// A wait other than 0 takes precedence over togetherCharacter: the face then fades in by
    /// itself when the time is up. Without a wait it either follows the figure's fade or starts its
    /// own at once.
    /// </summary>
    private void PutOn(SceneObject face, float waitingTime, bool togetherCharacter, float cutoff)
    {
        var sprite = currentEmotionSprite = face.Get<SpriteRenderer>()!;
        sprite.DrawUnderMasks(Figure.ExpressionOrder);
        if (waitingTime != 0)
        {
            // Being inactive is also how FadeOutEmotion recognises a face that is still waiting,
            // and destroys it without a fade.
            face.Active = false;
            After(waitingTime, () =>
            {
                face.Active = true;
                face.Add<SmoothShowEmotions>();
            });
        }
        else if (togetherCharacter)
        {
            sprite.Mask(cutoff, ExpressionMaskFront);
            // Starts at the alpha the figure has now, and AnimationEffect keeps the two equal from
            // here on; at a Value of 102 both stand at 102 / 255 = 0.4.
            sprite.Color = currentColor;
        }
        else
        {
            face.Add<SmoothShowEmotions>();
        }
    }

    private void FadeOutEmotion()
    {
        if (currentEmotionSprite?.Owner is not { } face)
            return;
        // Let go before the fade starts, so that AnimationEffect no longer tints the old face and
        // a new one can take its place meanwhile.
        currentEmotionSprite = null;
        face.Get<SpriteMask>()?.Destroy();

        // One that is still waiting for its moment must never appear.
        if (face.Active)
            (face.Get<SmoothShowEmotions>() ?? face.Add<SmoothShowEmotions>()).HideEmotion();
        else
            face.ReleaseAndDestroy();
    }
}
