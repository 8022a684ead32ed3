/*
 * Turns signals from the bus into achievement progress. The base's Init calls SubscribeSignals,
 * and from then on OnSignal puts each signal to the counts test and passes a match to
 * IncrementValue, which saves it and checks the level. The concrete classes supply just the signal
 * type and the test.
 */
namespace Services.Achievements;

/// <summary>An achievement that counts one kind of signal. The eight kinds follow.</summary>
public abstract class SignalAchievementModel<TSignal>(IAchievementConfig config, Func<TSignal, bool> counts)
    : AbstractAchievementModel(config)
{
    protected override void SubscribeSignals(ISignalBus signalBus) => signalBus.Subscribe<TSignal>(OnSignal);

    private void OnSignal(TSignal signal)
    {
        // A match adds one whatever the signal's amount, so these levels count events and not
        // sums.
        if (counts(signal))
            IncrementValue(1);
    }
}

/// <summary>
/// An item with price 0 leaves the count unchanged.
/// </summary>
public sealed class AchievementGetPaidDressModel(IAchievementConfig config)
    : SignalAchievementModel<AddWardrobeDressSignal>(config, signal => signal.Price > 0);

public sealed class AchievementGetPaidHairModel(IAchievementConfig config)
    : SignalAchievementModel<AddWardrobeHairSignal>(config, signal => signal.Price > 0);

public sealed class AchievementGetPaidBijouterieModel(IAchievementConfig config)
    : SignalAchievementModel<AddWardrobeBijouterieSignal>(config, signal => signal.Price > 0);

public sealed class AchievementBuyApplesModel(IAchievementConfig config)
    : SignalAchievementModel<BoughtApplesSignal>(config, _ => true);

public sealed class AchievementBuyPagesModel(IAchievementConfig config)
    : SignalAchievementModel<BoughtPagesSignal>(config, _ => true);

public sealed class AchievementBuyBestModel(IAchievementConfig config)
    : SignalAchievementModel<BoughtBestOfferSignal>(config, _ => true);

public sealed class AchievementPaidChoiceModel(IAchievementConfig config)
    : SignalAchievementModel<PaidAnswerSignal>(config, signal => signal.PriceApples > 0);

/// <summary>
/// Series 0 and 1 pass the test, and series 2 does not.
/// </summary>
public sealed class AchievementCompleteFirstSeriesModel(IAchievementConfig config)
    : SignalAchievementModel<SeriesCompleteSignal>(config, signal => signal.Series < 2);
