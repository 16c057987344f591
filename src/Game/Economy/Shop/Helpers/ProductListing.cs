using IAP.Services;
using Shop.Entities;

namespace Shop.Helpers;

public static class ProductListing
{
    /// <summary>The enabled products that the store lists, in display order, each given its price.</summary>
    public static List<T> OnSale<T>(this IIAPManager iapManager, IEnumerable<T> products) where T : ShopProductBase
    {
        List<T> onSale = [.. products.Distinct().Where(iapManager.Sells).OrderBy(product => product.DisplayOrder)];
        onSale.ForEach(iapManager.CopyPrice);
        return onSale;
    }

    public static bool Sells(this IIAPManager iapManager, ProductBase product) =>
        product.Enabled && iapManager.GetProduct(product.Id) != null;

    public static void CopyPrice(this IIAPManager iapManager, ProductBase product) =>
        product.Price = iapManager.GetProductPriceFromStore(product.Id) ?? product.Price;

    /// <summary>Makes a rapid double tap one purchase.</summary>
    public static Observable<T> IgnoringRepeats<T>(this Observable<T> taps) => taps.ThrottleFirstFrame(5);
}
