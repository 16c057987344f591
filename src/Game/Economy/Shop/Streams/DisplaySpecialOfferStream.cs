using IAP.Services;
using Shop.Entities;
using Shop.Helpers;

namespace Shop.Streams;

/// <summary>When a special offer is due, and which.</summary>
public interface ISpecialOfferService
{
    bool CanPresentSpecialOffer { get; }

    /// <summary>One of the offers that are due, drawn at random.</summary>
    SpecialOffer? GetSpecialAvailableOffer();

    int GetSpecialAvailableOfferCount();

    /// <summary>Shows an offer by its place in the catalogue, and leaves the count of games alone. For the debug panel.</summary>
    void DisplaySpecialOffer(int id);

    void DisplaySpecialOffer(SpecialOffer? specialOffer);

    void ResetGameCount();
}

public interface IDisplaySpecialOfferStream : IStream<SpecialOffer>;

public sealed class DisplaySpecialOfferStream(UserData userData, ShopConfiguration configuration, IIAPManager iapManager, Random random)
    : SubjectStream<SpecialOffer>, ISpecialOfferService, IDisplaySpecialOfferStream
{
    public const int GamesBetweenOffers = 20;

    public bool CanPresentSpecialOffer => userData.GameCountSinceSpecialOffer >= GamesBetweenOffers;

    private List<SpecialOffer> DueOffers => CanPresentSpecialOffer ? [.. configuration.SpecialOffers.Reverse().Where(IsAvailable)] : [];

    public SpecialOffer? GetSpecialAvailableOffer() => DueOffers is { Count: > 0 } offers ? offers[random.Next(offers.Count)] : null;

    public int GetSpecialAvailableOfferCount() => DueOffers.Count;

    public void DisplaySpecialOffer(int id)
    {
        if (configuration.SpecialOffers.ElementAtOrDefault(id) is { } offer)
        {
            OnNext(offer);
        }
    }

    public void DisplaySpecialOffer(SpecialOffer? specialOffer)
    {
        if (specialOffer != null)
        {
            ResetGameCount();
            OnNext(specialOffer);
        }
    }

    public void ResetGameCount() => userData.GameCountSinceSpecialOffer = 0;

    private bool IsAvailable(SpecialOffer offer) => iapManager.Sells(offer)
        && userData.HighestUnlockedMainLevel.Value >= offer.FirstDisplayLevelIndex
        && !(offer.ContainsStopAds && userData.ADRemovalEnabled.Value);
}
