using Leaderboard.Entities;
using Leaderboard.Streams;
using Tavrel.GameServices;
using Tavrel.GameServices.Leaderboard.Models;

namespace Leaderboard.Controllers;

// The event currency that the player collects becomes the server's score, and the server's score corrects the balance.
public sealed partial class LeaderBoardController
{
    private CurrencyUpdate? latestTournamentUpdate;

    private void ScoreSubscriptions()
    {
        // After the level's last cell, the rank is looked up with each confirmed score, the one held now first.
        lastLevelIncentiveGained.Values
            .Where(_ => IsInLeaderboardEvent && infoProperty.Value.State != LeaderboardState.WaitForResult)
            .Select(_ => scoreProperty.Where(score => score is { HasValue: true, IsSync: true }))
            .Switch()
            .Subscribe(_ => RefreshPosition(RefreshReason.LastLevelIncentive))
            .AddTo(Disposable);

        // An update of another event must not be paired with this one's score.
        Events.ActualEvent.Select(actual => (actual.Id, actual.BeginDate)).DistinctUntilChanged()
            .Subscribe(_ => latestTournamentUpdate = null)
            .AddTo(Disposable);
        var updates = TournamentCurrencyUpdates();
        updates.Subscribe(update => latestTournamentUpdate = update).AddTo(Disposable);
        scoreProperty.Subscribe(CorrectBalance).AddTo(Disposable);

        updates.Select(ScoreOf).Switch().Subscribe(scoreProperty.OnNext).AddTo(Disposable);
    }

    private Observable<CurrencyUpdate> TournamentCurrencyUpdates() => common.CurrencyUpdateStream.Values.Where(update =>
        update.Type == CurrencyType.Event && IsInLeaderboardEvent && update.Reason != UpdateReason.CollectibleUnlockRandom);

    /// <summary>The server's score is the truth, upwards and downwards.</summary>
    private void CorrectBalance(LeaderboardScore score)
    {
        if (IsInLeaderboardEvent && latestTournamentUpdate is { } update && score is { HasValue: true, IsSync: true }
            && score.Score != update.AccountBalance)
        {
            common.CurrenciesCurrentValueController.AddTransaction(
                CurrencyType.Event, UpdateReason.ServerSync, score.Score - update.AccountBalance, videoBonusAmount: 0);
        }
    }

    private Observable<LeaderboardScore> ScoreOf(CurrencyUpdate update)
    {
        switch (update.Reason)
        {
            case UpdateReason.Loading or UpdateReason.Debug:
                return Observable.Return(new LeaderboardScore(IsSync: false, update.Amount));
            case UpdateReason.IncentiveCell when infoProperty.Value.State
                is LeaderboardState.WaitForResult or LeaderboardState.HasResult or LeaderboardState.ResultDisplayed:
                return Observable.Empty<LeaderboardScore>();
            case UpdateReason.IncentiveCell:
                // Started at once and never cancelled: a newer gain drops this answer, not the request.
                var send = individualLeaderboardService.IncreaseScoreAsync(update.Amount, CancellationToken.None);
                return Observable.FromAsync(async _ => ScoreAfter(await send));
            case UpdateReason.ServerSync:
                return Observable.Empty<LeaderboardScore>();
            default:
                Debug.LogException(new ArgumentOutOfRangeException(
                    $"Missing case for {update.Reason} with leaderboardCurrencyUpdate"));
                return Observable.Empty<LeaderboardScore>();
        }
    }

    private LeaderboardScore ScoreAfter(Result<AddScoreResponse, ClientBundleError<GenericError>> answer)
    {
        if (answer.Type == ResultType.Err)
        {
            var error = answer.UnwrapErr();
            Debug.LogError(error);
            if (error.Error is GenericError.ServiceUnavailable or GenericError.InnerException)
            {
                serviceUpdateStream.OnNext(ServiceUpdateReason.ServiceError);
            }

            return Estimate();
        }

        if (answer.Type == ResultType.Ok && answer.Unwrap() is { } response)
        {
            return new LeaderboardScore(IsSync: true, (int)Math.Round(response.NewScore, MidpointRounding.ToEven));
        }

        Debug.LogException(new InvalidOperationException("Cannot get safe score response"));
        return Estimate();
    }

    /// <summary>One more than the score held, whatever was sent: the client sends it again later.</summary>
    private LeaderboardScore Estimate() => new(IsSync: false, scoreProperty.Value.Score + 1);
}
