using static Api.StoryConsts;

namespace Quillmere.StoryScene;

/// <summary>The clothes shop, for the hero or for one of the other characters, who tries each item on.</summary>
public sealed class Shop : ShopBase
{
    public DressingRoom room = null!;

    private List<SceneObject> _layersKept = [];
    private string typeClothes = "";
    private string? minorCharacter;
    private bool _saveSelection;

    private string Customer => minorCharacter ?? CHARACTER_NAME;

    private List<string> Owned => minorCharacter is null
        ? Data.GetWardrobeByType(typeClothes)
        : Data.GetMinorCharacterWardrobeByType(minorCharacter, typeClothes);

    /// <param name="saveSelection">Records the choice for the script's wardrobe checks.</param>
    public IEnumerator<Wait> OpenShop(
        string _elementsInShop, string _typeClothes, string _price, string _characteristics, string _title, bool saveSelection)
    {
        (minorCharacter, typeClothes, _saveSelection) = (null, _typeClothes, saveSelection);
        return Open(OnSale(_elementsInShop, _price, _characteristics), _title);
    }

    public IEnumerator<Wait> OpenMinorShop(
        string _elementsInShop, string _typeClothes, string _price, string _characteristics,
        string characterName, string _title, bool excludeSaveSelected)
    {
        (minorCharacter, typeClothes, _saveSelection) = (characterName, _typeClothes, !excludeSaveSelected);
        return Open(OnSale(_elementsInShop, _price, _characteristics), _title);
    }

    public void ApplyClothes() => Apply();

    protected override void OnCreate() => room.Load(controller.Resources);

    protected override Promise<SceneObject[]> Load(List<Offer> offers) =>
        controller.Resources.GetCharacter(protagonist.Owner).Then(body => TryOn(body, offers));

    protected override bool IsPaid(Offer offer) =>
        minorCharacter is null ? Data.HavePaidCloth(offer.Name) : Data.HaveMinorCharacterCloth(minorCharacter, offer.Name);

    protected override bool MakesChange(Offer offer) => ToPay(offer) > 0 || !Owned.Contains(offer.Name);

    protected override void Give(Offer offer)
    {
        if (minorCharacter is null)
            RememberOutfit();
        controller.ChangeClothes(Customer, [.. _layersKept.Select(layer => layer.Name), offer.Name]);
        if (minorCharacter is null)
        {
            controller.AddClothesInWardrobe(offer.Name, typeClothes, offer.Price);
            if (_saveSelection)
                Data.AddToCheckWardrobe(offer.Name);
        }
        else
        {
            controller.AddMinorCharacterClothesInWardrobe(minorCharacter, offer.Name, typeClothes, offer.Price);
            if (_saveSelection)
                Data.AddToMinorCheckWardobeByCharacter(minorCharacter, offer.Name);
        }
    }

    private Promise<SceneObject[]> TryOn(SceneObject body, List<Offer> offers)
    {
        _layersKept = protagonist.ShowProtagonist(body, Customer, "", 0);
        if (_layersKept.Find(layer => layer.Name.Contains(typeClothes)) is { } replaced)
        {
            replaced.Active = false;
            _layersKept.Remove(replaced);
        }

        return Promise.All(offers.Select(offer => controller.Resources.GetCharacterCloth(Customer, offer.Name, body)
            .Then(item => item.Get<SpriteRenderer>()!.Color = Color.White)));
    }

    private List<Offer> OnSale(string names, string prices, string changes) =>
        Offer.Read(names, prices, changes).FindAll(offer => offer.Price == 0 || !Owned.Contains(offer.Name));

    // A later swap line that names no cloth puts these back.
    private void RememberOutfit()
    {
        var worn = Data.GetClothesByCharacter(CHARACTER_NAME) ?? [];
        Data.LastCharacterDress = FirstOf(CLOTH_TYPE_DRESS) ?? Data.LastCharacterDress;
        Data.LastCharacterAccessory = FirstOf(CLOTH_TYPE_BIJOUTERIE) ?? Data.LastCharacterAccessory;

        string? FirstOf(string clothType) => worn.Find(cloth => cloth.ToLowerInvariant().Contains(clothType));
    }
}
