using System.Text.Json.Nodes;

namespace Foundation;

/// <summary>One snapshot of the values that the operator can tune. Reading never fails: a key without a default is logged.</summary>
public interface IRemoteConfig
{
    bool GetBool(string key);

    int GetInt(string key);

    long GetLong(string key);

    /// <summary>Any value can be read as text.</summary>
    string GetString(string key);
}

public sealed class RemoteConfig(JsonObject values) : IRemoteConfig
{
    public IEnumerable<string> Keys => values.Select(pair => pair.Key);

    public bool GetBool(string key) => Get(key, false);

    public int GetInt(string key) => int.CreateSaturating(GetLong(key));

    public long GetLong(string key) => Get(key, 0L);

    public string GetString(string key) => values[key] is JsonValue stored ? stored.ToString() : Get(key, "");

    /// <summary>These values under the given ones. An override of the wrong type is logged and left out.</summary>
    public RemoteConfig With(JsonObject overrides)
    {
        var merged = values.DeepClone().AsObject();
        foreach (var (key, value) in overrides)
        {
            if (merged[key] is { } current && (JsonFile.KindOf(current) != JsonFile.KindOf(value) || IsWhole(current) != IsWhole(value)))
            {
                Debug.LogError($"The remote value \"{key}\" is ignored, since it must be like its default, {current.ToJsonString()}.");
            }
            else
            {
                merged[key] = value?.DeepClone();
            }
        }

        return new RemoteConfig(merged);
    }

    private static bool IsWhole(JsonNode? node) => node is JsonValue value && value.TryGetValue(out long _);

    private T Get<T>(string key, T fallback)
    {
        if (values[key] is JsonValue stored && stored.TryGetValue(out T? value))
        {
            return value;
        }

        Debug.LogError($"The remote configuration has no {typeof(T).Name} \"{key}\".");
        return fallback;
    }
}
