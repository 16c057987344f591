using Leaderboard.Entities;
using Tavrel.GameServices.Leaderboard.Models;
using Tavrel.GameServices.Team.Models;
using CurrentPeriodInfo = Tavrel.GameServices.Leaderboard.Models.CurrentPeriodInfo;
using NextPeriodInfo = Tavrel.GameServices.Leaderboard.Models.NextPeriodInfo;

namespace TeamLeague;

public enum TeamState
{
    Unknown = 0,
    None = 1,
    ServerMaintenance = 2,
    ServiceError = 3,
    InnerError = 4,
    Online = 5,
}

public enum TeamLeaderboardState
{
    Unknown = 0,
    None = 1,
    Active = 2,
    ActiveButNotRegistered = 3,
    WaitForResult = 4,
    HasResult = 5,
    ResultDisplayed = 6,
}

public sealed partial class TeamController
{
    public enum RefreshReason
    {
        Retry = 0,
        Init = 1,
        TeamUnlocked = 2,
        TeamJoined = 3,
        Debug = 4,
        FirstScore = 5,
        TeamQuit = 6,
        LeaderEdit = 7,
        ResultDisplayed = 8,
        PostResult = 9,
        CurrentPeriodTimeout = 10,
        ServiceError = 11,
        ServerMaintenance = 12,
        LoadResult = 13,
    }

    /// <summary>The player's own points in the running period.</summary>
    public readonly record struct TeamLeagueScoreInfo
    {
        public TeamLeagueScoreInfo(double score, bool isScoreSync, bool isAllowed) =>
            (HasValue, Score, IsScoreSync, IsAllowed) = (true, score, isScoreSync, isAllowed);

        public bool HasValue { get; }

        public double Score { get; }

        /// <summary>The player's points count for the team.</summary>
        public bool IsAllowed { get; }

        /// <summary>The value is the server's, not an optimistic or restored local one.</summary>
        public bool IsScoreSync { get; }
    }

    /// <summary>The team's result of a finished period.</summary>
    public readonly record struct TeamLeagueResultInfo
    {
        public TeamLeagueResultInfo(RankedTeamScore teamScore, MemberScoreStatus memberScoreStatus, int teamPosition, int nbTeamInGroup)
        {
            HasValue = true;
            (TeamScore, MemberScoreStatus, TeamPosition, NbTeamInGroup) = (teamScore, memberScoreStatus, teamPosition, nbTeamInGroup);
            Reward = RewardText.Parse(teamScore.Reward);
        }

        public bool HasValue { get; }

        public RankedTeamScore TeamScore { get; }

        /// <summary>Whether the player's own points counted.</summary>
        public MemberScoreStatus MemberScoreStatus { get; }

        /// <summary>From 1.</summary>
        public int TeamPosition { get; }

        public int NbTeamInGroup { get; }

        /// <summary>Coins and watering cans won by the whole team.</summary>
        public LeaderboardReward Reward { get; }
    }

    /// <summary>The team's situation in the league. Instants are UTC.</summary>
    public readonly record struct TeamLeagueInfo
    {
        /// <summary>A server end this close after the one counted from the remaining time is the true end.</summary>
        private const double EndSnapSeconds = 60;

        public TeamLeagueInfo(
            TeamLeaderboardState state,
            int seasonId,
            CurrentPeriodInfo? periodInfo,
            TeamLeagueResultInfo resultInfo,
            DateTime? nextPeriodStartDateTime,
            DateTime now)
        {
            HasValue = true;
            (State, SeasonId, PeriodInfo, ResultInfo, NextPeriodStartDateTime) =
                (state, seasonId, periodInfo, resultInfo, nextPeriodStartDateTime);
            CurrentPeriodEndPeriodDateTime = EndOf(periodInfo, now);
        }

        public bool HasValue { get; }

        public TeamLeaderboardState State { get; }

        public CurrentPeriodInfo? PeriodInfo { get; }

        /// <summary>Present exactly when <see cref="PeriodInfo"/> is.</summary>
        public DateTime? CurrentPeriodEndPeriodDateTime { get; }

        public DateTime? NextPeriodStartDateTime { get; }

        /// <summary>0 when unknown.</summary>
        public int SeasonId { get; }

        public TeamLeagueResultInfo ResultInfo { get; }

        public static TeamLeagueInfo Active(int seasonId, CurrentPeriodInfo? periodInfo, DateTime now) =>
            new(TeamLeaderboardState.Active, seasonId, periodInfo, default, null, now);

        /// <summary>A period runs and the team's first point will enter it.</summary>
        public static TeamLeagueInfo Ready(int seasonId, CurrentPeriodInfo periodInfo, DateTime now) =>
            new(TeamLeaderboardState.ActiveButNotRegistered, seasonId, periodInfo, default, null, now);

        public static TeamLeagueInfo WaitingForResult(DateTime now) => new(TeamLeaderboardState.WaitForResult, 0, null, default, null, now);

        public static TeamLeagueInfo WithResult(
            int seasonId, int nbTeamInGroup, RankedTeamScore teamScore, MemberScoreStatus memberScoreStatus, int teamPosition) =>
            new(
                TeamLeaderboardState.HasResult,
                seasonId,
                null,
                new TeamLeagueResultInfo(teamScore, memberScoreStatus, teamPosition, nbTeamInGroup),
                null,
                default);

        public static TeamLeagueInfo NextPeriodAvailable(int seasonId, NextPeriodInfo nextPeriodInfo, DateTime now) =>
            new(TeamLeaderboardState.None, seasonId, null, default, now + nextPeriodInfo.TimeToStart, now);

        public static TeamLeagueInfo NextPeriodAvailable(NextSeason nextSeason, DateTime now) =>
            new(TeamLeaderboardState.None, nextSeason.Id, null, default, now + nextSeason.TimeToStart, now);

        /// <summary>The next period's start goes with the result, not with the period.</summary>
        public static TeamLeagueInfo ChangeState(
            TeamLeagueInfo oldInfo, TeamLeaderboardState teamLeaderboardState, bool copyPeriodInfo, bool copyResultInfo, DateTime now) =>
            new(
                teamLeaderboardState,
                oldInfo.SeasonId,
                copyPeriodInfo ? oldInfo.PeriodInfo : null,
                copyResultInfo ? oldInfo.ResultInfo : default,
                copyResultInfo ? oldInfo.NextPeriodStartDateTime : null,
                now);

        private static DateTime? EndOf(CurrentPeriodInfo? period, DateTime now)
        {
            if (period == null)
            {
                return null;
            }

            var localEnd = now + period.RemainingTime;
            var gap = (localEnd - period.EndDate).TotalSeconds;
            return gap is > 0 and < EndSnapSeconds ? period.EndDate : localEnd;
        }
    }

