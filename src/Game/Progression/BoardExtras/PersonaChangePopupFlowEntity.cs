using UI;

namespace BoardExtras;

public sealed class PersonaChangePopupFlowEntity : CloseButtonPopupFlowEntity<PersonaChangePopupFlowEntity, PersonaChangePopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.PersonaChange;

    protected override string PopupAddress => "Persona/ChangePopup";
}

public sealed class PersonaChangePopupFlowExposer : PopupFlowExposer, ICloseButtonPopupFlowExposer, IInstaller
{
    public PersonaChangePopupFlowExposer() => Add(new PopupFrame(Texts.BoardExtras.PersonaTitle, closable: true)
    {
        Kit.Body(Texts.BoardExtras.PersonaMessage),
        new Grid(columns: 2, new Vector2(160, 150), Theme.Gap).With(PersonaToggles),
        Kit.Space(2),
        CloseButton,
    });

    /// <summary>A toggle's place is its persona's index.</summary>
    public IReadOnlyList<Toggle> PersonaToggles { get; } =
        [.. Persona.Heads.Select((_, index) => Kit.Choice(default).With(new Persona(index, side: 116)))];

    public Button CloseButton { get; } = Kit.PrimaryButton(Texts.Popups.Ok);

    /// <summary>The index of each toggle that is turned on.</summary>
    public Observable<int> EachSelection =>
        PersonaToggles.Select((toggle, index) => toggle.ValueChanged.WhereTrue().Select(_ => index)).Merge();

    public void Select(long index)
    {
        foreach (var (place, toggle) in PersonaToggles.Index())
        {
            toggle.SetIsOnWithoutNotify(place == index);
        }
    }

    public void Install(Binder container) => new PersonaChangePopupInstaller(this).Install(container);
}

/// <summary>Stores a choice as soon as it is made.</summary>
public sealed class PersonaChangePopupController(CommonInjectables common, PersonaChangePopupFlowExposer exposer)
    : AbstractController<PersonaChangePopupController>
{
    protected override void InitializeController()
    {
        var stored = common.UserData.PersonaSelected;
        exposer.Select(stored.Value);
        exposer.EachSelection.Subscribe(index => stored.Value = index).AddTo(Disposable);

        // A press on the chosen one would turn it off, and leave none marked.
        exposer.PersonaToggles.Select(toggle => toggle.Clicked).Merge().Subscribe(_ =>
        {
            common.SfxController.PlayClick();
            exposer.Select(stored.Value);
        }).AddTo(Disposable);
    }
}

public sealed class PersonaChangePopupInstaller(PersonaChangePopupFlowExposer exposer) : IInstaller
{
    public void Install(Binder container)
    {
        container.BindInstance(exposer);
        container.BindController<PersonaChangePopupController>();
    }
}
