using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;

namespace Tavrel.GameServices;

/// <summary>What the records of the leaderboard and team services share: no array is ever null, and logs show every property.</summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)]
public abstract record ServiceRecord : IJsonOnDeserialized
{
    public sealed override string ToString() =>
        string.Join(", ", GetType().GetProperties().Select(property => $"{property.Name}: {Show(property.GetValue(this))}"));

    // An ordinary "no season" or "not in team" answer may come without its arrays.
    void IJsonOnDeserialized.OnDeserialized()
    {
        foreach (var array in GetType().GetProperties().Where(property => property.PropertyType.IsArray && property.GetValue(this) == null))
        {
            array.SetValue(this, Array.CreateInstanceFromArrayType(array.PropertyType, 0));
        }
    }

    protected static DateTime UtcDate(long unixSeconds) => DateTimeOffset.FromUnixTimeSeconds(unixSeconds).UtcDateTime;

    private static object? Show(object? value) => value is IList items ? items.Cast<object>().ToSmartString() : value;
}
