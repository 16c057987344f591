using System.Text.Json;
using Common.IO;
using IAP.Controllers;
using IAP.Models;
using IAP.Services;

namespace IAP.Streams;

/// <summary>The purchase record as it was on disk when the scene started.</summary>
public sealed class InAppPurchaseSaveDataFromJsonStream(IIoService io) : AbstractReplayLastStream<InAppPurchaseSaveData>
{
    protected override Observable<InAppPurchaseSaveData> Describe() => Observable.Never<InAppPurchaseSaveData>()
        .Prepend(io.SafeReadFileAndConvertIfPresentOrDefault(InAppPurchaseSaveData.FileName, Parse, InAppPurchaseSaveData.CreateDefault));

    private static InAppPurchaseSaveData Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize(json, JsonTypes.Of<InAppPurchaseSaveData>()) is { IsValid: true } record
                ? record
                : InAppPurchaseSaveData.CreateDefault();
        }
        catch (JsonException exception)
        {
            Debug.LogError($"In App Puchase save is corrupted and got exception : {exception.Message}");
            return InAppPurchaseSaveData.CreateDefault();
        }
    }
}

/// <summary>The purchase record, each time a purchase or a restoration has been added to it.</summary>
public sealed class InAppPurchaseSaveDataToSaveStream(IIAPManager iapManager, Lazy<ICurrentInAppPurchaseSaveController> current)
    : AbstractHotStream<InAppPurchaseSaveData>
{
    protected override Observable<InAppPurchaseSaveData> Describe() => iapManager.Deliveries.Select(product =>
    {
        var record = current.Value.CurrentSave.CurrentValue.InAppPurchaseSaveData;
        record.AddNewPurchasedProduct(product.Id);
        return record;
    });
}

public sealed class LastInAppPurchaseSaveDataStream(InAppPurchaseSaveDataFromJsonStream loaded, InAppPurchaseSaveDataToSaveStream toSave)
    : AbstractReplayLastStream<InAppPurchaseSaveData>
{
    protected override Observable<InAppPurchaseSaveData> Describe() => loaded.Values.Merge(toSave.Values);
}
