namespace Platform.Store;

/// <summary>The app store's billing service. It answers the listener on a later frame, never inside a call.</summary>
public interface IStore
{
    /// <summary>
    /// Registers the products. After a success the store delivers whatever is owned or still unconfirmed.
    /// It forgets the listener when the token is cancelled.
    /// </summary>
    void Initialize(IReadOnlyCollection<ProductDefinition> products, IStoreListener listener, CancellationToken cancellationToken);
}

/// <summary>The store, once it has accepted the game.</summary>
public interface IStoreController
{
    /// <summary>The registered products that the store knows.</summary>
    IReadOnlyCollection<StoreProduct> Products { get; }

    /// <summary>True when no real money changes hands.</summary>
    bool IsSandbox { get; }

    void InitiatePurchase(StoreProduct product);

    void ReplaceSubscription(StoreProduct current, StoreProduct replacement);

    /// <summary>Until this is called, the purchase is delivered again after every initialisation.</summary>
    void ConfirmPendingPurchase(StoreProduct product);

    void FetchAdditionalProducts(
        IReadOnlyCollection<ProductDefinition> products, Action? success, Action<InitializationFailureReason, string>? failure);
}

public interface IStoreListener
{
    void OnInitialized(IStoreController controller);

    void OnInitializeFailed(InitializationFailureReason error, string? message = null);

    /// <summary>A product is paid for. The purchase stays pending until it is confirmed.</summary>
    void ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);

    /// <summary>The payment waits for somebody's approval; the product may be delivered later.</summary>
    void OnDeferredAndroid(StoreProduct product);
}
