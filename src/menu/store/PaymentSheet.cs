/*
 * Asks the player to confirm or refuse one product and returns the answer as a task. Each call
 * builds its own window on the canvas. The confirm button completes the task with true, while the
 * cancel button and the window's own closing complete it with false, so the caller can simply
 * await a yes or no.
 */
using Quillmere.Platform;
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.MainMenu;

/// <summary>The desktop shop's question, in the place of a phone's payment dialogue.</summary>
public static class PaymentSheet
{
    public static Task<bool> Ask(StoreProduct product, SceneObject canvas)
    {
        var answer = new TaskCompletionSource<bool>();
        // Declared before the window is built because Answer, which the buttons call, has to hide
        // it.
        Fader sheet = null!;
        using (SceneObject.Assemble())
        {
            sheet = Window("Payment sheet",
                    Title("ui.payment.title"),
                    Plate(new Vector2(ContentWidth, 2.7f), ProductLooks.PaperGround).Holding(
                        Icon(ProductLooks.PictureOf(product.Id), 2.4f).At(-2.4f, 0),
                        Column(0.12f,
                            ProductLooks.Contents(product.Id, TextStyle.Title with { FontSize = 54 }, 4.6f),
                            Label(out var price, TextStyle.Body, 4.6f)).At(1.4f, 0)),
                    Text("ui.payment.no_charge", TextStyle.Body, lines: 2),
                    PrimaryButton("ui.payment.confirm", () => Answer(true)),
                    SecondaryButton("ui.payment.cancel", () => Answer(false)))
                .Closable(() => Answer(false)).OnLayer(Layers.Outside).ShowOnce(canvas);
            price.Text = BuyProduct.WithLogo(product.LocalizedPrice, ProductLooks.CurrencySigns);
        }

        return answer.Task;

        // TrySetResult keeps the first answer: a close that follows a press on confirm changes
        // nothing, where SetResult would throw.
        void Answer(bool pay)
        {
            sheet.Hide();
            answer.TrySetResult(pay);
        }
    }
}
