using Ad.Common.Data;
using Platform.Ads;

namespace Ad.AdMob.Data;

public static class AdInfoExtensions
{
    public static AdInfo ToAdInfo(this IServedAd ad, string placement = "", string hash = "")
    {
        var supplier = ad.Response?.Supplier ?? new AdSupplier("", "", "");
        return new(ad.Response == null ? "" : ad.AdUnitId, placement, hash, supplier.Name, supplier.InstanceName, supplier.InstanceId);
    }

    public static AdRevenue ToAdRevenue(this AdValue? value, AdInfo adInfo) =>
        new(adInfo, value?.CurrencyCode ?? "", value?.Micros ?? 0, value?.Precision.ToString() ?? "");
}
