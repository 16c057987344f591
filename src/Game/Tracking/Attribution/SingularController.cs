using Ad.Impression;
using IAP.Models;
using Platform.Attribution;

namespace Tracking;

/// <summary>Tells the install-attribution service of the player's milestones and of what they earn us.</summary>
public interface ISingularService
{
    /// <summary>False for a name that is not on the list, which is dropped.</summary>
    bool TrackEvent(string name);

    void TrackRevenue(PurchasedProduct purchasedProduct);

    void TrackAdRevenue(AppLovinRevenueInfo ad);

    void TrackAdRevenue(AdMobRevenueInfo ad);

    void TrackGameReady();
}

public sealed class SingularController(IAttributionSdk sdk, SingularEventValidator eventValidator) : AbstractController, ISingularService
{
    private const double MicrosPerUnit = 1_000_000;

    public bool TrackEvent(string name)
    {
        var isValid = eventValidator.IsValidName(name);
        if (isValid)
        {
            sdk.ReportEvent(name);
        }

        return isValid;
    }

    public void TrackRevenue(PurchasedProduct purchasedProduct) => sdk.ReportPurchase(purchasedProduct.Product, isRestored: false);

    public void TrackAdRevenue(AppLovinRevenueInfo ad) =>
        Report(new("AppLovin", "USD", ad.Revenue, ad.NetworkName, ad.AdFormat, ad.NetworkPlacement, ad.Placement, ad.AdUnit));

    public void TrackAdRevenue(AdMobRevenueInfo ad) => Report(new(
        "AdMob", ad.CurrencyCode, ad.Revenue / MicrosPerUnit, ad.NetworkName, ad.AdFormat, ad.NetworkPlacement, ad.Placement, ad.AdUnit));

    public void TrackGameReady() => TrackEvent("GameReady");

    protected override void InitializeController() => TrackEvent("FirstLoad");

    private void Report(AdRevenue revenue)
    {
        if (revenue is { Revenue: > 0, CurrencyCode.Length: > 0 })
        {
            sdk.ReportAdRevenue(revenue);
        }
        else
        {
            Debug.LogError("Failed to parse valid revenue value from ad info or revenue is not greater than 0");
        }
    }
}
