using Tavrel.GameServices.Leaderboard.Filters;

namespace Tavrel.GameServices.Leaderboard.Services;

/// <summary>What the game tells the leaderboard client, which takes the eligibility hook once, when it is built.</summary>
public sealed class LeaderboardDelegateManager
{
    public GetUserEligibilityFunc GetLeaderboardUserEligibilityFunc { get; set; } = _ => Task.FromResult(true);

    /// <summary>The facts about the player that a season's audience is matched against.</summary>
    public Func<IReadOnlyList<IFilter>> GetFiltersFunc { get; } = () => [];

    public Func<bool> IsStrictFilteringEnabledFunc { get; } = () => false;

    /// <summary>A member's reward text by their rank inside the team.</summary>
    public Func<CancellationToken, Task<IReadOnlyDictionary<int, string>>> GetTeamLeaderboardMemberRewardsFunc { get; } =
        _ => Task.FromResult(ReadOnlyDictionary.Empty<int, string>());
}
