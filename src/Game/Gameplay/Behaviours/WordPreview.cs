namespace Gameplay.Behaviours;

/// <summary>A word as it is swiped, and then its fate. Each swipe has its own, so the next can start while this one plays out.</summary>
public sealed class WordPreview : Slab
{
    /// <summary>The size, and the spacing, of a found word's tiles as they leave.</summary>
    public const float TileSize = 40;

    public const float BonusFlightSeconds = 0.72f;

    private readonly Row letters = new(spacing: 4);
    private bool isFlying;

    public WordPreview() : base(Theme.Violet, Round, lip: 4)
    {
        (Height, MinSize, Padding) = (48, new Vector2(60, 0), Insets.Symmetric(22, 0));
        Add(letters);
    }

    public void AddLetter(char letter)
    {
        var label = new Label($"{letter}", Theme.Value with { Size = 32, Color = Color.White }).AddTo(letters);
        label.Play(new Timeline().Scale(label, 0.3f, 1, 0.16f, Ease.OutBack));
    }

    public void RemoveLetter() => letters.Children[^1].Destroy();

    /// <summary>Gets out of the way, unless it is already leaving for the bonus button.</summary>
    public void Dismiss()
    {
        if (!isFlying && !IsDestroyed)
        {
            Leave(new Timeline().Fade(this, Alpha, 0, 0.1f).Scale(this, Scale, 0.8f, 0.1f));
        }
    }

    public void Refuse()
    {
        Tone = Theme.Red;
        Leave(new Timeline().Move(this, Vector2.Zero, new(16, 0), 0.42f, Ease.Shake).Fade(this, 1, 0, 0.15f, at: 0.5f));
    }

    /// <summary>Nods: the word is right, but already found.</summary>
    public void Repeat()
    {
        Tone = Theme.Blue;
        Leave(new Timeline().Move(this, Vector2.Zero, new(0, 7), 0.42f, Ease.Shake).Fade(this, 1, 0, 0.15f, at: 0.55f));
    }

    public void FlyTo(Node target)
    {
        const float TakeOff = 0.3f;
        const float FlightSeconds = BonusFlightSeconds - TakeOff;
        isFlying = true;
        Tone = Theme.Green;
        var way = Parent!.ToLocal(target.WorldCenter) - Frame.Center;
        Leave(new Timeline()
            .Scale(this, 1, 1.18f, TakeOff, Ease.Pulse)
            .Scale(this, 1, 0.22f, FlightSeconds, Ease.In, TakeOff)
            .Value(share => Offset = way * new Vector2(Ease.Out(share), Ease.In(share)), 0, 1, FlightSeconds, Ease.Linear, TakeOff));
    }

    private void Leave(Timeline timeline) => this.Play(timeline.Signal(timeline.Duration, Destroy));
}
