using System.Threading.Channels;
using Leaderboard.Entities;
using Leaderboard.Streams;
using Tavrel.GameServices;
using Tavrel.GameServices.Leaderboard.Lists;
using Tavrel.GameServices.Leaderboard.Models;
using Tavrel.GameServices.Team.Models;
using Tavrel.GameServices.Team.Services;
using static TeamLeague.TeamController;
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
    ConfirmCancelWithResultHighPriorityPopupFlowEntity confirmPopupEntity,
    ChannelReader<ClickedLeagueMemberItemModel> clickedItemChannelReader,
    ChannelWriter<ClickedLeagueMemberItemModel> clickedItemChannelWriter,
    ChannelReader<ClickedLeagueTeamItemModel> clickedTeamItemChannelReader,
    ChannelWriter<ClickedLeagueTeamItemModel> clickedTeamItemChannelWriter,
    EmblemAssetReferenceDictionary emblemAssetReferenceDictionary,
    IServiceUpdateStream serviceUpdateStream,
    ITeamService teamService) : AbstractController<LeagueListsController>
{
    private static readonly TimeSpan SpinnerDelay = TimeSpan.FromSeconds(2);

    private readonly CancellationTokenSource source = new();
    private ITeamLeaderboardUiService teamLeaderboardService = null!;
    private CancellationTokenSource? temporarySource;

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

    public void ShowServiceError(Exception? exception)
    {
        if (exception != null)
        {
            Debug.LogException(exception);
        }

        simpleMessagePopupEntity.DisplayMessage(Texts.League.GenericServiceError).Subscribe().AddTo(Disposable);
    }

    public void ShowServiceUnavailableError() =>
        simpleMessagePopupEntity.DisplayMessage(Texts.League.GenericServiceMaintenance).Subscribe().AddTo(Disposable);

    protected override void InitializeController()
    {
        teamLeaderboardService = uiServiceBuilder.Build(
            viewExposer.LeagueTeamTab.List,
            viewExposer.LeagueMemberTab.List,
            CreateTeamModel,
            (_, row, model, isOwn, token) => row.Configure(isOwn, model, clickedTeamItemChannelWriter, emblemAssetReferenceDictionary, token),
            CreateMemberModel,
            (_, row, model, isOwn, token) => row.Configure(isOwn, model, clickedItemChannelWriter, token));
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

    private void ReportGroupError(ClientBundleError<GroupError> error)
    {
        switch (error.Error)
        {
            case GroupError.PeriodFinished or GroupError.SeasonFinished or GroupError.NoActivePeriod or GroupError.InnerException:
                serviceUpdateStream.OnNext(ServiceUpdateReason.ServiceError);
                ShowServiceError(null);
                break;
            case GroupError.ServiceUnavailable:
                serviceUpdateStream.OnNext(ServiceUpdateReason.ServerMaintenance);
                ShowServiceUnavailableError();
                break;
            default:
                serviceUpdateStream.OnNext(ServiceUpdateReason.ServiceError);
                ShowServiceError(new InvalidOperationException($"SafePrepareToShowCurrentTeamGroupRankedList {error.Error}"));
                break;
        }
    }

    private void ReportResultError(ClientBundleError<ResultError> error)
    {
        switch (error.Error)
        {
            case ResultError.InnerException:
                serviceUpdateStream.OnNext(ServiceUpdateReason.ServiceError);
                ShowServiceError(null);
                break;
            case ResultError.ServiceUnavailable:
                serviceUpdateStream.OnNext(ServiceUpdateReason.ServerMaintenance);
                ShowServiceUnavailableError();
                break;
            default:
                serviceUpdateStream.OnNext(ServiceUpdateReason.ServiceError);
                ShowServiceError(new InvalidOperationException($"SafePrepareToShowLastPeriodTeamResultRankedList {error.Error}"));
                break;
        }
    }

    private void PrepareLoadingSpinner(CancellationToken token)
    {
        var spinner = viewExposer.LoadingSpinner;
        spinner.Active = false;
        ShowLate().Forget();

        async Task ShowLate()
        {
            try
            {
                await commonInjectables.Loop.Delay(SpinnerDelay, token);
            }
            catch (OperationCanceledException)
            {
                return;
            }

            spinner.Active = true;
            token.Register(() => spinner.Active = false);
        }
    }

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

                if (!await confirmPopupEntity.DisplayMessage(Texts.League.Exclude.With(click.UserName)).NextAsync(token))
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
