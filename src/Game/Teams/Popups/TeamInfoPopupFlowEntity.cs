using Leaderboard.Streams;
using Tavrel.GameServices.Team.Models;
using Tavrel.GameServices.Team.Services;
using TeamLeague;

namespace Teams;

/// <summary>One team's card, where the player joins it, or leaves it when it is his own.</summary>
public sealed class TeamInfoPopupFlowEntity(
    ITeamService leaderboardClientBundleService,
    IServiceUpdateStream serviceUpdateStream,
    TeamEmblems emblemAssetReferenceDictionary,
    TeamController teamController,
    TeamQuitConfirmationPopupFlowEntity teamQuitConfirmationPopupFlowEntity) : PopupFlowEntity<TeamInfoPopupFlowExposer>
{
    private TeamInfoData teamInfoData;

    public enum ErrorType
    {
        None = 0,
        ServiceMaintenance = 1,
        Inner = 2,
        UserAlreadyInAnotherTeam = 3,
        UserAlreadyInThisTeam = 4,
        LevelRequirementNotMet = 5,
        MaximumMemberReached = 6,
        UserNotInATeam = 7,
        TeamDoesNotExist = 8,
    }

    public override PopupFlowEntityId Id => PopupFlowEntityId.TeamInfo;

    protected override string PopupAddress => "Team/TeamInfoPopup";

    private CommonInjectables Common => CommonInjectables;

    /// <param name="userLevel">The player's highest unlocked level, counted from 0.</param>
    public Observable<Unit> Display(long userLevel, ClickedTeamItemModel clickedTeamItemModel)
    {
        teamInfoData = new TeamInfoData(userLevel, clickedTeamItemModel.IsUserCurrentTeam, clickedTeamItemModel.TeamInfo);
        return DisplayAndGetClosedStream();
    }

    public static ErrorType JoinErrorOf(JoinTeamError code) => code switch
    {
        JoinTeamError.AlreadyInAnotherTeam => ErrorType.UserAlreadyInAnotherTeam,
        JoinTeamError.AlreadyInThisTeam => ErrorType.UserAlreadyInThisTeam,
        JoinTeamError.InvalidTeamId => ErrorType.TeamDoesNotExist,
        JoinTeamError.LevelRequirementNotMet => ErrorType.LevelRequirementNotMet,
        JoinTeamError.MaximumMemberReached => ErrorType.MaximumMemberReached,
        JoinTeamError.Error or JoinTeamError.UserNotEligible or JoinTeamError.InnerException => ErrorType.Inner,
        JoinTeamError.ServiceUnavailable => ErrorType.ServiceMaintenance,
        _ => ErrorType.None,
    };

    public static ErrorType QuitErrorOf(QuitTeamError code) => code switch
    {
        QuitTeamError.UserNotInTeam => ErrorType.UserNotInATeam,
        QuitTeamError.Error or QuitTeamError.UserNotEligible or QuitTeamError.InnerException => ErrorType.Inner,
        QuitTeamError.ServiceUnavailable => ErrorType.ServiceMaintenance,
        _ => ErrorType.None,
    };

    protected override void ConfigureExposer(PopupFlowToken token, TeamInfoPopupFlowExposer exposer) =>
        exposer.Configure(teamInfoData.IsUserCurrentTeam, teamInfoData.UserLevel, teamInfoData.TeamBasicInfo, emblemAssetReferenceDictionary)
            .Forget();

    protected override async Task LivingLoop(TeamInfoPopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        var team = teamInfoData.TeamBasicInfo;
        var done = false;
        try
        {
            ShowTeamLevelAsync(exposer, team.Id, cancellationToken).Forget();
            while (!done)
            {
                var pressed = await WaitForButtonOrBack(token, exposer.CloseButton, exposer.JoinButton, exposer.QuitButton);
                if (pressed == exposer.JoinButton)
                {
                    var answer = await leaderboardClientBundleService.JoinTeamAsync(
                        team.Id, Common.UserData.HighestUnlockedLevel + 1, cancellationToken);
                    cancellationToken.ThrowIfCancellationRequested();
                    var hasError = ErrorType.None;
                    if (answer.TryGetErr(out var error))
                    {
                        Debug.LogError(error);
                        hasError = JoinErrorOf(error.Error);
                    }
                    else
                    {
                        teamController.JoinTeam(team);
                        done = true;
                    }

                    Show(hasError, exposer);
                }
                else if (pressed == exposer.QuitButton)
                {
                    done = await QuitAsync(exposer, cancellationToken);
                }
                else
                {
                    done = true;
                }
            }
        }
        catch (OperationCanceledException)
        {
            Release(token);
            throw;
        }
        finally
        {
            Common.NavigationBlockedStream.BlockNavigation(false);
        }

        await Close(token);
    }

    private async Task<bool> QuitAsync(TeamInfoPopupFlowExposer exposer, CancellationToken cancellationToken)
    {
        if (!await teamQuitConfirmationPopupFlowEntity.DisplayPopup(default).NextAsync(cancellationToken))
        {
            return false;
        }

        var answer = await leaderboardClientBundleService.QuitTeamAsync(cancellationToken);
        teamController.QuitTeam();
        cancellationToken.ThrowIfCancellationRequested();
        if (answer.TryGetErr(out var error))
        {
            Debug.LogError(error);
            Show(QuitErrorOf(error.Error), exposer);
            return false;
        }

        return true;
    }

    private async Task ShowTeamLevelAsync(TeamInfoPopupFlowExposer exposer, string teamId, CancellationToken cancellationToken)
    {
        var answer = await leaderboardClientBundleService.GetTeamFullInfoAsync(teamId, cancellationToken);
        if (cancellationToken.IsCancellationRequested)
        {
            return;
        }

        if (answer.Type == ResultType.Uninitialized)
        {
            Debug.LogException(new InvalidOperationException("Cannot read SafeGetTeamFullInfoAsync response"));
        }
        else if (answer.TryUnwrap(out var full, out var error))
        {
            exposer.SetTeamLevel(full.TeamLevel);
        }
        else
        {
            Debug.LogError(error);
        }
    }

    private void Show(ErrorType hasError, TeamInfoPopupFlowExposer exposer)
    {
        var (report, message) = hasError switch
        {
            ErrorType.ServiceMaintenance => (ServiceUpdateReason.ServerMaintenance, TeamMessages.GenericServiceMaintenanceMessage),
            ErrorType.Inner => (ServiceUpdateReason.ServiceError, TeamMessages.GenericServiceErrorMessage),
            ErrorType.UserAlreadyInAnotherTeam => (ServiceUpdateReason.ServiceError, exposer.UserAlreadyInAnotherTeamErrorMessage),
            ErrorType.UserAlreadyInThisTeam => (ServiceUpdateReason.ServiceError, exposer.UserAlreadyInThisTeamErrorMessage),
            ErrorType.LevelRequirementNotMet => ((ServiceUpdateReason?)null, exposer.TeamLevelRequirementNotMetErrorMessage),
            ErrorType.MaximumMemberReached => (null, exposer.TeamMaximumMembersCountReachedErrorMessage),
            ErrorType.UserNotInATeam => (ServiceUpdateReason.ServiceError, exposer.UserNotInATeamErrorMessage),
            ErrorType.TeamDoesNotExist => (null, exposer.TeamDoesNotExistErrorMessage),
            _ => (null, null),
        };
        if (report is { } reason)
        {
            serviceUpdateStream.OnNext(reason);
        }

        if (message != null)
        {
            Common.SimpleExtremeMessagePopupEntity.DisplayMessage(message).Subscribe().AddTo(Common.Disposable);
        }
    }

    /// <param name="UserLevel">As the caller gives it: the highest unlocked level, counted from 0.</param>
    public readonly record struct TeamInfoData(long UserLevel, bool IsUserCurrentTeam, TeamBasicInfo TeamBasicInfo);
}

