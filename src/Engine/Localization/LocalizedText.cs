namespace Engine.Localization;

/// <summary>
/// An entry of a string table, with the values for its placeholders. It becomes words when a <see cref="Localizer"/> reads it.
/// </summary>
public sealed record LocalizedText(string Table, string Key)
{
    /// <summary>What fills the placeholders, by name; positional ones are named "0", "1" and so on.</summary>
    public IReadOnlyList<KeyValuePair<string, object?>> Arguments { get; private init; } = [];

    /// <summary>Fills <c>{0}</c>, <c>{1:N0}</c> and so on. An argument may itself be a <see cref="LocalizedText"/>.</summary>
    public LocalizedText With(params object?[] values) =>
        this with { Arguments = [.. Arguments, .. values.Select((value, index) => KeyValuePair.Create($"{index}", value))] };

    /// <summary>Fills <c>{name}</c>.</summary>
    public LocalizedText WithNamed(string name, object? value) => this with { Arguments = [.. Arguments, new(name, value)] };

    public bool Equals(LocalizedText? other) =>
        other != null && Table == other.Table && Key == other.Key && Arguments.SequenceEqual(other.Arguments);

    public override int GetHashCode() => HashCode.Combine(Table, Key);

    public override string ToString() => $"{Table}/{Key}";
}
