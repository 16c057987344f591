using System.Diagnostics.CodeAnalysis;

namespace Ad;

/// <summary>How the advertising records read in the log.</summary>
internal static class AdText
{
    /// <summary>"Amount: 30, Type: coins" for <c>new { Amount, Type }</c>.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The game's own assemblies are compiled whole, members and all: see src/Desktop/Desktop.csproj.")]
    public static string Of(object fields) => string.Join(
        ", ", fields.GetType().GetProperties().Select(field => FormattableString.Invariant($"{field.Name}: {field.GetValue(fields)}")));

    public static string OrEmpty(bool hasValue, object fields) => Of(hasValue ? fields : new { HasValue = false });
}
