namespace PlayerData;

// What the team league has explained.
public sealed partial class UserData
{
    public bool TeamTutorialViewed { get => GetBool("team_tutorial_viewed"); set => Set("team_tutorial_viewed", value); }

    public bool LeagueHelpViewed { get => GetBool("league_help_viewed"); set => Set("league_help_viewed", value); }
}
