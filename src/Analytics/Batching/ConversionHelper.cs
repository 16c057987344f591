using Tavrel.Analytics.Data.Events;
using ValueType = Tavrel.Analytics.Data.ValueType;

namespace Tavrel.Analytics.Batching;

internal static class ConversionHelper
{
    public static List<EventParameterT>? Convert(this IReadOnlyList<NameValue>? parameters) => parameters?.Select(Convert).ToList();

    public static EventParameterT Convert(NameValue parameter) => parameter switch
    {
        _ when (parameter.DoubleValue ?? parameter.FloatValue) is { } value =>
            new() { Name = parameter.Name, Type = ValueType.DoubleType, ValueDouble = value },
        { LongValue: { } value } => new() { Name = parameter.Name, Type = ValueType.LongType, ValueLong = value },
        { BoolValue: { } value } => new() { Name = parameter.Name, Type = ValueType.ByteValue, ValueByte = (byte)(value ? 1 : 0) },
        _ => new() { Name = parameter.Name, Type = ValueType.StringType, ValueString = parameter.StringValue },
    };
}
