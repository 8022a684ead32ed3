/*
 * Builds the window in which a name is typed and hooks its parts to an EnterName. The field and
 * the OK button reach that component through controller.enterName, as it does not exist yet when
 * they are made, so that member must be set before either is used. Focus then follows the entry,
 * colouring the field's edge and moving the caret.
 */
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.StoryScene;

/// <summary>The look of the name entry: a field with the default name in grey, and an OK button.</summary>
internal static class NameWindow
{
    public static EnterName Build(Controller controller)
    {
        var letters = TextStyle.Title with { FontSize = 54, Color = Theme.Ink };
        // The quill sits 0.6 in from the left edge, within the 1 unit that texts 2 narrower than
        // the field leave on each side.
        var field = Plate(new Vector2(ContentWidth, 1.4f), Theme.Vellum).Named("Name field").Out(out Panel box)
            .Holding(
                Icon(Icons.Quill, 0.72f).At(0.6f - ContentWidth / 2, 0),
                StoryText(out var placeholder, letters with { Color = Theme.Muted, Font = FontStyle.Italic }, ContentWidth - 2),
                Label(out var typed, letters, ContentWidth - 2),
                Caret().Out(out SceneObject caret))
            .With(new Collider(box.Size))
            .With(new ClickArea(() => controller.enterName.ShowKeyboard()));
        // Typed angle brackets are to appear as letters, not act as markup.
        typed.ReadsTags = false;

        // Twenty of the widest letters must still fit on one line.
        typed.MinFontSize = 26;

        Window("Name window",
            Title(out var header),
            field,
            Text("ui.window.enter_name.hint", TextStyle.Small, lines: 2),
            PrimaryButton("ui.ok.caps", () => controller.enterName.HideEnterName(), 4.4f)).Out(out Fader window);

        var entry = Group("Name entry").Object.Add(new EnterName
        {
            controller = controller,
            window = window,
            enterName = typed,
            originalNameLocalized = placeholder,
            HeaderText = header,
        });
        field.With(new Focus(entry, box, caret));
        return entry;
    }

    /// <summary>Shows whether typing reaches the field, and where the next letter goes.</summary>
    private sealed class Focus(EnterName entry, Panel box, SceneObject caret) : Component
    {
        private string? _measured;

        protected override void OnLateFrame()
        {
            (box.EdgeColor, box.EdgeWidth) = (entry.inEnterName ? Theme.Teal : Theme.Gold, Theme.Edge);
            caret.Active = entry.inEnterName;
            var shown = entry.enterName.Text == "" ? entry.originalNameLocalized.TMPText : entry.enterName;
            // The text is centred, so a typed name 3 wide puts the caret at 1.58, past its end,
            // and a default name that wide puts it at -1.58, before its start.
            if (shown.Text != _measured)
                caret.LocalPosition = new Vector2((shown == entry.enterName ? 1 : -1) * (shown.TextSize.X / 2 + 0.08f), 0);
            _measured = shown.Text;
        }
    }
}
