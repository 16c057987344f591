namespace PlayerData;

// Who the player is, and what they have chosen.
public sealed partial class UserData
{
    public const string UserIdKey = "tavrel.core.user_id";

    public string UserId { get => GetUserId(); set => SetUserId(value); }

    /// <summary>A language name, or "auto" to follow the system.</summary>
    public string PreferredLocale { get => Get("tavrel.core.preferred_locale", "auto"); set => Set("tavrel.core.preferred_locale", value); }

    public bool ChangedLocale => ParseLanguage(PreferredLocale) != null;

    public Language Language => ParseLanguage(PreferredLocale) ?? store.SystemLanguage;

    public bool MusicMuted { get => GetBool("tavrel.app.music_muted"); set => Set("tavrel.app.music_muted", value); }

    public bool EffectsMuted { get => GetBool("tavrel.app.effects_muted"); set => Set("tavrel.app.effects_muted", value); }

    public bool HapticFeedbackMuted
    {
        get => GetBool("tavrel.app.haptic_feedback_muted");
        set => Set("tavrel.app.haptic_feedback_muted", value);
    }

    public CustomReactiveProperty<long> PersonaSelected => field ??= ReactiveCount("persona_selected");

    public bool AuthenticationRewardGiven
    {
        get => GetBool("authentication_reward_given");
        set => Set("authentication_reward_given", value);
    }

    public long AuthenticationLaunchStepCounter
    {
        get => GetLong("authentication_launch_step_counter");
        set => Set("authentication_launch_step_counter", value);
    }

    public bool GameRated { get => GetBool("tavrel.core.game_rated"); set => Set("tavrel.core.game_rated", value); }

    public bool GameFeedbackShown
    {
        get => GetBool("tavrel.core.game_feedback_shown");
        set => Set("tavrel.core.game_feedback_shown", value);
    }

    public long ConsecutiveDaysPlayed { get => GetLong("cdp"); set => Set("cdp", value); }

    /// <summary>The UTC date of the last launch.</summary>
    public DateTime LastDayPlayed { get => Chrono.FromDays(GetLong("ldp")); set => Set("ldp", Chrono.ToDays(value)); }

    public long LastActivityDateInDays { get => GetLong("last_activity_date_in_days"); set => Set("last_activity_date_in_days", value); }

    internal string ExperimentName { get => GetString("experiment_name"); set => Set("experiment_name", value); }

    internal long ExperimentGroup { get => GetLong("experiment_group"); set => Set("experiment_group", value); }

    internal static Language? ParseLanguage(string name) => Enum.GetNames<Language>().Contains(name) ? Enum.Parse<Language>(name) : null;
}
