using Shop.Entities;
using Shop.Exposers;
using Shop.NavigationEntities;
using Shop.Streams;

namespace LevelScreen;

/// <summary>What the level screen offers for sale as it opens: a special offer, or watering cans in its place.</summary>
public sealed class LevelOffers(
    UserData userData,
    ISpecialOfferService specialOfferService,
    WateringCanBuyPopupFlowEntity wateringCanPopup,
    IShowPopupFlowStream<WateringCanBuyPopupFlowEntity, WateringCanBuyPopupFlowExposer> showWateringCanPopup,
    IQuitedPopupFlowStream<WateringCanBuyPopupFlowEntity, WateringCanBuyPopupFlowExposer> wateringCanPopupQuit,
    PopupManager popups,
    Random random)
{
    private EndOpenedValidationPopupData chosen;

    public void Choose() => chosen = GetSpecialOfferToShow();

    /// <summary>Offers cans when the last one has been used, or when they were drawn in an offer's place.</summary>
    public Observable<Unit>? CheckWateringCans(LevelData level)
    {
        var isDue = chosen.CanShowWateringCan || (level.CanUseWateringCanHint && userData.WateringCanDrained);
        if (!isDue || !wateringCanPopup.AreProductsAvailable)
        {
            return null;
        }

        if (chosen.CanShowWateringCan)
        {
            specialOfferService.ResetGameCount();
        }

        chosen = default;
        showWateringCanPopup.OnNext(Unit.Default);

        // A popup that fails never quits, but it does leave the queue.
        var gone = popups.Closed.Where(closed => closed.Entity == wateringCanPopup).DelayFrame(1).AsUnitObservable();
        return wateringCanPopupQuit.Values.AsUnitObservable().Merge(gone).Take(1).Do(_ => userData.WateringCanDrained = false);
    }

    public void ShowSpecialOffer() => specialOfferService.DisplaySpecialOffer(chosen.SpecialOffer);

    private EndOpenedValidationPopupData GetSpecialOfferToShow()
    {
        // The cans get one lot, like each offer.
        var drawsCans = specialOfferService.CanPresentSpecialOffer && userData.WateringCanUnlocked && wateringCanPopup.AreProductsAvailable
            && random.Next(specialOfferService.GetSpecialAvailableOfferCount() + 1) == 0;
        return new(drawsCans, drawsCans ? null : specialOfferService.GetSpecialAvailableOffer());
    }

    private readonly record struct EndOpenedValidationPopupData(bool CanShowWateringCan, SpecialOffer? SpecialOffer);
}
