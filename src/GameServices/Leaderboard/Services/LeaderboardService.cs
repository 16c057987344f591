using Common.IO;
using Tavrel.GameServices.Leaderboard.Models;
using Tavrel.GameServices.Leaderboard.Network;
using Tavrel.GameServices.Team.Services;

namespace Tavrel.GameServices.Leaderboard.Services;

/// <summary>The game's way to seasons, the tournament and the team league. This file holds the season queries.</summary>
public sealed partial class LeaderboardService(
    ILeaderboardNetworkService network,
    ITeamLeaderboardNetworkService teamNetwork,
    IAuthenticationNetworkService authentication,
    IInternalLoginService login,
    ITeamService teamService,
    GetGameIdFunc getGameId,
    LeaderboardDelegateManager hooks,
    GetUserEligibilityFunc getTeamUserEligibility,
    IIoService ioService,
    FrameLoop loop) : ILeaderboardConfigurationService
{
    private readonly CallGuard loginGuard = new(login);
    private readonly CallGuard leaderboardGuard = new(login, hooks.GetLeaderboardUserEligibilityFunc);
    private readonly CallGuard teamGuard = new(login, getTeamUserEligibility);
    private readonly CurrentSeasonsCache individualSeasons = new(ioService, loop.WallClock);
    private readonly CurrentSeasonsCache teamSeasons = new(ioService, loop.WallClock);
    private readonly BusyFlag isGettingActiveSeasons = new(loop);

    public Task<Result<GetCurrentSeasonInfoResult, ClientBundleError<GetCurrentSeasonInfoError>>> GetCurrentSeasonInfoAsync(
        LeaderboardType leaderboardType, CancellationToken token) =>
        GuardOf(leaderboardType).RunAsync(() => GetFirstCurrentSeasonAsync(leaderboardType, token), token);

    public Task<Result<NextSeason, ClientBundleError<GetNextSeasonInfoError>>> GetNextSeasonInfoAsync(
        LeaderboardType leaderboardType, CancellationToken token) =>
        GuardOf(leaderboardType).RunAsync<NextSeason, GetNextSeasonInfoError>(async () =>
        {
            var response = await network.GetNextSeasonsAsync(
                getGameId(), leaderboardType, hooks.GetFiltersFunc(), hooks.IsStrictFilteringEnabledFunc(), token);
            if (response.Status != GetNextSeasonStatus.Ok)
            {
                return Errors<GetNextSeasonInfoError>.Like(response.Status);
            }

            if (response.NextSeasons.FirstOrDefault(season => season.LeaderboardType == leaderboardType) is not { } next)
            {
                return Errors.Of(GetNextSeasonInfoError.NoNextSeason);
            }

            return (await GetSeasonInfoAsync(next.Id, token)).TryUnwrap(out var configuration)
                ? new NextSeason(configuration, next)
                : throw new InvalidOperationException("Could not get next season info");
        }, token);

    public Task<Result<GetSeasonResponse, ClientBundleError<GenericError>>> GetSeasonInfoAsync(int seasonId, CancellationToken token) =>
        loginGuard.RunAsync<GetSeasonResponse, GenericError>(async () => await network.GetSeasonAsync(getGameId(), seasonId, token), token);

    /// <summary>A season lookup's error in the words of the group operations, which call a missing season otherwise.</summary>
    internal static ClientBundleError<TError> AsGroupError<TError>(ClientBundleError<GetCurrentSeasonInfoError> error)
        where TError : struct, Enum => error.Error == GetCurrentSeasonInfoError.NoActiveSeason
            ? Errors<TError>.Like(GetGroupScoreStatus.SeasonNotFound)
            : Errors<TError>.Like(error);

    private static bool IsBetweenPeriods(ClientBundleError<GetCurrentSeasonInfoError> error) =>
        error.Error is GetCurrentSeasonInfoError.NoActiveSeason or GetCurrentSeasonInfoError.NoActivePeriod;

    private CallGuard GuardOf(LeaderboardType leaderboardType) => leaderboardType switch
    {
        LeaderboardType.Individual => leaderboardGuard,
        LeaderboardType.Team => teamGuard,
        _ => throw new ArgumentOutOfRangeException(nameof(leaderboardType), leaderboardType, null),
    };

    /// <summary>One query at a time, so that those behind it find the cache filled.</summary>
    private Task<Result<GetAllCurrentSeasonsInfoResult, ClientBundleError<GetCurrentSeasonInfoError>>> GetCurrentSeasonsInfoAsync(
        LeaderboardType type, CancellationToken token) =>
        isGettingActiveSeasons.RunAsync<Result<GetAllCurrentSeasonsInfoResult, ClientBundleError<GetCurrentSeasonInfoError>>>(async () =>
        {
            var cache = type == LeaderboardType.Team ? teamSeasons : individualSeasons;
            if (cache.Get() is { } kept)
            {
                return kept;
            }

            var response = await network.GetActiveSeasonsAsync(
                getGameId(), type, hooks.GetFiltersFunc(), hooks.IsStrictFilteringEnabledFunc(), token);
            if (response.Status != GetActiveSeasonStatus.Ok)
            {
                return Errors<GetCurrentSeasonInfoError>.Like(response.Status);
            }

            var seasons = response.CurrentSeasons.Where(season => season.LeaderboardType == type);
            var fetched = new GetAllCurrentSeasonsInfoResult([.. seasons.Select(season => new GetCurrentSeasonInfoResult(season))]);
            cache.Set(fetched);
            return fetched;
        }, token);

    private async Task<Result<GetCurrentSeasonInfoResult, ClientBundleError<GetCurrentSeasonInfoError>>> GetFirstCurrentSeasonAsync(
        LeaderboardType type, CancellationToken token) =>
        !(await GetCurrentSeasonsInfoAsync(type, token)).TryUnwrap(out var all, out var error) ? error
        : all.CurrentSeasons is [var first, ..] ? first
        : Errors.Of(GetCurrentSeasonInfoError.NoActiveSeason);

    /// <summary>The season that a status is asked for; null when none runs, since a result may wait all the same.</summary>
    private async Task<int?> GetCurrentSeasonIdsAsync(LeaderboardType type, CancellationToken token) =>
        (await GetFirstCurrentSeasonAsync(type, token)).TryUnwrap(out var current, out var error) ? current.Season.Id
        : IsBetweenPeriods(error) ? null
        : throw new InvalidOperationException($"Game id not found, {error}");

    /// <summary>
    /// The seasons that a score goes to, the current one first. With no period running it calls <paramref name="betweenPeriods"/>,
    /// then fails.
    /// </summary>
    private async Task<int[]> GetSeasonsToScoreAsync(LeaderboardType type, Func<Task> betweenPeriods, CancellationToken token)
    {
        if (!(await GetCurrentSeasonsInfoAsync(type, token)).TryUnwrap(out var all, out var error))
        {
            await (IsBetweenPeriods(error) ? betweenPeriods() : Task.CompletedTask);
            throw new InvalidOperationException($"Could not get all seasons, {error}");
        }

        if (all.CurrentSeasons is [{ CurrentPeriod: not null }, ..])
        {
            return [.. all.CurrentSeasons.Select(current => current.Season.Id)];
        }

        await betweenPeriods();
        var kind = type == LeaderboardType.Team ? "team" : "individual";
        var reason = all.CurrentSeasons is [] ? $", {Errors.Of(GetCurrentSeasonInfoError.NoActiveSeason)}" : "";
        throw new InvalidOperationException($"Could not get current {kind} season{reason}");
    }
}
