using System.Globalization;
using System.Text.Json.Nodes;

namespace Game.Tests.PlayerData;

public sealed class ProfileFileTests : ProfileBench
{
    private string TemporaryPath => FilePath + ".tmp";

    private string PreviousPath => UserDataStore.PreviousOf(FilePath);

    [Theory]
    [InlineData("create")]
    [InlineData("write")]
    public void AFailedSaveLeavesTheOldProfileAndIsRetriedQuietlyUntilItWorks(string failingOperation)
    {
        var profile = Saved(coins: 1);
        using var saver = new UserSaveController(profile, Store, Time.Loop);
        saver.Initialize();
        var mend = Break(failingOperation);

        profile.AccountBalance = 2;
        Assert.False(profile.Write());
        Time.Run(5);

        Assert.Equal(1, Time.Loop.Log.ErrorCount);
        Assert.Equal(1, Relaunch().AccountBalance);
        Assert.Equal(2, Store.Load(connected: false).AccountBalance);

        mend();
        Time.Run(1.1);

        Assert.Equal((2, 2), (Relaunch().AccountBalance, Relaunch().SaveCount));
    }

    // A sign-in or sign-out that loads the profile again gets what the disk refused, and must save it once the disk takes it.
    [Fact]
    public void AProfileThatTheDiskRefusedIsServedToTheNextLoadWhichSavesIt()
    {
        var profile = Saved(coins: 1);
        var mend = Break("create");
        profile.AccountBalance = 2;
        Assert.False(profile.Write());

        var served = Store.Load(connected: false);
        mend();

        Assert.Equal((2, true, 2), (served.AccountBalance, served.Write(), Relaunch().AccountBalance));
    }

    [Fact]
    public void APreviousProfileThatCannotBeKeptDoesNotStopTheSave()
    {
        var profile = Saved(coins: 1);
        Directory.CreateDirectory(PreviousPath);

        profile.AccountBalance = 2;

        Assert.Equal((true, 2), (profile.Write(), Relaunch().AccountBalance));
    }

    [Fact]
    public void APowerCutAfterAnyStepOfASaveLeavesTheOldProfileOrTheNew()
    {
        Saved(coins: [1, 2]);
        (Action Step, long Coins)[] steps =
        [
            (() => File.WriteAllText(TemporaryPath, $$"""{"{{UserData.UserIdKey}}":"a","{{UserData.CoinsKey}}":"""), 2),
            (() => File.AppendAllText(TemporaryPath, "3}"), 2),
            (() => File.Delete(PreviousPath), 2),
            (() => File.Move(FilePath, PreviousPath), 2),
            (() => File.Move(TemporaryPath, FilePath), 3),
        ];

        foreach (var (step, coins) in steps)
        {
            step();
            Assert.Equal(coins, Relaunch().AccountBalance);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"save_count": 2, "tavrel.core.acc""")]
    [InlineData("[1]")]
    [InlineData("null")]
    [InlineData("""{"a": "\ud800"}""")]
    [InlineData("{}")]
    [InlineData("""{"tavrel.core.user_id": "a", "tavrel.core.account_balance": 2, "tavrel.core.account_balance": 0}""")]
    public void ADamagedProfileIsSetAsideAndThePreviousOneTakesOver(string damaged)
    {
        Saved(coins: [1, 2]);
        File.WriteAllText(FilePath, damaged);

        var profile = Relaunch();

        Assert.Equal(1, profile.AccountBalance);
        Assert.True(profile.Write());
        Assert.Equal(damaged, File.ReadAllText(FilePath + ".damaged"));
    }

    [Fact]
    public void ValuesInAFormThatLeavesNoDoubtAreReadAndUnknownKeysSurviveASave()
    {
        const string Unknown = """ "later":{"a":[1.5,null]},"larger":1e20 """;
        File.WriteAllText(FilePath, $$"""
            {{{Unknown}}, "{{UserData.UserIdKey}}": "a", "{{UserData.CoinsKey}}": 482.0, "{{UserData.HighestLevelKey}}": "40", "daily_calendar_scores": [1, 2e0],
             "tavrel.core.preferred_locale": "3", "daily_puzzle_unlocked": "true"}
            """);

        var profile = Relaunch();
        profile.Write();

        Assert.True(profile is
        {
            AccountBalance: 482, HighestUnlockedLevel: 40, DailyPuzzleCalendarScores: [1, 2], DailyPuzzleUnlocked: true, UnreadableKeys.Count: 0,
        });
        Assert.Equal(Words.Language.de, profile.Language);
        Assert.Contains(Unknown.Trim(), File.ReadAllText(FilePath));
        Assert.DoesNotContain("later", profile.Fields.Keys);
        Assert.Equal(0, Time.Loop.Log.ErrorCount);
    }

