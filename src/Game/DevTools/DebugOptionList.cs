using System.Globalization;
using System.Reflection;

namespace DevTools;

/// <summary>The options that the console shows, by category, and the reading of the values typed into it.</summary>
public static class DebugOptionList
{
    private static readonly string[] CategoryOrder =
    [
        "Experiment", "General", "OpenSimpleMessage", "Save", "Progression", "Event", "Leaderboard", "Team", "Avatar", "Collection",
        "Main Puzzle", "Daily Puzzle", "Tutorials", "Hints", "Bonus Words", "Badges", "Update", "Rating", "Piggy Bank", "Shop",
        "Navigation", "Authentication", "Logs", "Tests", "Bounty Space Optimizations", "Grid Space Optimizations", "Notifications",
        "Google Play Games",
    ];

    public static IReadOnlyList<(string Name, IReadOnlyList<MemberInfo> Members)> Categories()
    {
        var members = typeof(DebugOptions).GetMembers(BindingFlags.Public | BindingFlags.Instance)
            .Where(member => member is PropertyInfo or MethodInfo)
            .Select(member => (Member: member, Category: member.GetCustomAttribute<DebugCategoryAttribute>()))
            .Where(entry => entry.Category != null)
            .OrderBy(entry => entry.Category!.SortPriority)
            .ThenBy(entry => entry.Member.MetadataToken)
            .ToList();
        return
        [
            .. members.GroupBy(entry => entry.Category!.Category)
                .OrderBy(group => Array.IndexOf(CategoryOrder, group.Key) is var index and >= 0 ? index : CategoryOrder.Length)
                .Select(group => (group.Key, (IReadOnlyList<MemberInfo>)[.. group.Select(entry => entry.Member)])),
        ];
    }

    /// <summary>A typed value in the current culture; a text that does not read as the type is not valid.</summary>
    public static (bool IsValid, object? Value) Parse(string text, Type type)
    {
        var culture = CultureInfo.CurrentCulture;
        return type switch
        {
            _ when type == typeof(string) => (true, text),
            _ when type == typeof(int) => int.TryParse(text, NumberStyles.Integer | NumberStyles.AllowThousands, culture, out var number) ? (true, number) : (false, null),
            _ when type == typeof(float) => float.TryParse(text, NumberStyles.Float, culture, out var value) ? (true, value) : (false, null),
            _ => (false, null),
        };
    }
}
