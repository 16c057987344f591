namespace Platform.Store;

public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}

public enum PurchaseFailureReason
{
    PurchasingUnavailable = 0,
    ExistingPurchasePending = 1,
    ProductUnavailable = 2,
    SignatureInvalid = 3,
    UserCancelled = 4,
    PaymentDeclined = 5,
    DuplicateTransaction = 6,
    Unknown = 7,
}

public enum InitializationFailureReason
{
    PurchasingUnavailable = 0,
    NoProductsAvailable = 1,
    AppNotKnown = 2,
}

public readonly record struct ProductDefinition(string Id, ProductType Type);

/// <summary>A product as the store lists it. One that is being delivered also carries its transaction and receipt.</summary>
public sealed record StoreProduct(string Id, ProductType Type, string LocalizedPriceString, decimal LocalizedPrice, string IsoCurrencyCode)
{
    public bool AvailableToPurchase { get; init; } = true;

    /// <summary>An ISO 8601 duration such as "P1M", for a subscription.</summary>
    public string? SubscriptionPeriod { get; init; }

    public string? TransactionId { get; init; }

    public string? Receipt { get; init; }
}
