using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using CsCheck;
using Game.Tests.PlayerData;

namespace Game.Tests.Faults;

/// <summary>
/// Profiles and level saves of a real game, each with one value changed in the ways that hands and broken disks change them. A
/// balance, a level or a save is then read exactly as the file holds it, or the file is set aside with a line that names the key and
/// the save before it takes over. Nothing falls silently to a default.
/// </summary>
public sealed class MutatedProfileTests : ProfileBench, IClassFixture<MutatedProfileTests.RealProfile>
{
    private const int Mutations = 1000;

    private static readonly (string Key, bool IsCount, Func<UserData, object> Read)[] Watched =
    [
        (UserData.CoinsKey, true, profile => profile.AccountBalance),
        ("incentive_balance", true, profile => profile.IncentiveBalance),
        ("tavrel.core.item_1_balance", true, profile => profile.Item1Balance),
        ("tavrel.core.item_2_balance", true, profile => profile.Item2Balance),
        ("tavrel.core.item_5_balance", true, profile => profile.Item5Balance),
        (UserData.HighestLevelKey, true, profile => profile.HighestUnlockedMainLevel.Value),
        ("highest_unlocked_expert_level", true, profile => profile.HighestUnlockedExpertLevel.Value),
        ("highest_unlocked_main_level_save", false, profile => profile.GetSaveData(GameSaveType.HighestUnlockedMainLevel)),
        ("found_words.en", false, profile => profile.GetFoundWords(Words.Language.en)),
    ];

    private static readonly Gen<JsonNode?> Values = Gen.OneOf(
        Gen.Long.Select(number => (JsonNode?)number),
        Gen.Int[-5, 5000].Select(number => (JsonNode?)number),
        Gen.Int[0, 5].Select(pick => (JsonNode?)new long[] { int.MaxValue, 1L << 31, long.MinValue, long.MaxValue, -1, 0 }[pick]),
        Gen.Double.Select(number => (JsonNode?)number),
        Gen.Int[0, 5000].Select(number => JsonNode.Parse($"{number}.0")),
        Gen.Int[0, 5000].Select(number => (JsonNode?)number.ToString(CultureInfo.InvariantCulture)),
        Gen.String[Gen.Char.AlphaNumeric, 0, 12].Select(text => (JsonNode?)text),
        Gen.Bool.Select(flag => (JsonNode?)flag),
        Gen.Bool.Select(_ => (JsonNode?)null),
        Gen.Int[0, 5000].Select(number => (JsonNode?)new JsonArray(number)),
        Gen.Int[0, 5000].Select(number => (JsonNode?)new JsonObject { ["a"] = number }));

    private readonly RealProfile real;

    public MutatedProfileTests(RealProfile real)
    {
        this.real = real;
        Relaunch();
    }

    [Fact]
    public void AProfileWithOneValueChangedIsReadExactlyOrSetAside()
    {
        var keys = real.Fields.Select(field => field.Key).Union(Watched.Select(watched => watched.Key)).ToArray();
        var mutations = Gen.Frequency(
            (20, Gen.Select(Gen.Int[0, keys.Length - 1], Values, (index, value) => new Mutation(keys[index], value, null))),
            (1, Gen.Int[0, real.Text.Length - 1].Select(length => new Mutation(null, null, length))));

        mutations.Sample(mutation => Check(mutation, mutation.Apply(real.Text)), iter: Mutations, threads: 1);
    }

    [Fact]
    public void APlayedProfileDamagedInOnePlaceAtATimeLosesNothingSilently()
    {
        var report = new StringWriter();
        Assert.True(new MutationCampaign(report, seed: 1).Run(rounds: 30) == 0, report.ToString());
    }

