using System.Text.Json;
using System.Threading.Channels;
using Avatar.Contracts;
using Avatar.Entities;
using Avatar.Helpers;
using Avatar.Screens;
using Leaderboard.Controllers;
using Leaderboard.Entities;
using Leaderboard.Screens;
using Leaderboard.Streams;
using Tavrel.GameServices;
using Tavrel.GameServices.Leaderboard.Lists;
using GroupError = Tavrel.GameServices.Leaderboard.Models.PrepareToShowCurrentGroupRankedListError;
using ResultError = Tavrel.GameServices.Leaderboard.Models.PrepareToShowLastPeriodResultRankedListError;

namespace Leaderboard.Lists;

/// <summary>
/// Fills the tournament screen, once for the state it opened in: the season, the cup bar and the player's group or the last
/// result. While the screen lives it follows taps on rows, the rank of the player's row and his new name and picture.
/// </summary>
public sealed class LeaderBoardListController(
    LeaderBoardController leaderBoardController,
    LeaderBoardCupController leaderBoardCupController,
    LeaderboardViewExposer leaderboardViewExposer,
    ChannelReader<ClickedRankedItemModel> clickedItemChannelReader,
    ChannelWriter<ClickedRankedItemModel> clickedItemChannelWriter,
    ChannelReader<LeaderboardUserRanking> userRankingChannelReader,
    ChannelWriter<LeaderboardUserRanking> userRankingChannelWriter,
    IPseudoChangedStream pseudoChangedStream,
    IAvatarChangedStream avatarChangedStream,
    IServiceUpdateStream serviceUpdateStream,
    Lazy<AvatarViewEntity> avatarViewEntity,
    AvatarLoader avatarLoader,
    AvatarConfiguration avatarConfiguration,
    SimpleMessageNormalPriorityPopupFlowEntity simpleMessagePopupEntity,
    IndividualLeaderboardUiServiceBuilder individualLeaderboardUiServiceBuilder,
    FrameLoop loop) : AbstractController<LeaderBoardListController>
{
    private static readonly TimeSpan SpinnerDelay = TimeSpan.FromSeconds(2);

    private IIndividualLeaderboardUiService individualLeaderboardUiService = null!;
    private LeaderboardChestsConfig chestConfig;

    private LeaderboardListView List => leaderboardViewExposer.List;

    /// <summary>A row of the list from what the service knows of a player. Scores round half to even.</summary>
    public static RankedItemModel CreateItemModel(
        int rank, string userId, double userScore, long lastPlayedTimeStamp, string displayName, string? pictureId, string? reward)
    {
        var (coins, trophies) = (0, 0);
        if (!string.IsNullOrEmpty(reward))
        {
            var read = JsonSerializer.Deserialize<LeaderboardReward>(reward);
            (coins, trophies) = (read.CoinsCurrency, read.EventCurrency);
        }

        var score = (int)Math.Round(userScore, MidpointRounding.ToEven);
        return new RankedItemModel(userId, rank, score, coins, trophies, displayName, pictureId ?? "");
    }

    public override void Dispose()
    {
        base.Dispose();
        individualLeaderboardUiServiceBuilder.Destroy();
    }

    public void ShowServiceError(Exception? ex)
    {
        if (ex != null)
        {
            Debug.LogException(ex);
        }

        simpleMessagePopupEntity.DisplayMessage(Texts.Tournament.GenericServiceError).Subscribe().AddTo(Disposable);
    }

    public void ShowServiceUnavailableError() =>
        simpleMessagePopupEntity.DisplayMessage(Texts.Tournament.GenericServiceMaintenance).Subscribe().AddTo(Disposable);

    public async Task LoadRunningLeaderboard(CancellationToken cancellationToken)
    {
        var result = await individualLeaderboardUiService.PrepareToShowCurrentGroupRankedListAsync(cancellationToken);
        if (cancellationToken.IsCancellationRequested || !result.TryGetErr(out var error))
        {
            return;
        }

        Debug.LogError(error);
        switch (error.Error)
        {
            case GroupError.GameIdNotFound or GroupError.SeasonNotFound or GroupError.GroupNotFound or GroupError.InvalidConfiguration
                or GroupError.UserHasNotPlayedThisPeriod or GroupError.UserNotEligible:
                serviceUpdateStream.OnNext(ServiceUpdateReason.ServiceError);
                ShowServiceError(new InvalidOperationException($"SafePrepareToShowCurrentGroupRankedListAsync {error.Error}"));
                break;
            case GroupError.PeriodFinished or GroupError.SeasonFinished or GroupError.NoActivePeriod or GroupError.InnerException:
                serviceUpdateStream.OnNext(ServiceUpdateReason.ServiceError);
                ShowServiceError(null);
                break;
            case GroupError.ServiceUnavailable:
                serviceUpdateStream.OnNext(ServiceUpdateReason.ServerMaintenance);
                ShowServiceUnavailableError();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(cancellationToken), error.Error, "Unknown error of the group's list");
        }
    }

    public async Task LoadLeaderboardResult(CancellationToken cancellationToken)
    {
        var seasonId = leaderBoardController.Info.CurrentValue.SeasonId!.Value;
        var result = await individualLeaderboardUiService.PrepareToShowLastPeriodResultRankedListAsync(seasonId, cancellationToken);
        if (cancellationToken.IsCancellationRequested || !result.TryGetErr(out var error))
        {
            return;
        }

        Debug.LogError(error);
        switch (error.Error)
        {
            case ResultError.NoResultToDisplay or ResultError.UserNotEligible:
                serviceUpdateStream.OnNext(ServiceUpdateReason.ServiceError);
                ShowServiceError(new InvalidOperationException($"SafePrepareToShowLastPeriodResultRankedListAsync {error.Error}"));
                break;
            case ResultError.ServiceUnavailable:
                serviceUpdateStream.OnNext(ServiceUpdateReason.ServerMaintenance);
                ShowServiceUnavailableError();
                break;
            case ResultError.InnerException:
                serviceUpdateStream.OnNext(ServiceUpdateReason.ServiceError);
                ShowServiceError(null);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(cancellationToken), error.Error, "Unknown error of the result's list");
        }
    }

    protected override void InitializeController()
    {
        individualLeaderboardUiService = individualLeaderboardUiServiceBuilder.Build(List, CreateItemModel, UpdateRow);
        leaderboardViewExposer.LoadingSpinner.Active = false;
        var info = leaderBoardController.Info.CurrentValue;
        chestConfig = info.ChestsConfigs;
        leaderboardViewExposer.DateText.Text = info.SeasonName;
        var bar = leaderboardViewExposer.ProgressBar;
        bar.Init(chestConfig.SpecialChest1Target, chestConfig.SpecialChest2Target, chestConfig.SpecialChest3Target,
            chestConfig.TrophyChestTarget, leaderBoardCupController.CupCount.CurrentValue.Count);
        leaderBoardCupController.CupCount.Where(count => count.IncreasingValue)
            .Subscribe(count => bar.InitAndAnimate(chestConfig.SpecialChest1Target, chestConfig.SpecialChest2Target,
                chestConfig.SpecialChest3Target, chestConfig.TrophyChestTarget, count.Count, count.OldCount))
            .AddTo(Disposable);

        Run(InitialLoad);
        Run(ClickLoop);
        Run(RankingLoop);
        Run(PseudoLoop);
        Run(PictureLoop);
        leaderboardViewExposer.ChestInfoStream().Subscribe().AddTo(Disposable);
        leaderboardViewExposer.ConfigureContentCount();
    }

    private Task UpdateRow(int index, LeaderboardListItemExposer row, RankedItemModel model, bool isActualUser, CancellationToken cancellationToken) =>
        row.Configure(isActualUser, model, leaderboardViewExposer, avatarConfiguration, clickedItemChannelWriter, userRankingChannelWriter,
            avatarLoader, cancellationToken);

    private async Task InitialLoad(CancellationToken cancellationToken)
    {
        var info = leaderBoardController.Info.CurrentValue;
        leaderboardViewExposer.FinishText.Active =
            info.State is LeaderboardState.WaitForResult or LeaderboardState.HasResult or LeaderboardState.ResultDisplayed;
        switch (info.State)
        {
            case LeaderboardState.ServerMaintenance:
                ShowServiceUnavailableError();
                break;
            case LeaderboardState.InGroup:
                leaderboardViewExposer.LoadingSpinner.Active = false;
                using (var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken))
                {
                    Spinner(linked.Token).Forget();
                    await LoadRunningLeaderboard(cancellationToken);
                    if (!cancellationToken.IsCancellationRequested)
                    {
                        linked.Cancel();
                    }
                }

                break;
            case LeaderboardState.HasResult or LeaderboardState.WaitForResult when info.SeasonId.HasValue:
                await LoadLeaderboardResult(cancellationToken);
                break;
            case LeaderboardState.HasResult or LeaderboardState.WaitForResult:
                ShowServiceError(new InvalidOperationException("LeaderboardListController, seasonId missing to show result"));
                break;
            case LeaderboardState.ResultDisplayed:
                break;
            default:
                ShowServiceError(new InvalidOperationException($"LeaderboardListController, bad leaderboard state {info}"));
                break;
        }
    }

    /// <summary>Shown only for a list that takes more than two seconds, until it comes.</summary>
    private async Task Spinner(CancellationToken cancellationToken)
    {
        try
        {
            await loop.Delay(SpinnerDelay, cancellationToken);
            leaderboardViewExposer.LoadingSpinner.Active = true;
            await Observable.Never<Unit>().FirstAsync(cancellationToken);
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            leaderboardViewExposer.LoadingSpinner.Active = false;
        }
    }

    private async Task ClickLoop(CancellationToken cancellationToken)
    {
        while (true)
        {
            while (clickedItemChannelReader.TryRead(out _))
            {
            }

            var click = await clickedItemChannelReader.ReadAsync(cancellationToken);
            if (click.IsActualUser)
            {
                avatarViewEntity.Value.GoTo();
            }
        }
    }

    private async Task RankingLoop(CancellationToken cancellationToken)
    {
        while (true)
        {
            while (userRankingChannelReader.TryRead(out _))
            {
            }

            var ranking = await userRankingChannelReader.ReadAsync(cancellationToken);
            leaderBoardController.FakeRefreshPosition(ranking.Rank);
        }
    }

    private async Task PseudoLoop(CancellationToken cancellationToken)
    {
        while (true)
        {
            var name = await pseudoChangedStream.NextAsync(cancellationToken);
            List.UpdatePlayerName(name);
            List.PlayerListItemExposer?.UpdatePlayerName(name);
        }
    }

    private async Task PictureLoop(CancellationToken cancellationToken)
    {
        while (true)
        {
            var id = await avatarChangedStream.NextAsync(cancellationToken);
            List.UpdateProfilePicture(id);
            if (List.PlayerListItemExposer is { } sticky)
            {
                await sticky.UpdateProfilePicture(id, avatarLoader, avatarConfiguration, cancellationToken);
            }
        }
    }

    private void Run(Func<CancellationToken, Task> loop) => RunQuietly(loop).Forget();

    private async Task RunQuietly(Func<CancellationToken, Task> work)
    {
        try
        {
            await work(Lifetime);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
    }
}
