using System.Globalization;
using System.Text;

namespace Quillmere.StoryScene;

/// <summary>Asks for the hero's or the pet's name, and offers a default.</summary>
public sealed class EnterName : Component
{
    private const int LongestName = 20;
    private const float KeyboardDelay = 0.75f;
    private const float HideDelay = 0.5f;

    public required Controller controller;
    public required Fader window;
    public required TextLabel enterName;
    public required LocalizedStoryText originalNameLocalized;
    public required LocalizedText HeaderText;

    private TextEntry? keyboard;
    private Action<string>? OnCharacterName;
    private LineTurn? _turn;

    public enum NameType
    {
        CharacterName,
        PetName,
    }

    /// <summary>Whether typing reaches the field.</summary>
    public bool inEnterName => keyboard is not null;

    /// <param name="OnCharacterName">Takes the name; without it the name goes straight into the story's state.</param>
    public void ShowEnterName(string _originalName, Action<string>? OnCharacterName, NameType nameType)
    {
        var isPet = nameType == NameType.PetName;
        this.OnCharacterName = OnCharacterName ?? (isPet ? controller.ChangePetName : controller.ChangePlayerName);
        _turn = controller.Turn;
        originalNameLocalized.Set(_originalName);
        HeaderText.Set(isPet ? "ui.window.enter_pet_name.title" : "ui.window.enter_name.title");
        ShowTyped("");
        window.Show();
        After(KeyboardDelay, ShowKeyboard);
    }

    /// <summary>Also the field's action, for a player who has dismissed the keyboard.</summary>
    public void ShowKeyboard()
    {
        if (inEnterName || _turn is not { IsOpen: true })
            return;
        keyboard = Keyboard.Open(LongestName);
        keyboard.Text = enterName.Text;
    }

    /// <summary>Takes the name. The action of Enter and of the OK button.</summary>
    public void HideEnterName()
    {
        if (_turn is not { IsOpen: true })
            return;

        var typed = WithoutBlanks(keyboard?.Text ?? enterName.Text);
        CloseKeyboard();
        OnCharacterName!(typed == "" ? originalNameLocalized.TMPText.Text : typed);
        _turn.HandBack(2 * HideDelay);
        After(HideDelay, window.Hide);
    }

    protected override void OnFrame()
    {
        if (keyboard is null)
            return;

        ShowTyped(keyboard.Text);
        if (keyboard.Status == TextEntryStatus.Done)
            HideEnterName();
        else if (keyboard.Status != TextEntryStatus.Visible)
            CloseKeyboard();
    }

    protected override void OnDestroy() => CloseKeyboard();

    // Spaces of every width and the characters that take none would give a name that cannot be seen.
    private static string WithoutBlanks(string text)
    {
        var runes = text.EnumerateRunes().ToList();
        var kept = runes.SkipWhile(IsBlank).Reverse().SkipWhile(IsBlank).Reverse();
        return string.Concat(kept);

        static bool IsBlank(Rune rune) => Rune.IsWhiteSpace(rune) || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format;
    }

    private void ShowTyped(string text) => (enterName.Text, originalNameLocalized.Owner.Active) = (text, text == "");

    private void CloseKeyboard()
    {
        keyboard?.Close();
        keyboard = null;
    }
}
