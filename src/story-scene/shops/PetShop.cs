/*
 * Sells a pet by passing a filtered list of offers to the shared shop flow, which calls back here
 * to load one figure per pet, to ask what is already paid for and to record the choice.
 */
namespace Quillmere.StoryScene;

/// <summary>The shop in which the player picks the story's pet.</summary>
public sealed class PetShop : ShopBase
{
    public IEnumerator<Wait> OpenShop(
        string _elementsInShop, string _price, string _skins, string _characteristics, string _title)
    {
        var pets = Offer.Read(_elementsInShop, _price, _characteristics, _skins);
        // A priced pet that the player already has is left out, while a free one stays; if nothing
        // remains, Open hands the story straight back.
        pets.RemoveAll(pet => pet.Price != 0 && Data.HavePet && pet.Name == Data.GetPet);
        return Open(pets, _title);
    }

    public void ApplyPet() => Apply();

    protected override int CountBodies(List<Offer> offers) => offers.Count;

    protected override Promise<SceneObject[]> Load(List<Offer> offers, SceneObject[] bodies) => Promise.All(offers.Zip(bodies,
        (pet, body) => protagonist.ShowPetProtagonist(body, pet.Name, pet.Skin, StoryConsts.PET_DEFAULT_EMOTION, 0)));

    protected override bool IsPaid(Offer offer) => Data.ContainsPaidPet(offer.Name, offer.Skin);

    protected override bool MakesChange(Offer offer) => true;

    protected override void Give(Offer offer)
    {
        // An unpaid pet goes through AddPet with its price; one that is free or already paid for
        // just becomes the current pet.
        if (ToPay(offer) > 0)
        {
            controller.AddPet(offer.Name, offer.Skin, offer.Price);
            return;
        }

        Data.SetPet(offer.Name);
        Data.SetPetSkin(offer.Skin);
    }
}
