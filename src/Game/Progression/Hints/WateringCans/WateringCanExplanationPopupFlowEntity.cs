using Gameplay.Behaviours;

namespace Hints;

/// <summary>Shown once, before the player's first cans fly.</summary>
public sealed class WateringCanExplanationPopupFlowEntity
    : CloseButtonPopupFlowEntity<WateringCanExplanationPopupFlowEntity, WateringCanExplanationPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.WateringCanExplanation;

    protected override string PopupAddress => "Gameboard/WateringCanExplanationPopup";
}

public sealed class WateringCanExplanationPopupFlowExposer : PopupFlowExposer, ICloseButtonPopupFlowExposer, IInstaller
{
    private const float CellSide = 58;

    public WateringCanExplanationPopupFlowExposer() => Add(new PopupFrame(Texts.Hints.CanTitle)
    {
        Kit.Illustration(Art.WateringCan),
        Kit.Well(new Row(0) { new GameboardLetterComponent("A", CellSide) { State = CellState.Revealed }, Coin(), Coin(), Coin() }),
        ExplanationText,
        CloseButton,
    });

    public Label ExplanationText { get; } = Kit.Body(Texts.Hints.CanHelp);

    public Button CloseButton { get; } = Kit.PrimaryButton(Texts.Level.GotIt);

    public void Install(Binder container) => new WateringCanExplanationPopupInstaller(this).Install(container);

    private static GameboardLetterComponent Coin()
    {
        var cell = new GameboardLetterComponent("", CellSide);
        cell.SetBounty();
        return cell;
    }
}

public sealed class WateringCanExplanationPopupInstaller(WateringCanExplanationPopupFlowExposer exposer) : IInstaller
{
    public void Install(Binder container) => container.BindInstance(exposer);
}
