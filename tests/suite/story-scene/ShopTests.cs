/*
 * Plays scripts with shops for dresses, pets and food, and the wardrobe, and checks what is shown,
 * charged, worn and stored. A test usually brings the story to a showcase, tries an item on,
 * applies it, and then reads the next line together with apples and characteristics in one tuple,
 * so a double charge or a skipped line shows up at once. TryOn only previews an item, while Apply
 * confirms it and lets the story go on; Pick does both. Relaunches and restarts check what lasts
 * beyond the open showcase.
 */
using Quillmere.SceneKit;
using Quillmere.StoryScene;

namespace Quillmere.Tests;

public sealed class ShopTests
{
    private const string Gansey = "одежда gansey";
    private const string Oilskin = "одежда oilskin";
    private const string Shawl = "одежда shawl";
    /// <summary>
    /// Items, prices and changes are matched by position: the first dress costs 0 and gives
    /// Warmth+1, the second costs 20 and gives Courage+2. The spaces around the comma must be
    /// tolerated.
    /// </summary>
    private const string Coats = $"Shop>{Gansey} , {Oilskin}>одежда>0,20>Warmth+1,Courage+2>Coats";
    /// <summary>
    /// Skins form a list of their own here, so "cat smoke" costs 10, sets the skin "smoke" and
    /// gives Insight+2, while "cat soot" costs 15 and changes no characteristic.
    /// </summary>
    private const string Cats = "PetShop>cat ginger,cat smoke,cat soot>0,10,15>ginger,smoke,soot>Courage+1,Insight+2,none>Cats";
    /// <summary>
    /// Two lines are needed to catch a skip: a story that moved one step too far would show
    /// "Second".
    /// </summary>
    private const string Ending = "Author>First\nAuthor>Second";

    [Fact]
    public void A_bought_dress_is_charged_once_and_worn_in_dialogue_and_after_a_relaunch()
    {
        using var game = Play($"Author>Before\n{Coats}\nLeftSide>CharacterName>Dry at last", apples: 25);
        // Trying on changes only the preview. The price of 20 is taken by Apply further down,
        // which leaves 5 of the 25 apples.
        game.Next().TryOn(Oilskin);
        Assert.Equal(["body fair", Oilskin, "прическа bob"], game.ShownLayers);
        Assert.Superset(new HashSet<string> { "Coats", "Red storm coat", "20", "25" }, game.Texts.ToHashSet());
        Assert.True(game.Sees("Courage +2"));
        Assert.Null(game.Locate("Wardrobe"));

        game.Apply();
        Assert.Equal(["body fair", Oilskin, "прическа bob"], game.SpeakerLayers);
        // LastCharacterDress still names the travel dress although the oilskin is worn, so it must
        // not be read as the current outfit.
        Assert.Equal((5, 2, "одежда travel"), (game.Apples, Stat(game, "Courage"), game.StoryState.LastCharacterDress));
        Assert.Single(game.AnalyticsEvents, line => line.StartsWith("dress_paid"));
        Assert.Empty(game.Errors);

        game.RelaunchIntoStory();
        Assert.Contains(Oilskin, game.SpeakerLayers);
        Assert.Equal(5, game.Apples);
    }

    [Theory]
    [InlineData(Coats, Oilskin)]
    [InlineData($"MinorShop>{Shawl}>одежда>0>none>Mara>Hers", Shawl)]
    [InlineData("Wardrobe", "прическа braid")]
    public void A_shop_or_wardrobe_opens_with_its_figure_and_wares_already_loaded(string line, string ware)
    {
        using var game = Play($"Author>Before\n{line}\n{Ending}");
        // The value is dropped because the line is read for its effect: the story stands at
        // "Before" when the loaded assets are counted.
        _ = game.Line;
        var ahead = Assets.LoadedCount;
        game.Next().WaitForShowcase();
        // An equal count means that opening loaded nothing more. The same check after TryOn covers
        // the ware itself.
        Assert.Equal(ahead, Assets.LoadedCount);
        Assert.NotEmpty(game.ShownLayers);
        Assert.Contains(ware, game.TryOn(ware).ShownLayers);
        Assert.Equal(ahead, Assets.LoadedCount);
    }

