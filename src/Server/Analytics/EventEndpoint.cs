using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;
using Server.Http;
using Server.Storage;

namespace Server.Analytics;

/// <summary>Takes analytics batches and keeps the latest of them, unpacked. One that is sent twice is kept once.</summary>
public sealed class EventEndpoint
{
    private const int BatchesKept = 500;
    private const int LargestUpload = 256 * 1024;
    private const int LargestBatch = 1024 * 1024;

    private readonly Database database;
    private readonly string? apiKey;

    public EventEndpoint(Database database, string? apiKey) => (this.database, this.apiKey) = (database, apiKey);

    /// <summary>In the order in which they came.</summary>
    public List<byte[]> Batches() => database.Query($"SELECT content FROM batches ORDER BY serial", row => row.GetFieldValue<byte[]>(0));

    public void Map(Api api) => api.Raw(HttpMethods.Post, "/v1/event", Take, LargestUpload);

    private static byte[]? Unpack(byte[] body)
    {
        try
        {
            using var gzip = new GZipStream(new MemoryStream(body), CompressionMode.Decompress);

            // The last four bytes of a gzip stream give its length; one that is cut short or lies does not match them.
            var length = body.Length > sizeof(uint) ? BitConverter.ToUInt32(body, body.Length - sizeof(uint)) : 0;
            var content = new byte[Math.Min(length, LargestBatch)];
            gzip.ReadExactly(content);
            return length is > 0 and <= LargestBatch && gzip.ReadByte() < 0 ? content : null;
        }
        catch (Exception exception) when (exception is InvalidDataException or EndOfStreamException)
        {
            return null;
        }
    }

    private Reply Take(Request request)
    {
        var given = Encoding.UTF8.GetBytes(request.Headers.GetValueOrDefault("Api-Key", ""));
        if (string.IsNullOrEmpty(apiKey) || !CryptographicOperations.FixedTimeEquals(given, Encoding.UTF8.GetBytes(apiKey)))
        {
            return Reply.Status(StatusCodes.Status401Unauthorized);
        }

        if (Unpack(request.Body) is not { } content)
        {
            return Reply.Status(StatusCodes.Status400BadRequest);
        }

        database.Execute($"INSERT INTO batches (hash, content) VALUES ({SHA256.HashData(content)}, {content}) ON CONFLICT DO NOTHING");
        database.Execute($"DELETE FROM batches WHERE serial <= (SELECT MAX(serial) FROM batches) - {BatchesKept}");
        return Reply.Status(StatusCodes.Status200OK);
    }
}
