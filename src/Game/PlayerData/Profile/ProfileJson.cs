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
            fields[field.Name] = ReadValue(field.Value);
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

    private static object ReadValue(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.True or JsonValueKind.False => value.GetBoolean(),
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.Number when IsWhole(value) => value.GetInt64(),
        JsonValueKind.Array when value.EnumerateArray().All(IsWhole) => value.EnumerateArray().Select(item => item.GetInt64()).ToArray(),
        _ => new ForeignValue(value.GetRawText()),
    };

    private static bool IsWhole(JsonElement value) => value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out _);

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