    [Fact]
    public void A_wardrobe_ahead_is_loaded_a_few_pieces_at_a_time()
    {
        // Eight pieces and Mara's three layers lie ahead; all at once, every one of them would still be loading.
        using var game = Play($"Author>Before\nRightSide>Mara>Hello\nWardrobe\n{Ending}");
        var mostAtOnce = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            game.Step();
            mostAtOnce = Math.Max(mostAtOnce, Assets.LoadingCount);
        }

        // The lower bound matters as much as the upper one: with 0 allowed, the test would also
        // pass if nothing had been loaded ahead.
        Assert.InRange(mostAtOnce, 1, 3);
        Assert.Equal("Hello", game.Next().Line);
        Assert.NotEmpty(game.Next().ShownLayers);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Too_few_apples_or_no_connection_cost_nothing_and_leave_the_shop_open()
    {
        // 19 is one short of the price of 20, the closest balance that must be refused.
        using var game = Play($"{Coats}\n{Ending}", apples: 19);
        game.Pick(Oilskin);
        Assert.True(game.Sees("Not enough apples"));
        game.Tap("Close");

        (game.Apples, game.Host.IsNetworkReachable) = (21, false);
        game.Wait(1);
        Assert.True(game.Sees("21"));
        game.Apply();
        Assert.True(game.Sees("no internet"));
        game.Tap("Close");
        game.Wait(1);
        Assert.Equal((Oilskin, 21, 0), (game.ShownItem, game.Apples, Stat(game, "Courage")));

        game.Host.IsNetworkReachable = true;
        // The shop stayed open with the oilskin selected, so a plain Apply now buys it: 21 - 20 =
        // 1.
        Assert.Equal(("First", 1), (game.Apply().Line, game.Apples));
    }

    [Fact]
    public void A_connection_check_that_throws_is_logged_and_counts_as_offline()
    {
        using var game = Play($"{Coats}\n{Ending}", apples: 20);
        // The dress is tried on first, while alerts still work. Being offline then calls for an
        // alert, and that is what throws.
        game.TryOn(Oilskin).BreakAlerts();
        game.Host.IsNetworkReachable = false;
        game.Tap("Apply");
        game.WaitUntil(() => game.Errors.Count > 0);
        // The failure must end before anything is paid or granted. The shop also has to stay
        // usable, as the next Apply buys the dress for the 20 apples.
        Assert.Equal((20, 0), (game.Apples, Stat(game, "Courage")));

        game.Host.IsNetworkReachable = true;
        Assert.Equal(("First", 0), (game.Apply().Line, game.Apples));
    }

