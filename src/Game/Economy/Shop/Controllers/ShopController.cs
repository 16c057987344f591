using IAP.Models;
using IAP.Services;
using Platform.Store;
using Shop.Entities;
using Shop.Helpers;
using Shop.NavigationEntities;
using Shop.Streams;

namespace Shop.Controllers;

/// <summary>Starts purchases, and turns what the store delivers into goods, exactly once.</summary>
public sealed class ShopController(
    CommonInjectables common,
    ShopConfiguration configuration,
    IIAPManager iapManager,
    ProductGranter granter,
    IPurchaseInitiatedStream purchaseInitiatedStream,
    ICloseProductPopupStream closeProductPopupStream,
    Lazy<SimpleMessageHighPriorityPopupFlowEntity> messagePopup,
    Lazy<PurchaseCompletedPopupFlowEntity> purchaseCompletedPopup) : AbstractController<ShopController>
{
    private const float SaveRetrySeconds = 1;

    private readonly ReactiveProperty<IAPInitializedInfo> iapInitialized = new();
    private readonly ReactiveProperty<IReadOnlySet<string>?> purchasableProducts = new();
    private readonly Subject<ProductBase> purchasing = new();
    private readonly Subject<ProductBase?> completed = new();
    private readonly Subject<ProductBase?> failed = new();
    private readonly Subject<ProductBase?> deferred = new();

    public ReadOnlyReactiveProperty<IAPInitializedInfo> IapInitializedProperty => iapInitialized;

    /// <summary>The store ids on sale; null until the store has answered.</summary>
    public ReadOnlyReactiveProperty<IReadOnlySet<string>?> PurchasableProducts => purchasableProducts;

    public Observable<ProductBase> PurchasingProduct => purchasing;

    /// <summary>The player has seen what they bought. The product is null when the catalogue lacks it.</summary>
    public Observable<ProductBase?> PurchaseProductComplete => completed;

    /// <summary>The player has read why the purchase failed.</summary>
    public Observable<ProductBase?> PurchaseProductFailed => failed;

    public Observable<ProductBase?> PurchaseProductDeferred => deferred;

    private UserData Profile => common.UserData;

    public void Purchase(ProductBase product)
    {
        purchaseInitiatedStream.OnNext(Unit.Default);
        purchasing.OnNext(product);
        iapManager.BuyProductId(product.AndroidProductId);
    }

    public void RestoreProducts() => iapManager.RestorePurchases();

    protected override void InitializeController()
    {
        iapManager.Initialized.Where(result => result.Success).Subscribe(OnStoreReady).AddTo(Disposable);
        iapManager.RestoredProduct.Subscribe(restoration => GiveProductPurchased(restoration.Product)).AddTo(Disposable);
        iapManager.PurchasedProduct.Values
            .Select(purchase => GiveProductPurchased(purchase.Product))
            .Switch()
            .Subscribe(completed.OnNext)
            .AddTo(Disposable);
        iapManager.DeferredPurchase.Values
            .Select(deferral => Explain(Texts.Shop.PurchaseDeferred, deferral.Product))
            .Switch()
            .Subscribe(deferred.OnNext)
            .AddTo(Disposable);
        iapManager.PurchaseFailedProduct.Values
            .Select(failure => Explain(MessageOf(failure.Reason), failure.Product))
            .Switch()
            .Subscribe(failed.OnNext)
            .AddTo(Disposable);
    }

    private static LocalizedText MessageOf(PurchaseFailureReason reason) => reason switch
    {
        PurchaseFailureReason.UserCancelled => Texts.Shop.PurchaseCancelled,
        PurchaseFailureReason.SignatureInvalid => Texts.Shop.CannotVerify,
        _ => Texts.Shop.CannotComplete,
    };

    private void OnStoreReady(IAPInitializedInfo result)
    {
        foreach (var product in configuration.AllProducts.Values)
        {
            iapManager.CopyPrice(product);
        }

        purchasableProducts.Value = iapManager.GetAvailableStoreProductIds();
        iapInitialized.Value = result;
    }

    // The message must come over an offer that is still open, or it would follow the thanks for a later try that succeeds.
    private Observable<ProductBase?> Explain(LocalizedText message, StoreProduct? product) =>
        messagePopup.Value.DisplayMessage(message).Select(_ => configuration.GetProduct(product));

    /// <summary>Grants, saves, confirms and only then shows the goods. The answer fires once the player has seen them.</summary>
    private Observable<ProductBase?> GiveProductPurchased(StoreProduct delivered)
    {
        // It stays unconfirmed, for a later version of the game that knows it.
        if (configuration.GetProduct(delivered) is not { } product)
        {
            Debug.LogException(new KeyNotFoundException($"Try to give unknown product {delivered.Id}"));
            return Observable.Return<ProductBase?>(null);
        }

        var transaction = delivered.TransactionId ?? delivered.Id;
        if (Profile.UnconfirmedPurchases.Contains(transaction))
        {
            ConfirmOnceSavedAsync(delivered, transaction).Forget();
            return Observable.Empty<ProductBase?>();
        }

        closeProductPopupStream.OnNext(Unit.Default);
        var grant = granter.Give(product);
        Profile.UnconfirmedPurchases = [.. Profile.UnconfirmedPurchases, transaction];
        ConfirmOnceSavedAsync(delivered, transaction).Forget();
        return purchaseCompletedPopup.Value.Display(product, grant.PiggyBankAmount, grant.ShowStopAds).Select(ProductBase? (_) => product);
    }

    private async Task ConfirmOnceSavedAsync(StoreProduct delivered, string transaction)
    {
        while (Profile.IsChanged && !Profile.Write())
        {
            await common.Loop.Delay(SaveRetrySeconds, Lifetime);
        }

        iapManager.ConsumeProduct(delivered);
        Profile.UnconfirmedPurchases = [.. Profile.UnconfirmedPurchases.Except([transaction])];
    }
}
