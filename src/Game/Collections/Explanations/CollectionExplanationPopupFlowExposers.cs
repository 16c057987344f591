using Collectibles.Behaviours;
using Gameplay.Behaviours;

namespace Collections;

/// <summary>A step of the collection's tutorial. Each shows a copy of the header's event wallet above the dimmer.</summary>
public abstract class CollectionExplanationPopupFlowExposer : PopupFlowExposer
{
    protected CollectionExplanationPopupFlowExposer(HeaderExposer header)
    {
        EventButton = header.CopyEventWallet();
        EventButton.Interactable = false;
        AddBackdrop(Overlay.With(new PortraitColumn { EventButton.Root }));
    }

    public HeaderButtonBehaviour EventButton { get; }

    /// <summary>For what has to stay on top of the screen's own parts, and so does not spring with the popup.</summary>
    protected Node Overlay { get; } = new();

    protected static Node PointingHand()
    {
        var hand = new Image(Art.Hand, 76) { Pivot = new Vector2(0.43f, 0.96f) };
        hand.Play(Motion.Bob(hand, 7), WrapMode.Loop);
        return new Node { hand.Floating() };
    }

    protected override Timeline CreateViewIn() => base.CreateViewIn().Include(Motion.FadeIn(Overlay));

    protected override Timeline CreateViewOut() => base.CreateViewOut().Fade(Overlay, 1, 0, Theme.PopupOutSeconds);
}

public sealed class CollectionExplanationStep0PopupFlowExposer : CollectionExplanationPopupFlowExposer, ICloseButtonPopupFlowExposer
{
    private readonly CellSpotlight spotlight = new();

    public CollectionExplanationStep0PopupFlowExposer(HeaderExposer header) : base(header)
    {
        Overlay.With(spotlight, CurrencyArrow);
        Add(new PopupFrame(Texts.CollectionTutorial.CellsTitle) { Kit.Body(Texts.CollectionTutorial.Cells), ContinueButton }.AtBottom());
    }

    public Node CurrencyArrow { get; } = PointingHand();

    public Button ContinueButton { get; } = Kit.PrimaryButton(Texts.Level.GotIt);

    public Button CloseButton => ContinueButton;

    public void PointAt(IEnumerable<GameboardLetterComponent> cells)
    {
        spotlight.Show(cells);
        if (spotlight.Copies.FirstOrDefault() is { } first)
        {
            CurrencyArrow.EveryUpdate(_ => CurrencyArrow.Offset = first.Offset - new Vector2(0, first.WorldRect.Height / 3));
        }
    }
}

public sealed class CollectionExplanationStep1PopupFlowExposer : CollectionExplanationPopupFlowExposer, ICloseButtonPopupFlowExposer
{
    public CollectionExplanationStep1PopupFlowExposer(HeaderExposer header) : base(header)
    {
        EventButton.Interactable = true;
        EventButton.Root.Add(PointingHand().CenteredAt(Anchor.Bottom, 0, -4).Floating());
        CollectionAlertBubbleBehaviour = CollectionButton.Attach(new CollectionAlertBubbleBehaviour(CollectionButton));
        var bubble = Kit.Bubble(Texts.CollectionTutorial.OpenCollection, tail: new Vector2(0.85f, 1), maxWidth: 400);
        Add(new PortraitColumn { bubble.At(Anchor.TopRight, -Theme.Margin, -236) });
    }

    public Button CollectionButton => EventButton.Button;

    public CollectionAlertBubbleBehaviour CollectionAlertBubbleBehaviour { get; }

    public Button CloseButton => CollectionButton;
}

public sealed class CollectionExplanationStep2PopupFlowExposer : CollectionExplanationPopupFlowExposer, ICloseButtonPopupFlowExposer
{
    public CollectionExplanationStep2PopupFlowExposer(HeaderExposer header) : base(header) =>
        Add(new PopupFrame(Texts.CollectionTutorial.MoreTitle)
        {
            Kit.Illustration(Art.Cards),
            Kit.Body(Texts.CollectionTutorial.More),
            PlayForMoreButton,
        });

    public Button PlayForMoreButton { get; } = Kit.PrimaryButton(Texts.CollectionTutorial.PlayForMore);

    public Button CloseButton => PlayForMoreButton;
}
