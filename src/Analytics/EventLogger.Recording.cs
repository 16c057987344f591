using Tavrel.Analytics.Batching;
using Tavrel.Analytics.Data;
using Tavrel.Analytics.Data.Events;
using Parameters = System.Collections.Generic.IReadOnlyList<Tavrel.Analytics.NameValue>;

namespace Tavrel.Analytics;

public sealed partial class EventLogger
{
    private long Now => TimeHelper.GetTs(loop.WallClock);

    public void CustomEvent(string name, bool userAction, Parameters? parameters = null) =>
        Record(userAction, batch => (batch.CustomEvents ??= []).Add(new()
        {
            Name = name,
            RealActivity = userAction,
            Parameters = parameters.Convert(),
            Ts = Now,
        }));

    public void BannerDisplay(Parameters? parameters = null) => AdvertisementDisplayEvent(AdType.banner, parameters, location: null);

    public void InterstitialDisplay(string? postScreen, Parameters? parameters = null) =>
        AdvertisementDisplayEvent(AdType.interstitial, parameters, postScreen);

    public void InterstitialOpportunityMissed(string? postScreen, Parameters? parameters = null) =>
        AdvertisementOpportunityMissed(AdType.interstitial, parameters, postScreen);

    public void RewardedDisplay(string? videoType, Parameters? parameters = null) =>
        AdvertisementDisplayEvent(AdType.rewardedvideo, parameters, videoType);

    public void RewardedOpportunityMissed(string? videoType, Parameters? parameters = null) =>
        AdvertisementOpportunityMissed(AdType.rewardedvideo, parameters, videoType);

    public void GameStarted(string? levelId, int levelIndex, string? latticeType, Parameters? parameters = null) =>
        Record(userAction: true, batch => (batch.GameStarteds ??= []).Add(new()
        {
            LevelId = levelId,
            LevelIndex = levelIndex,
            LatticeType = latticeType,
            Parameters = parameters.Convert(),
            Ts = Now,
        }));

    public void GameEnded(string? levelId, int levelIndex, string? latticeType, long score, Parameters? parameters = null) =>
        Record(userAction: true, batch => (batch.GameEndeds ??= []).Add(new()
        {
            LevelId = levelId,
            LevelIndex = levelIndex,
            LatticeType = latticeType,
            Score = score,
            Parameters = parameters.Convert(),
            Ts = Now,
        }));

    public void AchievementUnlock(string? levelId, int levelIndex, string? latticeType, string? gradeName, Parameters? parameters = null) =>
        Record(userAction: true, batch => (batch.AchievementUnlocks ??= []).Add(new()
        {
            LevelId = levelId,
            LevelIndex = levelIndex,
            LatticeType = latticeType,
            GradeName = gradeName,
            Parameters = parameters.Convert(),
            Ts = Now,
        }));

    public void UserPlay(
        string? levelId, int levelIndex, string? latticeType, string? moveStatus, string? actionData,
        Parameters? parameters = null) =>
        Record(userAction: true, batch => (batch.UserPlays ??= []).Add(new()
        {
            LevelId = levelId,
            LevelIndex = levelIndex,
            LatticeType = latticeType,
            MoveStatus = moveStatus,
            ActionData = actionData,
            Parameters = parameters.Convert(),
            Ts = Now,
        }));

    public void VirtualCurrency(
        string? reason, string? currency, int amount, int totalAmount, bool userAction, string? latticeType, int levelIndex,
        string? objectId, Parameters? parameters = null) =>
        Record(userAction, batch => (batch.VirtualCurrencies ??= []).Add(new()
        {
            Reason = reason,
            Currency = currency,
            Amount = amount,
            TotalAmount = totalAmount,
            LatticeType = latticeType,
            LevelIndex = levelIndex,
            ObjectId = objectId,
            RealActivity = userAction,
            Parameters = parameters.Convert(),
            Ts = Now,
        }));

    public void SoftCurrency(int amount, string? currency, int maxGauge, bool userAction, Parameters? parameters = null) =>
        Record(userAction, batch => (batch.SoftCurrencies ??= []).Add(new()
        {
            Amount = amount,
            Currency = currency,
            MaxGauge = maxGauge,
            RealActivity = userAction,
            Parameters = parameters.Convert(),
            Ts = Now,
        }));

