namespace Teams;

/// <summary>The form that founds a team.</summary>
public sealed class TeamCreateTabExposer : Node
{
    public TeamCreateTabExposer()
    {
        var form = Kit.ScrollList().Fill();
        Add(form);
        NameError.Active = DescriptionError.Active = false;
        NameField.CharacterLimit = 30;
        Description.CharacterLimit = 80;
        form.With(
            Field(Texts.Teams.NameLabel, NameField, NameError),
            Field(Texts.Teams.DescriptionLabel, Description, DescriptionError),
            Kit.Well(new Row(Theme.Gap) { Kit.Heading(Texts.Teams.Emblem).Flexible(), Emblem, EmblemChoiceOpen }.FillWidth()),
            Kit.Well(
                Kit.Heading(Texts.Teams.MinLevel),
                new Row(Theme.Gap) { MinLevelLess, MinLevel.Sized(120, 40), MinLevelMore }),
            Kit.Well(
                Kit.Heading(Texts.Teams.Enrollment),
                Kit.ButtonRow(new Node { EnrollmentOff.Fill(), EnrollmentClosedGroup.Fill().Floating() }.Sized(0, Theme.SmallButtonHeight),
                    new Node { EnrollmentOn.Fill(), EnrollmentOpenedGroup.Fill().Floating() }.Sized(0, Theme.SmallButtonHeight))),
            Create);
    }

    public TextField NameField { get; } = Kit.TextField(Texts.Teams.NamePlaceholder).Named("TeamNameField");

    public Label NameError { get; } = ErrorLine();

    public LocalizedText NameLengthError => Texts.Teams.NameLengthError;

    public LocalizedText NameInvalidError => Texts.Teams.NameInvalid;

    public TextField Description { get; } = Kit.TextField(Texts.Teams.DescriptionPlaceholder).Named("TeamDescriptionField");

    public Label DescriptionError { get; } = ErrorLine();

    public LocalizedText DescriptionLengthError => Texts.Teams.DescriptionLengthError;

    public LocalizedText DescriptionInvalidError => Texts.Teams.DescriptionInvalid;

    public Image Emblem { get; } = new(null, 72);

    public ChunkyButton EmblemChoiceOpen { get; } = Kit.PriceButton(Texts.Teams.ChooseEmblem, Theme.Blue, width: 170).Named("EmblemChoiceOpen");

    public Button MinLevelMore { get; } = Kit.IconButton(Art.IconPlus).Named("MinLevelMore");

    public Button MinLevelLess { get; } = Kit.IconButton(Art.IconBack).Named("MinLevelLess");

    public Label MinLevel { get; } = Kit.Value();

    public Button EnrollmentOn { get; } = Kit.Button(Texts.Teams.Open, Theme.Sand, height: Theme.SmallButtonHeight).Named("EnrollmentOn");

    /// <summary>Shown over its button while the team is open to everyone.</summary>
    public Node EnrollmentOpenedGroup { get; } = Chosen(Texts.Teams.Open);

    public Button EnrollmentOff { get; } = Kit.Button(Texts.Teams.Closed, Theme.Sand, height: Theme.SmallButtonHeight).Named("EnrollmentOff");

    public Node EnrollmentClosedGroup { get; } = Chosen(Texts.Teams.Closed);

    public ChunkyButton Create { get; } = Kit.PrimaryButton(Texts.Teams.Create).Named("CreateTeam");

    public LocalizedText CreatePriceFormat => Texts.Teams.CreatePrice;

    /// <summary>The create button tells the price.</summary>
    public void SetCreatePrice(int value) => Create.Text = CreatePriceFormat.With(Kit.Coins(value));

    internal static Node Field(LocalizedText title, TextField field, Label error) => Kit.Well(Kit.Heading(title), field, error);

    internal static Label ErrorLine() => new(default, Theme.Caption with { Color = Theme.Red.Lip });

    /// <summary>A violet face that marks the chosen one of two buttons; it lets presses through to the button below.</summary>
    internal static Node Chosen(LocalizedText text)
    {
        var face = new Slab(Theme.Violet, 18, lip: 4) { new Label(text, Theme.Lettering(Theme.Violet, 22) with { MaxLines = 1 }).Fill() };
        face.ReceivesPointer = false;
        return face;
    }
}
