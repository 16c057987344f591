using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Storage;

namespace Foundation;

/// <summary>
/// Addresses, keys and ids: the shipped settings.json, overridden value by value by the one in the data folder. A feature reads its
/// section into a record of its own. A wrong override is logged and the shipped value is used.
/// </summary>
public sealed class Settings
{
    public const string FileName = "settings.json";

    private readonly JsonObject defaults = JsonFile.Read(ContentFolder.PathOf(FileName));
    private readonly JsonObject values;
    private readonly JsonSerializerOptions options;

    public Settings(DataFolder folder)
    {
        options = new(JsonSerializerDefaults.Web) { RespectNullableAnnotations = true, TypeInfoResolver = JsonTypes.Resolver };
        values = defaults.DeepClone().AsObject();
        Override(values, JsonFile.ReadOrEmpty(folder.PathOf(FileName)), "");
    }

    public T Get<T>(string section)
    {
        try
        {
            return Read<T>(values, section, options);
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException or FormatException)
        {
            Debug.LogError($"{FileName}: \"{section}\" is ignored. {exception.Message}");
            return Read<T>(defaults, section, options);
        }
    }

    private static T Read<T>(JsonObject source, string section, JsonSerializerOptions options) =>
        source[section].Deserialize(JsonTypes.Of<T>(options)) ?? throw new KeyNotFoundException($"There is no section \"{section}\" in {FileName}.");

    private static void Override(JsonObject target, JsonObject overrides, string prefix)
    {
        foreach (var (name, value) in overrides)
        {
            if (!target.TryGetPropertyValue(name, out var current))
            {
                Debug.LogWarning($"{FileName}: there is no setting \"{prefix}{name}\".");
            }
            else if (current is JsonObject section && value is JsonObject sectionOverrides)
            {
                Override(section, sectionOverrides, $"{prefix}{name}.");
            }
            else if (current == null || JsonFile.KindOf(current) == JsonFile.KindOf(value))
            {
                target[name] = value?.DeepClone();
            }
            else
            {
                Debug.LogError($"{FileName}: \"{prefix}{name}\" is ignored, since it must be {JsonFile.KindOf(current)}.");
            }
        }
    }
}
