namespace Tavrel.Analytics;

/// <summary>One parameter of an event, or one custom user property.</summary>
public readonly record struct NameValue(string? Name)
{
    public NameValue(string name, long value)
        : this(name) => LongValue = value;

    public NameValue(string name, double value)
        : this(name) => DoubleValue = value;

    public NameValue(string name, string? value)
        : this(name) => StringValue = value;

    public long? LongValue { get; init; }

    public double? DoubleValue { get; init; }

    public float? FloatValue { get; init; }

    public bool? BoolValue { get; init; }

    public string? StringValue { get; init; }

    public override string ToString() => this switch
    {
        { LongValue: { } value } => $"{Name}: {value}L",
        { DoubleValue: { } value } => $"{Name}: {value}d",
        { FloatValue: { } value } => $"{Name}: {value}f",
        { BoolValue: { } value } => $"{Name}: {value}",
        { StringValue: { } value } => $"{Name}: {value}",
        _ => Name ?? "",
    };
}
