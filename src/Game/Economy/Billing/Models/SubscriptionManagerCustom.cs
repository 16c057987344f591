using System.Text.Json.Nodes;
using Platform.Store;

namespace IAP.Models;

/// <summary>The state of a subscription, as its receipt tells it. Times are UTC.</summary>
public sealed record SubscriptionManagerCustom(StoreProduct Product, DateTime EndTime, DateTime PurchaseTime, bool AutoRenewable)
{
    public bool IsActive => RemainingTime > TimeSpan.Zero;

    public TimeSpan RemainingTime => EndTime - FrameLoop.Current.WallClock.UtcNow;

    /// <summary>Null for anything but a subscription that has been bought.</summary>
    public static SubscriptionManagerCustom? Of(StoreProduct product)
    {
        if (product is not { Type: ProductType.Subscription, Receipt: { } receipt, SubscriptionPeriod: { } period })
        {
            return null;
        }

        // Each level of a receipt is JSON inside a JSON string.
        var payload = JsonNode.Parse((string)JsonNode.Parse(receipt)!["payload"]!)!;
        var purchase = JsonNode.Parse((string)payload["json"]!)!;
        var purchaseTime = DateTime.UnixEpoch.AddMilliseconds((long)purchase["purchaseTime"]!);
        return new SubscriptionManagerCustom(product, GetEndTime(purchaseTime, period), purchaseTime, (bool)purchase["autoRenewing"]!);
    }

    public static DateTime GetEndTime(DateTime purchaseTime, string period) => period switch
    {
        "P1W" => purchaseTime.AddDays(7),
        "P4W" => purchaseTime.AddDays(28),
        "P1M" => purchaseTime.AddMonths(1),
        "P3M" => purchaseTime.AddMonths(3),
        "P6M" => purchaseTime.AddMonths(6),
        "P1Y" => purchaseTime.AddYears(1),
        _ => throw new ArgumentOutOfRangeException(nameof(period), period, null),
    };
}
