using Ad.Services.Interstitial;
using Shop.Streams;

namespace Shop.Controllers;

/// <summary>Counts games towards the next special offer, and interstitials towards the next offer of ad removal.</summary>
public sealed class OfferCountersController(
    CommonInjectables common, IInterstitialHiddenStream interstitialHiddenStream, IStopAdsService stopAdsService)
    : AbstractController
{
    private UserData Profile => common.UserData;

    protected override void InitializeController()
    {
        common.FoundWordStream.Values.Where(word => word.IsLast).Subscribe(_ => UpdateCounters()).AddTo(Disposable);
        interstitialHiddenStream.Subscribe(_ => CountInterstitial()).AddTo(Disposable);
    }

    private void UpdateCounters() => Profile.GameCountSinceSpecialOffer++;

    private void CountInterstitial()
    {
        var count = ++Profile.CountForADRemovalPopup;
        var frequency = common.Config.GetInt("ad_ad_removal_frequency_after_interstitial");
        if (frequency <= 0 || count % frequency != 0)
        {
            return;
        }

        // A special offer is about to come, and one offer at a time is enough.
        if (Profile.GameCountSinceSpecialOffer + 1 >= DisplaySpecialOfferStream.GamesBetweenOffers)
        {
            Profile.CountForADRemovalPopup = 0;
        }
        else
        {
            stopAdsService.DisplayStopAdsPopup();
        }
    }
}
