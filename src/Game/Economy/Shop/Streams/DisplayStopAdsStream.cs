using IAP.Services;
using Shop.Entities;

namespace Shop.Streams;

public interface IStopAdsService
{
    /// <summary>Offers ad removal, if the store lists it.</summary>
    void DisplayStopAdsPopup();
}

public interface IDisplayStopAdsStream : IStream<StopAds>;

public sealed class DisplayStopAdsStream(ShopConfiguration configuration, IIAPManager iapManager)
    : SubjectStream<StopAds>, IStopAdsService, IDisplayStopAdsStream
{
    public void DisplayStopAdsPopup()
    {
        if (iapManager.GetProduct(configuration.StopAds.Id) != null)
        {
            OnNext(configuration.StopAds);
        }
    }
}