    [Fact]
    public void AProfileWithItsLevelSaveDamagedReadsItExactlyOrRefusesIt()
    {
        var save = real.Fields["highest_unlocked_main_level_save"]!.GetValue<string>();
        Assert.True(GameSaveSerializer.TryDecode(save) is { DiscoveredWords.Count: > 0 });
        var damages = Gen.Select(Gen.Int[0, save.Length - 1], Gen.Int[0, 4], Gen.Char[' ', '~'], (position, kind, letter) => kind switch
        {
            0 => save[..position],
            1 => save.Remove(position, 1),
            2 => save.Insert(position, $"{letter}"),
            3 => save.Remove(position, 1).Insert(position, $"{letter}"),
            _ => Convert.ToBase64String(FlipBit(Convert.FromBase64String(save), position)),
        });

        damages.Sample(
            damaged =>
            {
                Check(new Mutation("highest_unlocked_main_level_save", damaged, null), null);
                var decoded = GameSaveSerializer.TryDecode(damaged);
                Assert.True(decoded == null || GameSaveSerializer.Encode(decoded) == save, $"{damaged} reads as another save");
            },
            iter: Mutations,
            threads: 1);
    }

    private static byte[] FlipBit(byte[] bytes, int position)
    {
        bytes[position / 8 % bytes.Length] ^= (byte)(1 << (position % 8));
        return bytes;
    }

    // What the game may read from a value: a count is a whole number from 0 up, or the text of one; a save is a text.
    private static object? ReadingOf(JsonNode? value, bool isCount)
    {
        if (value is not JsonValue scalar)
        {
            return null;
        }

        if (!isCount)
        {
            return scalar.TryGetValue(out string? text) ? text : null;
        }

        decimal? number = scalar.GetValueKind() switch
        {
            JsonValueKind.Number when decimal.TryParse(scalar.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var read) => read,
            JsonValueKind.String when long.TryParse(scalar.GetValue<string>(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var read) => read,
            _ => null,
        };
        return number is { } whole && whole == decimal.Truncate(whole) && whole is >= 0 and <= int.MaxValue ? (long)whole : null;
    }

    private void Check(Mutation mutation, string? text)
    {
        File.WriteAllText(FilePath, text ?? mutation.Apply(real.Text));
        File.WriteAllText(UserDataStore.PreviousOf(FilePath), real.Text);
        List<string> warnings = [];
        void Listen(Engine.Logging.LogLine line) => warnings.Add(line.Message);
        Time.Loop.Log.Written += Listen;
        var profile = Relaunch();
        Time.Loop.Log.Written -= Listen;

        var damaged = FilePath + ".damaged";
        var isSetAside = File.Exists(damaged);
        File.Delete(damaged);
        foreach (var (key, isCount, read) in Watched)
        {
            var original = read(real.Profile);
            var reading = key == mutation.Key ? ReadingOf(mutation.Value, isCount) ?? "unreadable" : original;
            if (isSetAside)
            {
                Assert.Equal(original, read(profile));
            }
            else
            {
                Assert.True(reading.Equals(read(profile)), $"{mutation}: {key} reads as {read(profile)} and is not set aside");
            }
        }

        if (isSetAside)
        {
            Assert.Contains(warnings, warning => warning.Contains(mutation.Key ?? "cannot be read", StringComparison.Ordinal));
        }
    }

    private sealed record Mutation(string? Key, JsonNode? Value, int? Length)
    {
        public string Apply(string text)
        {
            if (Length is { } length)
            {
                return text[..length];
            }

            var fields = JsonNode.Parse(text)!.AsObject();
            fields[Key!] = Value?.DeepClone();
            return fields.ToJsonString();
        }

        public override string ToString() => Length is { } length ? $"cut at {length}" : $"{Key} = {Value?.ToJsonString() ?? "null"}";
    }

    /// <summary>The profile of a player in the middle of level 31, who has found words and bought coins on the way.</summary>
    public sealed class RealProfile
    {
        public RealProfile()
        {
            using var game = GameDriver.Start(new() { Offline = true, Profile = profile => profile.AtLevel(30) });
            game.Play(1).Swipe(game.Level.WordsToFind.First().Text).Wait(1);
            Profile = game.Profile;
            Text = game.Profile.GetJsonData();
            Fields = JsonNode.Parse(Text)!.AsObject();
        }

        public UserData Profile { get; }

        public string Text { get; }

        public JsonObject Fields { get; }
    }
}
