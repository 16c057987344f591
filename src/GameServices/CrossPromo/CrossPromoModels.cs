using System.Globalization;
using System.Text.Json.Serialization;
using Engine.Graphics;
using Tavrel.GameServices.CrossPromo.Enums;

namespace Tavrel.GameServices.CrossPromo;

public readonly record struct DisplayResult(DisplayStatus Status, int Id)
{
    public override string ToString() => $"{nameof(Status)}: {Status}, {nameof(Id)}: {Id}";
}

public sealed record GetActiveOrComingSchedulesRequest(
    [property: JsonPropertyName("gid")] string GameId,
    [property: JsonPropertyName("lg")] Language Language,
    [property: JsonPropertyName("p")] Enums.Platform Platform);

public sealed record GetActiveOrComingSchedulesResponse(
    [property: JsonPropertyName("s")] int Status,
    [property: JsonPropertyName("sc")] CrossPromoSchedule[]? Schedules)
{
    public override string ToString() =>
        $"Status: {(GetActiveOrComingSchedulesStatus)Status}, Schedules: [{string.Join(", ", (Schedules ?? []).Select(s => $"{{{s}}}"))}]";
}

/// <summary>One promotion: what to show, to whom, how often and when. Read it through <see cref="AfterDeserialize"/>.</summary>
public sealed record CrossPromoSchedule
{
    private const float DefaultCloseButtonSize = 40;
    private const float DefaultCloseButtonMargin = 30;

    [JsonPropertyName("id")]
    public int Id { get; init; }

    [JsonPropertyName("turl")]
    public string? ImageUrl { get; init; }

    [JsonPropertyName("curl")]
    public string? ClickUrl { get; init; }

    [JsonPropertyName("iurl")]
    public string? ImpressionUrl { get; init; }

    [JsonPropertyName("ads")]
    public float AudienceShare { get; init; }

    [JsonPropertyName("mis")]
    public int MaxImpressionCount { get; init; }

    [JsonPropertyName("cbdd")]
    public float CloseButtonDisplayDelay { get; init; }

    [JsonPropertyName("sts")]
    public long StartTimestamp { get; init; }

    [JsonPropertyName("ets")]
    public long EndTimestamp { get; init; }

    [JsonPropertyName("cbs")]
    public float CloseButtonSize { get; init; }

    [JsonPropertyName("cbm")]
    public float CloseButtonMargin { get; init; }

    [JsonPropertyName("ccc")]
    public string? CloseCircleColorText { get; init; }

    [JsonPropertyName("cic")]
    public string? CloseIconColorText { get; init; }

    [JsonIgnore]
    public DateTime StartDateUtc { get; init; }

    [JsonIgnore]
    public DateTime EndDateUtc { get; init; }

    [JsonIgnore]
    public Color CloseCircleColor { get; init; }

    [JsonIgnore]
    public Color CloseIconColor { get; init; }

    /// <summary>The schedule with its dates and colours worked out, and sizes of 0 or less made the defaults.</summary>
    public CrossPromoSchedule AfterDeserialize() => this with
    {
        StartDateUtc = DateTime.UnixEpoch.AddSeconds(StartTimestamp),
        EndDateUtc = DateTime.UnixEpoch.AddSeconds(EndTimestamp),
        CloseButtonSize = CloseButtonSize <= 0 ? DefaultCloseButtonSize : CloseButtonSize,
        CloseButtonMargin = CloseButtonMargin <= 0 ? DefaultCloseButtonMargin : CloseButtonMargin,
        CloseCircleColor = HtmlColor.TryParse(CloseCircleColorText, out var circle) ? circle : Color.White,
        CloseIconColor = HtmlColor.TryParse(CloseIconColorText, out var icon) ? icon : Color.Black,
    };

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "{0}: {1}, {2}: {3}, {4}: {5}, {6}: {7}, {8}: {9}, {10}: {11}, {12}: {13}, {14}: {15}, {16}: {17}, {18}: {19}, {20}: {21}, {22}: {23}, {24}: {25}",
        nameof(Id), Id, nameof(ImageUrl), ImageUrl, nameof(ClickUrl), ClickUrl, nameof(ImpressionUrl), ImpressionUrl,
        nameof(AudienceShare), AudienceShare, nameof(MaxImpressionCount), MaxImpressionCount,
        nameof(CloseButtonDisplayDelay), CloseButtonDisplayDelay, nameof(StartDateUtc), StartDateUtc, nameof(EndDateUtc), EndDateUtc,
        nameof(CloseButtonSize), CloseButtonSize, nameof(CloseButtonMargin), CloseButtonMargin,
        nameof(CloseCircleColor), CloseCircleColor, nameof(CloseIconColor), CloseIconColor);
}

/// <summary>Colour texts as web pages write them: #RGB, #RGBA, #RRGGBB, #RRGGBBAA, or a few plain names.</summary>
public static class HtmlColor
{
    private static readonly Dictionary<string, int> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = 0xFFFFFF,
        ["black"] = 0x000000,
        ["red"] = 0xFF0000,
        ["green"] = 0x008000,
        ["blue"] = 0x0000FF,
        ["yellow"] = 0xFFFF00,
        ["cyan"] = 0x00FFFF,
        ["magenta"] = 0xFF00FF,
        ["gray"] = 0x808080,
        ["grey"] = 0x808080,
    };

    public static bool TryParse(string? text, out Color color)
    {
        color = default;
        if (text == null)
        {
            return false;
        }

        if (Names.TryGetValue(text, out var named))
        {
            color = Color.Rgb(named);
            return true;
        }

        if (text is not ['#', .. var digits] || !digits.All(Uri.IsHexDigit))
        {
            return false;
        }

        var expanded = digits.Length is 3 or 4 ? string.Concat(digits.Select(digit => $"{digit}{digit}")) : digits;
        if (expanded.Length is not (6 or 8) || !uint.TryParse(expanded, NumberStyles.AllowHexSpecifier, null, out var value))
        {
            return false;
        }

        var rgba = expanded.Length == 6 ? (value << 8) | 0xFF : value;
        color = new Color((rgba >> 24) / 255f, ((rgba >> 16) & 0xFF) / 255f, ((rgba >> 8) & 0xFF) / 255f, (rgba & 0xFF) / 255f);
        return true;
    }
}
