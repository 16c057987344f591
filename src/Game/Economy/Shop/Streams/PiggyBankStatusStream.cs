using IAP.Services;
using Shop.Entities;

namespace Shop.Streams;

/// <summary>The piggy bank's status, replayed to late subscribers. There is no product until the store has been asked.</summary>
public interface IPiggyBankStatusStream : IStream<(PiggyBankStatus Status, PiggyBank? PiggyBank)>;

/// <summary>Tells the piggy-bank buttons what to show. They show nothing by themselves.</summary>
public interface IUpdatePiggyBankButtonStream : IStream<(PiggyBankStatus Status, bool Animate, bool IsFull)>
{
    void OnNext((PiggyBankStatus Status, bool Animate, bool IsFull) value);
}

public sealed class UpdatePiggyBankButtonStream
    : SubjectStream<(PiggyBankStatus Status, bool Animate, bool IsFull)>, IUpdatePiggyBankButtonStream;

public sealed class PiggyBankStatusStream(
    UserData userData, ShopConfiguration configuration, IIAPManager iapManager, IUpdatePiggyBankButtonStream buttonUpdates)
    : AbstractReplayLastStream<(PiggyBankStatus Status, PiggyBank? PiggyBank)>, IPiggyBankStatusStream
{
    private PiggyBank Bank => configuration.PiggyBank;

    private bool WasEverUnlocked => userData.PiggyBankUnlockTimestamp > 0;

    private long SecondsLeft => userData.PiggyBankUnlockTimestamp + (Bank.TimerInMinutes * 60L) - Chrono.NowToSeconds();

    protected override Observable<(PiggyBankStatus Status, PiggyBank? PiggyBank)> Describe()
    {
        var purchases = buttonUpdates.Values.Where(update => update.Status == PiggyBankStatus.Purchased);
        return iapManager.Initialized.AsUnitObservable()
            .Merge(purchases.AsUnitObservable())
            .Select(_ => Evaluate())
            .Switch()
            .Select(status => (status, (PiggyBank?)Bank))
            .Prepend((PiggyBankStatus.Disabled, null));
    }

    private Observable<PiggyBankStatus> Evaluate()
    {
        if (!Bank.Enabled)
        {
            return Observable.Return(PiggyBankStatus.Disabled);
        }

        if (iapManager.GetProduct(Bank.Id) == null)
        {
            Debug.LogError("[PiggyBankStatusStream] No PiggyBank found in shop config but the feature is still ACTIVE!");
            return Observable.Return(PiggyBankStatus.Error);
        }

        if (userData.PiggyBankPurchased)
        {
            return Observable.Return(PiggyBankStatus.Purchased);
        }

        if (WasEverUnlocked)
        {
            return SecondsLeft > 0 ? Until(SecondsLeft, PiggyBankStatus.Unlocked) : Observable.Return(PiggyBankStatus.Expired);
        }

        // Whoever passed the level without unlocking it has missed the offer.
        return userData.HighestUnlockedMainLevel.Value > Bank.LevelToUnlock ? Observable.Return(PiggyBankStatus.Disabled) : FollowLevels();
    }

    private Observable<PiggyBankStatus> FollowLevels()
    {
        var hasUnlocked = false;
        return userData.HighestUnlockedMainLevel.Select(level =>
        {
            if (WasEverUnlocked && SecondsLeft <= 0)
            {
                return Observable.Return(PiggyBankStatus.Expired);
            }

            if (hasUnlocked || level < Bank.LevelToUnlock)
            {
                return Observable.Return(hasUnlocked ? PiggyBankStatus.Unlocked : PiggyBankStatus.Locked);
            }

            hasUnlocked = true;
            return Until(Bank.TimerInMinutes * 60L, PiggyBankStatus.FirstUnlocked);
        }).Switch();
    }

    private static Observable<PiggyBankStatus> Until(long seconds, PiggyBankStatus status) =>
        Observable.Timer(TimeSpan.FromSeconds(Math.Min(seconds, int.MaxValue))).Select(_ => PiggyBankStatus.Expired).Prepend(status);
}
