using System.Text.Json.Serialization;
using Server.Http;

namespace Server.Promotions;

/// <summary>
/// Promotes one game of ours to the others, when the server's settings switch it on. Its picture and impression counter are served
/// here too, so nothing leaves the computer.
/// </summary>
public sealed class CrossPromoEndpoints(ServerOptions options)
{
    public const int ScheduleId = 1;
    public const string ImagePath = "/CrossPromo/Image/1";
    public const string ImpressionPath = "/CrossPromo/Impression/1";
    public const string ClickUrl = "https://games.example/lanternpath";

    private const int Active = 1;
    private const int NoActiveCrossPromo = 2;
    private const string PromotedGameId = "com.tavrel.lanternpath";

    private static readonly Lazy<byte[]> Image = new(ReadImage);
    private int impressions;

    /// <summary>How many times a game has shown the promotion since the server started.</summary>
    public int Impressions => Volatile.Read(ref impressions);

    public void Map(Api api)
    {
        api.Raw("POST", "/CrossPromo/GetActiveOrComingSchedules", Schedules);
        api.Raw("GET", ImagePath, _ => new Reply(200, Image.Value, "image/svg+xml"));
        api.Raw("GET", ImpressionPath, _ =>
        {
            Interlocked.Increment(ref impressions);
            return Reply.Status(204);
        });
    }

    private static byte[] ReadImage()
    {
        using var stream = typeof(CrossPromoEndpoints).Assembly.GetManifestResourceStream("Server.Promotions.lanternpath.svg")!;
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    // The call carries no user token, and its own envelope statuses: 2 is an unknown game here.
    private Reply Schedules(Request request)
    {
        var body = System.Text.Json.JsonSerializer.Deserialize(request.Body.Length > 0 ? request.Body : "{}"u8, Api.TypeOf<SchedulesBody>());
        if (body?.GameId is not { Length: > 0 } gameId || gameId == PromotedGameId)
        {
            return Reply.Envelope(EnvelopeStatus.GameIdNotFound);
        }

        if (!options.CrossPromotion)
        {
            return Reply.Envelope(EnvelopeStatus.Ok, new NoSchedule(NoActiveCrossPromo));
        }

        var root = $"http://{request.Headers.GetValueOrDefault("Host")}";
        var now = options.Clock.GetUtcNow();
        var schedule = new Schedule(
            ScheduleId,
            root + ImagePath,
            ClickUrl,
            root + ImpressionPath,
            options.CrossPromotionAudience,
            MaxImpressions: 3,
            CloseButtonDelay: 2f,
            now.AddDays(-1).ToUnixTimeSeconds(),
            now.AddDays(30).ToUnixTimeSeconds(),
            CloseButtonSize: 40f,
            CloseButtonMargin: 30f,
            CloseCircleColour: "#FFFFFF",
            CloseIconColour: "#3B3355");
        return Reply.Envelope(EnvelopeStatus.Ok, new ScheduleList(Active, [schedule]));
    }

    internal sealed record SchedulesBody(
        [property: JsonPropertyName("gid")] string? GameId,
        [property: JsonPropertyName("lg")] int Language,
        [property: JsonPropertyName("p")] int Platform);

    internal sealed record NoSchedule([property: JsonPropertyName("s")] int Status);

    internal sealed record ScheduleList(
        [property: JsonPropertyName("s")] int Status,
        [property: JsonPropertyName("sc")] Schedule[] Schedules);

    internal sealed record Schedule(
        [property: JsonPropertyName("id")] int Id,
        [property: JsonPropertyName("turl")] string ImageUrl,
        [property: JsonPropertyName("curl")] string ClickUrl,
        [property: JsonPropertyName("iurl")] string ImpressionUrl,
        [property: JsonPropertyName("ads")] float AudienceShare,
        [property: JsonPropertyName("mis")] int MaxImpressions,
        [property: JsonPropertyName("cbdd")] float CloseButtonDelay,
        [property: JsonPropertyName("sts")] long Start,
        [property: JsonPropertyName("ets")] long End,
        [property: JsonPropertyName("cbs")] float CloseButtonSize,
        [property: JsonPropertyName("cbm")] float CloseButtonMargin,
        [property: JsonPropertyName("ccc")] string CloseCircleColour,
        [property: JsonPropertyName("cic")] string CloseIconColour);
}
