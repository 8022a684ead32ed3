/*
 * Builds the settings window and, in the same pass, hands its widgets to the objects that run it:
 * Settings, ButtonsPlatformControl, the promo code window and Menu receive theirs through out
 * arguments or assignment. Presses lead back to those objects, or to the mail, link and exit
 * objects made at the start of Build. The setting rows share SettingRow for plate and caption and
 * Glyph for the icon, with positions measured from the row's centre. Build returns the window's
 * Fader, which the promo code window also keeps.
 */
using Quillmere.Platform;
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.MainMenu;

/// <summary>Builds the settings window and the windows that it leads to.</summary>
public static class SettingsScreen
{
    private const float Left = -ContentWidth / 2;
    private const float Right = ContentWidth / 2;
    /// <summary>
    /// Two buttons of this width and one Theme.Gap add up to ContentWidth.
    /// </summary>
    private const float HalfWidth = (ContentWidth - Theme.Gap) / 2;

    private static readonly Vector2 RowSize = new(ContentWidth, 1.4f);
    private static readonly Vector2 SwitchSize = new(1.56f, 0.84f);

    /// <param name="menu">Owns the player's id, which this window shows and lets the player copy.</param>
    /// <param name="community">Knows which network's page is the player's.</param>
    public static Fader Build(Menu menu, Community community)
    {
        // The mixer is read once, here, so SoundManager must already exist for the sound switch to
        // reach it.
        var settings = new Settings { Mixer = SoundManager.soundManager?.mixer };
        var signIn = new ButtonsPlatformControl();
        var mail = new SendEmail(Outside.Current.Settings.SupportEmail);
        var link = new OpenURL();
        var promo = FeedbackWindows.BuildPromoCode();
        var exit = FeedbackWindows.BuildExit();

        var window = Window("Settings window",
            Title("ui.settings.title"),
            Column(0.16f,
                Toggle("ui.settings.sound", Icons.SoundOn, Icons.SoundOff, settings.EnabledAllSounds,
                    out settings.EnabledSound, out settings.DisabledSound),
                Toggle("ui.settings.notifications", Icons.Bell, Icons.BellOff, settings.ChangeNotifications,
                    out settings.EnabledNotif, out settings.DisabledNotif),
                LanguageRow(settings),
                AccountRow(settings).Out(out signIn.GoogleButton)),
            Group("Promo",
                Picture(Art.Flourish, new Vector2(3.4f, 0.28f), Theme.Gold),
                PrimaryButton("ui.settings.promo", OpenPromoCode, ContentWidth, Icons.Ticket)
                    .Hidden().Out(out settings.PromocodeButton)),
            SecondaryButton("ui.settings.community", () => link.Open(community.Page), ContentWidth, Icons.People).With(link),
            Row(
                SecondaryButton("ui.settings.support", mail.Send, HalfWidth, Icons.Mail),
                SecondaryButton("ui.settings.exit", exit.OpenWindows, HalfWidth, Icons.Exit)),
            UserId(menu)).Closable().Out(out promo.settings);

        // The settings are applied when the menu starts, so they cannot live on the hidden window.
        Group(nameof(Settings) + " panel", window).With(settings).With(signIn).With(mail);
        return promo.settings;

        void OpenPromoCode()
        {
            promo.window.Show();
            promo.ShowKeyboard();
        }
    }

    /// <summary>
    /// Both looks lie on one button, and the switch holds no state of its own: onPress changes the
    /// setting, and Settings then leaves just one of the two objects active.
    /// </summary>
    private static Widget Toggle(
        string key, Sprite? onGlyph, Sprite? offGlyph, Action onPress, out SceneObject on, out SceneObject off) =>
        Button(key, SettingRow(key, 4.4f).Holding(
            Group("On", Glyph(onGlyph), Switch(isOn: true)).Out(out on),
            Group("Off", Glyph(offGlyph), Switch(isOn: false)).Out(out off)), onPress);

