namespace PlayerData;

// What the team screen remembers.
public sealed partial class UserData
{
    public bool TeamHelpViewed { get => GetBool("team_help_viewed"); set => Set("team_help_viewed", value); }

    /// <summary>The last team that the player was told he leads.</summary>
    public string TeamLeader { get => GetString("team_leader"); set => Set("team_leader", value); }
}
