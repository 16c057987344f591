namespace Teams;

/// <summary>The sheet on which a team's owner edits it. Its view's own controller does the work and asks for the close.</summary>
public sealed class TeamLeaderInfoPopupFlowEntity : PopupFlowEntity<TeamLeaderInfoPopupFlowExposer>
{
    private bool closePopupRequested;
    private PopupFlowToken shown;

    public override PopupFlowEntityId Id => PopupFlowEntityId.TeamLeaderInfo;

    /// <summary>Whether the sheet is on top, so that a back request is meant for it and not for a popup over it.</summary>
    public bool IsSheetActive => IsActive(shown);

    protected override string PopupAddress => "Team/TeamLeaderInfoPopup";

    public new Observable<Unit> Display()
    {
        closePopupRequested = false;
        return DisplayAndGetClosedStream();
    }

    public void ClosePopup() => closePopupRequested = true;

    protected override void ConfigureExposer(PopupFlowToken token, TeamLeaderInfoPopupFlowExposer exposer) => shown = token;

    protected override async Task LivingLoop(TeamLeaderInfoPopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        await CommonInjectables.Loop.WaitUntil(() => closePopupRequested, cancellationToken);
        await Close(token);
    }
}

/// <summary>The leader's sheet: every field of the team with its own edit control, the numbers, and the way out of the team.</summary>
public sealed class TeamLeaderInfoPopupFlowExposer : PopupFlowExposer, IInstaller
{
    public TeamLeaderInfoPopupFlowExposer()
    {
        NameError.Active = DescriptionError.Active = false;
        NameField.Interactable = Description.Interactable = false;
        NameField.CharacterLimit = 30;
        Description.CharacterLimit = 80;
        var frame = new PopupFrame(Texts.Teams.LeaderSheetTitle)
        {
            new Row(Theme.Gap)
            {
                Emblem,
                new Column(Theme.SmallGap)
                {
                    TeamInfoPopupFlowExposer.Line(Texts.Teams.MembersLabel, Members),
                    TeamInfoPopupFlowExposer.Line(Texts.Teams.TotalLevel, TotalLevel),
                    EmblemChoiceOpen,
                }.Flexible(),
            }.FillWidth(),
            Editable(NameField, NameButton, NameError),
            Editable(Description, DescriptionButton, DescriptionError),
            new Row(Theme.Gap) { TeamInfoPopupFlowExposer.LineTitle(Texts.Teams.MinLevel).Flexible(), MinLevelLess, MinLevel.Sized(72, 40), MinLevelMore }.FillWidth(),
            TeamInfoPopupFlowExposer.LineTitle(Texts.Teams.Enrollment).FillWidth(),
            Kit.ButtonRow(
                new Node { EnrollmentOff.Fill(), EnrollmentClosedGroup.Fill().Floating() }.Sized(0, Theme.SmallButtonHeight),
                new Node { EnrollmentOn.Fill(), EnrollmentOpenedGroup.Fill().Floating() }.Sized(0, Theme.SmallButtonHeight)),
            Kit.ButtonRow(QuitButton, CloseButton),
        };
        Add(frame);
    }

    public Button CloseButton { get; } = Kit.PrimaryButton(Texts.Teams.Keep).Named("CloseLeaderSheet");

    public Button QuitButton { get; } = Kit.DangerButton(Texts.Teams.Leave).Named("LeaderQuitButton");

    public Label Members { get; } = Kit.Value(align: Align.End);

    public Label TotalLevel { get; } = Kit.Value(align: Align.End);

    public Button NameButton { get; } = Kit.IconButton(Art.IconSliders).Named("EditNameButton");

    public TextField NameField { get; } = Kit.TextField().Named("LeaderNameField");

    public Label NameError { get; } = TeamCreateTabExposer.ErrorLine();

    public LocalizedText NameLengthError => Texts.Teams.NameLengthError;

    public LocalizedText NameInvalidError => Texts.Teams.NameInvalid;

    public Button DescriptionButton { get; } = Kit.IconButton(Art.IconSliders).Named("EditDescriptionButton");

    public TextField Description { get; } = Kit.TextField().Named("LeaderDescriptionField");

    public Label DescriptionError { get; } = TeamCreateTabExposer.ErrorLine();

    public LocalizedText DescriptionLengthError => Texts.Teams.DescriptionLengthError;

    public LocalizedText DescriptionInvalidError => Texts.Teams.DescriptionInvalid;

    public Image Emblem { get; } = new(null, 96);

    public Button EmblemChoiceOpen { get; } = Kit.SecondaryButton(Texts.Teams.ChooseEmblem).Named("LeaderEmblemButton");

    public Button MinLevelMore { get; } = Kit.IconButton(Art.IconPlus).Named("LeaderMinLevelMore");

    public Button MinLevelLess { get; } = Kit.IconButton(Art.IconBack).Named("LeaderMinLevelLess");

    public Label MinLevel { get; } = Kit.Value();

    public Button EnrollmentOn { get; } = Kit.Button(Texts.Teams.Open, Theme.Sand, height: Theme.SmallButtonHeight).Named("LeaderEnrollmentOn");

    public Button EnrollmentOff { get; } = Kit.Button(Texts.Teams.Closed, Theme.Sand, height: Theme.SmallButtonHeight).Named("LeaderEnrollmentOff");

    /// <summary>Marks the chosen state; the two buttons sit outside the marks, so that a refused change never locks them.</summary>
    public Node EnrollmentOpenedGroup { get; } = TeamCreateTabExposer.Chosen(Texts.Teams.Open);

    public Node EnrollmentClosedGroup { get; } = TeamCreateTabExposer.Chosen(Texts.Teams.Closed);

    public void Install(Binder container) => new TeamLeaderInfoPopupFlowInstaller(this).Install(container);

    private static Node Editable(TextField field, Button button, Label error) =>
        new Column(4) { new Row(Theme.SmallGap) { field.Flexible(), button }.FillWidth(), error }.FillWidth();
}

public sealed class TeamLeaderInfoPopupFlowInstaller(TeamLeaderInfoPopupFlowExposer exposer) : IInstaller
{
    public void Install(Binder container)
    {
        container.BindInstance(exposer);
        container.BindController<TeamLeaderInfoPopupController>();
    }
}
