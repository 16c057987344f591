using System.Threading.Channels;
using Avatar.Contracts;
using Avatar.Entities;
using Avatar.Helpers;
using Leaderboard.Lists;
using Leaderboard.Streams;
using Tavrel.GameServices;
using Tavrel.GameServices.Leaderboard.Lists;
using Tavrel.GameServices.Leaderboard.Models;
using Tavrel.GameServices.Team.Models;
using Tavrel.GameServices.Team.Services;
using Teams;
using GroupError = Tavrel.GameServices.Leaderboard.Models.PrepareToShowCurrentTeamGroupRankedListError;
using ResultError = Tavrel.GameServices.Leaderboard.Models.PrepareToShowLastPeriodTeamResultRankedListError;

namespace TeamLeague;

/// <summary>
/// Fills the league screen's two lists from the team that the controller publishes: the running group while the league runs, the
/// last result while it waits to be shown. It also answers the taps on their rows.
/// </summary>
public sealed class LeagueListsController(
    CommonInjectables commonInjectables,
    LeagueViewExposer viewExposer,
    TeamLeaderboardUiServiceBuilder uiServiceBuilder,
    TeamController teamController,
    LeagueTeamInfoPopupFlowEntity leagueTeamInfoPopupFlowEntity,
    SimpleMessageHighPriorityPopupFlowEntity simpleMessagePopupEntity,
    TeamExcludePopupFlowEntity teamExcludePopupFlowEntity,
    IPseudoChangedStream pseudoChangedStream,
    IAvatarChangedStream avatarChangedStream,
    AvatarLoader avatarLoader,
    AvatarConfiguration avatarConfiguration,
    ChannelReader<ClickedLeagueMemberItemModel> clickedItemChannelReader,
    ChannelWriter<ClickedLeagueMemberItemModel> clickedItemChannelWriter,
    ChannelReader<ClickedLeagueTeamItemModel> clickedTeamItemChannelReader,
    ChannelWriter<ClickedLeagueTeamItemModel> clickedTeamItemChannelWriter,
    EmblemAssetReferenceDictionary emblemAssetReferenceDictionary,
    IServiceUpdateStream serviceUpdateStream,
    ITeamService teamService)
    : RankedListController<LeagueListsController>(
        simpleMessagePopupEntity, pseudoChangedStream, avatarChangedStream, serviceUpdateStream, commonInjectables.Loop)
{
    private readonly CancellationTokenSource source = new();
    private ITeamLeaderboardUiService teamLeaderboardService = null!;
    private CancellationTokenSource? temporarySource;

    private LeagueMemberListView MemberList => viewExposer.LeagueMemberTab.List;

    public override void Dispose()
    {
        TokenHelper.DisposeTokenSource(ref temporarySource);
        source.Cancel();
        source.Dispose();
        base.Dispose();
        uiServiceBuilder.Destroy();
    }

    public void LoadCurrentPeriodLists(CancellationToken token) => LoadAsync(
        teamLeaderboardService.PrepareToShowCurrentTeamGroupRankedList(token), ReportGroupError, token).Forget();

    public void LoadLastPeriodLists(int seasonId, CancellationToken token) => LoadAsync(
        teamLeaderboardService.PrepareToShowLastPeriodTeamResultRankedList(seasonId, token), ReportResultError, token).Forget();

    /// <summary>Hides the spinner now, and shows it once the load has taken 2 s.</summary>
    public void PrepareLoadingSpinner(CancellationToken token) => ShowSpinnerWhileSlow(viewExposer.LoadingSpinner, token);

    protected override void InitializeController()
    {
        teamLeaderboardService = uiServiceBuilder.Build(
            viewExposer.LeagueTeamTab.List,
            viewExposer.LeagueMemberTab.List,
            CreateTeamModel,
            (_, row, model, isOwn, token) => row.Configure(isOwn, model, clickedTeamItemChannelWriter, emblemAssetReferenceDictionary, token),
            CreateMemberModel,
            (_, row, model, isOwn, token) => row.Configure(isOwn, model, clickedItemChannelWriter, avatarLoader, avatarConfiguration, token));
        viewExposer.LoadingSpinner.Active = false;

        var count = 0;
        var following = new SingleAssignmentDisposable();
        following.Disposable = teamController.Info.Values.Subscribe(info =>
        {
            var first = count++ == 0;
            var token = TokenHelper.ResetTokenSourceAsLinked(ref temporarySource, source.Token);
            switch (info.LeagueInfo.State)
            {
                case TeamLeaderboardState.Active:
                    LoadCurrentPeriodLists(token);
                    break;
                case TeamLeaderboardState.HasResult:
                    LoadLastPeriodLists(info.LeagueInfo.SeasonId, token);
                    break;
                case TeamLeaderboardState.ResultDisplayed:
                    // The result stays on screen; what comes next is for the next visit.
                    following.Dispose();
                    break;
                default:
                    if (first)
                    {
                        ShowServiceError(null);
                    }

                    break;
            }
        });
        following.AddTo(Disposable);

        MemberClicks().Forget();
        TeamClicks().Forget();
        RunQuietly(token => FollowPlayerName(MemberList, token), source.Token).Forget();
        RunQuietly(token => FollowPlayerPicture(MemberList, avatarLoader, avatarConfiguration, token), source.Token).Forget();
    }

    private static LeagueTeamItemModel CreateTeamModel(
        int rank, string teamId, double score, long lastPlayedTimeStamp, string displayName, string? logo, string? reward) =>
        new(teamId, displayName, logo, rank, (int)Math.Truncate(score), RewardText.Parse(reward).CoinsCurrency);

    private static LeagueMemberItemModel CreateMemberModel(
        int rank,
        string memberId,
        double score,
        long lastPlayedTimeStamp,
        string displayName,
        string? pictureId,
        string? reward,
        MemberScoreStatus status) =>
        new(memberId, displayName, pictureId, rank, (int)Math.Truncate(score), status);

    private async Task LoadAsync<TError>(
        Task<Result<ClientBundleError<TError>>> load, Action<ClientBundleError<TError>> report, CancellationToken token)
        where TError : struct, Enum
    {
        using var loading = CancellationTokenSource.CreateLinkedTokenSource(token);
        PrepareLoadingSpinner(loading.Token);
        try
        {
            var result = await load;
            if (token.IsCancellationRequested)
            {
                return;
            }

            loading.Cancel();
            if (result.TryGetErr(out var error))
            {
                Debug.LogError(error);
                report(error);
            }
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            ShowServiceError(exception);
        }
        finally
        {
            loading.Cancel();
        }
    }

    private void ReportGroupError(ClientBundleError<GroupError> error) => ReportListError(
        error.Error switch
        {
            GroupError.PeriodFinished or GroupError.SeasonFinished or GroupError.NoActivePeriod or GroupError.InnerException => ListTrouble.Plain,
            GroupError.ServiceUnavailable => ListTrouble.Maintenance,
            _ => ListTrouble.Logged,
        },
        $"SafePrepareToShowCurrentTeamGroupRankedList {error.Error}");

    private void ReportResultError(ClientBundleError<ResultError> error) => ReportListError(
        error.Error switch
        {
            ResultError.InnerException => ListTrouble.Plain,
            ResultError.ServiceUnavailable => ListTrouble.Maintenance,
            _ => ListTrouble.Logged,
        },
        $"SafePrepareToShowLastPeriodTeamResultRankedList {error.Error}");

    private async Task MemberClicks()
    {
        var token = source.Token;
        try
        {
            while (!token.IsCancellationRequested)
            {
                while (clickedItemChannelReader.TryRead(out _))
                {
                }

                var click = await clickedItemChannelReader.ReadAsync(token);
                if (click.IsActualUser)
                {
                    FeatureLookup.Popup(commonInjectables.Container, PopupFlowEntityId.LeaderboardPseudoChange)?.Display();
                    continue;
                }

                if (!teamController.IsLeader())
                {
                    continue;
                }

                // The bubble does not open over a row that the player's own pinned row hides.
                var tooltip = viewExposer.LeagueMemberTab.ExcludeTooltipBehaviour;
                if (TooltipBehaviour.Overlapped(MemberList.MemberListItemExposer, click.Transform)
                    || !await tooltip.Open(click.Transform, token)
                    || !await teamExcludePopupFlowEntity.DisplayPopup(click.UserName).NextAsync(token))
                {
                    continue;
                }

                var result = await teamController.ExcludeMemberAsync(click.UserId, token);
                if (result.TryGetErr(out var error))
                {
                    if (error.Error == KickTeamMemberError.ServiceUnavailable)
                    {
                        ShowServiceUnavailableError();
                    }
                    else
                    {
                        ShowServiceError(null);
                    }
                }
                else if (teamController.Info is { HasValue: true, Value.LeagueInfo.State: TeamLeaderboardState.Active })
                {
                    LoadCurrentPeriodLists(token);
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    private async Task TeamClicks()
    {
        var token = source.Token;
        try
        {
            while (!token.IsCancellationRequested)
            {
                while (clickedTeamItemChannelReader.TryRead(out _))
                {
                }

                var click = await clickedTeamItemChannelReader.ReadAsync(token);
                var answer = await teamService.GetTeamFullInfoAsync(click.TeamId, token);
                token.ThrowIfCancellationRequested();

                // A card that cannot be fetched is reported, and the next tap tries again.
                if (answer.Type == ResultType.Uninitialized)
                {
                    ShowServiceError(new InvalidOperationException("Error unwrapping TeamFullInfo on list click"));
                }
                else if (!answer.TryUnwrap(out var team, out var error))
                {
                    ShowServiceError(new InvalidOperationException(error.ToString(), error.InnerException));
                }
                else
                {
                    leagueTeamInfoPopupFlowEntity.Display(team);
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }
}
