using System.Globalization;
using System.Text.Json;
using Engine.Storage;
using Platform.Store;

namespace StandIns.Store;

/// <summary>A store that charges nothing. It sells what its price list names, and keeps every order until the game confirms it.</summary>
public sealed class StoreStandIn(StoreLedger ledger, Preferences preferences, Stage stage, FrameLoop loop) : IStore, IStoreController
{
    private const string InstallationKey = "store_installation";
    private const string Currency = "EUR";
    private const string CurrencySymbol = "€";

    private readonly Dictionary<string, StoreProduct> products = [];
    private IStoreListener? listener;
    private CancellationToken listening;
    private bool isPurchasing;

    /// <summary>By store id. A product that is missing here is not listed.</summary>
    public Dictionary<string, decimal> Prices =>
        field ??= JsonFile.Read(ContentFolder.PathOf("store-prices.json")).Deserialize(JsonTypes.Of<Dictionary<string, decimal>>())!;

    public InitializationFailureReason? InitializationFailure { get; set; }

    /// <summary>How a purchase ends once the player has pressed "Buy".</summary>
    public PurchaseFailureReason? PurchaseFailure { get; set; }

    /// <summary>Holds purchases back until <see cref="ApproveDeferred"/>.</summary>
    public bool Defers { get; set; }

    public bool IsSandbox { get; set; } = true;

    public IReadOnlyCollection<StoreProduct> Products => products.Values;

    public void Initialize(IReadOnlyCollection<ProductDefinition> products, IStoreListener listener, CancellationToken cancellationToken)
    {
        (this.listener, listening) = (listener, cancellationToken);
        Later(() =>
        {
            if (InitializationFailure is { } failure)
            {
                listener.OnInitializeFailed(failure);
                return;
            }

            List(products);
            listener.OnInitialized(this);
            ledger.Orders.Where(IsDue).ToList().ForEach(Deliver);
        });
    }

    public void InitiatePurchase(StoreProduct product)
    {
        if (isPurchasing || ledger.Orders.Any(order => order.ProductId == product.Id))
        {
            var isOwned = ledger.Orders.Any(order => order.ProductId == product.Id && order.State == OrderState.Owned);
            var reason = isOwned ? PurchaseFailureReason.DuplicateTransaction : PurchaseFailureReason.ExistingPurchasePending;
            Later(() => listener?.OnPurchaseFailed(product, reason));
        }
        else
        {
            PurchaseAsync(product).Forget();
        }
    }

    public void ReplaceSubscription(StoreProduct current, StoreProduct replacement) => InitiatePurchase(replacement);

    public void ConfirmPendingPurchase(StoreProduct product)
    {
        if (ledger.Orders.FirstOrDefault(order => order.TransactionId == product.TransactionId) is not { } confirmed)
        {
            return;
        }

        if (product.Type == ProductType.Consumable)
        {
            ledger.Remove(confirmed);
        }
        else
        {
            ledger.Put(confirmed with { State = OrderState.Owned, Installation = Installation() });
        }
    }

    public void FetchAdditionalProducts(
        IReadOnlyCollection<ProductDefinition> products,
        Action? success,
        Action<InitializationFailureReason, string>? failure) => Later(() =>
    {
        if (InitializationFailure is { } reason)
        {
            failure?.Invoke(reason, "The test store is set to fail.");
            return;
        }

        List(products);
        success?.Invoke();
    });

    public void ApproveDeferred() => Later(() =>
    {
        foreach (var order in ledger.Orders.Where(order => order.State == OrderState.Deferred))
        {
            ledger.Put(order with { State = OrderState.Unconfirmed });
            Deliver(order);
        }
    });

    private async Task PurchaseAsync(StoreProduct product)
    {
        isPurchasing = true;
        try
        {
            await loop.NextFrame(listening);
            var accepted = await PurchaseSheet.AskAsync(product, stage, listening);
            if ((accepted ? PurchaseFailure : PurchaseFailureReason.UserCancelled) is { } failure)
            {
                listener?.OnPurchaseFailed(product, failure);
                return;
            }

            var order = new Order($"test.{Guid.NewGuid():N}", product.Id, Defers ? OrderState.Deferred : OrderState.Unconfirmed);
            ledger.Put(order);
            Later(Defers ? () => listener?.OnDeferredAndroid(product) : () => Deliver(order));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The test store cannot record the order: {exception.Message}");
            listener?.OnPurchaseFailed(product, PurchaseFailureReason.Unknown);
        }
        finally
        {
            isPurchasing = false;
        }
    }

    private void List(IEnumerable<ProductDefinition> definitions)
    {
        var format = (NumberFormatInfo)stage.Localizer.Culture.NumberFormat.Clone();
        format.CurrencySymbol = CurrencySymbol;
        foreach (var (id, type) in definitions.Where(definition => Prices.ContainsKey(definition.Id)))
        {
            products[id] = new StoreProduct(id, type, Prices[id].ToString("C2", format), Prices[id], Currency);
        }
    }

    private bool IsDue(Order order) => order.State == OrderState.Unconfirmed
        || (order.State == OrderState.Owned && order.Installation != Installation());

    private void Deliver(Order order)
    {
        var product = products.GetValueOrDefault(order.ProductId)
            ?? new StoreProduct(order.ProductId, ProductType.Consumable, "", 0, Currency);
        listener?.ProcessPurchase(product with { TransactionId = order.TransactionId });
    }

    // Preferences go with the installation, while the ledger stands for the player's store account.
    private string Installation()
    {
        if (!preferences.HasKey(InstallationKey))
        {
            preferences.SetString(InstallationKey, $"{Guid.NewGuid():N}");
            preferences.Save();
        }

        return preferences.GetString(InstallationKey);
    }

    private void Later(Action answer)
    {
        Answer().Forget();

        async Task Answer()
        {
            await loop.NextFrame(listening);
            answer();
        }
    }
}
