using System.Text.RegularExpressions;

namespace Tavrel.GameServices.Leaderboard.Filters;

public static partial class FilterParser
{
    [GeneratedRegex("([0-9A-Za-z_]+)(=|!=)([0-9A-Za-z_]+)")]
    private static partial Regex FilterRegex { get; }

    /// <summary>The terms of a text such as <c>country=FR,level!=beginner</c>. Whatever is not a whole term only separates.</summary>
    public static IEnumerable<IFilter> Deserialize(string? filters) =>
        from term in FilterRegex.Matches(filters ?? "")
        let filterOperator = FilterOperatorExtensions.GetFilterOperator(term.Groups[2].Value)
        select new Filter(term.Groups[1].Value, term.Groups[3].Value, filterOperator!.Value);
}