    [Theory]
    [InlineData(Coats, Gansey)]
    [InlineData(Cats, "cat ginger")]
    [InlineData("Wardrobe", "body fair")]
    public void A_body_that_is_late_is_waited_for(string line, string shown)
    {
        using var game = Play($"Author>Before\n{line}\n{Ending}");
        // Content whose path matches is held back until Deliver, so the wait of 5 seconds runs
        // with the body still missing and no showcase may open.
        var bodies = new HeldContent("/Characters.");
        game.Next().Wait(5);
        Assert.Null(game.OpenShowcase);

        bodies.Deliver();
        Assert.Contains(shown, game.ShownLayers);
        Assert.Equal("First", game.Apply().Line);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_pop_up_of_one_shop_keeps_clear_of_the_face_in_the_next()
    {
        using var game = Play($"{Coats}\n{Cats}");
        // Applying the first shop takes the free dress, whose Warmth+1 raises the pop-up that is
        // still up when the cats appear.
        game.Apply().WaitForShowcase();
        var cat = game.Root.GetInTree<SpriteRenderer>().Single(layer => layer.Owner.Name == "cat ginger").Bounds;
        var amount = game.Story.specifications.CountReward;
        // The label has to be on show at this moment, or the comparison of positions below would
        // prove nothing.
        Assert.Contains(amount, game.Labels);
        Assert.True(amount.Bounds.Top < cat.Center.Y);
    }

    [Fact]
    public void The_purchase_is_for_the_item_that_was_tested_and_only_if_the_balance_still_covers_it()
    {
        using var game = Play($"{Coats}\n{Ending}", apples: 20);
        var shop = game.TryOn(Oilskin).Find<Shop>();

        game.Tap("Apply");
        // The balance drops after the press but before the purchase goes through. The price must
        // be compared with the 3 apples there are now, not with the 20 there were at the press.
        game.Apples = 3;
        game.WaitFor("Not enough apples");
        Assert.Equal(3, game.Apples);
        game.Tap("Close");

        game.Apples = 20;
        // Both positions are looked up beforehand, so that no waiting comes between the presses
        // that follow.
        var (next, apply) = (Reach(game, "Next"), Reach(game, "Apply"));
        game.Drag(next, next, frames: 0);
        game.Tap(apply);
        // With Apply already pressed, neither the press on the arrow nor this direct call may
        // change the item. The oilskin is what gets bought, for 20 - 20 = 0 apples.
        shop.NextElement();
        game.Wait(1);
        Assert.Equal(Oilskin, game.ShownItem);
        Assert.Equal(("First", 0), (game.Line, game.Apples));
        Assert.Contains(Oilskin, game.StoryState.GetClothesByCharacter("CharacterName")!);
    }

    [Theory]
    [InlineData(Coats, "Warmth", 1)]
    [InlineData(Cats, "Courage", 1)]
    [InlineData("Food>chowder,kippers>Insight+1,none>Menu", "Insight", 1)]
    [InlineData("Wardrobe", "Insight", 0)]
    public void A_second_press_skips_no_line_and_changes_nothing_again(string line, string stat, int value)
    {
        using var game = Play($"{line}\n{Ending}");
        var apply = Reach(game, "Apply");
        game.Tap(apply);
        // The node is taken from the tree by name and its listener is called directly, so presses
        // arrive even while the button is out of reach on screen.
        var button = game.Root.Tree().First(node => node.Name == "Apply");
        for (var press = 0; press < 3; press++)
        {
            button.Get<IPointerListener>()!.OnPointerClick();
            game.Wait(0.2f);
        }

        game.Wait(5);
        Assert.Equal(("First", value), (game.Line, Stat(game, stat)));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Quitting_while_the_shop_closes_does_not_open_it_again()
    {
        using var game = Play($"{Cats}\n{Ending}");
        // The relaunch follows the press at once, in the middle of closing. The choice must be
        // stored by then, and applying it twice would make Courage 2.
        game.Tap("Apply");
        game.RelaunchIntoStory();
        Assert.Equal(("First", 1), (game.Line, Stat(game, "Courage")));
    }

    [Fact]
    public void A_restart_takes_off_a_dress_bought_in_the_series_and_its_shop_gives_it_again_for_nothing_as_the_window_says()
    {
        using var game = Play(new TestStory($"{Coats}\nLeftSide>CharacterName>Dry at last") { Apples = 25, Pages = 2 });
        game.Pick(Oilskin);
        Assert.Equal(("Dry at last", 5), (game.Line, game.Apples));

        game.LaunchToMenu().OpenBook();
        game.Tap("Restart");
        game.WaitFor("Clothes bought in this series leave the wardrobe but stay paid for: the shop gives them again for nothing");
        game.Tap("ui.restart.series");
        game.ReachStory();

        Assert.DoesNotContain(Oilskin, game.StoryState.GetWardrobeDresses());
        // The restart took the dress out of the wardrobe but kept the record of its payment, so
        // the price falls from 20 to 0 and the 5 apples stay.
        Assert.Equal("0", ((ShopBase)game.TryOn(Oilskin).OpenShowcase!).applePrice.Text);
        Assert.Equal(("Dry at last", 5), (game.Apply().Line, game.Apples));
        Assert.Contains(Oilskin, game.SpeakerLayers);
    }

    [Fact]
    public void What_is_owned_is_not_sold_again_and_changes_nothing_again()
    {
        // Four shops in a row share one wardrobe. The first gives the free dress and the second
        // sells the oilskin, which leaves the third and fourth with nothing new to sell.
        using var game = Play($"{Coats}\n{Coats}\n{Coats}\nShop>{Oilskin}>одежда>20>Courage+2>Coats\n{Ending}", apples: 50);
        game.Pick(Gansey);
        Assert.Equal([Gansey, Oilskin], game.LeafThrough());
        // The free dress is owned by now, so its Warmth+1 is no longer promised.
        Assert.False(game.Sees("Warmth +1"));
        game.Pick(Oilskin);

        Assert.Equal([Gansey], game.LeafThrough());
        // With a single item left there is nothing to step to: one arrow is gone and the other is
        // faded to 50 of 255.
        Assert.Equal((null, 50 / 255f), (game.Locate("Previous"), game.OpenShowcase!.nextButton.Opacity));
        // One Apply closes the third shop, and the fourth, whose only item is owned, needs none.
        // Paying again there would leave 10 apples and raise Courage to 4.
        Assert.Equal(("First", 30, 1, 2), (game.Apply().Line, game.Apples, Stat(game, "Warmth"), Stat(game, "Courage")));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_dress_that_was_paid_for_before_a_restart_costs_nothing_and_needs_no_connection()
    {
        using var game = Play($"{Coats}\n{Ending}", apples: 7);
        // The dress is recorded as paid for but is not in the wardrobe, as after a restart. Its
        // price becomes 0, so neither the 7 apples nor the lost connection stands in the way, and
        // Courage+2 is still given.
        game.StoryState.AddPaidClothes(Oilskin, 20);
        game.Host.IsNetworkReachable = false;
        Assert.Contains("0", game.TryOn(Oilskin).Texts);
        Assert.Equal(("First", 7, 2), (game.Apply().Line, game.Apples, Stat(game, "Courage")));
    }

    [Fact]
    public void The_arrows_wrap_around_and_rest_while_the_sheet_is_folded_away()
    {
        using var game = Play(Cats);
        var shop = game.WaitForShowcase();
        // Stepping back from the first of three cats wraps to the last, and Next further down
        // wraps forward to the first again.
        game.Tap("Previous");
        Assert.Equal("cat soot", game.ShownItem);

        game.Tap("Look");
        // The direct call goes past the hidden arrows, so it shows that stepping itself is blocked
        // while the sheet is folded.
        shop.NextElement();
        Assert.Equal(("cat soot", null), (game.ShownItem, game.Locate("Apply")));
        game.Tap("Look");
        game.Tap("Next");
        Assert.Equal("cat ginger", game.ShownItem);
    }

    /// <summary>
    /// A check ending in "chosen" asks what was picked in a shop marked "remember", so the third
    /// case gives No although the oilskin was bought. Without "chosen" it asks about ownership, and
    /// the fourth case gives Yes.
    /// </summary>
    [Theory]
    [InlineData($"{Coats}>remember", Oilskin, $"CheckWardrobe>{Oilskin}>x=other>chosen", "Yes")]
    [InlineData($"{Coats}>remember", Gansey, $"CheckWardrobe>{Oilskin}>x=other>chosen", "No")]
    [InlineData(Coats, Oilskin, $"CheckWardrobe>{Oilskin}>x=other>chosen", "No")]
    [InlineData(Coats, Oilskin, $"CheckWardrobe>{Oilskin}>x=other", "Yes")]
    [InlineData($"MinorShop>{Shawl}>одежда>0>none>Mara>Hers", Shawl, $"MinorCheckWardrobe>Mara>{Shawl}>x=other", "Yes")]
    [InlineData($"MinorShop>{Shawl}>одежда>0>none>Mara>Hers>no", Shawl, $"MinorCheckWardrobe>Mara>{Shawl}>x=other", "No")]
    public void The_script_branches_on_what_was_picked(string shop, string item, string check, string expected)
    {
        // When the check fails, the story goes to the option named after "x=". When it holds, the
        // story goes on to "Yes", the line just below the check.
        using var game = Play($"{shop}\n{check}\nAuthor>Yes\nlink>other\nAuthor>No", apples: 20);
        Assert.Equal(expected, game.Pick(item).Line);
    }

    [Fact]
    public void Another_character_is_dressed_without_touching_the_hero()
    {
        using var game = Play("""
            MinorShop>одежда shawl,одежда regatta>одежда>0,15>none,Mara+2>Mara>Hers
            RightSide>Mara>Well?
            """, apples: 15);
        // The regatta dress costs all 15 apples, and its "Mara+2" changes a relation where the
        // other shops change characteristics.
        Assert.Equal(["body", "одежда regatta", "прическа mara"], game.Pick("одежда regatta").SpeakerLayers);

        var state = game.StoryState;
        Assert.Equal((0, 2), (game.Apples, state.GetRelations("Mara")));
        Assert.True(state.HaveMinorCharacterCloth("Mara", "одежда regatta"));
        Assert.Equal(["body fair", "прическа bob", "одежда travel"], state.GetClothesByCharacter("CharacterName"));
        Assert.Equal(["одежда travel", "одежда linen"], state.GetWardrobeDresses());
    }

    [Fact]
    public void A_pet_keeps_its_own_skin_and_is_paid_for_once()
    {
        using var game = Play($"{Cats}\nFacialExpression>catHappy\nRightSide>PetName>Mrr\n{Cats}\n{Cats}\n{Ending}", apples: 30);
        // The face is a layer of its own over the cat. The script sets it to happy after the shop,
        // so the preview still shows the normal one.
        Assert.Equal(["cat smoke", "catNormal"], game.TryOn("cat smoke").ShownLayers);
        Assert.Equal(["cat smoke", "catHappy"], game.Apply().SpeakerLayers);
        Assert.Equal((20, "smoke"), (game.Apples, game.StoryState.GetPetSkin));

        // The cat the player has is left out of the second shop. Once soot replaces it, smoke is
        // offered again in the third.
        Assert.Equal(["cat ginger", "cat soot"], game.Next().LeafThrough());
        game.Pick("cat soot");
        Assert.Equal((5, "soot"), (game.Apples, game.StoryState.GetPetSkin));

        Assert.Contains("0", game.TryOn("cat smoke").Texts);
        // Smoke is free the second time, so 30 - 10 - 15 = 5 apples remain, but its Insight+2 is
        // given again and makes 4.
        Assert.Equal(("First", 5, 4), (game.Apply().Line, game.Apples, Stat(game, "Insight")));
        Assert.Equal(("cat smoke", "smoke"), (game.StoryState.GetPet, game.StoryState.GetPetSkin));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_dish_makes_its_change_and_one_without_an_entry_makes_none()
    {
        // Three dishes share two entries, so honeycake has none. The stray spaces around names and
        // entries must not stop them from matching.
        const string Menu = "Food>chowder ,kippers,honeycake>Insight+1, Courage+2>Breakfast";
        using var game = Play($"{Menu}\n{Menu}\nAuthor>First");
        Assert.Equal(["kippers"], game.TryOn("kippers").ShownLayers);
        game.Apply();
        // Unlike a dress, a dish that was eaten is offered again.
        Assert.Equal(["chowder", "kippers", "honeycake"], game.LeafThrough());
        game.Tap("Previous");
        Assert.Equal("honeycake", game.ShownItem);

        Assert.Equal("First", game.Pick("honeycake").Line);
        // Courage 2 comes from the kippers of the first menu. They are no longer in the stored
        // food once honeycake has been picked from the second.
        Assert.Equal((2, 0, false), (Stat(game, "Courage"), Stat(game, "Insight"), game.StoryState.ContainsFood("kippers")));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData($"Shop>{Gansey},{Oilskin}>одежда>0>none,none>Coats", "2 items but 1 prices")]
    [InlineData($"Shop>{Gansey}>одежда>free>none>Coats", "\"free\" is not a whole number")]
    [InlineData($"Shop>{Gansey}>одежда>-5>none>Coats", "negative")]
    [InlineData("Shop>одежда nothing>одежда>0>none>Coats", "did not arrive")]
    [InlineData("PetShop>cat soot>0>soot,smoke>none>Cats", "1 items but 2 skins")]
    [InlineData("Food>chowder,gruel>none,none>Menu", "did not arrive")]
    public void A_broken_line_is_reported_and_the_story_goes_on(string line, string reason)
    {
        using var game = Play($"{line}\n{Ending}");
        Assert.Equal("First", game.Line);
        // Exactly one error may quote the broken line, and it must also give the reason.
        Assert.Contains(reason, Assert.Single(game.Errors, error => error.Contains(line)));
        // A failed showcase must leave the top bar usable and no screen open, or the player would
        // be stuck behind it.
        Assert.True(game.Find<ShowUpperButtons>().wardrobeButton.Enabled);
        Assert.DoesNotContain(game.Root.GetInTree<Showcase>(), showcase => showcase.screen.Active);
    }

    private static int Stat(Device game, string name) => game.StoryState.GetCharacteristics(name);

    private static Vector2 Reach(Device game, string control)
    {
        // The control is looked up only once the showcase is open and the control can be found, so
        // the position returned is not null.
        game.WaitForShowcase();
        game.WaitUntil(() => game.Locate(control) is not null);
        return game.Locate(control)!.Value;
    }
}