/// <summary>The card: name, description, numbers, recruitment, and the reason why the team cannot be joined.</summary>
public sealed class TeamInfoPopupFlowExposer : PopupFlowExposer
{
    private readonly TeamLogoLoaderDelegate teamLogoLoader = new();
    private readonly CancellationTokenSource tokenSource = new();

    public TeamInfoPopupFlowExposer() => Add(new PopupFrame(Texts.Teams.CardTitle, closable: true)
    {
        Emblem,
        TeamName,
        Description,
        Kit.Well(
            Line(Texts.Teams.MembersLabel, Members),
            Line(Texts.Teams.TotalLevel, TotalLevel),
            Line(Texts.Teams.MinLevel, LevelRequired),
            Line(Texts.Teams.Recruitment, RecruitmentState)),
        ErrorMessage,
        JoinButton,
        QuitButton,
    });

    public Button CloseButton => FindAll<PopupFrame>().First().CloseButton;

    public Button JoinButton { get; } = Kit.PrimaryButton(Texts.Teams.Join).Named("JoinTeamButton");

    public Button QuitButton { get; } = Kit.DangerButton(Texts.Teams.Leave).Named("QuitTeamButton");

    public Image Emblem { get; } = new(null, 110);

    public Label TeamName { get; } = new(default, Theme.Heading with { MaxLines = 1 });

