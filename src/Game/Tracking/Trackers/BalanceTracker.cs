using IAP.Streams;
using Shop.Entities;
using Tavrel.Analytics;
using static PlayerData.UpdateReason;

namespace Tracking;

/// <summary>Records each change of coins or items, with the level or the product that it belongs to.</summary>
public sealed class BalanceTracker(
    IEventLogger eventLogger,
    ICurrencyUpdateStream currencyUpdateStream,
    ILevelDataLoadedStream levelDataLoadedStream,
    ILevelCompleteStream levelCompleteStream,
    IPurchasedProductStream purchasedProductStream,
    ShopConfiguration shop,
    UserData userData)
{
    private LevelData? completedLevel;
    private string? purchasedProductId;

    /// <summary>The pack is the profile's first balance and not a change of it, so no stream tells of it.</summary>
    public void RecordWelcomePack()
    {
        if (userData.WelcomePackJustGiven)
        {
            var balance = int.CreateSaturating(userData.AccountBalance);
            RecordPlain(new CurrencyUpdate(WelcomePack, CurrencyType.Coins, userData.GetWelcomePack(), VideoBonusAmount: 0, balance));
        }
    }

    // The currencies of a live event have events of their own.
    public IDisposable Track() => Disposable.Combine(
        levelCompleteStream.Subscribe(end => completedLevel = end.LevelData),
        purchasedProductStream.Subscribe(purchase => purchasedProductId = purchase.Product.Id),
        currencyUpdateStream.Values.Where(update => update.Type is not (CurrencyType.Event or CurrencyType.EventAlt)).Subscribe(Route));

    private void Route(CurrencyUpdate update)
    {
        switch (update.Reason)
        {
            case Connected or CoffeeBreak or WelcomeBack or UpdateReward or RewardedVideo or VideoEndPack or RackHintRefund or OfferWall
                or Survey or CollectibleUseDuplicates or CollectibleCoinCompensation:
                RecordPlain(update);
                break;

            case EarnFromPurchase:
                RecordPurchase(update);
                break;

            case PurchasePiggyBank:
                var highestLevel = int.CreateSaturating(userData.HighestUnlockedMainLevel.Value);
                Record(update, update.Reason.ToPropertyValue(), LevelKindEnum.Main.ToPropertyValue(), highestLevel);
                break;

            case ChapterFinished or WorldFinished:
                RecordInLevel(update, completedLevel, withSuffix: true);
                break;

            case BasicHintPurchase or LetterHintPurchase or RackHintPurchase
                or BasicHintUsed or LetterHintUsed or RackHintUsed or WateringCanHintUsed:
                RecordInLevel(update, levelDataLoadedStream.Current, withSuffix: true);
                break;

            case IncentiveCell or BountyWord or WateringCanBounty:
                RecordInLevel(update, levelDataLoadedStream.Current, withSuffix: false);
                break;

            case BonusWord:
                RecordBonusWords(update);
                break;

            case ReplayDailyPuzzle or RetryDailyPuzzle:
                Record(update, update.Reason.ToPropertyValue(), LevelKindEnum.DailyPuzzle.ToPropertyValue());
                break;

            case LeagueReward or LeaderboardReward or DailyPuzzleChestOpening or DailyBonus:
                var balanceAfterBase = update.AccountBalance - update.VideoBonusAmount;
                RecordBaseAndVideo(update, update.Reason.ToPropertyValue(), balanceAfterBase);
                break;

            case Loading or CollectibleReward or UpdateReason.Debug or ServerSync or TeamCreation:
                break;

            default:
                Tavrel.Debug.LogException(new ArgumentOutOfRangeException($"Unknown Reason {update.Reason} for VirtualCurrencyEvent"));
                break;
        }
    }

    private void RecordPlain(CurrencyUpdate update) => Record(update with { Amount = update.TotalAmount }, update.Reason.ToPropertyValue());

    private void RecordPurchase(CurrencyUpdate update)
    {
        if (purchasedProductId != null)
        {
            Record(update, "Purchase", objectId: shop.AllProducts[purchasedProductId].Tag);
        }
    }

    private void RecordInLevel(CurrencyUpdate update, LevelData? level, bool withSuffix)
    {
        if (level != null)
        {
            var reason = withSuffix ? update.Reason.ToPropertyValue(level.LevelKind) : update.Reason.ToPropertyValue();
            Record(update, reason, level.GetLatticeType(), level.GetLevelIndex(), level.Id);
        }
    }

    private void RecordBonusWords(CurrencyUpdate update)
    {
        if (levelDataLoadedStream.Current is { } level)
        {
            RecordBaseAndVideo(update, "BonusWords", balanceAfterBase: update.AccountBalance, level);
        }
    }

    /// <summary>A reward that a video can add to is two events, of which an empty one is left out.</summary>
    private void RecordBaseAndVideo(CurrencyUpdate update, string reason, int balanceAfterBase, LevelData? level = null)
    {
        RecordShare(update with { AccountBalance = balanceAfterBase }, reason);
        RecordShare(update with { Amount = update.VideoBonusAmount }, $"{reason}Video");

        void RecordShare(CurrencyUpdate share, string text)
        {
            if (share.Amount > 0)
            {
                var suffixed = AnalyticsHelper.SuffixWithLevelKind(text, level?.LevelKind ?? LevelKindEnum.Main);
                Record(share, suffixed, level?.GetLatticeType(), level?.GetLevelIndex() ?? AnalyticsHelper.NoLevel);
            }
        }
    }

    private void Record(
        CurrencyUpdate update, string reason, string? latticeType = null, int levelIndex = AnalyticsHelper.NoLevel, string? objectId = null)
    {
        var (currency, userAction) = (update.Type.ToPropertyValue(), update.Reason.IsUserAction());
        eventLogger.VirtualCurrency(reason, currency, update.Amount, update.AccountBalance, userAction, latticeType, levelIndex, objectId);
    }
}