    /// <summary>
    /// The centre is half a switch plus 0.24 in from the right edge, or Right - 1.02. The knob
    /// moves 0.36 to either side, which leaves (1.56 - 0.66) / 2 - 0.36 = 0.09 at the end, the same
    /// as above and below it.
    /// </summary>
    private static Widget Switch(bool isOn) =>
        Plate(SwitchSize, isOn ? Theme.DeepTeal : Theme.Muted.WithAlpha(0.6f), SwitchSize.Y)
            .At(Right - 0.24f - SwitchSize.X / 2, 0)
            .Holding(Plate(new Vector2(0.66f), Theme.Parchment, 0.66f).At(isOn ? 0.36f : -0.36f, 0));

    /// <summary>
    /// The two arrows, the text and two gaps take 0.9 + 2.2 + 0.9 + 0.08 = 4.08. Half of that plus
    /// 0.24 is the 2.28 offset, which lines the row's end up with the switches; a change of any
    /// width must change the offset too.
    /// </summary>
    private static Widget LanguageRow(Settings settings) => SettingRow("ui.settings.language", 2.3f).Holding(
        Glyph(Icons.Globe),
        Row(0.04f,
            IconButton("Previous language", Icons.ArrowLeft, () => settings.SwitchLanguage(false), size: 0.9f),
            Text(out settings.UsedLanguageText, TextStyle.Body, 2.2f),
            IconButton("Next language", Icons.ArrowRight, () => settings.SwitchLanguage(true), size: 0.9f)).At(Right - 2.28f, 0));

    /// <summary>
    /// Both faces share one button, since CheckStatusfffff itself chooses between linking and
    /// unlinking; UpdateAuthType shows the face that fits. The offset is half of the 3.4 face plus
    /// the same 0.24 margin.
    /// </summary>
    private static Widget AccountRow(Settings settings) => SettingRow("ui.settings.account", 2.6f).Holding(
        Glyph(Icons.Account),
        Button("Link account", Group("Looks",
            Look(ButtonStyle.Secondary, "ui.settings.unlink").Out(out settings.googleAuthEnabled),
            Look(ButtonStyle.Dark, "ui.settings.link").Out(out settings.googleAuthDisabled)), settings.CheckStatusfffff)
            .At(Right - 1.94f, 0));

    private static Widget Look(ButtonStyle style, string key) => ButtonFace(style, new Vector2(3.4f, 1))
        .Holding(Text(key, TextStyle.Strong with { FontSize = 38, Color = style.Caption }, 3));

    private static Widget UserId(Menu menu)
    {
        Fader copied = null!;
        // The label is 1.4 narrower than the row and shifted 0.4 left, so it runs from Left + 0.3
        // to Right - 1.1 and stays clear of the copy icon.
        var row = new Widget("Id", new Vector2(ContentWidth, Theme.Target)).Holding(
            Text(out var id, TextStyle.Small, ContentWidth - 1.4f).At(-0.4f, 0),
            Icon(Icons.Copy, 0.6f, Theme.Plum).At(Right - 0.6f, 0),
            Plate(new Vector2(ContentWidth, 0.9f), Theme.Plum, 0.9f).Holding(Text("ui.settings.copied", TextStyle.Small.OnDark))
                .Hidden().Fading().Out(out copied));
        // Menu gets the label itself, so it must be handed over before Menu can put the id in it.
        menu.userID = id;
        return Button("Copy id", row, () =>
        {
            menu.CopyUserID();
            copied.Show();
            // Drops the hide still waiting from an earlier press. Without this, a second press one
            // second after the first would see its note vanish after 0.5 instead of 1.5 seconds.
            copied.StopAllRoutines();
            copied.After(1.5f, copied.Hide);
        });
    }

    /// <summary>
    /// Text is placed by its centre, so half the width is added to make all captions begin at Left
    /// + 1.3 whatever their width; one of 4.4 is centred at Left + 3.5.
    /// </summary>
    private static Widget SettingRow(string key, float captionWidth) => Plate(RowSize, Theme.Vellum)
        .Holding(Text(key, TextStyle.Strong.Left, captionWidth).At(Left + 1.3f + captionWidth / 2, 0));

    /// <summary>
    /// The icon ends at Left + 1.03, short of the caption's start at Left + 1.3, so a larger size
    /// needs both offsets checked.
    /// </summary>
    private static Widget Glyph(Sprite? sprite) => Icon(sprite, 0.7f, Theme.Plum).At(Left + 0.68f, 0);
}