    /// <summary>The player's team as the controller knows it.</summary>
    public readonly record struct TeamInfo
    {
        public TeamInfo(TeamState teamState) => (HasValue, State) = (true, teamState);

        public TeamInfo(TeamMinimalInfo minimalInfo) => (HasValue, State, MinimalInfo) = (true, TeamState.Online, minimalInfo);

        public TeamInfo(TeamBasicInfo basicInfo, bool isLeader)
            : this(basicInfo, isLeader, null, default)
        {
        }

        public TeamInfo(TeamFullInfo fullInfo, bool isLeader)
            : this(fullInfo, isLeader, default(TeamLeagueInfo))
        {
        }

        public TeamInfo(TeamFullInfo fullInfo, bool isLeader, TeamLeagueInfo leagueInfo)
            : this(BasicOf(fullInfo), isLeader, fullInfo, leagueInfo)
        {
        }

        public TeamInfo(TeamBasicInfo basicInfo, string userId, TeamLeagueInfo leagueInfo)
            : this(basicInfo, basicInfo.OwnerId == userId, null, leagueInfo)
        {
        }

        /// <summary>The same team with another league part.</summary>
        public TeamInfo(TeamInfo oldInfo, TeamLeaderboardState teamLeaderboardState, bool copyPeriodInfo, bool copyResultInfo, DateTime now)
        {
            this = oldInfo;
            HasValue = true;
            LeagueInfo = TeamLeagueInfo.ChangeState(oldInfo.LeagueInfo, teamLeaderboardState, copyPeriodInfo, copyResultInfo, now);
        }

        private TeamInfo(TeamBasicInfo basicInfo, bool isLeader, TeamFullInfo? fullInfo, TeamLeagueInfo leagueInfo)
        {
            (HasValue, State, IsLeader) = (true, TeamState.Online, isLeader);
            MinimalInfo = new TeamMinimalInfo(basicInfo.Id, basicInfo.Name, basicInfo.Logo);
            (BasicInfo, FullInfo, LeagueInfo) = (basicInfo, fullInfo, leagueInfo);
        }

        public bool HasValue { get; }

        public TeamState State { get; }

        /// <summary>Null when unknown, or when there is no team.</summary>
        public bool? IsLeader { get; }

        /// <summary>Null when the player has no team, or the state is an error.</summary>
        public TeamMinimalInfo? MinimalInfo { get; }

        public TeamBasicInfo? BasicInfo { get; }

        public TeamFullInfo? FullInfo { get; }

        public TeamLeagueInfo LeagueInfo { get; }

        public bool IsInATeam => HasValue && MinimalInfo != null;

        public string TeamId => MinimalInfo?.Id ?? "";

        private static TeamBasicInfo BasicOf(TeamFullInfo full) => new(
            full.Id,
            full.OwnerId,
            full.Name,
            full.Description,
            full.Logo,
            full.MinLevelToJoin,
            full.MaxMemberCount,
            full.MemberCount,
            full.EntryConditions,
            full.Language,
            full.Visibility,
            full.CreateTimestamp);
    }
}
