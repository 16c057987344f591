using System.Globalization;
using System.Threading.Channels;
using Tavrel.GameServices.Leaderboard.Lists;
using Tavrel.GameServices.Team.Services;
using TeamLeague;
using TopError = Tavrel.GameServices.Leaderboard.Models.PrepareToShowTopLeaderboardRankedListError;

namespace Teams;

/// <summary>The ranking of the best teams, fetched each time the tab shows; a tapped team opens its card.</summary>
public sealed class TeamTopLeaderboardTabController(
    TeamTopLeaderboardTabExposer exposer,
    TeamTabsController tabInfoProperty,
    ITeamService teamService,
    TeamMessages messages,
    LeagueTeamInfoPopupFlowEntity teamInfoPopupFlowEntity,
    ChannelReader<ClickedLeagueTeamItemModel> clickedTeamItemChannelReader,
    ChannelWriter<ClickedLeagueTeamItemModel> clickedLeagueTeamItemChannelWriter,
    TeamEmblems emblems,
    CommonInjectables commonInjectables,
    TeamTopLeaderboardUiServiceBuilder topLeaderboardUiServiceBuilder) : AbstractController
{
    public const TeamTabId AssociatedTab = TeamTabId.Leaderboard;

    private ITeamTopLeaderboardUiService topLeaderboardUiService = null!;
    private CancellationTokenSource? temporaryTopLeaderboardLoadingSource;

    /// <summary>Drops the list service too: the next visit builds one over its own list.</summary>
    public override void Dispose()
    {
        TokenHelper.DisposeTokenSource(ref temporaryTopLeaderboardLoadingSource);
        base.Dispose();
        topLeaderboardUiServiceBuilder.Destroy();
    }

    public void LoadTopLeaderboard()
    {
        TokenHelper.ResetTokenSourceAsLinked(ref temporaryTopLeaderboardLoadingSource, Lifetime);
        LoadAsync(temporaryTopLeaderboardLoadingSource!.Token).Forget();
    }

    protected override void InitializeController()
    {
        topLeaderboardUiService = topLeaderboardUiServiceBuilder.Build(exposer.List, CreateItemModel, UpdateRowAsync);
        exposer.LoadingSpinner.Active = false;
        tabInfoProperty.Info.Select(info => info.Shows(AssociatedTab)).DistinctUntilChanged().Where(shown => shown)
            .Subscribe(_ => LoadTopLeaderboard()).AddTo(Disposable);
        exposer.SearchInputField.Interactable = false;
        SearchLoopAsync(Lifetime).Forget();
        TeamTapLoopAsync(Lifetime).Forget();
    }

    private static TeamTopLeaderboardItemModel CreateItemModel(int rank, string teamId, double score, string displayName, string? logo) =>
        new(teamId, displayName, logo, rank, (int)Math.Truncate(score));

    private async Task LoadAsync(CancellationToken token)
    {
        exposer.LoadingSpinner.Active = false;
        using var loadingCts = CancellationTokenSource.CreateLinkedTokenSource(token);
        LoadingSpinner.ShowWhileSlowAsync(commonInjectables.Loop, exposer.LoadingSpinner, loadingCts.Token).Forget();
        var result = await topLeaderboardUiService.PrepareToShowTopLeaderboardRankedList(token);
        if (token.IsCancellationRequested)
        {
            return;
        }

        loadingCts.Cancel();
        if (!HandleError(result, "PrepareToShowTopLeaderboardRankedList"))
        {
            exposer.List.SaveResult();
            exposer.SearchInputField.Interactable = true;
        }
    }

    /// <returns>True when the result is an error, which has then been shown.</returns>
    private bool HandleError(Result<Tavrel.GameServices.ClientBundleError<TopError>> result, string methodName)
    {
        if (!result.TryGetErr(out var error))
        {
            return false;
        }

        Debug.LogError(error);
        switch (error.Error)
        {
            case TopError.UserNotEligible:
                messages.ShowServiceError(new InvalidOperationException($"{methodName} {error.Error}"));
                break;
            case TopError.ServiceUnavailable:
                messages.ShowServiceUnavailableError();
                break;
            default:
                messages.ShowServiceError();
                break;
        }

        return true;
    }

    private async Task UpdateRowAsync(
        int index, TeamTopLeaderboardListItemExposer row, TeamTopLeaderboardItemModel model, bool isActualUser, CancellationToken token)
    {
        row.NameText.Text = model.Name;
        (row.RankText.Text, row.RankText.Active) = (model.Rank.ToString(CultureInfo.InvariantCulture), true);
        row.ScoreText.Text = Kit.Number(model.Score);
        (row.TopIconImage.Active, row.RankBackground.Active, row.Reward.Active) = (false, true, false);
        (row.BackgroundImage.Active, row.PlayerBackgroundImage.Active) = (!isActualUser, isActualUser);
        await emblems.ShowAsync(row.EmblemLoader, model.Logo, row.Emblem, token);
        if (token.IsCancellationRequested)
        {
            return;
        }

        if (TeamViewExposer.GetIconForRank(model.Rank) is { } medal)
        {
            (row.RankText.Active, row.RankBackground.Active) = (false, false);
            (row.TopIconImage.Picture, row.TopIconImage.Active) = (medal, true);
        }

        while (!token.IsCancellationRequested)
        {
            await row.Button.Clicked.NextAsync(token);
            await clickedLeagueTeamItemChannelWriter.WriteAsync(new ClickedLeagueTeamItemModel(model.Id), token);
        }
    }

    private async Task SearchLoopAsync(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            await exposer.SearchInputField.EditEnded.NextAsync(token);
            exposer.List.Filter = exposer.SearchInputField.Text;
        }
    }

    /// <summary>A failed fetch is shown and the loop listens on, so that the rows stay alive.</summary>
    private async Task TeamTapLoopAsync(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            while (clickedTeamItemChannelReader.TryRead(out _))
            {
            }

            var tap = await clickedTeamItemChannelReader.ReadAsync(token);
            var answer = await teamService.GetTeamFullInfoAsync(tap.TeamId, token);
            token.ThrowIfCancellationRequested();
            if (answer.Type == ResultType.Uninitialized)
            {
                messages.ShowServiceError(new InvalidOperationException("Error unwrapping TeamFullInfo on list click"));
            }
            else if (!answer.TryUnwrap(out var team, out var error))
            {
                messages.ShowServiceError(new InvalidOperationException(error.ToString(), error.InnerException));
            }
            else
            {
                teamInfoPopupFlowEntity.Display(team).Subscribe().AddTo(Disposable);
            }
        }
    }
}
