/*
 * Redraws the promo code's field from PromoCode's state in each late frame, keeping no state of
 * its own.
 */
namespace Quillmere.MainMenu;

/// <summary>Shows the state of the promo code's field: empty, being typed in, being checked or refused.</summary>
public sealed class PromoCodeField(PromoCode promo) : Component
{
    private const float CaretGap = 0.05f;

    public Panel frame = null!;
    public SceneObject placeholder = null!;
    public SceneObject caret = null!;
    public SceneObject refusal = null!;
    public SceneObject spinner = null!;

    protected override void OnLateFrame()
    {
        var isEmpty = promo.promocode.Text == "";
        // A refusal outranks typing, so the edge keeps the refused colour while the keyboard is
        // open, until the text differs.
        frame.EdgeColor = promo.IsRefused ? Theme.DeepApple : promo.IsTyping ? Theme.DeepTeal : Theme.Gold;
        promo.promocode.Color = promo.IsRefused ? Theme.DeepApple : Theme.Plum;
        refusal.Active = promo.IsRefused;
        spinner.Active = promo.IsWaiting;
        placeholder.Active = isEmpty && !promo.IsTyping;
        caret.Active = promo.IsTyping;
        // The text is centred, so its end lies half its width from the middle: a text 2 wide puts
        // the caret at 1.05.
        caret.LocalPosition = new Vector2(isEmpty ? 0 : promo.promocode.TextSize.X / 2 + CaretGap, 0);
    }
}
