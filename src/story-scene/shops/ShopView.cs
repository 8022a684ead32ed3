/*
 * Builds the shops, the wardrobe and the food choice, and connects their buttons to the methods
 * that act on a choice. The two shops share the private Build, which differs by backdrop and
 * action; food has a layout of its own, with a picture on a table in place of a figure. Labels,
 * pips and buttons reach the components through out arguments while the widgets are made. A
 * component must therefore be fully built here before it is opened, because its opening writes to
 * those fields.
 */
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.StoryScene;

/// <summary>The look of the two shops and of the food choice, and the stand on which a figure is shown off.</summary>
internal static class ShopView
{
    private const float RowGap = 0.28f;
    private const float TableHeight = 12.8f;

    public static Shop Clothes(Controller controller, ShowUpperButtons topBar)
    {
        var shop = new Shop { controller = controller, showUpperButtons = topBar, protagonist = Slot("Shop slot", controller) };
        // Arguments are evaluated before the call, so shop.room is set by the time Build adds the
        // shop to an object. Shop.OnCreate loads that room and would fail without it.
        Build(shop, DressingRoom.Build(out shop.room), shop.ApplyClothes);
        return shop;
    }

    public static PetShop Pets(Controller controller, ShowUpperButtons topBar)
    {
        var shop = new PetShop { controller = controller, showUpperButtons = topBar, protagonist = Slot("Pet slot", controller) };
        Build(shop, ShowcaseView.Dusk(), shop.ApplyPet);
        return shop;
    }

    public static Wardrobe Wardrobe(Controller controller, ShowUpperButtons topBar)
    {
        // Made first because both the wardrobe and its view need it: one as its figure, the other
        // as the object to show.
        var slot = Slot(WardrobeView.SlotName, controller);
        var wardrobe = new Wardrobe { controller = controller, showUpperButtons = topBar, protagonist = slot };
        WardrobeView.Build(new SceneObject("Story wardrobe").Add(wardrobe), slot.Owner);
        // The top bar's button opens the wardrobe through this subscription; the shops have none,
        // as the story opens them.
        topBar.wardrobeButton.events += wardrobe.OpenWardrobeForButton;
        return wardrobe;
    }

    public static Food Food(Controller controller, ShowUpperButtons topBar)
    {
        var dish = Picture(null, new Vector2(8.2f)).At(0, View.Bottom + TableHeight - 2.5f).Out(out SpriteRenderer picture);
        // The picture is 14 high and its middle lies 7 below TableHeight, so its top edge is at
        // 12.8 above the bottom of the view and its last 1.2 falls below the screen. The dish, at
        // 10.3, lies over the table.
        var table = Picture(Art.Table, new Vector2(10.8f, 14)).At(0, View.Bottom + TableHeight - 7);
        var food = new Food { controller = controller, showUpperButtons = topBar, spriteRendererFood = picture };
        new SceneObject(nameof(Food)).Add(food);

        // Built ahead of the column because the arrows and, further down, the carousel both take
        // this same caption.
        var caption = ItemCaption.Build(out food.caption);
        var controls = Column(RowGap,
            Heading(out food.titleLocalized, out food.pips),
            ShowcaseView.Arrows(food, caption, () => food.NextFood(false), () => food.NextFood(true)),
            PrimaryButton("ui.shop.choose", food.SelectedFood).Named("Apply"));
        new ShowcaseView(food, "Food screen") { Backdrop = ShowcaseView.Dusk().Holding(table), Exhibit = dish, Folds = false }
            .Build(controls);
        (food.carousel.pause, food.carousel.caption) = (0, caption);
        return food;
    }

    // The screen fades the figure in as a whole, so the slot's own fade is over in one step.
    private static Protagonist Slot(string name, Controller controller) => new SceneObject(name).Add(new Protagonist
    {
        controller = controller,
        wardrobe = true,
        speedShow = float.PositiveInfinity,
        shiftToSideVariables = [new(WidthClasses.Phone, Vector2.Zero)],
    });

    private static void Build(ShopBase shop, Widget backdrop, Action apply)
    {
        // The runtime type gives the names, so a pet shop makes the objects "PetShop" and "PetShop
        // screen".
        var name = shop.GetType().Name;
        new SceneObject(name).Add(shop);
        shop.protagonist.Owner.LocalScale = new Vector2(ShowcaseView.FigureScale);
        shop.notEnoughApples = ShortagePanel.ForApples();

        // Both buttons run the same action. They share a place in the layout, and ShowItem leaves
        // one of them active: buyFree at price 0, buyApple otherwise.
        var controls = Column(RowGap,
            Heading(out shop.titleLocalized, out shop.pips),
            ShowcaseView.Arrows(shop, ItemCaption.Build(out shop.caption)),
            Group("Buttons",
                PrimaryButton("ui.shop.choose", apply).Named("Apply").Out(out shop.buyFree),
                PriceButton("ui.shop.buy", Icons.Apple, out shop.applePrice, apply).Named("Apply").Out(out shop.buyApple)));
        new ShowcaseView(shop, $"{name} screen")
        {
            Backdrop = backdrop,
            Exhibit = shop.protagonist.Owner,
            Lift = ShowcaseView.FigureLift,
            Badge = Purse(out shop.countApple),
        }.Build(controls);
    }

    /// <summary>
    /// The pips get an empty space of their own height, 0.22, which keeps their place until Show
    /// draws a row for the current offers.
    /// </summary>
    private static Widget Heading(out LocalizedStoryText title, out Pips pips) => Column(0.1f,
        StoryText(out title, TextStyle.Body with { Color = Theme.Muted, Font = FontStyle.Italic }, ShowcaseView.Width),
        Space(Pips.Size).With(pips = new Pips()));
}
