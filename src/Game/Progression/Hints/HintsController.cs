using EventManager.WordGame;
using Gameplay.Exposers;

namespace Hints;

/// <summary>Sells the basic hint, runs its one-hour sale, and charges a watering can for each word watered.</summary>
public sealed class HintsController(
    CommonInjectables common,
    GameViewExposer view,
    IUsedHintStream usedHintStream,
    IWordWritingStream wordWritingStream,
    IUseWateringCanHint wateringCanHint,
    HintSeller seller,
    WallClock clock) : AbstractController<HintsController>
{
    public const int FullPrice = 40;
    public const int SalePrice = 20;

    public static readonly TimeSpan SaleLength = TimeSpan.FromMinutes(60);

    private readonly SerialDisposable beat = new();
    private int price = FullPrice;
    private bool? wasOnSale;

    private CurrenciesCurrentValueController Wallet => common.CurrenciesCurrentValueController;

    protected override void InitializeController()
    {
        beat.AddTo(Disposable);
        RefreshSale();
        view.HintButton.Clicked.Where(_ => !wordWritingStream.IsWriting).Subscribe(_ => BuyBasicHint()).AddTo(Disposable);
        common.CurrencyUpdateStream.Subscribe(UnlockWateringCan).AddTo(Disposable);
        wateringCanHint.Subscribe(Water).AddTo(Disposable);
    }

    private static void LogFailure(string message) => Debug.LogException(new InvalidOperationException(message));

    private void RefreshSale()
    {
        if (common.UserData.LastHintSaleStartingDateTime > clock.UtcNow)
        {
            common.UserData.ResetLastHintSaleStartingDate();
        }

        var remaining = common.UserData.LastHintSaleStartingDateTime - clock.UtcNow + SaleLength;
        var isOnSale = remaining >= TimeSpan.Zero;
        view.HintButton.Value = price = isOnSale ? SalePrice : FullPrice;
        view.HintDiscountDuration.Active = isOnSale;
        if (isOnSale != wasOnSale)
        {
            // The sale's countdown is shown to the second; without a sale, the check waits for a frame that something else
            // brings, such as the daily bonus that starts one, and leaves a still window asleep.
            wasOnSale = isOnSale;
            var time = isOnSale ? common.Loop.GameTime : common.Loop.GameTime.WithoutWaking;
            beat.Disposable = Observable.Interval(TimeSpan.FromSeconds(1), time).Subscribe(_ => RefreshSale());
        }

        if (isOnSale)
        {
            view.HintDiscountDuration.Text = WordGameEventTimerLocalizationData.Standard.LocalizeTimer(remaining);
        }
    }

    private void BuyBasicHint()
    {
        if (common.LevelDataLoadedStream.Current is not { IsComplete: false } level)
        {
            return;
        }

        common.SfxController.PlayClick();
        var offer = new HintOffer(CurrencyType.BasicHint, UpdateReason.BasicHintUsed, price, UpdateReason.BasicHintPurchase);
        if (seller.CanAffordElseGoBankrupt(offer))
        {
            seller.Sell(offer, level, new HintRequestData(HintType.Random, CellPosition.None));
        }
    }

    private void UnlockWateringCan(CurrencyUpdate update)
    {
        if (update.Type != CurrencyType.WateringCan || common.UserData.WateringCanUnlocked)
        {
            return;
        }

        // A team's league prize brings cans whatever the economy, and may be a player's first.
        if (update.Reason is not (UpdateReason.Debug or UpdateReason.LeagueReward)
            && !Experiments.GetCoinsEconomicModel(common.UserData).WateringCanReward)
        {
            LogFailure("Unlocking watering can by gain, but should not be active");
        }

        common.UserData.WateringCanUnlocked = true;
    }

    private void Water(PuzzleData.Word word)
    {
        if (common.LevelDataLoadedStream.Current is not { } level || !Wallet.IsTransactionPossible(CurrencyType.WateringCan, -1))
        {
            Debug.Log("Cannot use wateringcan");
        }
        else if (!usedHintStream.UseHints(level, new HintRequestData(HintType.WateringCan, word)))
        {
            LogFailure("Cannot use WateringCan " + GameSaveSerializer.Encode(level.SavedData));
        }
        else if (!Wallet.TryTransaction(CurrencyType.WateringCan, UpdateReason.WateringCanHintUsed, -1))
        {
            LogFailure("Cannot pay WateringCan");
        }
    }
}
