using Platform.Store;

namespace IAP.Models;

public enum PurchaseEnvironment
{
    Unknown = 0,
    Test = 1,
    Production = 2,
}

public enum RestoreSource
{
    LoadSaveData = 1,
    iOSRestoreButton = 2,
    AndroidInit = 3,
    iOSRestoreWithOtherPurchase = 4,
}

public enum RestoreFailedReason
{
    NoInternet = 1,
    RestoreError = 2,
    PlatformNotSupported = 3,
}

public readonly record struct IAPInitializedInfo(bool Success);

public sealed record WantToInitializeIAPInfo(IReadOnlyCollection<ProductDefinition> ShopItems);

public readonly record struct WantToInitializeIAPSaveDataInfo;

public readonly record struct IAPSaveDataInitializedInfo;

public sealed record PurchasedProduct(StoreProduct Product, PurchaseEnvironment Environment);

public sealed record RestoredProduct(StoreProduct Product, RestoreSource RestoreSource, PurchaseEnvironment Environment);

public sealed record DeferredPurchase(StoreProduct Product);

public sealed record RestoreProductsFailed(RestoreFailedReason Reason);

/// <summary>Two failures of one product are equal whatever their reasons.</summary>
public sealed record PurchaseFailedProduct(StoreProduct? Product, PurchaseFailureReason Reason)
{
    public bool Equals(PurchaseFailedProduct? other) =>
        other != null && Product?.Id == other.Product?.Id && (Product != null || Reason == other.Reason);

    public override int GetHashCode() => Product?.Id.GetHashCode() ?? (int)Reason;
}
