namespace IAP.Streams;

public sealed record PurchasedProduct(string ProductId);

/// <summary>One value for each store purchase that completes.</summary>
public interface IPurchasedProductStream : IStream<PurchasedProduct>;

public sealed class PurchasedProductStream : SubjectStream<PurchasedProduct>, IPurchasedProductStream;
