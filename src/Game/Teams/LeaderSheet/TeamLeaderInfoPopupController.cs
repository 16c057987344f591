using Leaderboard.Streams;
using Tavrel.GameServices;
using Tavrel.GameServices.Team.Models;
using Tavrel.GameServices.Team.Services;
using TeamLeague;

namespace Teams;

/// <summary>
/// The leader sheet's senders. Each control sends its own field when the player has settled on it, and its value counts once the
/// service accepts it. Closing waits at most 5 s for the calls in flight, then publishes what was accepted.
/// </summary>
public sealed class TeamLeaderInfoPopupController(
    CommonInjectables commonInjectables,
    TeamQuitConfirmationPopupFlowEntity teamQuitConfirmationPopupFlowEntity,
    TeamController teamController,
    TeamLeaderInfoPopupFlowExposer exposer,
    TeamLeaderInfoPopupFlowEntity entity,
    TeamEmblems emblems,
    ITeamService teamService,
    IServiceUpdateStream serviceUpdateStream,
    TeamMessages messages) : AbstractController
{
    private const int NameBit = 1;
    private const int DescriptionBit = 2;
    private const int EmblemBit = 4;
    private const int VisibilityBit = 8;
    private const int MinLevelBit = 16;
    private static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(5);

    private readonly Subject<int> minLevelChangedSubject = new();
    private readonly Subject<bool> enrollmentChangedSubject = new();
    private readonly ReactiveProperty<int> pendingServiceCallProp = new(0);
    private readonly TeamLogoLoaderDelegate actualEmblemLoader = new();
    private int tempMinLevel;
    private bool tempEnrollmentOpened;
    private bool actualEnrollmentOpened = true;
    private TeamController.TeamInfo initialTeamInfo;

    public string ActualName
    {
        get;
        set
        {
            field = value;
            exposer.NameField.Text = value;
            exposer.NameError.Active = false;
        }
    } = "";

    public string ActualDescription
    {
        get;
        set
        {
            field = value;
            exposer.Description.Text = value;
            exposer.DescriptionError.Active = false;
        }
    } = "";

    public string ActualEmblemId
    {
        get;
        set
        {
            field = value;
            emblems.ShowAsync(actualEmblemLoader, value, exposer.Emblem, Lifetime).Forget();
        }
    } = "";

    public int ActualMinLevel
    {
        get;
        set
        {
            field = value;
            ShowMinLevel(value);
        }
    }

    public bool ActualEnrollmentOpened
    {
        get => actualEnrollmentOpened;
        set
        {
            actualEnrollmentOpened = value;
            UpdateEnrollmentGroup(value);
        }
    }

    private FrameLoop Loop => commonInjectables.Loop;

    public override void Dispose()
    {
        base.Dispose();
        actualEmblemLoader.Dispose();
        pendingServiceCallProp.Dispose();
    }

    public void SetNameLengthError() => ShowLine(
        exposer.NameError, exposer.NameLengthError.With(TeamManagementHelper.NameMinLength, TeamManagementHelper.NameMaxLength));

    public void SetDescriptionLengthError() => ShowLine(
        exposer.DescriptionError,
        exposer.DescriptionLengthError.With(TeamManagementHelper.DescriptionMinLength, TeamManagementHelper.DescriptionMaxLength));

    /// <summary>Reports a refused edit. The length messages say their bounds here too, rather than show a bare placeholder.</summary>
    public void HandleError(ClientBundleError<UpdateTeamError> error)
    {
        var code = error.Error;

        // A value that the service will not have is the player's to change; only a call that failed is a fault.
        if (code is not (UpdateTeamError.UserNotEligible or UpdateTeamError.ServiceUnavailable or UpdateTeamError.InnerException)
            && code.HasFlag(UpdateTeamError.Error))
        {
            Debug.LogWarning(error);
        }
        else
        {
            Debug.LogError(error);
        }

        switch (code)
        {
            case UpdateTeamError.UserNotEligible:
                messages.ShowServiceError();
                return;
            case UpdateTeamError.ServiceUnavailable:
                serviceUpdateStream.OnNext(ServiceUpdateReason.ServerMaintenance);
                messages.ShowServiceUnavailableError();
                return;
            case UpdateTeamError.InnerException:
                serviceUpdateStream.OnNext(ServiceUpdateReason.ServiceError);
                messages.ShowServiceError();
                return;
        }

        messages.Show(
            code.HasFlag(UpdateTeamError.NameIsBadBehaviour) ? exposer.NameInvalidError
            : (code & (UpdateTeamError.NameIsTooLong | UpdateTeamError.NameIsTooShort)) != 0
                ? exposer.NameLengthError.With(TeamManagementHelper.NameMinLength, TeamManagementHelper.NameMaxLength)
            : code.HasFlag(UpdateTeamError.DescriptionIsBadBehaviour) ? exposer.DescriptionInvalidError
            : code.HasFlag(UpdateTeamError.DescriptionIsTooLong)
                ? exposer.DescriptionLengthError.With(TeamManagementHelper.DescriptionMinLength, TeamManagementHelper.DescriptionMaxLength)
            : TeamMessages.GenericServiceErrorMessage);
    }

    public void HandleError(ClientBundleError<QuitTeamError> error)
    {
        Debug.LogError(error);
        if (error.Error == QuitTeamError.ServiceUnavailable)
        {
            serviceUpdateStream.OnNext(ServiceUpdateReason.ServerMaintenance);
            messages.ShowServiceUnavailableError();
        }
        else
        {
            serviceUpdateStream.OnNext(ServiceUpdateReason.ServiceError);
            messages.ShowServiceError();
        }
    }

    /// <summary>
    /// The team as the leader left it. A record without its full part, as every record with a league result is, gives the
    /// unedited fields from its basic part.
    /// </summary>
    public static TeamFullInfo Edited(
        TeamController.TeamInfo initial, string name, string description, string logo, int minLevel, bool enrollmentOpened)
    {
        var (full, basic) = (initial.FullInfo, initial.BasicInfo);
        return new TeamFullInfo(
            full?.Id ?? basic?.Id ?? "",
            full?.OwnerId ?? basic?.OwnerId ?? "",
            name,
            description,
            logo,
            minLevel,
            full?.MaxMemberCount ?? basic?.MaxMemberCount ?? 0,
            full?.MemberCount ?? basic?.MemberCount ?? 0,
            full?.EntryConditions ?? basic?.EntryConditions ?? "",
            full?.Language ?? basic?.Language ?? default,
            enrollmentOpened ? TeamVisibility.VisibleToEveryone : TeamVisibility.VisibleButPrivate,
            full?.TeamLevel ?? 0,
            full?.CreateTimestamp ?? basic?.CreateTimestamp ?? 0);
    }

    protected override void InitializeController()
    {
        FirstFill(teamController.Info.Value);
        exposer.NameButton.Clicked.Subscribe(_ => Unlock(exposer.NameField)).AddTo(Disposable);
        exposer.DescriptionButton.Clicked.Subscribe(_ => Unlock(exposer.Description)).AddTo(Disposable);
        exposer.MinLevelLess.Clicked.Select(_ => TeamManagementHelper.RemoveMinLevel(tempMinLevel))
            .Merge(exposer.MinLevelMore.Clicked.Select(_ => TeamManagementHelper.AddMinLevel(tempMinLevel)))
            .Subscribe(level =>
            {
                tempMinLevel = level;
                minLevelChangedSubject.OnNext(level);
                ShowMinLevel(level);
            }).AddTo(Disposable);
        SendAsync(MinLevelSenderAsync).Forget();
        exposer.EnrollmentOn.Clicked.Select(_ => true).Merge(exposer.EnrollmentOff.Clicked.Select(_ => false))
            .Prepend(() => actualEnrollmentOpened)
            .Subscribe(opened =>
            {
                tempEnrollmentOpened = opened;
                enrollmentChangedSubject.OnNext(opened);
                UpdateEnrollmentGroup(opened);
            }).AddTo(Disposable);
        SendAsync(VisibilitySenderAsync).Forget();
        SendAsync(NameSenderAsync).Forget();
        SendAsync(DescriptionSenderAsync).Forget();
        SendAsync(EmblemSenderAsync).Forget();
        SendAsync(QuitSenderAsync).Forget();
        SendAsync(CloseSenderAsync).Forget();
    }

    private static void Unlock(TextField field)
    {
        field.Interactable = true;
        field.Select();
    }

    private static void ShowLine(Label line, LocalizedText message)
    {
        line.Text = message;
        line.Active = true;
    }

    private void FirstFill(TeamController.TeamInfo info)
    {
        if (!info.HasValue || info.BasicInfo is not { } team)
        {
            return;
        }

        initialTeamInfo = info;
        ActualName = team.Name;
        ActualDescription = team.Description;
        ActualEmblemId = team.Logo;
        ActualMinLevel = (int)team.MinLevelToJoin;
        ActualEnrollmentOpened = team.Visibility == TeamVisibility.VisibleToEveryone;
        tempMinLevel = ActualMinLevel;
        exposer.Members.Text = $"{team.MemberCount}/{team.MaxMemberCount}";
        if (info.FullInfo is { } full)
        {
            exposer.TotalLevel.Text = Kit.Number(full.TeamLevel + 1);
        }
    }

    private void ShowMinLevel(int level)
    {
        exposer.MinLevel.Text = Kit.Number(level);
        exposer.MinLevelLess.Active = level > 0;
    }

    private void UpdateEnrollmentGroup(bool open)
    {
        TeamCreateTabController.Choose(exposer.EnrollmentOpenedGroup, open);
        TeamCreateTabController.Choose(exposer.EnrollmentClosedGroup, !open);
    }

    private async Task SendAsync(Func<CancellationToken, Task> cycle)
    {
        while (!Lifetime.IsCancellationRequested)
        {
            await cycle(Lifetime);
        }
    }

    /// <summary>The latest value once the player has left it alone for 2 s; or, at once, the value on screen when Close is pressed.</summary>
    private async Task<T> SettledAsync<T>(Observable<T> changes, Func<T> onScreen, CancellationToken token)
    {
        using var cycle = CancellationTokenSource.CreateLinkedTokenSource(token);
        var close = exposer.CloseButton.Clicked.NextAsync(cycle.Token);
        var last = default(T)!;
        Task? quiet = null;
        try
        {
            while (true)
            {
                var change = changes.NextAsync(cycle.Token);
                var first = await Task.WhenAny(quiet == null ? [change, close] : [change, close, quiet]);
                if (first == close)
                {
                    return onScreen();
                }

                if (first == quiet)
                {
                    return last;
                }

                last = await change;
                quiet = Loop.Delay(SettleTime, cycle.Token);
            }
        }
        finally
        {
            cycle.Cancel();
        }
    }

    private async Task MinLevelSenderAsync(CancellationToken token)
    {
        (exposer.MinLevelLess.Interactable, exposer.MinLevelMore.Interactable) = (true, true);
        exposer.MinLevelLess.Active = ActualMinLevel > 0;
        var level = await SettledAsync(minLevelChangedSubject, () => tempMinLevel, token);
        if (level == ActualMinLevel)
        {
            return;
        }

        pendingServiceCallProp.Value += MinLevelBit;
        (exposer.MinLevelLess.Interactable, exposer.MinLevelMore.Interactable) = (false, false);
        var answer = await teamService.SetTeamMinLevelToJoinAsync(level, token);
        (exposer.MinLevelLess.Interactable, exposer.MinLevelMore.Interactable) = (true, true);
        Answered(answer, MinLevelBit, () => ActualMinLevel = level, token);
    }

    private async Task VisibilitySenderAsync(CancellationToken token)
    {
        (exposer.EnrollmentOn.Interactable, exposer.EnrollmentOff.Interactable) = (true, true);
        var opened = await SettledAsync(enrollmentChangedSubject, () => tempEnrollmentOpened, token);
        if (opened == actualEnrollmentOpened)
        {
            return;
        }

        pendingServiceCallProp.Value += VisibilityBit;
        exposer.EnrollmentOpenedGroup.Interactable = exposer.EnrollmentClosedGroup.Interactable = false;
        var answer = await teamService.SetTeamVisibilityAsync(
            opened ? TeamVisibility.VisibleToEveryone : TeamVisibility.VisibleButPrivate, token);
        Answered(answer, VisibilityBit, () => ActualEnrollmentOpened = opened, token);
    }

    private Task NameSenderAsync(CancellationToken token) => TextSenderAsync(
        exposer.NameButton, exposer.NameField, NameBit, TeamManagementHelper.IsNameValid, SetNameLengthError, exposer.NameError,
        () => ActualName, teamService.SetTeamNameAsync, text => ActualName = text, token);

    private Task DescriptionSenderAsync(CancellationToken token) => TextSenderAsync(
        exposer.DescriptionButton, exposer.Description, DescriptionBit, TeamManagementHelper.IsDescriptionValid,
        SetDescriptionLengthError, exposer.DescriptionError, () => ActualDescription, teamService.SetTeamDescriptionAsync,
        text => ActualDescription = text, token);

    private async Task TextSenderAsync(
        Button unlock,
        TextField field,
        int bit,
        Func<string, bool> isValid,
        Action showLengthError,
        Label error,
        Func<string> accepted,
        Func<string, CancellationToken, Task<Result<ClientBundleError<UpdateTeamError>>>> send,
        Action<string> accept,
        CancellationToken token)
    {
        unlock.Interactable = true;
        var text = await field.Submitted.NextAsync(token);
        field.Interactable = false;
        if (string.Equals(text, accepted(), StringComparison.Ordinal))
        {
            return;
        }

        if (!isValid(text))
        {
            showLengthError();
            return;
        }

        pendingServiceCallProp.Value += bit;
        error.Active = false;
        unlock.Interactable = false;
        var answer = await send(text, token);
        unlock.Interactable = true;
        Answered(answer, bit, () => accept(text), token);
    }

    private async Task EmblemSenderAsync(CancellationToken token)
    {
        exposer.EmblemChoiceOpen.Interactable = true;
        await exposer.EmblemChoiceOpen.Clicked.NextAsync(token);
        var chosen = await commonInjectables.Container.Resolve<TeamEmblemChoicePopupFlowEntity>().Display(ActualEmblemId).NextAsync(token);
        if (string.IsNullOrEmpty(chosen) || chosen == ActualEmblemId)
        {
            return;
        }

        pendingServiceCallProp.Value += EmblemBit;
        exposer.EmblemChoiceOpen.Interactable = false;
        var answer = await teamService.SetTeamLogoAsync(chosen, token);
        exposer.EmblemChoiceOpen.Interactable = true;
        Answered(answer, EmblemBit, () => ActualEmblemId = chosen, token);
    }

    /// <summary>
    /// Takes an accepted value before the call leaves the pending set: a close that waits for the set to empty resumes at once,
    /// and must find the value there. An answer after the sheet has gone finds nothing to update, and nobody waits for it.
    /// </summary>
    private void Answered(Result<ClientBundleError<UpdateTeamError>> answer, int bit, Action accept, CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        if (!answer.TryGetErr(out _))
        {
            accept();
        }

        pendingServiceCallProp.Value -= bit;
        if (answer.TryGetErr(out var error))
        {
            HandleError(error);
        }
    }

    private async Task QuitSenderAsync(CancellationToken token)
    {
        await exposer.QuitButton.Clicked.NextAsync(token);
        if (!await teamQuitConfirmationPopupFlowEntity.DisplayPopup(default).NextAsync(token))
        {
            return;
        }

        var answer = await teamService.QuitTeamAsync(token);
        teamController.QuitTeam();
        entity.ClosePopup();
        token.ThrowIfCancellationRequested();
        if (answer.TryGetErr(out var error))
        {
            HandleError(error);
        }
    }

    private async Task CloseSenderAsync(CancellationToken token)
    {
        // Back counts only while the sheet is on top: under the emblem or quit popup it is theirs.
        var back = commonInjectables.NavigationBackStream.Values.Where(_ => entity.IsSheetActive).Select(_ => false);
        var isButton = await exposer.CloseButton.Clicked.Select(_ => true).Merge(back).NextAsync(token);
        if (isButton)
        {
            commonInjectables.SfxController.PlayClick();
        }

        // The other senders heard the same press, and some answer it a few frames later: after Close, which sends what is on
        // screen, a change still unsent is as good as a call in flight.
        await Loop.NextFrame(token);
        if (pendingServiceCallProp.Value == 0 && !(isButton && HasUnsentChange()))
        {
            Finish();
            return;
        }

        WaitForPendingAsync(flushes: isButton, token).Forget();
    }

    private async Task WaitForPendingAsync(bool flushes, CancellationToken token)
    {
        using var loading = CancellationTokenSource.CreateLinkedTokenSource(token);
        commonInjectables.Container.Resolve<LoadingPopupFlowEntity>().DisplayNow(loading.Token);
        var answered = pendingServiceCallProp.Where(pending => pending == 0 && !(flushes && HasUnsentChange())).NextAsync(loading.Token);
        var timedOut = Loop.Delay(LongestWait, loading.Token);
        var first = await Task.WhenAny(answered, timedOut);
        loading.Cancel();
        if (token.IsCancellationRequested)
        {
            return;
        }

        if (first == timedOut)
        {
            messages.ShowServiceError();
            Debug.LogError($"Team edit request timed out with value {pendingServiceCallProp.Value}");
        }

        Finish();
    }

    private bool HasUnsentChange() => tempMinLevel != ActualMinLevel || tempEnrollmentOpened != actualEnrollmentOpened;

    /// <summary>Publishes the accepted values, without asking the service again.</summary>
    private void Finish()
    {
        var edited = Edited(initialTeamInfo, ActualName, ActualDescription, ActualEmblemId, ActualMinLevel, actualEnrollmentOpened);
        teamController.FakeRefresh(edited, isLeader: true, initialTeamInfo.LeagueInfo);
        entity.ClosePopup();
    }
}
