using Parameters = System.Collections.Generic.IReadOnlyList<Tavrel.Analytics.NameValue>;

namespace Tavrel.Analytics;

/// <summary>How far the player has removed advertising.</summary>
public enum StopPubType
{
    None = 0,
    Permanent = 1,
    Temporary = 2,
    Buy = 3,
    Gift = 4,
}

/// <summary>
/// Where the whole game records analytics, from any thread. An absent text or list is left out of the batch; an empty one is kept.
/// </summary>
public interface IEventLogger
{
    void CustomEvent(string name, bool userAction, Parameters? parameters = null);

    void BannerDisplay(Parameters? parameters = null);

    void InterstitialDisplay(string? postScreen, Parameters? parameters = null);

    void InterstitialOpportunityMissed(string? postScreen, Parameters? parameters = null);

    void RewardedDisplay(string? videoType, Parameters? parameters = null);

    void RewardedOpportunityMissed(string? videoType, Parameters? parameters = null);

    void GameStarted(string? levelId, int levelIndex, string? latticeType, Parameters? parameters = null);

    void GameEnded(string? levelId, int levelIndex, string? latticeType, long score, Parameters? parameters = null);

    void AchievementUnlock(string? levelId, int levelIndex, string? latticeType, string? gradeName, Parameters? parameters = null);

    void UserPlay(
        string? levelId, int levelIndex, string? latticeType, string? moveStatus, string? actionData,
        Parameters? parameters = null);

    void VirtualCurrency(
        string? reason, string? currency, int amount, int totalAmount, bool userAction, string? latticeType, int levelIndex,
        string? objectId, Parameters? parameters = null);

    void SoftCurrency(int amount, string? currency, int maxGauge, bool userAction, Parameters? parameters = null);

    void Login(string? service, Parameters? parameters = null);

    void FramePace(int bin1, int bin2, int bin3, int bin4, int bin5, float max, Parameters? parameters = null);

    void LowMemoryWarning(Parameters? parameters = null);

    void CollectionUnit(
        string? type, int amount, string? reason, int reasonAmount, string? rarity, string? theme, string? objectId,
        int themeCount, int totalItems, int unlockedItems, bool userAction, Parameters? parameters = null);

    void CollectionTransition(string? objectId, Parameters? parameters = null);

    /// <summary>Records nothing outside the store's production environment. The price is in the currency's main unit.</summary>
    void InAppPurchase(
        bool isProdEnv, decimal price, string? isoCurrencyCode, ushort quantity, string? productId, string? transactionId,
        bool validated);

    void SetUserId(string? value);

    void SetCustomUserProperty(NameValue userProperty);

    void SetGameLanguage(string? language);

    void SetExperiment(string? experiment);

    void SetDifficultyMax(int difficultyIndex);

    void SetLoginService(string? value);

    void SetStockCoins(int value);

    void SetStopPub(StopPubType type);
}
