using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Playtest;

/// <summary>What the <c>state</c> command prints.</summary>
public static class GameState
{
    private static readonly JsonSerializerOptions Format = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter() },

        // The driver's own view of the game, which is never published, is described by reflection.
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    public static string Describe(GameDriver game) => JsonSerializer.Serialize(
        new
        {
            screen = game.Screen,
            popups = game.Popups,
            buttons = game.Buttons,
            texts = game.VisibleTexts,
            level = game.LevelOrNull?.OverallIndex,
            rack = game.Rack,
            words = game.LevelOrNull?.PuzzleData.CodedWords.Select(word => word.Text),
            found = game.LevelOrNull?.FoundWords.Select(word => word.Text),
            coins = game.Profile.AccountBalance,
            @event = game.LiveEvent,
            team = game.Team.State,
            league = game.Team.LeagueInfo.State,
            teamId = game.Team.IsInATeam ? game.Team.TeamId : null,
            notifications = game.Notifications,
            errors = game.Errors,
            tournament = game.Tournament,
        },
        Format);

    /// <summary>What the <c>kill-tally</c> command prints: what the player owns, and the game's time.</summary>
    public static string Tally(GameDriver game)
    {
        var tally = JsonSerializer.SerializeToNode(game.Tally(), Format)!.AsObject();
        tally["now"] = game.Time.Now;
        return tally.ToJsonString(Format);
    }
}
