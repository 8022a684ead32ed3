/*
 * Lets the player leaf through dishes and confirm one. ShowFood splits the two offer strings,
 * requests the pictures and opens the panel once all have arrived. NextFood moves the choice by
 * way of BeginChange, and SelectedFood closes the panel and starts Confirm, which applies the
 * change and hands the turn back. One index serves both pictures and changes, so the two strings
 * must list the dishes in the same order.
 */
namespace Quillmere.StoryScene;

/// <summary>A choice of dishes. Only the chosen one's change is stored, not the dish.</summary>
public sealed class Food : Showcase
{
    private const float HandBackDelay = 0.05f;

    public required Controller controller;
    public required ShowUpperButtons showUpperButtons;
    public required SpriteRenderer spriteRendererFood;
    public LocalizedStoryText titleLocalized = null!;
    public ItemCaption caption = null!;
    public Pips pips = null!;

    private Promise<Sprite>[] _loads = [];
    private Sprite[] usingSprites = [];
    private string[] nameSpecifications = [];
    private int currentNumberFood;
    /// <summary>
    /// Taken when the dishes are shown, so Confirm hands back that same turn, whatever
    /// controller.Turn holds by then.
    /// </summary>
    private LineTurn _turn = null!;

    /// <summary>
    /// A dish with an empty change, or none at all, gives NONE: with three dishes and two changes,
    /// index 2 finds nothing.
    /// </summary>
    private string Change =>
        nameSpecifications.ElementAtOrDefault(currentNumberFood) is { Length: > 0 } change ? change : StoryConsts.NONE;

    public void ShowFood(string _nameFoods, string _nameSpecifications, string description)
    {
        (_turn, nameSpecifications, currentNumberFood) = (controller.Turn, Offer.Split(_nameSpecifications), 0);
        titleLocalized.Set(description);
        // Must come before _loads is replaced, as that array is what ReleasePictures uses to find
        // the earlier pictures.
        ReleasePictures();
        _loads = Array.ConvertAll(Offer.Split(_nameFoods), controller.Resources.GetFoodSprite);
        _turn.When(Promise.All(_loads), "a dish", pictures =>
        {
            usingSprites = pictures;
            showUpperButtons.ChangeWardrobeButton(true);
            ShowBackground();
            ShowDish();
            SetArrows(pictures.Length);
            ShowPanel();
        });
    }

    public void NextFood(bool _next) => Swap(_next ? TypeChange.next : TypeChange.previous);

    public void SelectedFood()
    {
        if (dontChange)
            return;
        controller.HeardPlayer();
        HidePanel();
        StartRoutine(Confirm());
    }

    /// <summary>
    /// The step is in the returned action, so the index and the picture change together when that
    /// action is run.
    /// </summary>
    protected override Action BeginChange(TypeChange typeChange) => () =>
    {
        currentNumberFood = Carousel.Step(currentNumberFood, usingSprites.Length, typeChange);
        ShowDish();
    };

    protected override void Release() => showUpperButtons.ChangeWardrobeButton(false);

    protected override void OnDestroy() => ReleasePictures();

    private void ShowDish()
    {
        var dish = spriteRendererFood.Sprite = usingSprites[currentNumberFood];
        caption.Show(dish.Name, Change, controller.Data);
        pips.Show(currentNumberFood, usingSprites.Length);
    }

    private IEnumerator<Wait> Confirm()
    {
        backgroundAnim.Play(Fader.HideState);
        yield return Wait.Seconds(BackdropSeconds);
        Dismiss();
        // Applied before the turn goes back, so that what the story plays next already finds the
        // change made.
        controller.specifications.SetSpecifications(Change, 0);
        _turn.HandBack(HandBackDelay);
    }

    // Through the loads, so that a picture which came without the others, or comes late, goes back as well.
    private void ReleasePictures()
    {
        foreach (var load in _loads)
            load.Then(ServicesProvider.Get<IAddressableService>().Release);
    }
}
