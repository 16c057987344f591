using System.Globalization;

namespace Tavrel.GameServices;

public static class QueryStringTagHelper
{
    public static IEnumerable<(string Name, string Value)> GetGameIdTag(string gameId) => [("tag_game_id", gameId)];

    public static IEnumerable<(string Name, string Value)> GetGameIdAndSeasonIdTags(string gameId, int seasonId) =>
        [.. GetGameIdTag(gameId), ("tag_season_id", seasonId.ToString(CultureInfo.InvariantCulture))];
}

public static class AuthenticationHelper
{
    public static IEnumerable<(string Name, string Value)> GetUserTokenHeader(string userToken) => [("Tavrel-UserToken", userToken)];
}

public static class ReadOnlyDictionary
{
    public static IReadOnlyDictionary<TKey, TValue> Empty<TKey, TValue>() where TKey : notnull =>
        System.Collections.ObjectModel.ReadOnlyDictionary<TKey, TValue>.Empty;
}

public static class LogHelper
{
    public static void LogWarning(string prefix, string message) => Debug.LogWarning($"{prefix} {message}");

    public static void LogError(string prefix, string message) => Debug.LogError($"{prefix} {message}");

    public static string ToSmartString<T>(this IEnumerable<T>? items) =>
        $"[{string.Join(", ", (items ?? []).Select(item => $"{{{item}}}"))}]";
}
