using Tavrel.GameServices;
using Tavrel.GameServices.Leaderboard.Models;
using Tavrel.GameServices.Team.Models;

namespace TeamLeague;

// The refresh sequence: who the player is, his team, the season, the team's status, and from these the published records.
public sealed partial class TeamController
{
    private const int NotEligible = 997;
    private const int Unavailable = 998;
    private const int Inner = 999;

    private async Task RefreshTeamState(CancellationToken token)
    {
        try
        {
            if (await RunRefresh(token) is { } last)
            {
                SetInfo(last);
            }
            else
            {
                SetScoreInfoNoSynced();
            }
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
        }
        catch (Exception exception)
        {
            SetScoreInfoNoSynced();
            SetInfo(new TeamInfo(TeamState.InnerError));
            Debug.LogException(exception);
        }
        finally
        {
            TokenHelper.DisposeTokenSourceIfMatchesToken(ref refreshingTokenSource, token);
        }
    }

    /// <summary>The record to publish; null when a step failed and published its own.</summary>
    private async Task<TeamInfo?> RunRefresh(CancellationToken token)
    {
        var (hasUser, userId) = await Load(userService.GetUserIdAsync(token), "SafeGetUserIdAsync", token);
        if (!hasUser)
        {
            return null;
        }

        var (hasTeam, team) = await Load(teamService.GetCurrentTeamInfoAsync(token), "GetCurrentTeamInfo", token);
        if (!hasTeam)
        {
            return null;
        }

        var basic = team.BasicInfo;
        var (hasFull, full) = await Load(teamService.GetTeamFullInfoAsync(basic.Id, token), "GetTeamFullInfo", token);
        if (!hasFull)
        {
            return null;
        }

        var (hasSeason, season) = await Load(
            configurationService.GetCurrentSeasonInfoAsync(LeaderboardType.Team, token),
            "SafeGetCurrentSeasonInfoAsync",
            token,
            error => error is GetCurrentSeasonInfoError.NoActiveSeason or GetCurrentSeasonInfoError.NoActivePeriod
                ? (true, default(GetCurrentSeasonInfoResult)!)
                : null);
        if (!hasSeason)
        {
            return null;
        }

        var (current, next, seasonId) = season is null ? (null, null, -1) : (season.CurrentPeriod, season.NextPeriod, season.Season.Id);
        var (hasStatus, status) = await Load(teamLeaderboardService.GetTeamStatusAsync(null, token), "SafeGetTeamStatusAsync", token);
        if (!hasStatus)
        {
            return null;
        }

        var flags = status.TeamStatus;
        var league = default(TeamLeagueInfo);
        if (flags == TeamStatus.None)
        {
            if (current != null)
            {
                league = TeamLeagueInfo.Ready(seasonId, current, Now);
                scoreInfoProperty.Publish(
                    new TeamLeagueScoreInfo(status.UserScore, isScoreSync: true, status.UserScoreStatus == MemberScoreStatus.Allowed));
            }
            else
            {
                if (next != null)
                {
                    league = TeamLeagueInfo.NextPeriodAvailable(seasonId, next, Now);
                }
                else
                {
                    var (hasNextSeason, nextSeason) = await Load(
                        configurationService.GetNextSeasonInfoAsync(LeaderboardType.Team, token),
                        "SafeGetNextTeamSeasonInfoAsync",
                        token,
                        error => error == GetNextSeasonInfoError.NoNextSeason ? (true, default(NextSeason)!) : null);
                    if (!hasNextSeason)
                    {
                        return null;
                    }

                    league = nextSeason is null ? default : TeamLeagueInfo.NextPeriodAvailable(nextSeason, Now);
                }

                scoreInfoProperty.Publish(default);
            }
        }
        else if (flags.HasFlag(TeamStatus.AlreadyInGroupThisPeriod))
        {
            UpdateGroupScore(status);
            league = TeamLeagueInfo.Active(seasonId, current, Now);
            if (flags.HasFlag(TeamStatus.PreviousPeriodResultAvailable))
            {
                // A result that waits from before the team's new group is dropped unseen.
                foreach (var pending in status.PendingResultSeasonIds.Reverse())
                {
                    teamLeaderboardService.SetTeamResultDisplayedAsync(pending, token).Forget();
                }
            }
        }
        else if (flags.HasFlag(TeamStatus.GroupIsComputing))
        {
            league = TeamLeagueInfo.WaitingForResult(Now);
            scoreInfoProperty.Publish(default);
        }
        else if (flags.HasFlag(TeamStatus.PreviousPeriodResultAvailable))
        {
            if (status.PendingResultSeasonIds is not [var pendingSeason, ..])
            {
                throw new InvalidOperationException("The team has a result waiting, in no season");
            }

            var result = await LoadResult(basic, pendingSeason, userId, token);
            scoreInfoProperty.Publish(default);
            return result;
        }

        return new TeamInfo(full, userId == basic.OwnerId, league);
    }

