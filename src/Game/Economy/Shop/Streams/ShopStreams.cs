using IAP.Models;
using Platform.Store;
using Shop.Entities;

namespace Shop.Streams;

/// <summary>The catalogue, replayed to late subscribers.</summary>
public interface IShopConfigurationStream : IStream<ShopConfiguration>;

public sealed class ShopConfigurationStream : RepeatableStream<ShopConfiguration>, IShopConfigurationStream
{
    public ShopConfigurationStream(ShopConfiguration configuration, IRemoteConfigStream remoteConfigStream) =>
        SetObservable(remoteConfigStream.Values.Take(1).Select(_ => configuration).Concat(Observable.Never<ShopConfiguration>()));
}

public sealed class WantToInitializeIapStream : SharedStream<WantToInitializeIAPInfo>
{
    public WantToInitializeIapStream(IShopConfigurationStream configurations) =>
        SetObservable(configurations.Values.Select(shop => new WantToInitializeIAPInfo([.. shop.AllProducts.Values.Select(Define)])));

    private static ProductDefinition Define(ProductBase product) =>
        new(product.Id, product is StopAds ? ProductType.NonConsumable : ProductType.Consumable);
}

/// <summary>Never fires, since the game keeps no purchase record.</summary>
public sealed class WantToInitializeIAPSaveDataInfoStream : SharedStream<WantToInitializeIAPSaveDataInfo>
{
    public WantToInitializeIAPSaveDataInfoStream() => SetObservable(Observable.Never<WantToInitializeIAPSaveDataInfo>());
}

/// <summary>A product is being granted, so the popups that sell one close.</summary>
public interface ICloseProductPopupStream : IStream<Unit>
{
    void OnNext(Unit value);
}

public sealed class CloseProductPopupStream : SubjectStream<Unit>, ICloseProductPopupStream;

/// <summary>Ad removal was granted, which changes the shop's tiles.</summary>
public interface IRefreshShopViewStream : IStream<Unit>
{
    void OnNext(Unit value);
}

public sealed class RefreshShopViewStream : SubjectStream<Unit>, IRefreshShopViewStream;
