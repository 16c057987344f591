namespace Leaderboard.Controllers;

/// <summary>The cups that the player has won in the tournament's season, kept in the profile and started again each season.</summary>
public sealed class LeaderBoardCupController(UserData userData, LeaderBoardController leaderboard)
    : AbstractController<LeaderBoardCupController>
{
    private readonly ReactiveProperty<LeaderboardCupCount> cupCountProperty = new();

    /// <summary>The season's cups now, and before the last increase, which the screen animates.</summary>
    public ReadOnlyReactiveProperty<LeaderboardCupCount> CupCount => cupCountProperty;

    /// <summary>Adds the cups that a finished period of that season has won.</summary>
    public void AddCupForSeason(int cupCount, int seasonId)
    {
        if (cupCount < 1)
        {
            return;
        }

        if (seasonId == userData.ActualLeaderboardSeasonId)
        {
            var before = cupCountProperty.Value;
            userData.ActualLeaderboardCupCount += cupCount;
            var count = userData.ActualLeaderboardCupCount;
            cupCountProperty.Value = before.HasValue
                ? new LeaderboardCupCount(count, before.Count, userData.ActualLeaderboardSeasonId)
                : new LeaderboardCupCount(count, userData.ActualLeaderboardSeasonId);
        }
        else
        {
            userData.ActualLeaderboardSeasonId = seasonId;
            userData.ActualLeaderboardCupCount = cupCount;
            cupCountProperty.Value = new LeaderboardCupCount(cupCount, oldCount: 0, seasonId);
        }
    }

    public void DebugSetCupForSeason(int cupCount, int seasonId)
    {
        if (cupCount < 0)
        {
            return;
        }

        var before = cupCountProperty.Value;
        userData.ActualLeaderboardSeasonId = seasonId;
        userData.ActualLeaderboardCupCount = cupCount;
        cupCountProperty.Value = before.HasValue
            ? new LeaderboardCupCount(cupCount, before.Count, seasonId)
            : new LeaderboardCupCount(cupCount, seasonId);
    }

    protected override void InitializeController() =>
        leaderboard.Info.Subscribe(info =>
        {
            if (info.SeasonId is { } seasonId && seasonId != userData.ActualLeaderboardSeasonId)
            {
                userData.ActualLeaderboardSeasonId = seasonId;
                userData.ActualLeaderboardCupCount = 0;
            }

            cupCountProperty.Value = new LeaderboardCupCount(userData.ActualLeaderboardCupCount, userData.ActualLeaderboardSeasonId);
        }).AddTo(Disposable);
}

/// <summary>The season's cups, and those before an increase that is to be shown.</summary>
public readonly record struct LeaderboardCupCount
{
    /// <summary>An increase, from <paramref name="oldCount"/>.</summary>
    public LeaderboardCupCount(int newCount, int oldCount, int seasonId) =>
        (HasValue, Count, OldCount, SeasonId, IncreasingValue) = (true, newCount, oldCount, seasonId, true);

    public LeaderboardCupCount(int count, int seasonId) => (HasValue, Count, OldCount, SeasonId) = (true, count, count, seasonId);

    public bool HasValue { get; }

    public int Count { get; }

    public int OldCount { get; }

    public int SeasonId { get; }

    public bool IncreasingValue { get; }
}
