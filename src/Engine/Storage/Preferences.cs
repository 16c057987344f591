using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Storage;

/// <summary>A few numbers and texts by key, kept across runs. The host saves them on pause and on quit.</summary>
public sealed class Preferences
{
    private readonly string path;
    private readonly Log log;
    private readonly JsonObject values;
    private bool changed;

    public Preferences(DataFolder folder, Log log)
    {
        path = folder.PathOf("preferences.json");
        this.log = log;
        values = Read();
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key) => changed |= values.Remove(key);

    public void DeleteAll()
    {
        values.Clear();
        changed = true;
    }

    /// <summary>Writes what has changed. A failure is logged, and the next save tries again.</summary>
    public void Save()
    {
        try
        {
            if (changed)
            {
                AtomicFile.Write(path, values.ToJsonString());
                changed = false;
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error($"Cannot save the preferences: {exception.Message}");
        }
    }

    private T Get<T>(string key, T fallback) => values[key] is JsonValue stored && stored.TryGetValue(out T? value) ? value : fallback;

    private void Set(string key, JsonNode value)
    {
        changed |= !JsonNode.DeepEquals(values[key], value);
        values[key] = value;
    }

    private JsonObject Read()
    {
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
            return JsonNode.Parse(File.ReadAllText(path), documentOptions: options) as JsonObject
                ?? throw new JsonException("It holds no object.");
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"The preferences cannot be read and were set aside as {AtomicFile.SetAside(path)}: {exception.Message}");
            return [];
        }
    }
}
