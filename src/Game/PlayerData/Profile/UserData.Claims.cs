namespace PlayerData;

// Rewards that the server has been told are collected, kept until they are paid.
public sealed partial class UserData
{
    /// <summary>"season coins cans" of a league share whose result is being marked as seen; empty when none is due.</summary>
    public string LeagueShareClaim { get => GetString("league_share_claim"); set => Set("league_share_claim", value); }

    /// <summary>A team is being founded and its price is not taken yet.</summary>
    public bool TeamCreationClaim { get => GetBool("team_creation_claim"); set => Set("team_creation_claim", value); }

    /// <summary>"season coins cups chest1 chest2 chest3 trophyChest" of a tournament result being marked as seen; empty when none is due.</summary>
    public string TournamentRewardClaim { get => GetString("tournament_reward_claim"); set => Set("tournament_reward_claim", value); }
}
