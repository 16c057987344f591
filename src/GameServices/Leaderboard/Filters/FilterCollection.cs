using System.Collections;

namespace Tavrel.GameServices.Leaderboard.Filters;

/// <summary>The audience that a season is reserved for.</summary>
public interface IFilterCollection : IEnumerable<IFilter>
{
    /// <summary>Strictly, the player must state the very same terms; loosely, the player's facts must satisfy every term.</summary>
    bool Matches(IReadOnlyList<IFilter> inputFilters, bool isStrictFilteringEnabled);
}

public sealed class FilterCollection(string? text) : IFilterCollection
{
    private readonly IFilter[] filters = [.. FilterParser.Deserialize(text)];

    public bool Matches(IReadOnlyList<IFilter> inputFilters, bool isStrictFilteringEnabled) => isStrictFilteringEnabled
        ? Sorted(filters).SequenceEqual(Sorted(inputFilters))
        : filters.All(term => inputFilters.Any(fact => Satisfies(fact, term)));

    public IEnumerator<IFilter> GetEnumerator() => filters.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => $"[{string.Join(",", this)}]";

    private static bool Satisfies(IFilter fact, IFilter term) =>
        fact.Operator == FilterOperator.Equals
        && fact.Key == term.Key
        && (term.Operator == FilterOperator.Equals ? fact.Value == term.Value : fact.Value != term.Value);

    private static IEnumerable<(string, string, FilterOperator)> Sorted(IEnumerable<IFilter> terms) => terms
        .OrderBy(term => term.Key, StringComparer.Ordinal)
        .ThenBy(term => term.Value, StringComparer.Ordinal)
        .ThenBy(term => term.Operator)
        .Select(term => (term.Key, term.Value, term.Operator));
}
