using System.Text.Json;
using System.Text.Json.Nodes;

namespace Foundation;

/// <summary>Reads configuration files that people write by hand.</summary>
public static class JsonFile
{
    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        AllowDuplicateProperties = false,
    };

    public static JsonObject Read(string path) =>
        JsonNode.Parse(File.ReadAllText(path), documentOptions: Options) as JsonObject ?? throw new JsonException("It holds no object.");

    /// <summary>A missing file is empty; so is one that cannot be read, which is logged and left as it is.</summary>
    public static JsonObject ReadOrEmpty(string path)
    {
        try
        {
            return File.Exists(path) ? Read(path) : [];
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"{path} is ignored, since it cannot be read: {exception.Message}");
            return [];
        }
    }

    public static string KindOf(JsonNode? node) => node?.GetValueKind() switch
    {
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Number => "a number",
        JsonValueKind.String => "a text",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        _ => "nothing",
    };
}
