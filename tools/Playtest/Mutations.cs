using System.Text.Json.Nodes;
using Avatar.Contracts;
using Avatar.Entities;
using Collections;
using EventManager.WordGame;

namespace Playtest;

/// <summary>
/// Damages the profile of a played game in one place at a time, as hands and broken disks do, and starts it again: what the player
/// owns must come back whole, from the file or from the save before it, and a file that the game sets aside must be named in a
/// warning. A round that finds less and says nothing has lost something silently.
/// </summary>
public sealed class MutationCampaign(TextWriter output, int seed)
{
    private static readonly DateTimeOffset Monday = new(2026, 6, 15, 10, 0, 0, TimeSpan.Zero);

    // The values that a loss shows in first: they are damaged before the others.
    private static readonly string[] Watched =
    [
        UserData.UserIdKey, UserData.UserIdCheckKey, UserData.CoinsKey, UserData.HighestLevelKey, "collectibles_item_count",
        "avatars_count", "avatars_selected", "current_event", "kept_events", "collectibles_unlocked", "new_collectibles_converted",
        "team_unlocked",
    ];

    private enum Damage
    {
        Removed,
        Repeated,
        WrongType,
        Garbled,
        Null,
        Negative,
        Fractional,
        BitFlipped,
    }

    /// <summary>Plays that many rounds; answers how many lost something silently.</summary>
    public int Run(int rounds)
    {
        using var game = Stage();
        var path = game.Profile.GetPath(connected: false);
        game.Quit();
        var text = File.ReadAllText(path);
        var expected = Launch(game, text, text).Tally;

        var (silent, setAside) = (0, 0);
        var fieldsCount = JsonNode.Parse(text)!.AsObject().Count;
        foreach (var (description, damaged) in Mutations(JsonNode.Parse(text)!.AsObject(), text).Take(rounds))
        {
            var (tally, lines, isSetAside) = Launch(game, damaged, text);
            setAside += isSetAside ? 1 : 0;
            var isNamed = !isSetAside || lines.Any(line => line.Contains(".damaged", StringComparison.Ordinal));
            if (tally != expected || !isNamed)
            {
                silent++;
                output.WriteLine($"{description}: {(isSetAside ? "set aside, yet" : "not set aside, and")} {tally} instead of {expected}");
            }
        }

        var played = Math.Min(rounds, Mutations(JsonNode.Parse(text)!.AsObject(), text).Count());
        output.WriteLine(
            $"{played} damaged profiles of {fieldsCount} values, {setAside} set aside, {silent} with something lost silently.");
        return silent;
    }

    /// <summary>Level 61, 425 coins, 5 cards, an avatar, 173 of an event's currency and a team.</summary>
    private static GameDriver Stage()
    {
        var game = GameDriver.Start(new() { Now = Monday, LiveEvents = true, Profile = profile => profile.AtLevel(61) });
        game.Profile.CollectiblesUnlocked.Value = game.Profile.CollectionDataConverted = game.Profile.NewCollectiblesConverted = true;
        game.Profile.NewCollectionExplained = true;
        game.WaitForTeam().JoinSuggestedTeam().StartLiveEvent(WordGameEventType.Collection).Settle();
        game.GiveEventCurrency(173).GiveEventCurrency(425 - (int)game.Profile.AccountBalance, CurrencyType.Coins);

        var cards = game.Get<ICollectiblesUserData>();
        var categories = game.Get<CollectiblesConfiguration>().Categories.ToArray();
        foreach (var (category, item) in new[] { (0, 0), (0, 1), (0, 2), (0, 3), (1, 0) })
        {
            cards.SetCollectibleCount(categories[category].CategoryId, category, item, 1);
        }

        var avatar = game.Get<AvatarConfiguration>().Avatars.First(avatar => avatar.Category != AvatarConfiguration.Category.Default);
        game.Get<IAvatarUserData>().SetAvatarCount(avatar.Id, -1);
        game.Get<IAvatarUserData>().LastKnownAvatar = avatar.Id;
        return game.Restart();
    }

    private static (Tally Tally, IReadOnlyList<string> Lines, bool IsSetAside) Launch(GameDriver game, string text, string previous)
    {
        var path = game.Folder.PathOf(UserDataStore.AnonymousFileName);
        game.Quit();
        File.WriteAllText(path, text);
        File.WriteAllText(UserDataStore.PreviousOf(path), previous);
        File.Delete(path + ".damaged");
        var seen = game.LogLines.Count;
        game.Restart();
        var tally = game.Tally(askServer: false);
        var isSetAside = File.Exists(path + ".damaged");
        var lines = game.LogLines.Skip(seen).Where(line => line.Level is LogLevel.Warning or LogLevel.Error).Select(line => line.Message);
        return (tally, [.. lines], isSetAside);
    }

    // Every value damaged in each way that applies to it: the watched ones first, the others in an order of the seed's.
    private IEnumerable<(string Description, string Text)> Mutations(JsonObject fields, string text)
    {
        yield return ("an empty object", "{}");
        yield return ("an empty file", "");
        yield return ("the file cut in half", text[..(text.Length / 2)]);
        var random = new Random(seed);
        var keys = fields.Select(field => field.Key).ToArray();
        random.Shuffle(keys);
        var watched = Watched.Where(fields.ContainsKey).ToArray();
        var rounds = watched.SelectMany(key => Enum.GetValues<Damage>().Select(damage => (key, damage)))
            .Concat(Enum.GetValues<Damage>().SelectMany(damage => keys.Except(Watched).Select(key => (key, damage))));
        foreach (var (key, damage) in rounds)
        {
            if (Apply(fields, key, damage, random) is { } damaged)
            {
                yield return ($"{key} {damage}", damaged);
            }
        }
    }

    private static string? Apply(JsonObject fields, string key, Damage damage, Random random)
    {
        var copy = fields.DeepClone().AsObject();
        var value = copy[key];
        switch (damage)
        {
            case Damage.Removed:
                copy.Remove(key);
                return copy.ToJsonString();
            case Damage.Repeated:
                var json = copy.ToJsonString();
                return $"{json[..^1]},{JsonValue.Create(key).ToJsonString()}:0}}";
            case Damage.WrongType:
                copy[key] = value is JsonValue scalar && scalar.TryGetValue(out string? _) ? JsonValue.Create(7) : JsonValue.Create("abc");
                return copy.ToJsonString();
            case Damage.Garbled:
                if (value is not JsonValue text || !text.TryGetValue(out string? _))
                {
                    return null;
                }

                copy[key] = JsonValue.Create("abc");
                return copy.ToJsonString();
            case Damage.Null:
                copy[key] = null;
                return copy.ToJsonString();
            case Damage.Negative or Damage.Fractional:
                if (value is not JsonValue number || !number.TryGetValue(out long whole))
                {
                    return null;
                }

                copy[key] = damage == Damage.Negative ? JsonValue.Create(-1 - whole) : JsonValue.Create(whole + 0.5);
                return copy.ToJsonString();
            default:
                if (value is not JsonValue binary || !binary.TryGetValue(out string? base64) || base64.Length < 8
                    || !Convert.TryFromBase64String(base64, new byte[base64.Length], out _))
                {
                    return null;
                }

                var bytes = Convert.FromBase64String(base64);
                var bit = random.Next(bytes.Length * 8);
                bytes[bit / 8] ^= (byte)(1 << (bit % 8));
                copy[key] = Convert.ToBase64String(bytes);
                return copy.ToJsonString();
        }
    }
}
