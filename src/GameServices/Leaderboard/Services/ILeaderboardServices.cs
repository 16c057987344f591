using Tavrel.GameServices.Leaderboard.Models;

namespace Tavrel.GameServices.Leaderboard.Services;

// Each operation checks the player's eligibility and logs in when needed; none throws.

public interface ILeaderboardConfigurationService
{
    /// <summary>Served from memory for up to ten minutes, with its times counted down.</summary>
    Task<Result<GetCurrentSeasonInfoResult, ClientBundleError<GetCurrentSeasonInfoError>>> GetCurrentSeasonInfoAsync(
        LeaderboardType leaderboardType, CancellationToken token);

    Task<Result<NextSeason, ClientBundleError<GetNextSeasonInfoError>>> GetNextSeasonInfoAsync(
        LeaderboardType leaderboardType, CancellationToken token);

    /// <summary>Open to players who are not eligible, too.</summary>
    Task<Result<GetSeasonResponse, ClientBundleError<GenericError>>> GetSeasonInfoAsync(int seasonId, CancellationToken token);
}

public interface IIndividualLeaderboardService
{
    /// <summary>A post that fails is queued and sent again later, although the result is an error.</summary>
    Task<Result<AddScoreResponse, ClientBundleError<GenericError>>> IncreaseScoreAsync(double scoreIncreaseAmount, CancellationToken token);

    /// <summary>Without a season, asks about the current one.</summary>
    Task<Result<GetUserStatusResponse, ClientBundleError<GenericError>>> GetUserStatusAsync(int? seasonId, CancellationToken token);

    Task<Result<GetLastPeriodResultResponse, ClientBundleError<GenericError>>> GetLastPeriodResultAsync(
        int seasonId, CancellationToken token);

    Task<Result<ClientBundleError<SetResultDisplayedError>>> SetResultDisplayedAsync(int seasonId, CancellationToken token);

    Task<Result<CurrentGroupUserInfo, ClientBundleError<GetCurrentGroupUserInfoError>>> GetCurrentGroupUserInfoAsync(
        CancellationToken token);
}

public interface ITeamLeaderboardService
{
    /// <summary>Reports the player's level too, even when no period runs. A post that fails is queued and sent again later.</summary>
    Task<Result<AddTeamScoreResponse, ClientBundleError<IncreaseTeamScoreError>>> IncreaseTeamScoreAsync(
        double scoreIncreaseAmount, long? userLevel, CancellationToken token);

    /// <summary>Without a season, asks about the current one.</summary>
    Task<Result<GetTeamStatusResponse, ClientBundleError<GetTeamStatusError>>> GetTeamStatusAsync(int? seasonId, CancellationToken token);

    Task<Result<GetLastPeriodTeamResultResponse, ClientBundleError<GetLastTeamPeriodTeamResultError>>> GetLastPeriodTeamResultAsync(
        int seasonId, CancellationToken token);

    Task<Result<ClientBundleError<SetResultDisplayedError>>> SetTeamResultDisplayedAsync(int seasonId, CancellationToken token);
}