    private void UpdateGroupScore(GetTeamStatusResponse status)
    {
        var current = scoreInfoProperty.Value;
        if (status.UserScoreStatus != MemberScoreStatus.Allowed)
        {
            scoreInfoProperty.PublishIfDifferent(new TeamLeagueScoreInfo(status.UserScore, isScoreSync: true, isAllowed: false));
        }
        else if (!current.HasValue)
        {
            scoreInfoProperty.Publish(new TeamLeagueScoreInfo(status.UserScore, isScoreSync: true, isAllowed: true));
        }
        else if (current.Score < status.UserScore || current.IsScoreSync)
        {
            scoreInfoProperty.PublishIfDifferent(new TeamLeagueScoreInfo(status.UserScore, isScoreSync: true, isAllowed: true));
        }
    }

    private async Task<TeamInfo> LoadResult(TeamBasicInfo basicInfo, int seasonId, string userId, CancellationToken token)
    {
        var answer = await teamLeaderboardService.GetLastPeriodTeamResultAsync(seasonId, token);
        token.ThrowIfCancellationRequested();
        if (answer.Type == ResultType.Uninitialized)
        {
            return ManageUnwrapError("SafeGetLastPeriodTeamResultAsync");
        }

        if (!answer.TryUnwrap(out var result, out var error))
        {
            return ManageError(error);
        }

        var position = Array.FindIndex(result.TeamScores, score => score.TeamId == basicInfo.Id);
        var member = Array.Find(result.MemberScores, score => score.UserId == userId);
        if (position < 0)
        {
            Debug.LogException(new InvalidOperationException("Cannot find team in result"));
            return new TeamInfo(TeamState.InnerError);
        }

        var league = TeamLeagueInfo.WithResult(
            seasonId, result.TeamScores.Length, result.TeamScores[position], member?.Status ?? MemberScoreStatus.NotAllowed, position + 1);
        return new TeamInfo(basicInfo, userId, league);
    }

    /// <summary>
    /// Awaits one service call. A failure publishes its record and gives false; <paramref name="special"/> turns some errors into
    /// successes.
    /// </summary>
    private async Task<(bool Ok, T Value)> Load<T, TError>(
        Task<Result<T, ClientBundleError<TError>>> call,
        string context,
        CancellationToken token,
        Func<TError, (bool, T)?>? special = null)
        where TError : struct, Enum
    {
        var answer = await call;
        token.ThrowIfCancellationRequested();
        if (answer.Type == ResultType.Uninitialized)
        {
            SetInfo(ManageUnwrapError(context));
            return (false, default!);
        }

        if (answer.TryUnwrap(out var value, out var error))
        {
            return (true, value);
        }

        if (special?.Invoke(error.Error) is var (ok, replacement))
        {
            return (ok, replacement);
        }

        SetInfo(ManageError(error));
        return (false, default!);
    }

    private static TeamInfo ManageUnwrapError(string context)
    {
        Debug.LogException(new InvalidOperationException("Cannot read " + context + " response"));
        return new TeamInfo(TeamState.InnerError);
    }

    private static TeamInfo ManageError<TError>(ClientBundleError<TError> error) where TError : struct, Enum
    {
        var code = Convert.ToInt32(error.Error, System.Globalization.CultureInfo.InvariantCulture);
        var (state, logged) = ((object)error.Error, code) switch
        {
            (GetCurrentTeamInfoError.NotInTeam, _) => (TeamState.Online, false),
            (GetTeamFullInfoError.TeamNotFound, _) => (TeamState.Online, false),
            (GetNextSeasonInfoError.UserNotEligible, _) => (TeamState.Online, false),
            (_, NotEligible) => (TeamState.InnerError, true),
            (_, Unavailable) => (TeamState.ServerMaintenance, true),
            (_, Inner) => (TeamState.ServiceError, true),
            _ => (TeamState.InnerError, true),
        };

        if (logged && error.InnerException is HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError })
        {
            // A computer without a network is no fault of the service, and the retries say so once in a while.
            Debug.LogWarning(error);
        }
        else if (logged)
        {
            Debug.LogError(error);
        }

        return new TeamInfo(state);
    }
}
