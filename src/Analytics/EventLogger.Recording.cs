using Tavrel.Analytics.Batching;
using Tavrel.Analytics.Data;
using Tavrel.Analytics.Data.Events;
using Parameters = System.Collections.Generic.IReadOnlyList<Tavrel.Analytics.NameValue>;

namespace Tavrel.Analytics;

// The recorders without a body are written from the schema (tools/EventRecorders): each field is set from the parameter of its name.
public sealed partial class EventLogger
{
    private long Now => TimeHelper.GetTs(loop.WallClock);

    public partial void CustomEvent(string name, bool userAction, Parameters? parameters = null);

    public void BannerDisplay(Parameters? parameters = null) => AdvertisementDisplayEvent(AdType.banner, parameters, location: null);

    public void InterstitialDisplay(string? postScreen, Parameters? parameters = null) =>
        AdvertisementDisplayEvent(AdType.interstitial, parameters, postScreen);

    public void InterstitialOpportunityMissed(string? postScreen, Parameters? parameters = null) =>
        AdvertisementOpportunityMissed(AdType.interstitial, parameters, postScreen);

    public void RewardedDisplay(string? videoType, Parameters? parameters = null) =>
        AdvertisementDisplayEvent(AdType.rewardedvideo, parameters, videoType);

    public void RewardedOpportunityMissed(string? videoType, Parameters? parameters = null) =>
        AdvertisementOpportunityMissed(AdType.rewardedvideo, parameters, videoType);

    public partial void GameStarted(string? levelId, int levelIndex, string? latticeType, Parameters? parameters = null);

    public partial void GameEnded(string? levelId, int levelIndex, string? latticeType, long score, Parameters? parameters = null);

    public partial void AchievementUnlock(
        string? levelId, int levelIndex, string? latticeType, string? gradeName, Parameters? parameters = null);

    public partial void UserPlay(
        string? levelId, int levelIndex, string? latticeType, string? moveStatus, string? actionData, Parameters? parameters = null);

    public partial void VirtualCurrency(
        string? reason, string? currency, int amount, int totalAmount, bool userAction, string? latticeType, int levelIndex,
        string? objectId, Parameters? parameters = null);

    public partial void SoftCurrency(int amount, string? currency, int maxGauge, bool userAction, Parameters? parameters = null);

    public partial void Login(string? service, Parameters? parameters = null);

    public partial void FramePace(int bin1, int bin2, int bin3, int bin4, int bin5, float max, Parameters? parameters = null);

    public partial void LowMemoryWarning(Parameters? parameters = null);

    public partial void CollectionUnit(
        string? type, int amount, string? reason, int reasonAmount, string? rarity, string? theme, string? objectId,
        int themeCount, int totalItems, int unlockedItems, bool userAction, Parameters? parameters = null);

    public partial void CollectionTransition(string? objectId, Parameters? parameters = null);

    public void InAppPurchase(
        bool isProdEnv, decimal price, string? isoCurrencyCode, ushort quantity, string? productId, string? transactionId,
        bool validated)
    {
        if (!isProdEnv)
        {
            return;
        }

        var micros = Convert.ToInt64(price * 1_000_000);
        Record(userAction: false, batch => (batch.InApps ??= []).Add(new()
        {
            LocalizedPriceAmountMicros = micros,
            IsoCurrencyCode = isoCurrencyCode,
            Quantity = quantity,
            ProductId = productId,
            TransactionId = transactionId,
            Validated = validated,
            Ts = Now,
        }));
    }

    public partial void UserActivity();

    public void SetUserId(string? value) => batchManager.SetUserProperty(UserPropertyOf.UserId(value));

    public void SetCustomUserProperty(NameValue userProperty) => batchManager.SetUserProperty(UserPropertyOf.Custom(userProperty));

    public void SetGameLanguage(string? language) => batchManager.SetUserProperty(UserPropertyOf.GameLanguage(language));

    public void SetExperiment(string? experiment) => batchManager.SetUserProperty(UserPropertyOf.Experiment(experiment));

    public void SetDifficultyMax(int difficultyIndex) => batchManager.SetUserProperty(UserPropertyOf.DifficultyMax(difficultyIndex));

    public void SetLoginService(string? value) => batchManager.SetUserProperty(UserPropertyOf.LoginService(value));

    public void SetStockCoins(int value) => batchManager.SetUserProperty(UserPropertyOf.StockCoins(value));

    public void SetStopPub(StopPubType type) => batchManager.SetUserProperty(UserPropertyOf.StopPub(type));

    private partial void AdvertisementDisplayEvent(AdType adType, Parameters? parameters, string? location);

    private partial void AdvertisementOpportunityMissed(AdType adType, Parameters? parameters, string? location);

    private void Record(bool userAction, Action<BatchT> append)
    {
        batchManager.AddEvent(append);
        if (userAction)
        {
            behaviour.ReportUserActivity();
        }
    }
}
