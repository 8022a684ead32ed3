/*
 * Builds four windows and the components that answer their buttons. The two depend on each other,
 * so each method creates the component first, binds the buttons to its methods, and stores the
 * finished window in the component's field through an out value. The rating and invitation
 * components receive the popup queue and open by themselves, while the exit and promo code
 * components are returned for the caller to open.
 */
using Quillmere.Platform;
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.MainMenu;

/// <summary>Builds the small windows through which the player answers the game's makers.</summary>
public static class FeedbackWindows
{
    private static OutsideSettings Addresses => Outside.Current.Settings;

    public static void BuildRateUs(PopupQueue popups)
    {
        // Closing the window is bound to the same handler as the later button, so it is stored as
        // that answer too.
        var rate = new RateUs(popups, Addresses.GoogleStorePage);
        Window("Rate us",
            Title("ui.rate_us.title"),
            Row(0.08f, Star(1.1f), Star(1.35f), Star(1.7f), Star(1.35f), Star(1.1f)),
            Text("ui.rate_us.description", TextStyle.Body, lines: 3),
            PrimaryButton("ui.rate_us.now", rate.NowRateUs),
            SecondaryButton("ui.feedback.later", rate.LaterRateUs),
            SecondaryButton("ui.feedback.never", rate.NeverRateUs)).Closable(rate.LaterRateUs).Out(out rate.rateUs);
        // Added after the window is built, so that rateUs is set by the time OnStart may queue it.
        new SceneObject(nameof(RateUs)).Add(rate);

        static Widget Star(float size) => Icon(Icons.Star, size);
    }

    public static Community BuildInvitation(PopupQueue popups)
    {
        // Both arguments have the same type, so the compiler would not notice a swap: VK goes
        // first, then Facebook.
        var invite = new Community(popups,
            new(Addresses.VkPage, "ui.community.vk"), new(Addresses.FacebookPage, "ui.community.facebook"));
        Window("Invitation",
            Title("ui.community.title"),
            Medallion(Icons.People),
            Text(out invite.description, TextStyle.Body, lines: 3),
            PrimaryButton("ui.community.open", invite.OpenCommunity),
            SecondaryButton("ui.feedback.later", invite.ShowLater),
            SecondaryButton("ui.feedback.never", invite.DontShowAgain)).Closable(invite.ShowLater).Out(out invite.community);
        return new SceneObject(nameof(Community)).Add(invite);
    }

    public static ExitGame BuildExit()
    {
        var exit = new ExitGame();
        // The stay button needs a lambda, because exitWindows is still null while the button is
        // being made and is filled only at the end of this statement. The leave button can name
        // its method directly, since exit itself already exists.
        Window("Exit",
            Title("ui.exit.title"),
            Medallion(Icons.Exit),
            Text("ui.exit.description", TextStyle.Body, lines: 2),
            PrimaryButton("ui.exit.stay", () => exit.exitWindows.Hide()),
            SecondaryButton("ui.exit.leave", exit.ExitGames)).Closable().Out(out exit.exitWindows);
        return new SceneObject(nameof(ExitGame)).Add(exit);
    }

    /// <summary>
    /// The settings field is not filled here; the caller has to set it, because a code that is
    /// accepted hides that window along with this one.
    /// </summary>
    public static PromoCode BuildPromoCode()
    {
        var promo = new PromoCode();
        var field = new PromoCodeField(promo);
        var box = Plate(new Vector2(ContentWidth, 1.4f), Color.White).Out(out field.frame).Holding(
            Text("ui.promo.placeholder", TextStyle.Small).Out(out field.placeholder),
            Label(out promo.promocode, TextStyle.Strong with { FontSize = 52 }, ContentWidth - 0.5f),
            Caret().Out(out field.caret));
        field.frame.EdgeWidth = Theme.Edge * 1.5f;
        // The label shows what the player types, so its characters are not to be read as markup.
        promo.promocode.ReadsTags = false;

        Window("Promo code",
            Title("ui.promo.title"),
            Medallion(Icons.Ticket),
            Text("ui.promo.description", TextStyle.Body, lines: 2),
            Column(0.12f,
                Button("Code field", box, promo.ShowKeyboard),
                Group("Verdict",
                    Spinner(0.56f).Out(out field.spinner),
                    Text("ui.promo.refused", TextStyle.Small with { Color = Theme.DeepApple }).Out(out field.refusal))),
            PrimaryButton("ui.promo.activate", promo.ActivateCode)).Closable().Out(out promo.window).With(promo).With(field);
        return promo;
    }

    private static Widget Medallion(Sprite? glyph)
    {
        var disc = ButtonFace(ButtonStyle.Dark, new Vector2(2.2f)).Out(out Panel panel).Holding(Icon(glyph, 1.3f, Theme.Gold));
        panel.CornerRadius = disc.Size.X;
        return disc;
    }
}
