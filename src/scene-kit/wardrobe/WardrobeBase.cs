using Services;
using Services.Windows;
using static Api.StoryConsts;

namespace Quillmere.SceneKit;

/// <summary>Dresses the hero from what she owns in one story. Nothing is stored until the outfit is applied.</summary>
public abstract class WardrobeBase : Showcase
{
    private const float SecondsInNewOutfit = 0.5f;

    public DressingRoom room = null!;
    public Color selectedColor;
    public Color deselectedColor;
    public PressButton resetButton = null!;

    /// <summary>Faces, hairstyles, dresses and accessories.</summary>
    public List<Elements> elements = [];

    private List<SceneObject> allClothesElements = [];
    private SceneObject? _body;
    private int currentOpenWindow;

    protected abstract IStoryDataProvider Data { get; }

    protected abstract IStoryResourcesProvider Resources { get; }

    private bool thereChanges
    {
        get => resetButton.Interactable;
        set => resetButton.Interactable = value;
    }

    private List<string> Worn => Data.GetClothesByCharacter(CHARACTER_NAME) ?? [];

    public void SelectedWindow(int _numberWindow)
    {
        currentOpenWindow = _numberWindow;
        foreach (var (number, tab) in elements.Index())
        {
            tab.icon.Color = number == _numberWindow ? selectedColor : deselectedColor;
            foreach (var part in tab.parentElements)
                part.Active = number == _numberWindow;
        }

        SetArrows(elements[_numberWindow].Count);
    }

    public void ResetWardrobe()
    {
        if (thereChanges)
            Swap(TypeChange.reset);
    }

    public void ApplyCloth()
    {
        if (!IsOpen)
            return;
        HidePanel();
        Data.ChangeClothes(CHARACTER_NAME, allClothesElements.Select(piece => piece.Name));
        OnApplied();
        StartRoutine(HideBackground(SecondsInNewOutfit));
    }

    /// <summary>Puts the hero on her stand in what she wears, and gives the pieces.</summary>
    protected abstract Promise<List<SceneObject>> ShowFigure(SceneObject body);

    /// <summary>The outfit has just been stored.</summary>
    protected abstract void OnApplied();

    protected virtual void OnFailed(Exception error) => ServicesProvider.Get<ILogService>().Exception(error);

    /// <summary>The backdrop has covered the scene.</summary>
    protected virtual void OnCovered()
    {
    }

    protected IEnumerator<Wait> ShowWardrobe(SceneObject slot)
    {
        var body = Resources.GetCharacter(slot);
        ShowBackground();
        yield return Wait.Seconds(BackdropSeconds);
        OnCovered();
        body.Then(arrived => ShowFigure(_body = arrived)).Then(FillTabs).Catch(Abandon);
    }

    protected void Abandon(Exception error)
    {
        Dismiss();
        OnFailed(error);
    }

    protected override Action BeginChange(TypeChange typeChange)
    {
        thereChanges = typeChange != TypeChange.reset;

        // The player can open another tab while the figure fades.
        var tab = elements[currentOpenWindow];
        return typeChange == TypeChange.reset ? PutBackOutfit : () => Step(tab, typeChange);
    }

    private void FillTabs(List<SceneObject> pieces)
    {
        allClothesElements = pieces;
        foreach (var tab in elements)
            tab.Fill(Data);
        FindWorn();
        ShowPanel();
    }

    private void FindWorn()
    {
        foreach (var tab in elements)
            tab.Find(Worn);
        SelectedWindow(0);
    }

    private void Step(Elements tab, TypeChange typeChange)
    {
        // A piece that the story put on without giving it is not on the tab, and comes off all the same.
        foreach (var taken in allClothesElements.FindAll(piece => tab.Holds(piece.Name)))
        {
            allClothesElements.Remove(taken);
            taken.ReleaseAndDestroy();
        }

        tab.Step(typeChange);
        if (tab.Item is { } item && !allClothesElements.Exists(piece => piece.Name == item))
            PutOn(item);
    }

    private void PutBackOutfit()
    {
        allClothesElements.ForEach(piece => piece.ReleaseAndDestroy());
        allClothesElements.Clear();
        Worn.ForEach(PutOn);
        FindWorn();
    }

    private void PutOn(string item) => Resources.GetCharacterCloth(CHARACTER_NAME, item, _body!).Then(piece =>
    {
        piece.Get<SpriteRenderer>()!.Color = Color.White;
        allClothesElements.Add(piece);
    });
}
