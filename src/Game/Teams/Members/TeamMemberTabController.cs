using System.Globalization;
using System.Threading.Channels;
using Avatar.Contracts;
using Avatar.Entities;
using Avatar.Helpers;
using Leaderboard.Lists;
using Leaderboard.Streams;
using Tavrel.GameServices;
using Tavrel.GameServices.Team.Lists;
using Tavrel.GameServices.Team.Models;
using Tavrel.GameServices.User;
using TeamLeague;
using MembersError = Tavrel.GameServices.Team.Models.PrepareToShowCurrentTeamMembersListError;

namespace Teams;

/// <summary>
/// The player's team and its members. The leader may exclude a member through the bubble beside the row; the team button opens
/// the leader sheet for the owner and the team card for the others.
/// </summary>
public sealed class TeamMemberTabController(
    CommonInjectables commonInjectables,
    TeamInfoPopupFlowEntity teamInfoPopupFlowEntity,
    TeamLeaderInfoPopupFlowEntity teamLeaderInfoPopupFlowEntity,
    TeamExcludePopupFlowEntity teamExcludePopupFlowEntity,
    TeamViewExposer teamViewExposer,
    TeamController teamController,
    TeamMemberTabExposer teamMemberTabExposer,
    TeamTabsController teamTabInfoProperty,
    IUserService userService,
    TeamEmblems emblems,
    ChannelReader<ClickedRankedItemModel> clickedItemChannelReader,
    ChannelWriter<ClickedRankedItemModel> clickedItemChannelWriter,
    IServiceUpdateStream serviceUpdateStream,
    IPseudoChangedStream pseudoChangedStream,
    IAvatarChangedStream avatarChangedStream,
    AvatarLoader avatarLoader,
    AvatarConfiguration avatarConfiguration,
    TeamMessages messages,
    TeamMemberUiServiceBuilder teamMemberUiServiceBuilder) : AbstractController
{
    public const TeamTabId AssociatedTab = TeamTabId.Member;

    private ITeamMemberUiService clientBundleTeamMemberUiService = null!;
    private CancellationTokenSource? temporaryMemberLoadingSource;
    private CancellationTokenSource? temporaryEmblemLoadingSource;

    public enum TeamMemberTabState
    {
        None = 0,
        LoadingMembers = 1,
        LoadedMembers = 2,
        LoadingFailed = 3,
    }

    public TeamMemberTabState CurrentState { get; private set; }

    public static bool TryGetTeamBasicInfo(TeamController.TeamInfo teamInfo, out TeamBasicInfo basicInfo)
    {
        basicInfo = teamInfo.BasicInfo!;
        return teamInfo.HasValue && teamInfo.BasicInfo != null;
    }

    public override void Dispose()
    {
        TokenHelper.DisposeTokenSource(ref temporaryMemberLoadingSource);
        TokenHelper.DisposeTokenSource(ref temporaryEmblemLoadingSource);
        base.Dispose();
        teamMemberUiServiceBuilder.Destroy();
    }

    /// <summary>Loads the list, and cancels a load still running.</summary>
    public void LoadMembers()
    {
        TokenHelper.ResetTokenSourceAsLinked(ref temporaryMemberLoadingSource, Lifetime);
        TrackedLoadAsync(temporaryMemberLoadingSource!.Token).Forget();
    }

    public async Task<bool> LoadMembers(CancellationToken token)
    {
        var result = await clientBundleTeamMemberUiService.PrepareToShowCurrentTeamMembersListAsync(token);
        return !token.IsCancellationRequested && !HandleError(result, "SafePrepareToShowCurrentTeamMembersListAsync");
    }

    protected override void InitializeController()
    {
        clientBundleTeamMemberUiService = teamMemberUiServiceBuilder.Build(teamMemberTabExposer.MemberList, CreateItemModel, UpdateRowAsync);
        teamTabInfoProperty.Info.Select(info => info.Shows(AssociatedTab)).DistinctUntilChanged().Where(shown => shown)
            .Subscribe(_ =>
            {
                if (CurrentState != TeamMemberTabState.LoadedMembers)
                {
                    LoadMembers();
                }
            }).AddTo(Disposable);
        teamController.Info.Values.Where(info => !info.IsInATeam).Subscribe(_ => CurrentState = TeamMemberTabState.None).AddTo(Disposable);
        teamController.Info.Values.Subscribe(ShowHeader).AddTo(Disposable);
        TeamInfoButtonLoopAsync(Lifetime).Forget();
        RowTapLoopAsync(Lifetime).Forget();
    }

    private static MemberItemModel CreateItemModel(TeamMember member, int rank, string displayName, string? pictureId) =>
        new(member.UserId, displayName, pictureId, (int)member.Role, rank, HelpCount: 0, LevelCount: (int)member.Level);

    private void ShowHeader(TeamController.TeamInfo info)
    {
        if (!TryGetTeamBasicInfo(info, out var team))
        {
            return;
        }

        var view = teamMemberTabExposer;
        view.TeamName.Text = team.Name;
        view.TeamMemberCount.Text = team.MemberCount.ToString(CultureInfo.InvariantCulture);
        view.TeamMaxMemberCount.Text = "/" + team.MaxMemberCount.ToString(CultureInfo.InvariantCulture);
        TokenHelper.ResetTokenSourceAsLinked(ref temporaryEmblemLoadingSource, Lifetime);
        teamViewExposer.LoadEmblem(team, emblems, view.TeamEmblem, temporaryEmblemLoadingSource!.Token).Forget();
    }

    private async Task TrackedLoadAsync(CancellationToken token)
    {
        if (!teamController.Info.HasValue)
        {
            CurrentState = TeamMemberTabState.LoadingFailed;
            messages.ShowServiceError(new InvalidOperationException("TeamMemberTabController: Team state missing"));
            return;
        }

        var state = teamController.Info.Value.State;
        if (state != TeamState.Online)
        {
            CurrentState = TeamMemberTabState.LoadingFailed;
            if (state == TeamState.ServerMaintenance)
            {
                messages.ShowServiceUnavailableError();
            }
            else
            {
                // A service error has been logged by the team controller, where it arose.
                messages.ShowServiceError(
                    state == TeamState.ServiceError ? null : new InvalidOperationException($"TeamMemberTabController: Bad team state {state}"));
            }

            return;
        }

        CurrentState = TeamMemberTabState.LoadingMembers;
        var spinner = teamMemberTabExposer.MemberListLoadingSpinner;
        spinner.Active = false;
        using var loadingCts = CancellationTokenSource.CreateLinkedTokenSource(token);
        LoadingSpinner.ShowWhileSlowAsync(commonInjectables.Loop, spinner, loadingCts.Token).Forget();
        var succeeded = await LoadMembers(token);
        if (token.IsCancellationRequested)
        {
            CurrentState = TeamMemberTabState.LoadingFailed;
            return;
        }

        loadingCts.Cancel();
        CurrentState = succeeded ? TeamMemberTabState.LoadedMembers : TeamMemberTabState.LoadingFailed;
    }

    /// <returns>True when the result is an error, which has then been reported.</returns>
    private bool HandleError(Result<ClientBundleError<MembersError>> result, string methodName)
    {
        if (!result.TryGetErr(out var error))
        {
            return false;
        }

        Debug.LogError(error);
        switch (error.Error)
        {
            case MembersError.NotInTeam:
                serviceUpdateStream.OnNext(ServiceUpdateReason.NotInTeam);
                break;
            case MembersError.UserNotEligible:
                serviceUpdateStream.OnNext(ServiceUpdateReason.ServiceError);
                messages.ShowServiceError(new InvalidOperationException($"{methodName} {error.Error}"));
                break;
            case MembersError.ServiceUnavailable:
                serviceUpdateStream.OnNext(ServiceUpdateReason.ServerMaintenance);
                messages.ShowServiceUnavailableError();
                break;
            default:
                serviceUpdateStream.OnNext(ServiceUpdateReason.ServiceError);
                messages.ShowServiceError();
                break;
        }

        return true;
    }

    private async Task UpdateRowAsync(int index, MemberListItemExposer row, MemberItemModel model, bool isCurrentUser, CancellationToken token)
    {
        row.NameText.Text = model.Name;
        row.HelpCountText.Text = model.HelpCount.ToString("N0", CultureInfo.CurrentCulture);
        // The team holds the level that its member reported last, which a join gives one ahead; his own row shows his profile's.
        var level = isCurrentUser ? commonInjectables.UserData.HighestUnlockedLevel : model.LevelCount;
        row.LevelCountText.Text = Texts.Teams.LevelShort.With(level + 1L);
        row.RankText.Text = model.Rank.ToString(CultureInfo.InvariantCulture);
        row.LeaderBanner.Active = model.Role == (int)MemberRole.Admin;
        row.RankIcon.Active = false;
        row.RankText.Active = row.RankBackground.Active = true;
        if (TeamViewExposer.GetIconForRank(model.Rank) is { } medal)
        {
            (row.RankText.Active, row.RankBackground.Active) = (false, false);
            (row.RankIcon.Picture, row.RankIcon.Active) = (medal, true);
        }

        row.CurrentUserNameBackground.Active = isCurrentUser;
        row.Background.Active = !isCurrentUser;
        if (!await row.AvatarLoaderDelegate.SetProfilePictureAsync(avatarLoader, model.Id, model.Avatar ?? "", avatarConfiguration, row.Avatar, token))
        {
            return;
        }

        if (isCurrentUser)
        {
            row.FollowPlayer(pseudoChangedStream, avatarChangedStream, avatarLoader, avatarConfiguration, token);
        }

        if (!isCurrentUser && model.Role == (int)MemberRole.Admin)
        {
            return;
        }

        while (!token.IsCancellationRequested)
        {
            await row.Button.Clicked.NextAsync(token);
            await clickedItemChannelWriter.WriteAsync(new ClickedRankedItemModel(isCurrentUser, model.Id, model.Name, row), token);
        }
    }

    private async Task RowTapLoopAsync(CancellationToken token)
    {
        try
        {
            while (!token.IsCancellationRequested)
            {
                while (clickedItemChannelReader.TryRead(out _))
                {
                }

                await OnRowTapAsync(await clickedItemChannelReader.ReadAsync(token), token);
            }
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Debug.LogException(exception);
        }
    }

    private async Task OnRowTapAsync(ClickedRankedItemModel tap, CancellationToken token)
    {
        if (tap.IsActualUser)
        {
            commonInjectables.Container.Resolve<IEnumerable<PopupFlowEntity>>()
                .FirstOrDefault(popup => popup.Id == PopupFlowEntityId.LeaderboardPseudoChangeWithAvatars)?.Display();
            return;
        }

        if (!teamController.IsLeader()
            || TooltipBehaviour.Overlapped(teamMemberTabExposer.MemberList.MemberListItemExposer, tap.Transform)
            || !await teamMemberTabExposer.ExcludeTooltipBehaviour.Open(tap.Transform, token)
            || !await teamExcludePopupFlowEntity.DisplayPopup(tap.UserName).NextAsync(token))
        {
            return;
        }

        var answer = await teamController.ExcludeMemberAsync(tap.UserId, token);
        if (answer.TryGetErr(out var error))
        {
            if (error.Error == KickTeamMemberError.ServiceUnavailable)
            {
                messages.ShowServiceUnavailableError();
            }
            else
            {
                messages.ShowServiceError();
            }

            return;
        }

        await LoadMembers(Lifetime);
    }

    private async Task TeamInfoButtonLoopAsync(CancellationToken token)
    {
        try
        {
            while (!token.IsCancellationRequested)
            {
                await teamMemberTabExposer.TeamInfoButton.Clicked.NextAsync(token);
                await OnTeamInfoAsync(token);
            }
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Debug.LogException(exception);
        }
    }

    private async Task OnTeamInfoAsync(CancellationToken token)
    {
        if (!teamController.Info.HasValue || !TryGetTeamBasicInfo(teamController.Info.Value, out var team))
        {
            return;
        }

        var answer = await userService.GetUserIdAsync(token);
        token.ThrowIfCancellationRequested();
        if (answer.Type == ResultType.Uninitialized)
        {
            Debug.LogException(new InvalidOperationException("Cannot read SafeGetUserIdAsync response"));
        }
        else if (!answer.TryUnwrap(out var userId, out var error))
        {
            Debug.LogError(error.Error);
        }
        else if (userId == team.OwnerId)
        {
            await teamLeaderInfoPopupFlowEntity.Display().NextAsync(token);
        }
        else
        {
            var click = new ClickedTeamItemModel(team, IsUserCurrentTeam: true);
            await teamInfoPopupFlowEntity.Display(commonInjectables.UserData.HighestUnlockedLevel, click).NextAsync(token);
        }
    }
}
