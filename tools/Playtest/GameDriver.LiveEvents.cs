using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using EventManager;
using EventManager.WordGame;

namespace Playtest;

/// <summary>The actual live event as a script sees it: None between events.</summary>
/// <param name="Stock">The balance of the event's currency.</param>
public sealed record LiveEventState(
    [property: JsonPropertyName("type")] WordGameEventType Type,
    [property: JsonPropertyName("id")] string Id,
    [property: JsonPropertyName("stock")] int Stock);

public sealed partial class GameDriver
{
    public LiveEventState LiveEvent => Get<WordGameEventManager>().Value is var actual && actual.HasValue
        ? new(actual.Type, actual.Id, Get<IWordGameEventUserData>().GetCurrencyStock())
        : new(WordGameEventType.None, "", 0);

    /// <summary>Registers the player to an event of that kind, from today for three days, as the debug panel would.</summary>
    public GameDriver StartLiveEvent(WordGameEventType type, WordGameEventTheme theme = WordGameEventTheme.Quillmoor)
    {
        var today = Host.Loop.WallClock.Today;
        Get<IWordGameEventUserData>().RegisterEvent(
            new EventData<WordGameEventType, WordGameEventTheme>($"driver_{type}_{theme}", theme, type, today, 3 * 86400));
        Get<WordGameEventManager>().Refresh();
        return this;
    }

    /// <summary>Without <see cref="DriverOptions.LiveEvents"/>, the fetched configuration puts both kinds of event out of reach.</summary>
    private void KeepLiveEventsLocked()
    {
        if (options.LiveEvents)
        {
            return;
        }

        var path = Folder.PathOf(RemoteConfigStream.FileName);
        var values = File.Exists(path) && JsonNode.Parse(File.ReadAllText(path)) is JsonObject fetched ? fetched : [];
        foreach (var key in new[] { WordGameEventDataValidator.FirstLevelForCollectionEvent, WordGameEventDataValidator.FirstLevelForLeaderboardEvent })
        {
            values[key] ??= int.MaxValue;
        }

        File.WriteAllText(path, values.ToJsonString());
    }
}
