using Platform.Store;

namespace Platform.Attribution;

/// <param name="Revenue">In the currency's main unit.</param>
public sealed record AdRevenue(
    string AdPlatform,
    string CurrencyCode,
    double Revenue,
    string NetworkName,
    string AdType,
    string AdPlacementName,
    string PlacementId,
    string AdUnitId);

/// <summary>The service that ties an installation, and what it earns, to the campaign that brought it.</summary>
public interface IAttributionSdk
{
    void Configure(string apiKey, string apiSecret, int logLevel);

    void Start();

    void ReportEvent(string name);

    void ReportPurchase(StoreProduct product, bool isRestored);

    void ReportAdRevenue(AdRevenue revenue);
}
