/*
 * Drives a visit to a shop from opening to hand-back, leaving the loading, the ownership rules and
 * the giving to subclasses. Open keeps the story's turn, brings in the backdrop, waits for the
 * figures and items, and then shows the panel. Browsing moves currentSprite, which indexes both
 * _offers and _items, so the two must have the same order and length. Apply takes a free or paid
 * item at once and sends the others through an online check. Take then gives the item, stops
 * trading and hands the turn back with a delay.
 */
namespace Quillmere.StoryScene;

/// <summary>A shop inside a story: it shows its offers one at a time, charges for the one taken, and hands back.</summary>
public abstract class ShopBase : Showcase
{
    private const float SecondsWithPurchase = 0.75f;
    private const float HandBackDelay = 0.5f;
    private const float PopUpDelay = 2.5f;

    public required Controller controller;
    public required Protagonist protagonist;
    public required ShowUpperButtons showUpperButtons;
    public LocalizedStoryText titleLocalized = null!;
    public ItemCaption caption = null!;
    public Pips pips = null!;
    public SceneObject buyFree = null!;
    public SceneObject buyApple = null!;
    public TextLabel applePrice = null!;
    public TextLabel countApple = null!;
    public Fader notEnoughApples = null!;

    private List<Offer> _offers = [];
    private SceneObject[] _items = [];
    /// <summary>
    /// The turn that opened the shop; the purchase, a failed load and the check after the network
    /// wait all act on this one.
    /// </summary>
    private LineTurn _turn = null!;
    private int currentSprite;
    private bool isWaitingForNetwork;

    /// <summary>
    /// Also holds the selection while the shop hides and while a purchase waits for the network, so
    /// that the item on show stays the one being bought.
    /// </summary>
    public override bool dontChange => base.dontChange || inHide || isWaitingForNetwork;

    protected IStoryDataProvider Data => controller.Data;

    private static int Apples => ServicesProvider.Get<ISaveService>().UserData.AppleCount;

    private static ISignalBus Signals => ServicesProvider.Get<ISignalBus>();

    public void OnAppleCountChange(CountAppleSignal signal) => countApple.Text = $"{signal.Value}";

    /// <summary>How many figures it takes to show the offers.</summary>
    protected abstract int CountBodies(List<Offer> offers);

    /// <summary>One object for each offer, in order, ready to be shown.</summary>
    protected abstract Promise<SceneObject[]> Load(List<Offer> offers, SceneObject[] bodies);

    protected abstract bool IsPaid(Offer offer);

    /// <summary>Whether taking the offer now would make its change.</summary>
    protected abstract bool MakesChange(Offer offer);

    /// <summary>Gives the item to the player, and charges for it if there is anything to pay.</summary>
    protected abstract void Give(Offer offer);

    /// <summary>
    /// What is due now, not the listed price: an offer at 30 costs 30 until IsPaid says yes, and 0
    /// from then on.
    /// </summary>
    protected int ToPay(Offer offer) => IsPaid(offer) ? 0 : offer.Price;

    protected IEnumerator<Wait> Open(List<Offer> offers, string title)
    {
        _turn = controller.Turn;
        // Nothing to sell means no visit. This comes before the subscription and the backdrop, so
        // there is nothing to undo.
        if (offers.Count == 0)
        {
            _turn.HandBack();
            yield break;
        }

        // Requested before the backdrop's wait, so that loading can go on while the backdrop comes
        // in.
        var bodies = Promise.All(
            Enumerable.Range(0, CountBodies(offers)).Select(_ => controller.Resources.GetCharacter(protagonist.Owner)));
        (_offers, currentSprite) = (offers, 0);
        titleLocalized.Set(title);
        showUpperButtons.ChangeWardrobeButton(true);
        // Set by hand once, because the signal reports later changes.
        countApple.Text = $"{Apples}";
        Signals.Subscribe<CountAppleSignal>(OnAppleCountChange);
        ShowBackground();
        yield return Wait.Seconds(BackdropSeconds);

        bodies.Then(arrived => Load(offers, arrived)).Then(items =>
        {
            _items = items;
            ShowItem();
            SetArrows(items.Length);
            ShowPanel();
        }).Catch(error =>
        {
            // A failed load ends the visit as well: the subscription and the wardrobe button are
            // undone first, then the turn gets Fail in place of HandBack.
            StopTrading();
            Dismiss();
            _turn.Fail($"an item did not arrive: {error.Message}");
        });
    }

