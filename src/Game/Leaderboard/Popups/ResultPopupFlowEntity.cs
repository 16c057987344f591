using Leaderboard.Entities;
using Leaderboard.Streams;
using Tavrel.GameServices;
using Tavrel.GameServices.Leaderboard.Models;

namespace Leaderboard.Popups;

/// <summary>How the mark of a result went, as the result popups report it.</summary>
public enum ResultErrorType
{
    None = 0,
    ServiceMaintenance = 1,
    Inner = 2,
}

/// <summary>The two buttons of a result popup: collect, or watch a video to double the coins.</summary>
public interface IResultPopupFlowExposer
{
    Button ContinueButton { get; }

    Button RewardedButton { get; }
}

/// <summary>
/// The result of a finished period, of the tournament or of the league. The result is marked as seen on the server before anything
/// is paid, so that a failed mark pays nothing and a second visit cannot pay twice; input waits while the mark and the payment run.
/// </summary>
public abstract class ResultPopupFlowEntity<TExposer>(IServiceUpdateStream serviceUpdateStream) : PopupFlowEntity<TExposer>
    where TExposer : PopupFlowExposer, IResultPopupFlowExposer
{
    /// <summary>What went wrong while the popup was configured or the result marked.</summary>
    protected ResultErrorType HasError { get; set; }

    /// <summary>Whether the last showing ended in trouble that the player was told of, so that the result is still unseen.</summary>
    public bool Failed => HasError != ResultErrorType.None;

    /// <summary>Whether there is a result to pay: the record that the popup was opened with is known.</summary>
    protected abstract bool HasResultInfo { get; }

    /// <summary>What the player is paid, before a video doubles its coins.</summary>
    protected abstract LeaderboardReward Reward { get; }

    /// <summary>The season whose result is shown.</summary>
    protected abstract int SeasonId { get; }

    protected abstract RewardedVideoPlacement VideoPlacement { get; }

    /// <summary>What a refusal of the result's mark is to be reported as.</summary>
    public static ResultErrorType ErrorOf(SetResultDisplayedError error) => error switch
    {
        SetResultDisplayedError.ServiceUnavailable => ResultErrorType.ServiceMaintenance,

        // A result that the player is no longer in a team to see is trouble like the others, not a crash that leaves nothing shown.
        SetResultDisplayedError.AlreadyMarked or SetResultDisplayedError.NoResultToMark or SetResultDisplayedError.NotInTeam
            or SetResultDisplayedError.Error or SetResultDisplayedError.UserNotEligible
            or SetResultDisplayedError.InnerException => ResultErrorType.Inner,
        _ => throw new ArgumentOutOfRangeException(nameof(error), error, "Unknown answer to the result's mark"),
    };

    /// <summary>Tells the controllers and the player about a failed mark; nothing for <see cref="ResultErrorType.None"/>.</summary>
    public void HandleErrors(ResultErrorType errorType)
    {
        switch (errorType)
        {
            case ResultErrorType.None:
                return;
            case ResultErrorType.ServiceMaintenance:
                serviceUpdateStream.OnNext(ServiceUpdateReason.ServerMaintenance);
                CommonInjectables.SimpleNormalMessagePopupEntity.DisplayMessage(Texts.Tournament.GenericServiceMaintenance);
                return;
            case ResultErrorType.Inner:
                serviceUpdateStream.OnNext(ServiceUpdateReason.ServiceError);
                CommonInjectables.SimpleNormalMessagePopupEntity.DisplayMessage(Texts.Tournament.GenericServiceError);
                return;
            default:
                throw new ArgumentOutOfRangeException(nameof(errorType), errorType, "Unknown error of the result popup");
        }
    }

    /// <summary>True when a video was watched to its end. The answer is listened for before the video is asked for.</summary>
    public Task<bool> RewardedProcess(LeaderboardReward reward, CancellationToken cancellationToken) =>
        reward.CoinsCurrency < 0
            ? Task.FromResult(false)
            : CommonInjectables.RewardedVideos.WatchAsync(VideoPlacement, reward.CoinsCurrency, cancellationToken);

    /// <summary>Marks a season's result as seen on the server.</summary>
    protected abstract Task<Result<ClientBundleError<SetResultDisplayedError>>> MarkResultDisplayedAsync(
        int seasonId, CancellationToken cancellationToken);

    /// <summary>Pays the reward once the mark has gone through, its coins doubled when a video was seen.</summary>
    protected abstract Task GiveRewardAsync(LeaderboardReward reward, bool rewardedSeen, TExposer exposer, CancellationToken cancellationToken);

    /// <summary>Just before the player's mark is sent: a reward that must outlive a crash during the mark is noted here.</summary>
    protected virtual void OnMarking(int seasonId, LeaderboardReward reward)
    {
    }

    /// <summary>The mark was refused, so nothing is due.</summary>
    protected virtual void OnMarkRefused()
    {
    }

    /// <summary>Marks a season's result as seen, and logs and sorts a refusal.</summary>
    protected async Task<ResultErrorType> MarkAsync(int seasonId, CancellationToken cancellationToken)
    {
        var answer = await MarkResultDisplayedAsync(seasonId, cancellationToken);
        cancellationToken.ThrowIfCancellationRequested();
        if (!answer.TryGetErr(out var error))
        {
            return ResultErrorType.None;
        }

        Debug.LogError(error);
        return ErrorOf(error.Error);
    }

    protected override async Task LivingLoop(TExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        if (HasError == ResultErrorType.None && HasResultInfo)
        {
            var blocked = false;
            try
            {
                var pressed = await WaitForButton(token, exposer.ContinueButton, exposer.RewardedButton);
                CommonInjectables.NavigationBlockedStream.BlockNavigation(true);
                blocked = true;
                var reward = Reward;
                OnMarking(SeasonId, reward);
                HasError = await MarkAsync(SeasonId, cancellationToken);
                if (HasError == ResultErrorType.None)
                {
                    var rewardedSeen = pressed == exposer.RewardedButton && await RewardedProcess(reward, cancellationToken);
                    await GiveRewardAsync(reward, rewardedSeen, exposer, cancellationToken);
                }
                else
                {
                    OnMarkRefused();
                }
            }
            catch
            {
                Release(token);
                throw;
            }
            finally
            {
                if (blocked)
                {
                    CommonInjectables.NavigationBlockedStream.BlockNavigation(false);
                }
            }
        }

        HandleErrors(HasError);
        await Close(token);
    }
}