    [Theory]
    [InlineData(UserData.CoinsKey, "482.5")]
    [InlineData(UserData.CoinsKey, "\"many\"")]
    [InlineData(UserData.CoinsKey, "-9223372036854775808")]
    [InlineData(UserData.CoinsKey, "null")]
    [InlineData(UserData.HighestLevelKey, "2147483648")]
    [InlineData(UserData.HighestLevelKey, "-3")]
    [InlineData("highest_unlocked_main_level_save", "[\"AQID\"]")]
    [InlineData("daily_calendar_scores", "[1, \"2\"]")]
    [InlineData("letter_hint_is_locked", "0")]
    [InlineData("ldp", "{}")]
    [InlineData("collectibles_item_count", "\"wQNhYmMCAAAAAgH/AAABARepS7E=\"")]
    [InlineData("avatars_count", "\"kAFQmAI\"")]
    [InlineData("current_event", "\"{\\\"Type\\\": \\\"abc\\\"}\"")]
    [InlineData("kept_events", "\"[1]\"")]
    [InlineData("kept_events", "\"[{\\\"Type\\\": 1, \\\"Year\\\": 99999}]\"")]
    [InlineData(UserData.UserIdKey, "\"another player\"")]
    [InlineData("bonus_words_total_count.en", "\"many\"")]
    [InlineData("bonus_words_in_level_count.pl", "[3]")]
    [InlineData("total_found_word_count.de", "1.5")]
    public void AValueThatCannotBeReadSetsTheFileAsideAndThePreviousOneTakesOver(string key, string json)
    {
        Saved(coins: [1, 2]);
        var damaged = JsonNode.Parse(File.ReadAllText(FilePath))!;
        damaged[key] = JsonNode.Parse(json);
        File.WriteAllText(FilePath, damaged.ToJsonString());
        var warnings = new List<string>();
        Time.Loop.Log.Written += line => warnings.Add(line.Message);

        var profile = Relaunch();
        Assert.True(profile.Write());

        Assert.Equal(1, profile.AccountBalance);
        Assert.Contains(key, Assert.Single(warnings, warning => warning.Contains(".damaged")));
        Assert.Equal(1, Relaunch().AccountBalance);
        Assert.Equal(damaged.ToJsonString(), File.ReadAllText(FilePath + ".damaged"));
    }

    [Fact]
    public void AValueFoundUnreadableInPlaySetsTheFileAsideOnceAndEachNewPlayerHasAnIdOfItsOwn()
    {
        var saved = Saved(coins: [1, 2]);
        var profile = Store.FromFields([new(UserData.UserIdKey, saved.UserId), new(UserData.CoinsKey, -5L)], connected: false);
        var errors = new List<string>();
        Time.Loop.Log.Written += line => errors.Add(line.Message);

        _ = profile.AccountBalance;
        Assert.Contains(UserData.CoinsKey, Assert.Single(errors));
        _ = profile.AccountBalance;
        Assert.Single(errors);
        Assert.True(File.Exists(FilePath + ".damaged"));
        Assert.False(File.Exists(FilePath));

        var ids = Enumerable.Range(0, 3).Select(_ => Store.FromFields([], connected: false).UserId).ToArray();
        Assert.All(ids, id => Assert.True(Guid.TryParse(id, out var guid) && guid != Guid.Empty, id));
        Assert.Equal(ids.Length, ids.Distinct().Count());
    }

    // Named here rather than taken from the profile's own list, so that a key dropped from that list fails a case.
    public static TheoryData<string> AlwaysWrittenKeys =>
    [
        UserData.UserIdKey, UserData.UserIdCheckKey, UserData.CoinsKey, UserData.HighestLevelKey, "highest_unlocked_expert_level",
        "last_played_main_level", "incentive_balance", "tavrel.core.item_1_balance", "tavrel.core.item_2_balance",
        "tavrel.core.item_3_balance", "tavrel.core.item_5_balance", "collectibles_unlocked", "collectibles_item_count",
        "new_collectibles_converted", "collection_data_converted", "avatars_count", "avatars_selected", "current_event", "kept_events",
        "last_registered_event_date_2",
    ];

    [Theory]
    [MemberData(nameof(AlwaysWrittenKeys))]
    public void AFileThatLacksAValueEverySaveWritesIsSetAsideAndThePreviousOneTakesOver(string key)
    {
        Saved(coins: [1, 2]);
        var damaged = JsonNode.Parse(File.ReadAllText(FilePath))!.AsObject();
        Assert.True(damaged.Remove(key));
        File.WriteAllText(FilePath, damaged.ToJsonString());
        var warnings = new List<string>();
        Time.Loop.Log.Written += line => warnings.Add(line.Message);

        Assert.Equal(1, Relaunch().AccountBalance);
        Assert.Contains($"{key} is missing", Assert.Single(warnings, warning => warning.Contains(".damaged")));
    }

