using System.Text.Json;
using Common.IO;
using IAP.Models;
using IAP.Streams;

namespace IAP.Controllers;

public interface ICurrentInAppPurchaseSaveController
{
    ReadOnlyReactiveProperty<CurrentInAppPurchaseSave> CurrentSave { get; }
}

/// <summary>Holds the purchase record, which stays empty unless its streams are installed.</summary>
public sealed class CurrentInAppPurchaseSaveController(LastInAppPurchaseSaveDataStream? records = null)
    : AbstractController, ICurrentInAppPurchaseSaveController
{
    private readonly ReactiveProperty<CurrentInAppPurchaseSave> currentSave =
        new(new(InAppPurchaseSaveData.CreateDefault()), equalityComparer: null);

    public ReadOnlyReactiveProperty<CurrentInAppPurchaseSave> CurrentSave => currentSave;

    protected override void InitializeController() =>
        records?.Subscribe(record => currentSave.Value = new CurrentInAppPurchaseSave(record)).AddTo(Disposable);
}

public sealed class InAppPurchaseSaveDataController(IIoService io, InAppPurchaseSaveDataToSaveStream? toSave = null) : AbstractController
{
    protected override void InitializeController() => toSave?.Subscribe(Save).AddTo(Disposable);

    private void Save(InAppPurchaseSaveData record)
    {
        var written = io.SafeSerializeToStringAndWriteDataToFile(
            record, data => JsonSerializer.Serialize(data, JsonTypes.Of<InAppPurchaseSaveData>()), InAppPurchaseSaveData.FileName);
        if (written.TryGetErr(out var error))
        {
            Debug.LogException(error);
        }
    }
}
