using Leaderboard.Streams;
using Tavrel.GameServices.Team.Models;
using Tavrel.GameServices.Team.Services;
using TeamLeague;

namespace Teams;

/// <summary>
/// The form that founds a team. The team is made on the service first and paid for after; when the coins are gone by then,
/// the player leaves it again.
/// </summary>
public sealed class TeamCreateTabController(
    CommonInjectables commonInjectables,
    TeamController teamController,
    TeamCreateTabExposer teamCreateTabExposer,
    TeamEmblems emblems,
    ITeamService teamService,
    IServiceUpdateStream serviceUpdateStream) : AbstractController
{
    public const int TeamCreationCost = 80;

    private readonly TeamLogoLoaderDelegate teamLogoLoader = new();

    public int ActualMinLevel
    {
        get;
        set
        {
            field = value;
            teamCreateTabExposer.MinLevel.Text = Kit.Number(value);
            teamCreateTabExposer.MinLevelLess.Active = value > 0;
        }
    }

    public bool ActualEnrollmentOpened
    {
        get;
        set
        {
            field = value;
            Choose(teamCreateTabExposer.EnrollmentOpenedGroup, value);
            Choose(teamCreateTabExposer.EnrollmentClosedGroup, !value);
        }
    } = true;

    public string ActualDescription
    {
        get;
        set
        {
            field = value;
            CheckValidity();
        }
    } = "";

    public string ActualName
    {
        get;
        set
        {
            field = value;
            CheckValidity();
        }
    } = "";

    public string ActualEmblemId
    {
        get;
        set
        {
            field = value;
            CheckValidity();
            emblems.ShowAsync(teamLogoLoader, value, teamCreateTabExposer.Emblem, Lifetime).Forget();
        }
    } = "";

    private CurrenciesCurrentValueController Wallet => commonInjectables.CurrenciesCurrentValueController;

    public override void Dispose()
    {
        teamLogoLoader.Dispose();
        base.Dispose();
    }

    internal static void Choose(Node group, bool isChosen) => (group.Alpha, group.Interactable) = (isChosen ? 1 : 0, isChosen);

    protected override void InitializeController()
    {
        var view = teamCreateTabExposer;
        view.SetCreatePrice(TeamCreationCost);
        CheckValidity();
        ActualEnrollmentOpened = ActualEnrollmentOpened;
        view.MinLevelLess.Clicked.Select(_ => TeamManagementHelper.RemoveMinLevel(ActualMinLevel))
            .Merge(view.MinLevelMore.Clicked.Select(_ => TeamManagementHelper.AddMinLevel(ActualMinLevel)))
            .Prepend(() => ActualMinLevel)
            .Subscribe(level => ActualMinLevel = level).AddTo(Disposable);
        view.EnrollmentOn.Clicked.Select(_ => true).Merge(view.EnrollmentOff.Clicked.Select(_ => false))
            .Prepend(() => ActualEnrollmentOpened)
            .Subscribe(opened => ActualEnrollmentOpened = opened).AddTo(Disposable);
        view.Description.ValueChanged.Subscribe(OnDescriptionChanged).AddTo(Disposable);
        view.NameField.ValueChanged.Subscribe(OnNameChanged).AddTo(Disposable);

        // Coins bought in the shop, or spent elsewhere, change what the button allows.
        commonInjectables.CurrencyUpdateStream.Values.Where(update => update.Type == CurrencyType.Coins)
            .Subscribe(_ => CheckValidity()).AddTo(Disposable);
        view.EmblemChoiceOpen.Clicked
            .Select(_ => commonInjectables.Container.Resolve<TeamEmblemChoicePopupFlowEntity>().Display(ActualEmblemId))
            .Switch()
            .Where(id => id.Length > 0)
            .Subscribe(id => ActualEmblemId = id).AddTo(Disposable);
        CreateLoopAsync(Lifetime).Forget();
    }

    private void OnNameChanged(string name)
    {
        if (TeamManagementHelper.IsNameValid(name))
        {
            teamCreateTabExposer.NameError.Active = false;
        }
        else
        {
            ShowError(teamCreateTabExposer.NameError, NameLengthError());
        }

        ActualName = name;
    }

    private void OnDescriptionChanged(string description)
    {
        if (TeamManagementHelper.IsDescriptionValid(description))
        {
            teamCreateTabExposer.DescriptionError.Active = false;
        }
        else
        {
            ShowError(teamCreateTabExposer.DescriptionError, DescriptionLengthError());
        }

        ActualDescription = description;
    }

    private LocalizedText NameLengthError() =>
        teamCreateTabExposer.NameLengthError.With(TeamManagementHelper.NameMinLength, TeamManagementHelper.NameMaxLength);

    private LocalizedText DescriptionLengthError() => teamCreateTabExposer.DescriptionLengthError.With(
        TeamManagementHelper.DescriptionMinLength, TeamManagementHelper.DescriptionMaxLength);

    private void ShowError(Label line, LocalizedText message)
    {
        line.Text = message;
        line.Active = true;
        teamCreateTabExposer.Create.Interactable = false;
    }

    private void CheckValidity() => teamCreateTabExposer.Create.Interactable =
        Wallet.IsTransactionPossible(CurrencyType.Coins, -TeamCreationCost)
        && TeamManagementHelper.IsDescriptionValid(ActualDescription)
        && TeamManagementHelper.IsNameValid(ActualName)
        && ActualEmblemId.Length > 0;

    private async Task CreateLoopAsync(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            await teamCreateTabExposer.Create.Clicked.NextAsync(token);
            var userLevel = commonInjectables.UserData.HighestUnlockedLevel;

            // Ended in a guarded block, so that a tab destroyed during the request leaves no input blocked.
            using var block = commonInjectables.NavigationBlockedStream.Block();
            using var loading = CancellationTokenSource.CreateLinkedTokenSource(token);
            commonInjectables.Container.Resolve<LoadingPopupFlowEntity>().DisplayWithNetworkDelay(loading.Token);
            try
            {
                await CreateAsync(userLevel, token);
            }
            finally
            {
                loading.Cancel();
            }
        }
    }

    private async Task CreateAsync(long userLevel, CancellationToken token)
    {
        // Saved before the server can found the team: a game that ends before it hears so takes the price at its next start.
        var profile = commonInjectables.UserData;
        profile.TeamCreationClaim = true;
        profile.Write();
        var answer = await teamService.CreateTeamAsync(
            ActualName,
            ActualDescription,
            ActualEmblemId,
            entryConditions: "",
            TeamManagementHelper.GetLanguageFromLanguageCode(commonInjectables.UserData),
            ActualEnrollmentOpened ? TeamVisibility.VisibleToEveryone : TeamVisibility.VisibleButPrivate,
            ActualMinLevel,
            userLevel,
            token);
        token.ThrowIfCancellationRequested();
        profile.TeamCreationClaim = false;
        if (answer.Type == ResultType.Uninitialized)
        {
            ShowGenericError();
            Debug.LogException(new InvalidOperationException("Cannot read team SafeCreateTeamAsync response"));
        }
        else if (answer.TryUnwrap(out var team, out var error))
        {
            await PayAsync(team, token);
        }
        else
        {
            ShowRefusal(error.Error);
        }
    }

    private async Task PayAsync(TeamFullInfo team, CancellationToken token)
    {
        if (Wallet.TryTransaction(CurrencyType.Coins, UpdateReason.TeamCreation, -TeamCreationCost))
        {
            commonInjectables.UserData.TeamLeader = team.Id;
            teamController.CreateTeam(team);
            return;
        }

        Debug.LogException(new InvalidOperationException($"Cannot pay TeamCreationCost {TeamCreationCost}"));
        await teamService.QuitTeamAsync(token);
        token.ThrowIfCancellationRequested();
    }

    private void ShowRefusal(CreateTeamError code)
    {
        if (code is CreateTeamError.UserNotEligible or CreateTeamError.ServiceUnavailable or CreateTeamError.InnerException)
        {
            ShowGenericError();
            return;
        }

        var view = teamCreateTabExposer;
        if (code.HasFlag(CreateTeamError.NameIsBadBehaviour))
        {
            ShowError(view.NameError, view.NameInvalidError);
        }

        if ((code & (CreateTeamError.NameIsTooLong | CreateTeamError.NameIsTooShort)) != 0)
        {
            ShowError(view.NameError, NameLengthError());
        }

        if (code.HasFlag(CreateTeamError.DescriptionIsBadBehaviour))
        {
            ShowError(view.DescriptionError, view.DescriptionInvalidError);
        }

        if (code.HasFlag(CreateTeamError.DescriptionIsTooLong))
        {
            ShowError(view.DescriptionError, DescriptionLengthError());
        }

        if (code.HasFlag(CreateTeamError.AlreadyInAnotherTeam))
        {
            ShowGenericError();
        }
    }

    private void ShowGenericError()
    {
        serviceUpdateStream.OnNext(ServiceUpdateReason.ServiceError);
        commonInjectables.SimpleNormalMessagePopupEntity.DisplayMessage(TeamMessages.GenericServiceErrorMessage).Subscribe().AddTo(Disposable);
    }
}
