using System.Globalization;
using System.Text;
using System.Text.Json;

namespace PlayerData;

/// <summary>
/// The profile's text form: one object of 64-bit integers, booleans, texts and lists of integers. Any other value is carried along
/// as it was read, so that what a later version wrote survives a save.
/// </summary>
internal static class ProfileJson
{
    public static Dictionary<string, object> Read(string text)
    {
        using var document = JsonDocument.Parse(text);
        Dictionary<string, object> fields = [];
        foreach (var field in document.RootElement.EnumerateObject())
        {
            // Which of two values is the true one cannot be told.
            if (!fields.TryAdd(field.Name, ReadValue(field.Value)))
            {
                throw new JsonException($"The key {field.Name} is written twice.");
            }
        }

        return fields;
    }

    public static string Write(Dictionary<string, object> fields)
    {
        using var bytes = new MemoryStream();
        using (var writer = new Utf8JsonWriter(bytes))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in fields)
            {
                writer.WritePropertyName(key);
                WriteValue(writer, value);
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(bytes.ToArray());
    }

    public static bool IsTyped(object? value) => value is long or bool or string or IReadOnlyList<long>;

    /// <summary>Reads a value stored in another form than the one asked for, where there is no doubt what it means: "40" is 40.</summary>
    public static bool TryConvert<T>(object stored, out T value)
    {
        object? converted = (typeof(T), stored) switch
        {
            (var type, string text) when type == typeof(long) =>
                long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : null,
            (var type, string text) when type == typeof(bool) => bool.TryParse(text, out var flag) ? flag : null,
            _ => null,
        };

        value = converted is T result ? result : default!;
        return converted is T;
    }

    /// <summary>A stored value as the log shows it, cut short.</summary>
    public static string Describe(object stored)
    {
        var json = stored switch
        {
            ForeignValue foreign => foreign.Json,
            string text => JsonSerializer.Serialize(text, JsonTypes.Of<string>()),
            IReadOnlyList<long> numbers => $"[{string.Join(",", numbers)}]",
            _ => Convert.ToString(stored, CultureInfo.InvariantCulture)!,
        };
        return json.Length <= 40 ? json : $"{json[..40]}…";
    }

    private static object ReadValue(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.True or JsonValueKind.False => value.GetBoolean(),
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.Number when TryGetWhole(value, out var number) => number,
        JsonValueKind.Array when value.EnumerateArray().All(item => TryGetWhole(item, out _)) => ReadWholes(value),
        _ => new ForeignValue(value.GetRawText()),
    };

    private static long[] ReadWholes(JsonElement array) =>
        [.. array.EnumerateArray().Select(item => TryGetWhole(item, out var number) ? number : 0)];

    // 482.0 and 4.82e2 are 482 as surely as 482 is.
    private static bool TryGetWhole(JsonElement value, out long number)
    {
        number = 0;
        if (value.ValueKind != JsonValueKind.Number)
        {
            return false;
        }

        if (value.TryGetInt64(out number))
        {
            return true;
        }

        if (value.TryGetDecimal(out var exact) && exact == decimal.Truncate(exact) && exact is >= long.MinValue and <= long.MaxValue)
        {
            number = (long)exact;
            return true;
        }

        return false;
    }

    private static void WriteValue(Utf8JsonWriter writer, object value)
    {
        switch (value)
        {
            case long number:
                writer.WriteNumberValue(number);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case IReadOnlyList<long> numbers:
                writer.WriteStartArray();
                foreach (var number in numbers)
                {
                    writer.WriteNumberValue(number);
                }

                writer.WriteEndArray();
                break;
            default:
                writer.WriteRawValue(((ForeignValue)value).Json);
                break;
        }
    }

    private sealed record ForeignValue(string Json);
}
