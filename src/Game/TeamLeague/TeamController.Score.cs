using Leaderboard.Streams;
using Tavrel.GameServices.Leaderboard.Models;

namespace TeamLeague;

// Every completed main or expert level is one point for the player's team: shown at once, then confirmed by the service.
public sealed partial class TeamController
{
    private const double PointPerLevel = 1;

    private bool Counts(EndOfGameData game) =>
        game.LevelData.LevelKind is LevelKindEnum.Main or LevelKindEnum.ExpertMode && UserData.TeamUnlocked.Value && infoProperty.HasValue;

    private async Task IncrementScore(CancellationToken cancellationToken)
    {
        var initial = scoreInfoProperty.Value;
        var (hadInitialScore, isInitialAllowed, initialScore) = initial.HasValue ? (true, initial.IsAllowed, initial.Score) : (false, false, 0);
        if (hadInitialScore)
        {
            scoreInfoProperty.Publish(new TeamLeagueScoreInfo(initialScore + PointPerLevel, isScoreSync: false, isInitialAllowed));
        }

        try
        {
            var answer = await teamLeaderboardService.IncreaseTeamScoreAsync(PointPerLevel, UserData.HighestUnlockedLevel, cancellationToken);
            cancellationToken.ThrowIfCancellationRequested();
            if (answer.Type == Foundation.ResultType.Uninitialized)
            {
                Restore();
            }
            else if (answer.TryUnwrap(out var added, out var error))
            {
                var counts = added.TeamScoreStatus is SetTeamScoreStatus.Ok or SetTeamScoreStatus.NewGroup;
                scoreInfoProperty.Publish(new TeamLeagueScoreInfo(added.NewUserScore, isScoreSync: true, counts));
            }
            else
            {
                if (error.Error == IncreaseTeamScoreError.ServiceUnavailable)
                {
                    serviceUpdateStream.OnNext(ServiceUpdateReason.ServerMaintenance);
                }

                Restore();
            }
        }
        catch (OperationCanceledException)
        {
            Restore();
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }

        void Restore()
        {
            if (hadInitialScore)
            {
                scoreInfoProperty.Publish(new TeamLeagueScoreInfo(initialScore, isScoreSync: false, isInitialAllowed));
            }
        }
    }
}
