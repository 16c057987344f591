namespace Tavrel.GameServices.Leaderboard.Filters;

public enum FilterOperator
{
    Equals,
    NotEquals,
}

/// <summary>One term of a season's audience, or one fact about the player.</summary>
public interface IFilter
{
    string Key { get; }

    string Value { get; }

    FilterOperator Operator { get; }
}

public sealed record Filter(string Key, string Value, FilterOperator Operator) : IFilter
{
    public override string ToString() => $"{Key}{Operator.GetStringRepresentation()}{Value}";
}

public static class FilterOperatorExtensions
{
    public static string? GetStringRepresentation(this FilterOperator filterOperator) => filterOperator switch
    {
        FilterOperator.Equals => "=",
        FilterOperator.NotEquals => "!=",
        _ => null,
    };

    public static FilterOperator? GetFilterOperator(string? stringRepresentation) => stringRepresentation switch
    {
        "=" => FilterOperator.Equals,
        "!=" => FilterOperator.NotEquals,
        _ => null,
    };
}
