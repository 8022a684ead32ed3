namespace Quillmere.StoryScene;

// Lines that have the player pick a dish, an outfit or a pet.
public sealed partial class Controller
{
    public Food food = null!;
    public Wardrobe wardrobe = null!;
    public Shop shop = null!;
    public PetShop petShop = null!;

    /// <summary>Whether a shop or the wardrobe is up, with its figure raised over the controls.</summary>
    public bool ShowsOffFigure => shop.screen.Active || petShop.screen.Active || wardrobe.screen.Active;

    private void OpenFood(ScriptLine line)
    {
        var (foods, changes, title) = (line[1], line[2], line[3]);
        TakeScreen(action.Food, () => food.ShowFood(foods, changes, title));
    }

    private void OpenWardrobe(ScriptLine line) => TakeScreen(action.Wardrobe, () => Turn.Run(wardrobe.OpenWardrobe()));

    private void OpenShop(ScriptLine line) =>
        RunShop(shop.OpenShop(line[1], line[2], line[3], line[4], line[5], saveSelection: line.Count >= 7));

    private void OpenMinorShop(ScriptLine line) =>
        RunShop(shop.OpenMinorShop(line[1], line[2], line[3], line[4], line[5], line[6], excludeSaveSelected: line.Count >= 8));

    private void OpenPetShop(ScriptLine line) => RunShop(petShop.OpenShop(line[1], line[2], line[3], line[4], line[5]));

    private void RunShop(IEnumerator<Wait> opening) => TakeScreen(action.Shop, () => Turn.Run(opening));
}
