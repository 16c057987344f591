using System.IO.Compression;

namespace Tavrel.Analytics;

internal static class PackageVersion
{
    public const string Version = "1.3.0";
}

internal static class TimeHelper
{
    /// <summary>Microseconds since 1970.</summary>
    public static long GetTs(WallClock clock) => (clock.UtcNow - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMicrosecond;
}

internal static class LogHelper
{
    public const string Tag = "[Orvane] - ";

    public static void LogError(string error) => Debug.LogError(Tag + error);

    public static void LogException(Exception exception, string message) => LogError($"{message}\n{exception}");
}

internal static class CompressionHelper
{
    /// <summary>Smaller than the default, whose 128 KB arrays the shared pool keeps for each thread and core that checked a file.</summary>
    private const int CheckBuffer = 16 << 10;

    public static byte[] Compress(byte[] data)
    {
        using var compressed = new MemoryStream();
        using (var gzip = new GZipStream(compressed, CompressionLevel.Optimal))
        {
            gzip.Write(data);
        }

        return compressed.ToArray();
    }

    /// <summary>
    /// Whole gzip data. The service refuses anything less, and a file that it refuses would hold up all older ones for ever.
    /// </summary>
    public static bool Check(byte[] bytes)
    {
        if (bytes is not [0x1F, 0x8B, _, _, _, _, ..])
        {
            return false;
        }

        try
        {
            using var gzip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
            using var content = new MemoryStream();
            gzip.CopyTo(content, CheckBuffer);
            return content.Length > 0 && content.Length == BitConverter.ToUInt32(bytes, bytes.Length - sizeof(uint));
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }
}
