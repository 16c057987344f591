namespace Gameplay.Behaviours;

/// <summary>A hand that swipes a word over and over, leaving a faint line. It lies on the rack, and takes no presses.</summary>
public sealed class TutorialHand : Node
{
    private const float StrokeSeconds = 0.5f;
    private const float PressSeconds = 0.4f;

    private readonly Line trail = new(Theme.Violet.Face.WithAlpha(0.4f), 14);
    private readonly Image hand = new(Art.Hand, 96) { Pivot = new Vector2(0.43f, 0.96f), Rotation = 18 };

    public TutorialHand()
    {
        ReceivesPointer = false;
        this.With(trail, hand).Hidden();
    }

    /// <param name="stagePath">The points of the stage to swipe through.</param>
    public void Show(IEnumerable<Vector2> stagePath)
    {
        Active = true;
        var path = stagePath.Select(ToLocal).ToList();
        var swipeSeconds = StrokeSeconds * (path.Count - 1);
        var timeline = new Timeline()
            .Fade(this, 0, 1, Theme.FadeSeconds)
            .Scale(hand, 1.3f, 1, PressSeconds)
            .Value(Trace, 0, path.Count - 1, swipeSeconds, Ease.Linear, PressSeconds)
            .Scale(hand, 1, 1.3f, PressSeconds, at: PressSeconds + swipeSeconds + 0.2f)
            .Fade(this, 1, 0, PressSeconds, at: PressSeconds + swipeSeconds + 0.2f);
        this.Play(timeline.Lasting(timeline.Duration + 0.4f), WrapMode.Loop);

        void Trace(float strokes)
        {
            var done = Math.Min((int)strokes, path.Count - 2);
            hand.Offset = Vector2.Lerp(path[done], path[done + 1], Ease.InOut(strokes - done));
            trail.SetPoints([.. path.Take(done + 1), hand.Offset]);
        }
    }

    public void Hide()
    {
        this.Director().Stop();
        Active = false;
    }
}
