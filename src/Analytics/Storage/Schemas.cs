namespace Tavrel.Analytics.Storage;

/// <summary>The batch formats whose files may lie on a device. Only the current one is written.</summary>
internal static class Schemas
{
    public const uint Oldest = 10000;
    public const uint Current = 20200;

    public static IReadOnlyList<uint> Known { get; } = [Oldest, 20000, 20100, Current];

    /// <summary>20100 is "2.1.0".</summary>
    public static string VersionText(uint schema) => $"{schema / 10000}.{schema / 100 % 100}.{schema % 100}";

    /// <summary>That schema and the newer ones; all of them for a number that is none.</summary>
    public static IEnumerable<uint> From(uint schema) => Known.Contains(schema) ? Known.Where(known => known >= schema) : Known;
}
