namespace EndOfLevel;

/// <summary>A big button with a bar along its foot, which fills as the game gets ready to go on by itself.</summary>
public sealed class ContinueButton : ChunkyButton
{
    public ContinueButton() : base(Theme.Green, 96)
    {
        PreferredWidth = 340;
        Progression = new Gauge(8, Theme.Paper, onDark: false) { Color = Theme.Green.Lip.WithAlpha(0.6f) };
        Content.Offset = new Vector2(0, 4);
        Add(Progression.At(Anchor.Bottom, 0, 9).FillWidth(56).Floating());
    }

    public Gauge Progression { get; }
}
