using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Words;

/// <summary>A grid word. X grows rightwards and Y downwards, from 0.</summary>
public sealed record PlacedWord(string Word, int X, int Y, bool Horizontal, bool Bounty = false)
{
    public (int X, int Y) Cell(int index) => Horizontal ? (X + index, Y) : (X, Y + index);
}

/// <summary>One line of a level catalogue. Where <paramref name="Crossword"/> is false the words lie one a row, shortest first.</summary>
public sealed partial record LevelDesign(string Id, string Letters, bool Crossword, IReadOnlyList<PlacedWord> Words)
{
    private static readonly Json Format = new(new JsonSerializerOptions
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    });

    /// <summary>A language's main levels, relative to the content folder.</summary>
    public static string MainFilePath(Language language) => $"levels/{language}.main.jsonl";

    /// <summary>A language's daily levels, one for each day of a leap year, relative to the content folder.</summary>
    public static string DailyFilePath(Language language) => $"levels/{language}.daily.jsonl";

    /// <exception cref="JsonException">The line is not a level.</exception>
    public static LevelDesign Parse(string line) =>
        JsonSerializer.Deserialize(line, Format.LevelDesign) ?? throw new JsonException("A level cannot be null.");

    public string ToLine() => JsonSerializer.Serialize(this, Format.LevelDesign);

    [JsonSerializable(typeof(LevelDesign))]
    private sealed partial class Json : JsonSerializerContext;
}
