using System.Text.Json.Nodes;
using EventManager;
using EventManager.WordGame;

namespace Playtest;

public sealed partial class GameDriver
{
    /// <summary>Registers the player to an event of that kind, from today for three days, as the debug panel would.</summary>
    public GameDriver StartLiveEvent(WordGameEventType type)
    {
        var today = Host.Loop.WallClock.Today;
        Get<IWordGameEventUserData>().RegisterEvent(
            new EventData<WordGameEventType, WordGameEventTheme>($"driver_{type}", WordGameEventTheme.Quillmoor, type, today, 3 * 86400));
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
