using Gameplay.Behaviours;
using Gameplay.Exposers;

namespace BonusWords;

/// <summary>Points out the bonus-words button after the player's very first bonus word.</summary>
public sealed class BonusWordsExplanationPopupFlowEntity : PopupFlowEntity<BonusWordsExplanationPopupFlowExposer>
{
    private (BonusWordsData BonusWords, bool ShowProgressBar) data;

    public override PopupFlowEntityId Id => PopupFlowEntityId.BonusWordsExplanation;

    protected override string PopupAddress => "BonusWords/BonusWordsExplanationPopup";

    public Observable<Unit> Display(BonusWordsData bonusWordsData, bool showProgressBar)
    {
        data = (bonusWordsData, showProgressBar);
        return DisplayAndGetClosedStream();
    }

    protected override void ConfigureExposer(PopupFlowToken token, BonusWordsExplanationPopupFlowExposer exposer)
    {
        var (pending, forReward, total) = data.BonusWords;
        exposer.BonusButton.InitializeState(total, pending, forReward, data.ShowProgressBar);
        exposer.BonusButton.UpdateState(total, pending, forReward, isPlayAnimation: true);
    }

    protected override async Task LivingLoop(
        BonusWordsExplanationPopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        await WaitForButtonOrBack(token, exposer.BonusButton);
        await Close(token);
        CommonInjectables.UserData.FirstBonusWordFound = true;
    }
}

/// <summary>A copy of the button, lit in its own place, with a hand on it and a few words above.</summary>
public sealed class BonusWordsExplanationPopupFlowExposer : PopupFlowExposer
{
    private const float BubbleWidth = 420;

    private readonly SpeechBubble bubble = Kit.Bubble(Texts.BonusWords.Explanation, tail: new Vector2(0.09f, 0), BubbleWidth);

    public BonusWordsExplanationPopupFlowExposer()
    {
        var hand = new Image(Art.Hand, 64) { Rotation = 90 }.CenteredAt(Anchor.Right, 46);
        (bubble.Width, bubble.Pivot) = (BubbleWidth, Anchor.BottomLeft);
        var spot = new Node { BonusButton, hand.Floating(), bubble.Floating() };
        bubble.CenteredAt(Anchor.TopLeft, -5, 30).Alignment = Anchor.BottomLeft;
        Add(new PortraitColumn { GameViewExposer.PlaceAsBonusButton(spot) });
        hand.Play(new Timeline().Move(hand, Vector2.Zero, new Vector2(10, 0), 1, Ease.Wave), WrapMode.Loop);
    }

    public BonusWordButtonData BonusButton { get; } = new();

    protected override Timeline CreateViewIn() => Motion.FadeIn(Content).Include(Motion.PopIn(bubble));

    protected override Timeline CreateViewOut() => Motion.FadeOut(Content, Theme.PopupOutSeconds);
}
