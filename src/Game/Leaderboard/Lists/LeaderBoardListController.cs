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
    Localizer localizer,
    FrameLoop loop) : RankedListController<LeaderBoardListController>(
        simpleMessagePopupEntity, pseudoChangedStream, avatarChangedStream, serviceUpdateStream, loop)
{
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
            var read = JsonSerializer.Deserialize(reward, JsonTypes.Of<LeaderboardReward>());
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

    public async Task LoadRunningLeaderboard(CancellationToken cancellationToken)
    {
        var result = await individualLeaderboardUiService.PrepareToShowCurrentGroupRankedListAsync(cancellationToken);
        if (cancellationToken.IsCancellationRequested || !result.TryGetErr(out var error))
        {
            return;
        }

        // A player who has not scored this weekend has no group yet: the list says so, and nothing is wrong.
        if (error.Error == GroupError.UserHasNotPlayedThisPeriod)
        {
            Debug.LogWarning(error);
        }
        else
        {
            Debug.LogError(error);
        }

        var trouble = error.Error switch
        {
            GroupError.GameIdNotFound or GroupError.SeasonNotFound or GroupError.GroupNotFound or GroupError.InvalidConfiguration
                or GroupError.UserHasNotPlayedThisPeriod or GroupError.UserNotEligible => ListTrouble.Logged,
            GroupError.PeriodFinished or GroupError.SeasonFinished or GroupError.NoActivePeriod or GroupError.InnerException => ListTrouble.Plain,
            GroupError.ServiceUnavailable => ListTrouble.Maintenance,
            _ => throw new ArgumentOutOfRangeException(nameof(cancellationToken), error.Error, "Unknown error of the group's list"),
        };
        ReportListError(trouble, $"SafePrepareToShowCurrentGroupRankedListAsync {error.Error}");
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
        var trouble = error.Error switch
        {
            ResultError.NoResultToDisplay or ResultError.UserNotEligible => ListTrouble.Logged,
            ResultError.ServiceUnavailable => ListTrouble.Maintenance,
            ResultError.InnerException => ListTrouble.Plain,
            _ => throw new ArgumentOutOfRangeException(nameof(cancellationToken), error.Error, "Unknown error of the result's list"),
        };
        ReportListError(trouble, $"SafePrepareToShowLastPeriodResultRankedListAsync {error.Error}");
    }

    protected override void InitializeController()
    {
        individualLeaderboardUiService = individualLeaderboardUiServiceBuilder.Build(List, CreateItemModel, UpdateRow);
        leaderboardViewExposer.LoadingSpinner.Active = false;
        var info = leaderBoardController.Info.CurrentValue;
        chestConfig = info.ChestsConfigs;
        // In the game's language, which need not be the machine's.
        leaderboardViewExposer.DateText.Text = info.SeasonStart is { } start ? LeaderboardInfo.GetSeasonName(start, localizer.Culture) : "";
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
        Run(token => FollowPlayerName(List, token));
        Run(token => FollowPlayerPicture(List, avatarLoader, avatarConfiguration, token));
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
                using (var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken))
                {
                    ShowSpinnerWhileSlow(leaderboardViewExposer.LoadingSpinner, linked.Token);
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

    private void Run(Func<CancellationToken, Task> loop) => RunQuietly(loop, Lifetime).Forget();
}
