using System.Globalization;
using EventManager.WordGame;
using Platform.Diagnostics;
using Shop.Entities;
using Tavrel.Analytics;

namespace Tracking;

/// <summary>
/// The texts and numbers that stand for the game's values in analytics. The service stores them as they are, so none may change.
/// A value that has no text throws.
/// </summary>
public static partial class AnalyticsHelper
{
    /// <summary>The level index of an event that belongs to no level.</summary>
    public const int NoLevel = -1;

    public const string PurchasedCoins = "purchased_coins";

    public static IReadOnlyList<string> ValueGradeNames { get; } =
    [
        "kindergarten", "elementary_school_student", "junior_high_school_student", "high_school_graduate", "college_freshman",
        "college_sophomore", "college_senior", "graduate", "master", "phd", "postgraduate", "professor", "professor_emeritus",
    ];

    public static string GetGradeName(long grade) => ValueGradeNames[int.CreateSaturating(grade)];

    /// <summary>A daily puzzle goes by its date: 20240305.</summary>
    public static int GetLevelIndex(this LevelData level) => level is { IsDailyPuzzle: true, SavedData.PuzzleDate: var date }
        ? (date.Year * 10_000) + (date.Month * 100) + date.Day
        : (int)level.OverallIndex;

    public static string GetLatticeType(this LevelData level) => level.LevelKind.ToPropertyValue();

    public static string SuffixWithLevelKind(string text, LevelKindEnum levelKind) => levelKind switch
    {
        LevelKindEnum.Main or LevelKindEnum.ExpertMode => text,
        LevelKindEnum.DailyPuzzle => $"{text}_Daily",
        _ => throw new ArgumentOutOfRangeException(nameof(levelKind), levelKind, null),
    };

    public static string ToPropertyValue(this LevelKindEnum levelKind) => levelKind switch
    {
        LevelKindEnum.Main => "normal",
        LevelKindEnum.DailyPuzzle => "daily_puzzle",
        LevelKindEnum.ExpertMode => "expert",
        _ => throw new ArgumentOutOfRangeException(nameof(levelKind), levelKind, null),
    };

    public static string ToPropertyValue(this ValidationStatus status) => status switch
    {
        ValidationStatus.Valid or ValidationStatus.DuplicateValid or ValidationStatus.Last => "ValidPlay",
        ValidationStatus.Bonus or ValidationStatus.DuplicateBonus => "BonusWord",
        ValidationStatus.Invalid => "WrongWord",
        _ => throw new ArgumentOutOfRangeException(nameof(status), status, null),
    };

    public static string ToPropertyValue(this CurrencyType type) => type switch
    {
        CurrencyType.Coins => "Coins",
        CurrencyType.BasicHint => "RandomHint",
        CurrencyType.LetterHint => "LetterHint",
        CurrencyType.RackHint => "RackHint",
        CurrencyType.Event => "Event",
        CurrencyType.EventAlt => "Duplicate",
        CurrencyType.WateringCan => "WateringCanHint",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    public static string ToPropertyValue(this WordGameEventType type) => type switch
    {
        WordGameEventType.None => "None",
        WordGameEventType.Collection => "collection",
        WordGameEventType.Leaderboard => "avatar",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>The currency of a live event.</summary>
    public static string ToPropertyValue(this CurrencyType currency, WordGameEventType type) => (currency, type) switch
    {
        (CurrencyType.Event, WordGameEventType.Collection) => "Leaf",
        (CurrencyType.Event, WordGameEventType.Leaderboard) => "Diamond",
        (CurrencyType.EventAlt, WordGameEventType.Collection) => "Duplicate",
        (CurrencyType.Event or CurrencyType.EventAlt, _) => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        _ => throw new ArgumentOutOfRangeException(nameof(currency), currency, null),
    };

    public static StopPubType GetStopPubType(this UserData userData) =>
        (Enum.TryParse<StopAdsSourceType>(userData.ADRemovalPurchaseMode, out var source) ? source : StopAdsSourceType.None) switch
        {
            StopAdsSourceType.Buy => StopPubType.Buy,
            StopAdsSourceType.Gift => StopPubType.Gift,
            StopAdsSourceType.AdminMessage => StopPubType.Permanent,
            _ => StopPubType.None,
        };

    /// <summary>The highest main level and then the highest expert level, if there is one; after that, each change of either.</summary>
    public static Observable<long> UnlockedLevels(this UserData userData) =>
        userData.HighestUnlockedMainLevel.Merge(userData.HighestUnlockedExpertLevel.Where(level => level > 0));

    public static void SetFirebaseUserId(this IBackendAnalytics backend, string userId) => backend.SetUserId(userId);

    public static void SetFirebaseUserProperty(this IBackendAnalytics backend, string name, string property) =>
        backend.SetUserProperty(name, property);

    public static void SetFirebaseUserProperty(this IBackendAnalytics backend, string name, long property) =>
        backend.SetUserProperty(name, property.ToString(CultureInfo.InvariantCulture));

    public static void LogFirebaseEvent(this IBackendAnalytics backend, string name, params (string Name, object Value)[] parameters) =>
        backend.LogEvent(name, parameters);
}
