/*
 * Mirrors the on-screen keyboard into a label each frame and redeems the text when the entry is
 * done or the button is pressed. RedeemAsync checks the connection and then the code: success
 * closes both windows, and anything else reopens the keyboard with the text kept. PromoCodeField
 * reads the three state properties to draw the field.
 */
using Services;
using Services.Extensions;

namespace Quillmere.MainMenu;

/// <summary>Takes a promo code from the keyboard and redeems it.</summary>
public sealed class PromoCode : Component
{
    private const int LongestCode = 20;

    public Fader settings = null!;
    public Fader window = null!;
    public TextLabel promocode = null!;

    private TextEntry? keyboard;
    private bool openKeyboard;
    private bool _isWaiting;
    private string? _refusedCode;

    public bool IsTyping => keyboard?.Status == TextEntryStatus.Visible;

    public bool IsWaiting => _isWaiting;

    /// <summary>Whether the field still holds the code that was last turned down.</summary>
    public bool IsRefused => promocode.Text == _refusedCode;

    public void ShowKeyboard()
    {
        keyboard = Keyboard.Open(LongestCode);
        keyboard.Text = promocode.Text;
        openKeyboard = true;
    }

    public void ActivateCode()
    {
        // Blank text is ignored, and so is a second request while the first is still waiting.
        if (!string.IsNullOrWhiteSpace(promocode.Text) && !_isWaiting)
            RedeemAsync(promocode.Text).HandleExceptionToLogger();
    }

    /// <summary>
    /// The refused code becomes null and not empty, since IsRefused would otherwise be true for the
    /// empty field.
    /// </summary>
    protected override void OnEnable() => (promocode.Text, _refusedCode) = ("", null);

    protected override void OnFrame()
    {
        if (!openKeyboard)
            return;
        // The text is copied before the status is looked at, so the last characters are in the
        // label when the code is redeemed. The flag is also set before ActivateCode, which may
        // reopen the keyboard and set it to true again.
        promocode.Text = keyboard!.Text;
        openKeyboard = IsTyping;
        if (keyboard.Status == TextEntryStatus.Done)
            ActivateCode();
    }

    protected override void OnDisable() => CloseKeyboard();

    private async Task RedeemAsync(string code)
    {
        (_isWaiting, _refusedCode) = (true, null);
        try
        {
            // Offline the connection check says so, and the code waits in its field to be tried again.
            if (!await ServicesProvider.Get<IConnectionService>().CheckInternetAsync(true, 0))
                TypeAgain();
            else if (await ServicesProvider.Get<IPromoCodesService>().UsePromoCode(code))
                Leave();
            else
                Refuse(code);
        }
        finally
        {
            // Runs after an exception as well; otherwise the flag would block each later attempt.
            _isWaiting = false;
        }
    }

    private void Refuse(string code)
    {
        _refusedCode = code;
        TypeAgain();
    }

    private void TypeAgain()
    {
        // The player may have closed the window during the wait, and the keyboard must not open
        // over another screen.
        if (window.IsShown)
            ShowKeyboard();
    }

    private void Leave()
    {
        // Comes before the label is emptied, because OnFrame would copy the keyboard's text back
        // while openKeyboard is true.
        CloseKeyboard();
        promocode.Text = "";
        settings.Hide();
        window.Hide();
    }

    private void CloseKeyboard()
    {
        keyboard?.Close();
        openKeyboard = false;
    }
}
