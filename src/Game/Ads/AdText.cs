using System.Diagnostics.CodeAnalysis;

namespace Ad;

/// <summary>How the advertising records read in the log.</summary>
internal static class AdText
{
    /// <summary>"Amount: 30, Type: coins" for <c>new { Amount, Type }</c>.</summary>
    public static string Of<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] T>(T fields) => string.Join(
        ", ", typeof(T).GetProperties().Select(field => FormattableString.Invariant($"{field.Name}: {field.GetValue(fields)}")));

    public static string OrEmpty<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] T>(bool hasValue, T fields) =>
        hasValue ? Of(fields) : Of(new { HasValue = false });
}
