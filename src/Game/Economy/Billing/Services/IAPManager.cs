using IAP.Models;
using IAP.Streams;
using Platform.Device;
using Platform.Network;
using Platform.Store;

namespace IAP.Services;

public sealed record BillingSettings(string SubscriptionsUrl);

public sealed class IAPManager(
    IStore store,
    INetwork network,
    IUrlOpener urlOpener,
    PurchasedProductStream purchasedProductStream,
    BillingSettings settings,
    ApplicationSettings application,
    FrameLoop loop) : IIAPManager, IStoreListener, IDisposable
{
    public static readonly TimeSpan TimeOut = TimeSpan.FromSeconds(3);

    private readonly Subject<IAPInitializedInfo> initialized = new();
    private readonly ReactiveProperty<SubscriptionManagerCustom?> currentSubscription = new();
    private readonly CancellationTokenSource lifetime = new();
    private IStoreController? storeController;
    private bool restorePurchaseMode;

    public Observable<IAPInitializedInfo> Initialized => initialized;

    public ReadOnlyReactiveProperty<SubscriptionManagerCustom?> CurrentSubscription => currentSubscription;

    public StoreNotification<RestoredProduct> RestoredProduct { get; } = new(loop);

    public StoreNotification<PurchasedProduct> PurchasedProduct { get; } = new(loop, hearsFirst: purchasedProductStream.OnNext);

    public StoreNotification<PurchaseFailedProduct> PurchaseFailedProduct { get; } = new(loop);

    public StoreNotification<RestoreProductsFailed> RestoreProductsFailed { get; } = new(loop);

    public StoreNotification<DeferredPurchase> DeferredPurchase { get; } = new(loop);

    private IEnumerable<StoreProduct> Products => storeController?.Products ?? [];

    private PurchaseEnvironment Environment => storeController?.IsSandbox switch
    {
        true => PurchaseEnvironment.Test,
        false => PurchaseEnvironment.Production,
        null => PurchaseEnvironment.Unknown,
    };

    public void Initialize(IReadOnlyCollection<ProductDefinition> shopItems)
    {
        if (storeController != null)
        {
            Report(success: true);
            return;
        }

        if (!network.IsReachable)
        {
            Report(success: false);
        }

        Observable.Timer(TimeOut).TakeUntil(initialized).TakeUntil(lifetime.Token).Subscribe(_ => Report(success: false));
        store.Initialize(shopItems, this, lifetime.Token);
    }

    public void BuyProductId(string? productId)
    {
        restorePurchaseMode = false;
        var product = GetProduct(productId);
        if (storeController == null)
        {
            Debug.LogError("BuyProductID FAIL. Not initialized.");
            PurchaseFailedProduct.Push(new(null, PurchaseFailureReason.PurchasingUnavailable));
        }
        else if (product is not { AvailableToPurchase: true })
        {
            Debug.LogError("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            PurchaseFailedProduct.Push(new(product, PurchaseFailureReason.ProductUnavailable));
        }
        else if (product.Type == ProductType.Subscription && currentSubscription.Value is { } current)
        {
            storeController.ReplaceSubscription(current.Product, product);
        }
        else
        {
            storeController.InitiatePurchase(product);
        }
    }

    public void ConsumeProduct(StoreProduct? product)
    {
        if (storeController == null)
        {
            var which = product == null ? "" : $": {product.Id}";
            Debug.LogError($"IAPManager - Impossible to consume product{which}, IAPManager not initialized");
        }
        else if (product != null)
        {
            Debug.Log($"IAPManager - Consume product: '{product.Id}' - Transaction id: \"{product.TransactionId}\"");
            storeController.ConfirmPendingPurchase(product);
        }
    }

    public void RestorePurchases()
    {
        restorePurchaseMode = true;
        if (!network.IsReachable)
        {
            RestoreProductsFailed.Push(new(RestoreFailedReason.NoInternet));
        }

        if (storeController == null)
        {
            Debug.LogError("RestorePurchases FAIL. Not initialized.");
            return;
        }

        // This store restores by itself as it initialises, and cannot be asked to.
        RestoreProductsFailed.Push(new(RestoreFailedReason.PlatformNotSupported));
    }

    public StoreProduct? GetProduct(string? productId) => Products.FirstOrDefault(product => product.Id == productId);

    public void AddAdditionalProduct(
        IEnumerable<ProductDefinition> newProducts, Action? success, Action<InitializationFailureReason, string>? failure)
    {
        if (storeController == null)
        {
            Debug.LogError("IAPManager - Impossible to add new product, IAPManager not initialized");
            failure?.Invoke(InitializationFailureReason.PurchasingUnavailable, "IAPManager not initialized");
            return;
        }

        storeController.FetchAdditionalProducts([.. newProducts], success, failure);
    }

    public IReadOnlySet<string> GetAllStoreProductIds() => Products.Select(product => product.Id).ToHashSet();

    public IReadOnlySet<string> GetAvailableStoreProductIds() =>
        Products.Where(product => product.AvailableToPurchase).Select(product => product.Id).ToHashSet();

    public void ManageSubscription()
    {
        if (currentSubscription.Value is { Product.Id: var sku })
        {
            var query = $"sku={Uri.EscapeDataString(sku)}&package={Uri.EscapeDataString(application.Identifier)}";
            urlOpener.Open($"{settings.SubscriptionsUrl}?{query}");
        }
    }

    public void Dispose()
    {
        lifetime.Cancel();
        storeController = null;
    }

    void IStoreListener.OnInitialized(IStoreController controller)
    {
        storeController = controller;
        restorePurchaseMode = true;
        currentSubscription.Value = Products.Select(SubscriptionManagerCustom.Of).LastOrDefault(subscription => subscription != null);
        Report(success: true);
    }

    void IStoreListener.OnInitializeFailed(InitializationFailureReason error, string? message)
    {
        Debug.LogError($"OnInitializeFailed error: {error}{(message == null ? "" : $", message: {message}")}");
        Report(success: false);
    }

    void IStoreListener.ProcessPurchase(StoreProduct product)
    {
        if (product.Type == ProductType.Subscription)
        {
            currentSubscription.Value = SubscriptionManagerCustom.Of(product);
        }

        if (restorePurchaseMode)
        {
            Restore(product);
        }
        else
        {
            Debug.Log($"Purchase {product.Id} SUCCESS!!");
            PurchasedProduct.Push(new(product, Environment));
        }
    }

    void IStoreListener.OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason)
    {
        if (restorePurchaseMode)
        {
            Debug.LogError($"OnRestoreFailed: FAIL. Product: '{product.Id}', PurchaseFailureReason: {reason}");
            RestoreProductsFailed.Push(new(RestoreFailedReason.RestoreError));
        }
        else if (reason == PurchaseFailureReason.DuplicateTransaction && product.Type == ProductType.NonConsumable)
        {
            // The store account owns it, but the profile in use does not: it was bought before a sign-in or on another profile,
            // and the store gives owned goods back only to a new installation. Nothing is charged, and the goods are restored.
            Debug.Log($"Purchase {product.Id}: owned already, restored to this profile");
            Restore(product);
        }
        else
        {
            // Changing one's mind is the player's choice, and a second tap while the store still pays for the first is answered
            // by the store: neither is a fault.
            var line = $"OnPurchaseFailed: FAIL. Product: '{product.Id}', PurchaseFailureReason: {reason}";
            if (reason == PurchaseFailureReason.UserCancelled)
            {
                Debug.Log(line);
            }
            else if (reason == PurchaseFailureReason.ExistingPurchasePending)
            {
                Debug.LogWarning(line);
            }
            else
            {
                Debug.LogError(line);
            }

            PurchaseFailedProduct.Push(new(product, reason));
        }
    }

    void IStoreListener.OnDeferredAndroid(StoreProduct product)
    {
        Debug.Log($"Purchase deferred android: {product.Id}");
        DeferredPurchase.Push(new(product));
    }

    private void Report(bool success) => initialized.OnNext(new IAPInitializedInfo(success));

    private void Restore(StoreProduct product)
    {
        Debug.Log($"Restore {product.Id} SUCCESS!!");
        RestoredProduct.Push(new(product, RestoreSource.AndroidInit, Environment));
    }
}
