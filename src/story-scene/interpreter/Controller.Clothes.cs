/*
 * Changes what the hero and the minor characters wear, and records what they own and have paid
 * for. Script lines for swaps look for the cloth's file first, then run the public swap method
 * inside Swap, which takes the screen and steps on afterwards. The swap methods get a copy of the
 * worn list from FindWorn, edit it and store it back through Data. The Add methods charge apples
 * and record the purchase along with the new possession.
 */
using static Api.StoryConsts;

namespace Quillmere.StoryScene;

// What the characters wear and own. The operations that charge apples trust their callers to have checked the balance.
public sealed partial class Controller
{
    public void ChangeClothes(string characterName, IEnumerable<string> clothes) => Data.ChangeClothes(characterName, clothes);

    /// <summary>A blank cloth puts back the dress from before the last swap.</summary>
    public void SwapDress(string cloth)
    {
        var isNew = !string.IsNullOrWhiteSpace(cloth);
        // ReplaceDress returns what was worn, which becomes the dress to go back to. Wearing A, a
        // swap to C leaves C on and A remembered; a blank swap then puts A on and remembers C, so
        // repeated blanks alternate between the two.
        Data.LastCharacterDress = ReplaceDress(CHARACTER_NAME, isNew ? cloth : Data.LastCharacterDress);
        if (isNew)
            Data.AddWardrobeByType(CLOTH_TYPE_DRESS, cloth, 0);
    }

    /// <inheritdoc cref="SwapDress"/>
    public void SwapDressMinorCharacter(string characterName, string cloth)
    {
        // A blank name is resolved before ReplaceDress runs. If the remembered dress is empty too,
        // ReplaceDress keeps the present one on.
        if (string.IsNullOrWhiteSpace(cloth))
            cloth = Data.GetMinorCharacterLastDressForSwapdress(characterName);
        Data.SetMinorCharacterLastDressForSwapdress(characterName, ReplaceDress(characterName, cloth));
    }

    /// <summary>"None" takes the accessory off; a blank one puts back the last one taken off or replaced.</summary>
    public void SwapAccessory(string accessory)
    {
        // The index is -1 when no accessory is worn. The name may be blank but not null, as the
        // comparison with "None" is called on it.
        var (worn, index) = FindWorn(CHARACTER_NAME, CLOTH_TYPE_BIJOUTERIE);
        var isNew = !string.IsNullOrWhiteSpace(accessory);
        // This must come before the list is edited, or the old accessory would be lost. "None"
        // counts as new here, so an accessory taken off is remembered as well. A blank name leaves
        // the memory alone, so repeating it puts the same accessory on again.
        if (isNew && index >= 0)
            Data.LastCharacterAccessory = worn[index];

        if (accessory.Equals(NONE, StringComparison.OrdinalIgnoreCase))
        {
            if (index >= 0)
                worn.RemoveAt(index);
        }
        else if (isNew)
        {
            PutOn(accessory);
            Data.AddWardrobeByType(CLOTH_TYPE_BIJOUTERIE, accessory, 0);
        }
        else if (!string.IsNullOrWhiteSpace(Data.LastCharacterAccessory))
        {
            PutOn(Data.LastCharacterAccessory);
        }

        // The list is a copy, so nothing changes for the character until it is stored here.
        Data.SetClothesByCharacter(CHARACTER_NAME, worn);

        void PutOn(string item)
        {
            if (index >= 0)
                worn[index] = item;
            else
                worn.Add(item);
        }
    }

    /// <summary>Gives the hero a cloth, charging the price unless it was paid before.</summary>
    public void AddClothesInWardrobe(string cloth, string clothType, int price)
    {
        // With a price of 30, the first call takes 30 apples and records the payment; once
        // HavePaidCloth is true the charge is 0. The wardrobe entry is given the charge, not the
        // price, and a free cloth is not recorded as paid.
        var charge = Data.HavePaidCloth(cloth) ? 0 : price;
        UserData.AppleCount -= charge;
        if (charge > 0)
            Data.AddPaidClothes(cloth, charge);
        Data.AddWardrobeByType(clothType, cloth, charge);
    }

