namespace PlayerData;

// What has been unlocked, shown and explained.
public sealed partial class UserData
{
    public CustomReactiveProperty<long> MainTutorialStep => field ??= ReactiveCount("main_tutorial_step");

    public CustomReactiveProperty<long> DailyTutorialStep => field ??= ReactiveCount("daily_tutorial_step");

    public long CollectionTutorialStep { get => GetLong("collection_tutorial_step"); set => Set("collection_tutorial_step", value); }

    /// <summary>The side menu's tutorial: 0 to do, 1 not applicable, 2 done.</summary>
    public long NavigationTutorialShown { get => GetLong("navigation_tutorial_shown"); set => Set("navigation_tutorial_shown", value); }

    public bool DailyPuzzleTutorialDisplayed { get => GetBool("dp_tuto_displayed"); set => Set("dp_tuto_displayed", value); }

    public bool FirstBountyExplained { get => GetBool("first_bounty_explained"); set => Set("first_bounty_explained", value); }

    public bool FirstBonusWordFound { get => GetBool("first_bonus_word_found"); set => Set("first_bonus_word_found", value); }

    public bool BadgeOverviewExplained { get => GetBool("badge_overview_explained"); set => Set("badge_overview_explained", value); }

    public bool ExpertModeExplained { get => GetBool("expert_mode_explained"); set => Set("expert_mode_explained", value); }

    public bool LetterHintIsLocked { get => Get("letter_hint_is_locked", true); set => Set("letter_hint_is_locked", value); }

    public bool LetterHintUnlockedPopupShown
    {
        get => GetBool("letter_hint_unlocked_popup_shown");
        set => Set("letter_hint_unlocked_popup_shown", value);
    }

    public CustomReactiveProperty<bool> CollectiblesUnlocked => field ??= ReactiveFlag("collectibles_unlocked");

    public CustomReactiveProperty<bool> LeaderboardUnlocked => field ??= ReactiveFlag("leaderboard_unlocked");

    public CustomReactiveProperty<bool> TeamUnlocked => field ??= ReactiveFlag("team_unlocked");

    public string LastSeenCollectionEvent
    {
        get => GetString("last_seen_collectibles_event");
        set => Set("last_seen_collectibles_event", value);
    }

    public string LastSeenLeaderboardEvent
    {
        get => GetString("last_seen_leaderboard_event");
        set => Set("last_seen_leaderboard_event", value);
    }

    public long LastSeenLeagueEvent { get => GetLong("last_seen_league_event"); set => Set("last_seen_league_event", value); }

    /// <summary>The level where the rewarded collectible cell was last offered.</summary>
    public long LastCollectionFromGameboard
    {
        get => GetLong("last_collection_from_gameboard");
        set => Set("last_collection_from_gameboard", value);
    }
}