    protected void Apply()
    {
        // Besides a shop that is not open, this ignores a second tap during the online check,
        // which could otherwise buy the item twice.
        if (!IsOpen || isWaitingForNetwork)
            return;

        carousel.KeepItem();
        var offer = _offers[currentSprite];
        if (ToPay(offer) == 0)
            Take(offer);
        else if (CanAfford(offer))
            TryBuy(offer).HandleExceptionToLogger();
    }

    /// <summary>
    /// The step is worked out when the returned action runs, not when the change begins, so the old
    /// item stays on show until then.
    /// </summary>
    protected override Action BeginChange(TypeChange typeChange) => () =>
    {
        currentSprite = Carousel.Step(currentSprite, _offers.Count, typeChange);
        ShowItem();
    };

    protected override void Release() => protagonist.ReleaseProtagonist(null);

    protected override void OnDestroy() => Signals.Unsubscribe<CountAppleSignal>(OnAppleCountChange);

    private void ShowItem()
    {
        foreach (var (index, item) in _items.Index())
            item.Active = index == currentSprite;

        var offer = _offers[currentSprite];
        // The change is shown just when taking the item would make it, by the same test that Take
        // uses.
        caption.Show(offer.Name, MakesChange(offer) ? offer.Change : "", Data);
        pips.Show(currentSprite, _offers.Count);
        (buyFree.Active, buyApple.Active) = (offer.Price == 0, offer.Price != 0);
        // The button is picked by the listed price, but the label shows what is due: an item at 30
        // that is already paid for has the price button with 0 on it.
        applePrice.Text = $"{ToPay(offer)}";
    }

    /// <summary>
    /// Not a plain test: it also shows the shortage notice when it fails. Having exactly the price
    /// is enough.
    /// </summary>
    private bool CanAfford(Offer offer)
    {
        if (Apples >= ToPay(offer))
            return true;
        notEnoughApples.Show();
        return false;
    }

    private async Task TryBuy(Offer offer)
    {
        isWaitingForNetwork = true;
        try
        {
            var isOnline = await PaymentCheck.IsOnline();
            // Checked again after the wait, since the turn may have closed or the apples may have
            // been spent meanwhile. If a check fails, nothing is taken and the shop stays open for
            // another try.
            if (isOnline && _turn.IsOpen && CanAfford(offer))
                Take(offer);
        }
        finally
        {
            // Runs even if the check throws, or the shop would stay locked against taps and
            // browsing.
            isWaitingForNetwork = false;
        }
    }

    // The step is saved with the purchase, not after the closing, so that quitting in between cannot open the shop again.
    private void Take(Offer offer)
    {
        controller.HeardPlayer();
        HidePanel();
        // Asked before Give, which can put the item in the wardrobe and so turn the answer to no.
        if (MakesChange(offer))
            controller.specifications.SetSpecifications(offer.Change, PopUpDelay);
        Give(offer);
        StopTrading();
        // The delay covers 0.75 s with the item in view, BackdropSeconds for the backdrop to go
        // and 0.5 s more, that is 1.25 s plus BackdropSeconds.
        _turn.HandBack(SecondsWithPurchase + BackdropSeconds + HandBackDelay);
        StartRoutine(HideBackground(SecondsWithPurchase));
    }

    /// <summary>
    /// Shared by a purchase and a failed load. OnDestroy unsubscribes too, for a shop destroyed
    /// while still trading.
    /// </summary>
    private void StopTrading()
    {
        Signals.Unsubscribe<CountAppleSignal>(OnAppleCountChange);
        showUpperButtons.ChangeWardrobeButton(false);
    }
}
