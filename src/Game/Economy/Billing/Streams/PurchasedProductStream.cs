using IAP.Models;

namespace IAP.Streams;

/// <summary>One value for each store purchase that completes. It is heard before the shop grants the goods.</summary>
public interface IPurchasedProductStream : IStream<PurchasedProduct>;

public sealed class PurchasedProductStream : SubjectStream<PurchasedProduct>, IPurchasedProductStream;
