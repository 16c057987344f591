using System.Globalization;
using System.Threading.Channels;
using Leaderboard.Streams;
using Tavrel.GameServices;
using Tavrel.GameServices.Team.Lists;
using Tavrel.GameServices.Team.Models;
using TeamLeague;

namespace Teams;

/// <summary>Suggests teams for the player's level and language, and finds teams by name; a tapped team opens its card.</summary>
public sealed class TeamJoinTabController(
    CommonInjectables commonInjectables,
    TeamJoinTabExposer teamJoinTabExposer,
    TeamTabsController teamTabInfoProperty,
    TeamController teamController,
    ChannelReader<ClickedTeamItemModel> clickedTeamItemChannelReader,
    ChannelWriter<ClickedTeamItemModel> clickedTeamItemChannelWriter,
    TeamInfoPopupFlowEntity teamInfoPopupFlowEntity,
    IServiceUpdateStream serviceUpdateStream,
    TeamMessages messages,
    TeamUiServiceBuilder teamUiServiceBuilder,
    TeamEmblems emblems) : AbstractController
{
    public const TeamTabId AssociatedTab = TeamTabId.Join;

    private CancellationTokenSource? temporarySource;
    private string lastSearchedName = "";
    private ITeamUiService teamUiService = null!;

    public enum TeamJoinTabState
    {
        None = 0,
        LoadingSuggested = 1,
        LoadingSearch = 2,
        LoadedSuggested = 3,
        LoadedSearch = 4,
        LoadingFailed = 5,
    }

    public TeamJoinTabState CurrentState { get; private set; }

    private UserData UserData => commonInjectables.UserData;

    private bool ShowsSearch => CurrentState is TeamJoinTabState.LoadingSearch or TeamJoinTabState.LoadedSearch;

    public override void Dispose()
    {
        TokenHelper.DisposeTokenSource(ref temporarySource);
        base.Dispose();
        teamUiServiceBuilder.Destroy();
    }

    protected override void InitializeController()
    {
        teamUiService = teamUiServiceBuilder.Build(teamJoinTabExposer.TeamList, CreateItemModel, UpdateRowAsync);
        CurrentState = TeamJoinTabState.None;
        teamJoinTabExposer.TeamListLoadingSpinner.Active = false;
        ResetSearch();
        teamTabInfoProperty.Info.Select(info => info.Shows(AssociatedTab)).DistinctUntilChanged().Where(shown => shown)
            .Subscribe(_ => OnTabShown()).AddTo(Disposable);
        teamJoinTabExposer.SearchBarMagnifier.Clicked.Subscribe(_ => teamJoinTabExposer.SearchBarInputField.Select()).AddTo(Disposable);
        teamJoinTabExposer.SearchBarInputField.Submitted.Subscribe(OnSubmit).AddTo(Disposable);
        ClickLoopAsync(Lifetime).Forget();
    }

    private void ResetSearch()
    {
        lastSearchedName = "";
        teamJoinTabExposer.SearchBarInputField.Text = "";
        teamJoinTabExposer.SearchErrorText.Text = "";
        teamJoinTabExposer.SearchErrorText.Active = false;
    }

    private void OnTabShown()
    {
        ResetSearch();
        if (CurrentState is not (TeamJoinTabState.LoadingSuggested or TeamJoinTabState.LoadedSuggested))
        {
            LoadTeams("", bypass: false);
        }
    }

    private void OnSubmit(string name)
    {
        if (name.Length == 0)
        {
            OnTabShown();
            return;
        }

        var error = teamJoinTabExposer.SearchErrorText;
        if (!TeamManagementHelper.IsNameValid(name))
        {
            error.Text = teamJoinTabExposer.NameLengthErrorLocalizedString.With(
                TeamManagementHelper.NameMinLength, TeamManagementHelper.NameMaxLength);
            error.Active = true;
            return;
        }

        error.Active = false;
        LoadTeams(name, bypass: !ShowsSearch);
    }

    private void LoadTeams(string name, bool bypass)
    {
        var isSearch = name.Length > 0;
        if (isSearch && !bypass && name == lastSearchedName)
        {
            return;
        }

        TokenHelper.ResetTokenSourceAsLinked(ref temporarySource, Lifetime);
        LoadAsync(name, isSearch, temporarySource!.Token).Forget();
    }

    private async Task LoadAsync(string name, bool isSearch, CancellationToken token)
    {
        if (!teamController.Info.HasValue)
        {
            CurrentState = TeamJoinTabState.LoadingFailed;
            messages.ShowServiceError(new InvalidOperationException("TeamJoinTabController: Team state missing"));
            return;
        }

        switch (teamController.Info.Value.State)
        {
            case TeamState.ServerMaintenance:
                CurrentState = TeamJoinTabState.LoadingFailed;
                messages.ShowServiceUnavailableError();
                return;
            case not TeamState.Online:
                CurrentState = TeamJoinTabState.LoadingFailed;
                // A service error has been logged by the team controller, where it arose.
                messages.ShowServiceError(teamController.Info.Value.State == TeamState.ServiceError
                    ? null
                    : new InvalidOperationException($"TeamJoinTabController: Bad team state {teamController.Info.Value.State}"));
                return;
        }

        CurrentState = isSearch ? TeamJoinTabState.LoadingSearch : TeamJoinTabState.LoadingSuggested;
        teamJoinTabExposer.TeamListLoadingSpinner.Active = false;
        using var delay = CancellationTokenSource.CreateLinkedTokenSource(token);
        LoadingSpinner.ShowWhileSlowAsync(commonInjectables.Loop, teamJoinTabExposer.TeamListLoadingSpinner, delay.Token).Forget();
        var succeeded = false;
        if (isSearch)
        {
            var result = await teamUiService.PrepareToShowSearchedByNameTeamsListAsync(name, token);
            succeeded = !token.IsCancellationRequested && !HandleError(result, "PrepareToShowSearchedByNameTeamsListAsync");
        }
        else
        {
            var language = TeamManagementHelper.GetLanguageFromLanguageCode(UserData);
            var result = await teamUiService.PrepareToShowSuggestedTeamsListAsync(UserData.HighestUnlockedLevel, language, token);
            succeeded = !token.IsCancellationRequested && !HandleError(result, "PrepareToShowSuggestedTeamsListAsync");
        }

        if (token.IsCancellationRequested)
        {
            CurrentState = TeamJoinTabState.LoadingFailed;
            return;
        }

        delay.Cancel();
        if (succeeded && isSearch)
        {
            lastSearchedName = name;
        }

        CurrentState = (succeeded, isSearch) switch
        {
            (false, _) => TeamJoinTabState.LoadingFailed,
            (true, true) => TeamJoinTabState.LoadedSearch,
            (true, false) => TeamJoinTabState.LoadedSuggested,
        };
    }

    /// <returns>True when the result is an error, which has then been reported.</returns>
    private bool HandleError<TError>(Result<ClientBundleError<TError>> result, string methodName) where TError : struct, Enum
    {
        if (!result.TryGetErr(out var error))
        {
            return false;
        }

        Debug.LogError(error);
        switch ((int)(object)error.Error)
        {
            case (int)PrepareToShowSuggestedTeamsListError.AlreadyInTeam or (int)GenericError.InnerException:
                serviceUpdateStream.OnNext(ServiceUpdateReason.ServiceError);
                messages.ShowServiceError();
                break;
            case (int)GenericError.UserNotEligible:
                serviceUpdateStream.OnNext(ServiceUpdateReason.ServiceError);
                messages.ShowServiceError(new InvalidOperationException($"{methodName} {error.Error}"));
                break;
            case (int)GenericError.ServiceUnavailable:
                serviceUpdateStream.OnNext(ServiceUpdateReason.ServerMaintenance);
                messages.ShowServiceUnavailableError();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(result), error.Error, null);
        }

        return true;
    }

    /// <summary>A team could take the player when it has room, is open, and asks no more than the level the player is about to play.</summary>
    private TeamItemModel CreateItemModel(TeamBasicInfo team, string ownerDisplayName) => new(
        team,
        team.MemberCount < team.MaxMemberCount && team.Visibility == TeamVisibility.VisibleToEveryone
            && UserData.HighestUnlockedLevel + 1 >= team.MinLevelToJoin);

    private async Task UpdateRowAsync(int index, TeamListItemExposer row, TeamItemModel model, bool isActualUser, CancellationToken token)
    {
        row.NameText.Text = model.TeamInfo.Name;
        row.MemberCountText.Text = model.TeamInfo.MemberCount.ToString(CultureInfo.InvariantCulture);
        row.MaxMemberCountText.Text = "/" + model.TeamInfo.MaxMemberCount.ToString(CultureInfo.InvariantCulture);
        row.LockedBackground.Active = row.Padlock.Active = !model.IsUnlocked;
        await emblems.ShowAsync(row.EmblemLoader, model.TeamInfo.Logo, row.Emblem, token);
        while (!token.IsCancellationRequested)
        {
            await row.Button.Clicked.NextAsync(token);
            await clickedTeamItemChannelWriter.WriteAsync(new ClickedTeamItemModel(model.TeamInfo, IsUserCurrentTeam: false), token);
        }
    }

    private async Task ClickLoopAsync(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            while (clickedTeamItemChannelReader.TryRead(out _))
            {
            }

            var click = await clickedTeamItemChannelReader.ReadAsync(token);
            teamInfoPopupFlowEntity.Display(UserData.HighestUnlockedLevel, click).Subscribe().AddTo(Disposable);
        }
    }
}
