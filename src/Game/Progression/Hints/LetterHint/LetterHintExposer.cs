using Gameplay.Exposers;

namespace Hints;

/// <summary>The letter hint's three popups. They are drawn by the level's camera, so that the board can be lifted above them.</summary>
public sealed class LetterHintExposer : PopupBase
{
    private const float InstructionHeight = 150;

    public LetterHintExposer(CommonInjectables commonInjectables, GameViewExposer gameView)
        : base(commonInjectables, SortingOrders.Screen + 1)
    {
        (Camera, OverrideSorting) = (null, true);
        gameView.ToFindCellsCanvas.SortingOrder = SortingOrder + 1;
        gameView.Adopt(this);

        var lockedText = Kit.Body();
        Attach(new HintLockedMessageBehaviour(lockedText, Texts.Hints.Locked, LetterHintController.UnlockLetterHintWhenFinishingWorld));
        var padlocked = Kit.Illustration(Art.Target, rays: false).With(new Image(Art.Padlock, 72).At(Anchor.BottomRight, 10, -6));
        LockedPopup = new(Texts.Hints.LetterTitle) { padlocked, Kit.Body(Texts.Hints.LetterHelp), Kit.Well(lockedText), LockedButton };
        UnlockedPopup = new(Texts.Hints.NewHintTitle) { Kit.Illustration(Art.Target), Kit.Body(Texts.Hints.LetterHelp), UnlockedButton };
        NoLetterSelectedContent = Instruction(new Image(Art.Target, 68), Kit.Body(Texts.Hints.PickCell));
        LetterSelectedContent = Instruction(Kit.Body(Texts.Hints.ConfirmCell), ConfirmButton);
        InstructionPopup = new PopupFrame(Texts.Hints.LetterTitle, closable: true) { NoLetterSelectedContent, LetterSelectedContent };
        AddBackdrop(new Box(Theme.Dimmer) { BlocksPointer = true });
        this.With(LockedPopup, UnlockedPopup, InstructionPopup.AtBottom());
    }

    public PopupFrame LockedPopup { get; }

    public Button LockedButton { get; } = Kit.PrimaryButton(Texts.Level.GotIt);

    public PopupFrame UnlockedPopup { get; }

    public Button UnlockedButton { get; } = Kit.PrimaryButton(Texts.Level.GotIt);

    public PopupFrame InstructionPopup { get; }

    public Node NoLetterSelectedContent { get; }

    /// <summary>Holds the confirm button, so that nothing can be bought before a cell is picked.</summary>
    public Node LetterSelectedContent { get; }

    public ChunkyButton ConfirmButton { get; } = Kit.PrimaryButton();

    public Button CloseButton => InstructionPopup.CloseButton;

    public void ShowLetterSelected(bool isSelected) =>
        (NoLetterSelectedContent.Active, LetterSelectedContent.Active) = (!isSelected, isSelected);

    public Task DisplayPopup(PopupFrame popup)
    {
        foreach (var frame in Content)
        {
            frame.Active = frame == popup;
        }

        return DisplayPopup(ViewInPlayableData, acceptDuplicate: false, blockNavigation: true);
    }

    public Task ClosePopup(bool blockNavigation) => ClosePopup(ViewOutPlayableData, blockNavigation);

    private static Node Instruction(params Node[] parts) =>
        new Node { new Column(Theme.Gap).With(parts).FillWidth() }.Sized(0, InstructionHeight).FillWidth();
}
