namespace RewardPopups;

public sealed class RateApplicationPopupFlowExposer : PopupFlowExposer, IConfirmCancelButtonPopupFlowExposer
{
    public const int StarCount = 5;

    private const float StarSide = 68;
    private const float PressedScale = 0.85f;

    private readonly Image[] stars = [.. Enumerable.Range(0, StarCount).Select(_ => new Image(Art.StarEmpty, StarSide))];

    public RateApplicationPopupFlowExposer()
    {
        StarButtons = [.. stars.Select(StarButton)];
        ConfirmButton.Interactable = false;
        Add(new PopupFrame(Texts.Rating.Title)
        {
            Kit.Tiles("QUILLMOOR", 36),
            Kit.Body(Texts.Rating.Message),
            Kit.Well(new Row(4).With(StarButtons)),
            ConfirmButton,
            CancelButton,
        });
    }

    public IReadOnlyList<Button> StarButtons { get; }

    public Button ConfirmButton { get; } = Kit.PrimaryButton(Texts.Rating.Confirm);

    public Button CancelButton { get; } = Kit.QuietButton(Texts.Rating.Later);

    /// <summary>Counted from 0; -1 until the player picks one.</summary>
    public int SelectedStar { get; private set; } = -1;

    private Button StarButton(Image star, int index)
    {
        var clips = new ClipAnimation(star)
            .Clip("down", new Timeline().Scale(star, 1, PressedScale, Theme.PressSeconds))
            .Clip("up", new Timeline().Scale(star, PressedScale, 1, Theme.PopSeconds, Ease.OutBack));
        var button = new ButtonLegacyTransition
        {
            PressedClip = new(clips, "down"),
            CancelledPressClip = new(clips, "up"),
            ClickedClip = new(clips, "up"),
        };
        button.State.Subscribe(state => button.Scale = state == ButtonState.Hovered ? 1.08f : 1);
        button.Clicked.Subscribe(_ => Select(index));
        return button.With(star);
    }

    private void Select(int selected)
    {
        (SelectedStar, ConfirmButton.Interactable) = (selected, true);
        foreach (var (index, star) in stars.Index())
        {
            star.Picture = index <= selected ? Art.Star : Art.StarEmpty;
        }
    }
}