    public void AddMinorCharacterClothesInWardrobe(string characterName, string cloth, string clothType, int price)
    {
        // Works as for the hero, but the question and the records belong to the named character,
        // so a cloth bought for one is still charged for another.
        var charge = Data.HaveMinorCharacterCloth(characterName, cloth) ? 0 : price;
        UserData.AppleCount -= charge;
        if (charge > 0)
            Data.AddMinorCharacterCloth(characterName, cloth, charge);
        Data.AddMinorWardrobeByType(characterName, clothType, cloth, charge);
    }

    public void AddPet(string name, string skin, int price)
    {
        Data.SetPet(name);
        Data.SetPetSkin(skin);
        UserData.AppleCount -= price;
        Data.AddPaidPet(name, skin, price);
    }

    private void Dress(ScriptLine line)
    {
        ChangeClothes(line[1], line.List(2));
        SetUpStep();
    }

    private void FillWardrobe(ScriptLine line)
    {
        // The four lists are read before the first is stored, so a line that fails on its last
        // field has not half filled the wardrobe.
        var (faces, hairs, dresses, accessories) = (line.List(1), line.List(2), line.List(3), line.List(4));
        Data.AddWardrobeFaces(faces);
        Data.AddWardrobeHairs(hairs);
        Data.AddWardrobeDresses(dresses);
        Data.AddWardrobeBijouterie(accessories);
        SetUpStep();
    }

    private void SwapHeroDress(ScriptLine line)
    {
        var dress = line.Optional(1) ?? "";
        // A blank dress names no file, so there is nothing to look for. For a named one the check
        // throws before the screen is taken.
        if (!string.IsNullOrWhiteSpace(dress))
            RequireCloth(CHARACTER_NAME, dress);
        Swap(() => SwapDress(dress));
    }

    private void SwapHeroAccessory(ScriptLine line)
    {
        var accessory = line.Optional(1) ?? "";
        // "None" is an instruction and not a picture, so it must skip the file check just as a
        // blank does.
        if (!string.IsNullOrWhiteSpace(accessory) && !accessory.Equals(NONE, StringComparison.OrdinalIgnoreCase))
            RequireCloth(CHARACTER_NAME, accessory);
        Swap(() => SwapAccessory(accessory));
    }

    private void SwapMinorDress(ScriptLine line)
    {
        var (characterName, dress) = (line[1], line.Optional(2) ?? "");
        if (!string.IsNullOrWhiteSpace(dress))
            RequireCloth(characterName, dress);
        Swap(() => SwapDressMinorCharacter(characterName, dress));
    }

    /// <summary>
    /// The step is taken only after the swap has returned; if the swap throws, StepOn is not
    /// reached.
    /// </summary>
    private void Swap(Action swap) => TakeScreen(action.None, () =>
    {
        swap();
        StepOn();
    });

    /// <summary>Returns the dress worn before. With no other dress to put on, that one stays.</summary>
    private string ReplaceDress(string characterName, string dress)
    {
        var (worn, index) = FindWorn(characterName, CLOTH_TYPE_DRESS);
        // The throw comes before anything is stored, so the clothes and the remembered dress stay
        // as they were.
        var previous = index >= 0 ? worn[index] : throw new InvalidOperationException($"{characterName} wears no dress to swap");
        worn[index] = dress == "" ? previous : dress;
        Data.SetClothesByCharacter(characterName, worn);
        return previous;
    }

    private (List<string> Worn, int Index) FindWorn(string characterName, string clothType)
    {
        // A character with no clothes gives an empty list and index -1. The type is looked for as
        // part of the cloth's lowered name, so clothType itself must be lower case, and the first
        // match is the one that gets replaced.
        List<string> worn = [.. Data.GetClothesByCharacter(characterName) ?? []];
        return (worn, worn.FindIndex(cloth => cloth.ToLowerInvariant().Contains(clothType)));
    }
}
