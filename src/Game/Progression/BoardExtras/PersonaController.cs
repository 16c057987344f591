using Gameplay.Exposers;
using UI;

namespace BoardExtras;

/// <summary>In the avatar-on-board experiment, has the chosen persona answer each word with a mood.</summary>
public sealed class PersonaController(
    CommonInjectables common,
    GameViewExposer view,
    IShowPopupFlowStream<PersonaChangePopupFlowEntity, PersonaChangePopupFlowExposer> changePopup) : AbstractController<PersonaController>
{
    private AvatarAnimScript? selected;

    protected override void InitializeController()
    {
        var exposer = view.PersonaExposer;
        exposer.Active = Experiments.IsTestingAvatarOnBoard(common.UserData);
        if (!exposer.Active)
        {
            return;
        }

        common.UserData.PersonaSelected.Subscribe(index => selected = exposer.Select(index)).AddTo(Disposable);

        // Whichever way the next level is reached, the cheering for the last one ends.
        common.LevelDataLoadedStream.Subscribe(_ => selected?.PlayGeneric()).AddTo(Disposable);
        common.FoundWordStream.Subscribe(React).AddTo(Disposable);
        exposer.Clicked.Where(_ => common.LevelDataLoadedStream.Current is { IsComplete: false }).Subscribe(_ =>
        {
            common.SfxController.PlayClick();
            changePopup.OnNext(Unit.Default);
        }).AddTo(Disposable);
    }

    private void React(FoundWordData found)
    {
        if (selected is not { } persona)
        {
            return;
        }

        Action play = found.ValidationStatus switch
        {
            ValidationStatus.Invalid => persona.PlaySad,
            ValidationStatus.Bonus => persona.PlayClever,
            ValidationStatus.DuplicateValid or ValidationStatus.DuplicateBonus => persona.PlayFocus,
            _ => found.IsLast ? persona.PlayHappyLoop : persona.PlayHappy,
        };
        play();
    }
}
