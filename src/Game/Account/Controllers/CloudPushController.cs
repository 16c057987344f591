using IAP.Streams;

namespace Authentification.Controllers;

/// <summary>Sends the profile to the cloud after each purchase, and after each level during which its file was written.</summary>
public sealed class CloudPushController(
    UserData userData,
    FirestoreController firestoreController,
    IFoundWordStream foundWordStream,
    IPurchasedProductStream purchasedProductStream)
    : AbstractController<CloudPushController>
{
    private long saveCountAtLastLevel;

    protected override void InitializeController()
    {
        saveCountAtLastLevel = userData.SaveCount;
        var levels = foundWordStream.Values
            .Where(word => word.IsLast && userData.SaveCount != saveCountAtLastLevel)
            .Do(_ => saveCountAtLastLevel = userData.SaveCount)
            .AsUnitObservable();
        var purchases = purchasedProductStream.Values.DelayFrame(1).AsUnitObservable();

        // Each push is a stream of its own, so that a failure, which the cloud store logs, ends only that one.
        levels.Merge(purchases)
            .SelectMany(trigger => firestoreController.SaveUserData(Observable.Return(trigger), userData).Catch(Observable.Empty<bool>()))
            .Subscribe()
            .AddTo(Disposable);
    }
}
