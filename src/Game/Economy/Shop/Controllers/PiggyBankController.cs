using Shop.Entities;
using Shop.Streams;

namespace Shop.Controllers;

/// <summary>Fills the piggy bank, and brings its buttons back after a restart.</summary>
public sealed class PiggyBankController(
    UserData userData,
    IPiggyBankStatusStream statusStream,
    IUpdatePiggyBankButtonStream buttonUpdates,
    ILevelCompleteStream levelCompleteStream,
    INavigationManager navigationManager) : AbstractController<PiggyBankController>
{
    private static readonly TimeSpan FirstHomeDelay = TimeSpan.FromSeconds(0.5);

    private CustomReactiveProperty<long> Amount => userData.PiggyBankCurrentAmount;

    public void InitPiggyBankAmount(PiggyBank piggyBank) =>
        Amount.Value = Math.Clamp(Amount.Value, piggyBank.StartAmount, piggyBank.MaxAmount);

    public void UpgradePiggyBankAmount(PiggyBank piggyBank)
    {
        if (Amount.Value < piggyBank.StartAmount)
        {
            Amount.Value = piggyBank.StartAmount;
        }
        else if (Amount.Value < piggyBank.MaxAmount)
        {
            Amount.Value = Math.Min(Amount.Value + piggyBank.ValuePerLevel, piggyBank.MaxAmount);
        }
    }

    protected override void InitializeController()
    {
        var statuses = statusStream.Values;
        statuses.Where(now => now.Status is PiggyBankStatus.FirstUnlocked or PiggyBankStatus.Unlocked)
            .Take(1)
            .Subscribe(now => Open(now.Status, now.PiggyBank!))
            .AddTo(Disposable);

        statuses.Where(now => now.Status == PiggyBankStatus.Unlocked)
            .Select(_ => ScreensWithButton())
            .Switch()
            .TakeUntil(buttonUpdates.Values)
            .Subscribe(_ => buttonUpdates.OnNext((PiggyBankStatus.Unlocked, Animate: false, IsFull: false)))
            .AddTo(Disposable);

        levelCompleteStream.Values.Where(end => end.LevelData.IsHighestUnlockedMainLevel)
            .WithLatestFrom(statuses, (_, now) => now)
            .Where(now => now.Status == PiggyBankStatus.Unlocked)
            .Subscribe(now => UpgradePiggyBankAmount(now.PiggyBank!))
            .AddTo(Disposable);
    }

    private void Open(PiggyBankStatus status, PiggyBank piggyBank)
    {
        InitPiggyBankAmount(piggyBank);
        if (status == PiggyBankStatus.FirstUnlocked)
        {
            userData.PiggyBankUnlockTimestamp = Chrono.NowToSeconds();
        }
    }

    private Observable<Unit> ScreensWithButton()
    {
        var changes = navigationManager.States.Where(state => state is
        {
            NavigationState: NavigationState.Transiting,
            From: not null,
            Current.Id: ViewEntityId.Home or ViewEntityId.Game or ViewEntityId.EndOfGame,
        });
        var firstHome = navigationManager.States.Where(state => state is { From: null, Current.Id: ViewEntityId.Home }).Take(1);
        return changes.Merge(firstHome.Delay(FirstHomeDelay)).AsUnitObservable();
    }
}