    public Label Description { get; } = Kit.Body();

    public Label Members { get; } = Kit.Value(align: Align.End);

    public Label TotalLevel { get; } = Kit.Value(align: Align.End);

    public Label LevelRequired { get; } = Kit.Value(align: Align.End);

    public Label RecruitmentState { get; } = Kit.Value(align: Align.End);

    public Label ErrorMessage { get; } = new(default, Theme.Body with { Color = Theme.Red.Lip });

    public LocalizedText OpenRecruitmentLocalizedString => Texts.Teams.OpenRecruitment;

    public LocalizedText ClosedRecruitmentLocalizedString => Texts.Teams.ClosedRecruitment;

    public LocalizedText TeamDoesNotExistErrorMessage => Texts.Teams.TeamDoesNotExist;

    public LocalizedText UserNotInATeamErrorMessage => Texts.Teams.UserNotInATeam;

    public LocalizedText UserAlreadyInAnotherTeamErrorMessage => Texts.Teams.UserAlreadyInAnotherTeam;

    public LocalizedText UserAlreadyInThisTeamErrorMessage => Texts.Teams.UserAlreadyInThisTeam;

    public LocalizedText TeamLevelRequirementNotMetErrorMessage => Texts.Teams.LevelRequirementNotMet;

    public LocalizedText TeamMaximumMembersCountReachedErrorMessage => Texts.Teams.MaximumMembersReached;

    public LocalizedText TeamEnrollmentClosedErrorMessage => Texts.Teams.EnrollmentClosed;

    /// <summary>
    /// Fills the card. <paramref name="userLevel"/> counts from 0 while a team's minimum counts from 1, as the join request does,
    /// so the player may join a team of his very level.
    /// </summary>
    public async Task Configure(bool isUserCurrentTeam, long userLevel, TeamBasicInfo teamInfo, TeamEmblems dictionary)
    {
        var t = teamInfo;
        TeamName.Text = t.Name;
        Description.Text = t.Description;
        Members.Text = $"{t.MemberCount}/{t.MaxMemberCount}";
        TotalLevel.Text = "";
        LevelRequired.Text = Kit.Number(t.MinLevelToJoin);
        var levelIsMet = userLevel + 1 >= t.MinLevelToJoin;
        var canJoin = t.MemberCount < t.MaxMemberCount && t.Visibility == TeamVisibility.VisibleToEveryone && levelIsMet;
        ErrorMessage.Active = !canJoin;
        RecruitmentState.Text = t.Visibility == TeamVisibility.VisibleToEveryone ? OpenRecruitmentLocalizedString : ClosedRecruitmentLocalizedString;
        JoinButton.Active = !isUserCurrentTeam;
        QuitButton.Active = isUserCurrentTeam;
        JoinButton.Interactable = isUserCurrentTeam || canJoin;
        ErrorMessage.Text = !levelIsMet ? TeamLevelRequirementNotMetErrorMessage
            : t.Visibility == TeamVisibility.VisibleToEveryone ? TeamMaximumMembersCountReachedErrorMessage
            : TeamEnrollmentClosedErrorMessage;
        await dictionary.ShowAsync(teamLogoLoader, t.Logo, Emblem, tokenSource.Token);
    }

    public void SetTeamLevel(long teamLevel) => TotalLevel.Text = Kit.Number(teamLevel);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        tokenSource.Cancel();
        tokenSource.Dispose();
        teamLogoLoader.Dispose();
    }

    internal static Row Line(LocalizedText title, Label value) => new Row(Theme.Gap) { LineTitle(title).Flexible(), value }.FillWidth();

    /// <summary>The title of a line of figures, or of a setting that the leader changes.</summary>
    internal static Label LineTitle(LocalizedText title) => new(title, Theme.Body with { Align = Align.Start, MaxLines = 1 });
}