    // Files of earlier versions hold the check in this form; another one would set every such profile aside.
    [Fact]
    public void TheIdsCheckIsReadInTheFormThatSavesHaveAlwaysWritten()
    {
        var check = Checksum.Of("a"u8.ToArray()).ToString("x8", CultureInfo.InvariantCulture);
        File.WriteAllText(FilePath, $$"""{"{{UserData.UserIdKey}}": "a", "{{UserData.UserIdCheckKey}}": "{{check}}", "{{UserData.CoinsKey}}": 7}""");
        Assert.Equal(("a", 7), (Relaunch().UserId, Relaunch().AccountBalance));
        Assert.False(File.Exists(FilePath + ".damaged"));
    }

    [Fact]
    public void AFileWrittenBeforeEverySaveWroteThemAllNeedsOnlyTheIdAndTheCoins()
    {
        File.WriteAllText(FilePath, $$"""{"{{UserData.UserIdKey}}": "a", "{{UserData.CoinsKey}}": 7}""");
        var profile = Relaunch();
        Assert.Equal((7, 0, "a"), (profile.AccountBalance, profile.HighestUnlockedMainLevel.Value, profile.UserId));

        Assert.True(profile.Write());
        var written = JsonNode.Parse(File.ReadAllText(FilePath))!.AsObject();
        Assert.All(UserData.AlwaysWrittenKeys, key => Assert.True(written.ContainsKey(key), key));

        // What the first save fills in reads as the file said before it: nothing converted yet, so that the old cards still are.
        var reloaded = Relaunch();
        Assert.True(reloaded is { AccountBalance: 7, NewCollectiblesConverted: false, CollectionDataConverted: false, CollectiblesCount: "" });
        Assert.False(reloaded.CollectiblesUnlocked.Value);
    }

    [Fact]
    public void AProfileFarLargerThanPlayMakesIsSetAsideAndThePreviousOneTakesOver()
    {
        Saved(coins: [1, 2]);
        var huge = JsonNode.Parse(File.ReadAllText(FilePath))!;
        huge["later"] = new string('a', UserDataStore.LargestProfile);
        File.WriteAllText(FilePath, huge.ToJsonString());

        var profile = Relaunch();

        Assert.Equal(1, profile.AccountBalance);
        Assert.True(File.Exists(FilePath + ".damaged"));
        Assert.True(profile.Write());
        Assert.InRange(new FileInfo(FilePath).Length, 1, 10_000);
    }

    [Fact]
    public void AFrameOfChangesIsOneWriteAndQuittingFlushes()
    {
        var profile = Saved(coins: 1);
        using var saver = new UserSaveController(profile, Store, Time.Loop);
        saver.Initialize();

        profile.UnlockMainLevel(4);
        profile.DailyPuzzleCalendarScores = [3, long.MaxValue];
        Time.Step(10);
        profile.AccountBalance = 1;
        Time.Step();
        Assert.Equal(2, profile.SaveCount);

        profile.MusicMuted = true;
        Time.Loop.Quit();
        Assert.True(Relaunch() is { MusicMuted: true, HighestUnlockedLevel: 4, DailyPuzzleCalendarScores: [3, long.MaxValue] });
    }

    [Fact]
    public void ARemovedKeyIsAChangeThatLeavesTheChangesBesideItToBeSaved()
    {
        Saved(coins: 1);
        var file = JsonNode.Parse(File.ReadAllText(FilePath))!;
        (file["first_old_key"], file["second_old_key"]) = (1, 2);
        File.WriteAllText(FilePath, file.ToJsonString());
        var profile = Relaunch();

        profile.DeleteSaveKey("first_old_key");
        Assert.True(profile.Write());
        profile.AccountBalance = 3;
        profile.DeleteSaveKey("second_old_key");
        Assert.True(profile.Write());

        var saved = JsonNode.Parse(File.ReadAllText(FilePath))!.AsObject();
        Assert.Equal((false, false, 3), (saved.ContainsKey("first_old_key"), saved.ContainsKey("second_old_key"), Relaunch().AccountBalance));
    }

    [Fact]
    public void ADeletedProfileStaysDeleted()
    {
        var profile = Saved(coins: [1, 2]);
        profile.OverwriteConnected();

        profile.DeleteFiles();
        profile.AccountBalance = 3;

        Assert.False(profile.Write());
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(FilePath)!));
    }

    private UserData Saved(params long[] coins)
    {
        var profile = Store.Load(connected: false);
        foreach (var balance in coins)
        {
            profile.AccountBalance = balance;
            Assert.True(profile.Write());
        }

        return profile;
    }

    /// <summary>Puts something in the way of one operation of a save, and answers what removes it.</summary>
    private Action Break(string operation)
    {
        const string FullDisk = "/dev/full";
        if (operation == "write" && File.Exists(FullDisk))
        {
            return File.CreateSymbolicLink(TemporaryPath, FullDisk).Delete;
        }

        return Directory.CreateDirectory(TemporaryPath).Delete;
    }
}
