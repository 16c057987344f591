using IAP.Models;
using IAP.Streams;
using Platform.Store;

namespace IAP.Services;

/// <summary>The game's only contact with the store. It knows products by their store id, and nothing of what they are worth.</summary>
public interface IIAPManager
{
    /// <summary>The result of each attempt to connect. Nothing is replayed.</summary>
    Observable<IAPInitializedInfo> Initialized { get; }

    ReadOnlyReactiveProperty<SubscriptionManagerCustom?> CurrentSubscription { get; }

    /// <summary>What the store delivers unasked: products that are owned, or were never confirmed.</summary>
    StoreNotification<RestoredProduct> RestoredProduct { get; }

    StoreNotification<PurchasedProduct> PurchasedProduct { get; }

    StoreNotification<PurchaseFailedProduct> PurchaseFailedProduct { get; }

    StoreNotification<RestoreProductsFailed> RestoreProductsFailed { get; }

    StoreNotification<DeferredPurchase> DeferredPurchase { get; }

    /// <summary>Purchases and restorations alike.</summary>
    Observable<StoreProduct> Deliveries =>
        PurchasedProduct.Values.Select(purchase => purchase.Product)
            .Merge(RestoredProduct.Values.Select(restoration => restoration.Product));

    void BuyProductId(string? productId);

    /// <summary>Tells the store that the goods are safe with the player.</summary>
    void ConsumeProduct(StoreProduct? product);

    void RestorePurchases();

    /// <summary>Null before the store has answered, and for a product that it does not list.</summary>
    StoreProduct? GetProduct(string? productId);

    string? GetProductPriceFromStore(string? productId) => GetProduct(productId)?.LocalizedPriceString;

    void AddAdditionalProduct(
        IEnumerable<ProductDefinition> newProducts, Action? success, Action<InitializationFailureReason, string>? failure);

    IReadOnlySet<string> GetAllStoreProductIds();

    IReadOnlySet<string> GetAvailableStoreProductIds();

    /// <summary>Opens the store's page for the current subscription, if there is one.</summary>
    void ManageSubscription();
}