    public void Login(string? service, Parameters? parameters = null) =>
        Record(userAction: true, batch => (batch.Logins ??= []).Add(new()
        {
            Service = service,
            Parameters = parameters.Convert(),
            Ts = Now,
        }));

    public void FramePace(int bin1, int bin2, int bin3, int bin4, int bin5, float max, Parameters? parameters = null) =>
        Record(userAction: false, batch => (batch.FramePaces ??= []).Add(new()
        {
            Bin1 = bin1,
            Bin2 = bin2,
            Bin3 = bin3,
            Bin4 = bin4,
            Bin5 = bin5,
            Max = max,
            Parameters = parameters.Convert(),
            Ts = Now,
        }));

    public void LowMemoryWarning(Parameters? parameters = null) =>
        Record(userAction: false, batch => (batch.LowMemoryWarnings ??= []).Add(new()
        {
            Parameters = parameters.Convert(),
            Ts = Now,
        }));

    public void CollectionUnit(
        string? type, int amount, string? reason, int reasonAmount, string? rarity, string? theme, string? objectId,
        int themeCount, int totalItems, int unlockedItems, bool userAction, Parameters? parameters = null) =>
        Record(userAction, batch => (batch.CollectionUnits ??= []).Add(new()
        {
            Type = type,
            Amount = amount,
            Reason = reason,
            ReasonAmount = reasonAmount,
            Rarity = rarity,
            Theme = theme,
            ObjectId = objectId,
            ThemeCount = themeCount,
            TotalItems = totalItems,
            UnlockedItems = unlockedItems,
            RealActivity = userAction,
            Parameters = parameters.Convert(),
            Ts = Now,
        }));

    public void CollectionTransition(string? objectId, Parameters? parameters = null) =>
        Record(userAction: false, batch => (batch.CollectionTransitions ??= []).Add(new()
        {
            ObjectId = objectId,
            Parameters = parameters.Convert(),
            Ts = Now,
        }));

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

    public void UserActivity() => Record(userAction: true, batch => (batch.UserActivities ??= []).Add(new() { Ts = Now }));

    public void SetUserId(string? value) => batchManager.SetUserProperty(UserPropertyOf.UserId(value));

    public void SetCustomUserProperty(NameValue userProperty) => batchManager.SetUserProperty(UserPropertyOf.Custom(userProperty));

    public void SetGameLanguage(string? language) => batchManager.SetUserProperty(UserPropertyOf.GameLanguage(language));

    public void SetExperiment(string? experiment) => batchManager.SetUserProperty(UserPropertyOf.Experiment(experiment));

    public void SetDifficultyMax(int difficultyIndex) => batchManager.SetUserProperty(UserPropertyOf.DifficultyMax(difficultyIndex));

    public void SetLoginService(string? value) => batchManager.SetUserProperty(UserPropertyOf.LoginService(value));

    public void SetStockCoins(int value) => batchManager.SetUserProperty(UserPropertyOf.StockCoins(value));

    public void SetStopPub(StopPubType type) => batchManager.SetUserProperty(UserPropertyOf.StopPub(type));

    private void AdvertisementDisplayEvent(AdType adType, Parameters? parameters, string? location) =>
        Record(userAction: false, batch => (batch.AdvertisementDisplays ??= []).Add(new()
        {
            AdType = adType,
            Location = location,
            Parameters = parameters.Convert(),
            Ts = Now,
        }));

    private void AdvertisementOpportunityMissed(AdType adType, Parameters? parameters, string? location) =>
        Record(userAction: false, batch => (batch.AdvertisementOpportunityMissed ??= []).Add(new()
        {
            AdType = adType,
            Location = location,
            Parameters = parameters.Convert(),
            Ts = Now,
        }));

    private void Record(bool userAction, Action<BatchT> append)
    {
        batchManager.AddEvent(append);
        if (userAction)
        {
            behaviour.ReportUserActivity();
        }
    }
}
