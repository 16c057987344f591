using System.Text.Json.Serialization;

namespace IAP.Models;

/// <summary>The ids of every product ever bought or restored on this installation.</summary>
public sealed record InAppPurchaseSaveData([property: JsonPropertyName("purchasedProductIds")] List<string> PurchasedProductIds)
{
    public const string FileName = "inAppPurchaseSaveData.json";

    /// <summary>False when it was read from a file that lacks the list.</summary>
    [JsonIgnore]
    public bool IsValid => PurchasedProductIds != null;

    [JsonIgnore]
    public int NbPurchases => PurchasedProductIds.Count;

    public static InAppPurchaseSaveData CreateDefault() => new([]);

    public bool ContainsProduct(string? id) => !string.IsNullOrEmpty(id) && PurchasedProductIds.Contains(id);

    public void AddNewPurchasedProduct(string id)
    {
        if (!PurchasedProductIds.Contains(id))
        {
            PurchasedProductIds.Add(id);
        }
    }
}

public readonly record struct CurrentInAppPurchaseSave(InAppPurchaseSaveData InAppPurchaseSaveData);
