namespace PlayerData;

// Progress along the levels and in the daily puzzle.
public sealed partial class UserData
{
    public const string HighestLevelKey = "tavrel.core.highest_unlocked_main_level";

    public CustomReactiveProperty<long> HighestUnlockedMainLevel => field ??= ReactiveCount(HighestLevelKey);

    /// <summary>Expert levels continue the numbering of the main ones.</summary>
    public CustomReactiveProperty<long> HighestUnlockedExpertLevel => field ??= ReactiveCount("highest_unlocked_expert_level");

    public long HighestUnlockedLevel => Math.Max(HighestUnlockedMainLevel.Value, HighestUnlockedExpertLevel.Value);

    public CustomReactiveProperty<long> LastPlayedMainLevel => field ??= ReactiveCount("last_played_main_level");

    public bool ExpertModeUnlocked { get => GetBool("expert_mode_unlocked"); set => Set("expert_mode_unlocked", value); }

    public long HighestLevelIncentiveTaken
    {
        get => GetLong("highest_level_incentive_taken");
        set => Set("highest_level_incentive_taken", value);
    }

    public bool DailyPuzzleUnlocked { get => GetBool("daily_puzzle_unlocked"); set => Set("daily_puzzle_unlocked", value); }

    public bool DailyPuzzleMessageShown { get => GetBool("daily_puzzle_message_shown"); set => Set("daily_puzzle_message_shown", value); }

    public DateTime DailyPuzzleLastCompletedPuzzleDate
    {
        get => GetLong("daily_last_completed_puzzle_date") is > 0 and var day ? Chrono.FromDays(day) : DateTime.MinValue;
        set => Set("daily_last_completed_puzzle_date", Chrono.ToDays(value));
    }

    public long DailyPuzzleTotalGameCount
    {
        get => GetLong("daily_puzzle_total_game_count");
        set => Set("daily_puzzle_total_game_count", value);
    }

    public IReadOnlyList<long> DailyPuzzleCalendarScores
    {
        get => Get<IReadOnlyList<long>>("daily_calendar_scores", []);
        set => Store("daily_calendar_scores", value.ToArray());
    }

    public long DailyPuzzleCalendarCurrentMonth
    {
        get => GetLong("daily_calendar_current_month");
        set => Set("daily_calendar_current_month", value);
    }

    /// <summary>The year of <see cref="DailyPuzzleCalendarCurrentMonth"/>; 0 in a profile written before it was kept.</summary>
    public long DailyPuzzleCalendarCurrentYear
    {
        get => GetLong("daily_calendar_current_year");
        set => Set("daily_calendar_current_year", value);
    }

    /// <summary>The months that follow the last of <see cref="DailyPuzzleCalendarScores"/>, kept for a clock that goes back.</summary>
    public IReadOnlyList<long> DailyPuzzleCalendarOlderScores
    {
        get => Get<IReadOnlyList<long>>("daily_calendar_older_scores", []);
        set => Store("daily_calendar_older_scores", value.ToArray());
    }

    /// <summary>
    /// A main level beyond the last that the game has comes of a damaged file or of another version's levels: it becomes the last,
    /// so that the home screen, the level and the file show one number.
    /// </summary>
    public void KeepMainLevelWithin(LevelDesignData design)
    {
        var last = Math.Max(design.NbLevel - 1, 0);
        if (HighestUnlockedMainLevel.Value > last)
        {
            var level = HighestUnlockedMainLevel.Value + 1;
            Debug.LogWarning($"The profile's main level {level:N0} lies beyond the last, {last + 1:N0}, which it becomes.");
            HighestUnlockedMainLevel.Value = LastPlayedMainLevel.Value = last;
        }
    }

    public void UnlockMainLevel(long level)
    {
        ClearSaveData(GameSaveType.HighestUnlockedMainLevel);
        HighestLevelIncentiveTaken = 0;
        HighestUnlockedMainLevel.Value = level;
    }

    public void UnlockExpertLevel(long level)
    {
        ExpertModeUnlocked = true;
        ClearSaveData(GameSaveType.ExpertMainLevel);
        HighestLevelIncentiveTaken = 0;
        HighestUnlockedExpertLevel.Value = level;
    }

    /// <summary>The encoded save in that slot, empty when there is none.</summary>
    public string GetSaveData(GameSaveType type) => GetString(SaveKey(type));

    public void SetSaveData(GameSave gameSave) => Set(SaveKey(gameSave.SaveType), GameSaveSerializer.Encode(gameSave));

    // Emptied, not removed: a cloud document never loses a field, and would bring the old save back.
    public void ClearSaveData(GameSaveType type) => Set(SaveKey(type), "");

    private static string SaveKey(GameSaveType type) => type switch
    {
        GameSaveType.HighestUnlockedMainLevel => "highest_unlocked_main_level_save",
        GameSaveType.DailyLevelSave => "daily_level_save",
        GameSaveType.ExpertMainLevel => "expert_main_level_save",
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };
}
