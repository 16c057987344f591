namespace DailyPuzzle;

/// <summary>One cell of the calendar. A day that can be chosen is a raised tile with its stars; any other lies flat.</summary>
public sealed class DayBehaviour : Button
{
    private const float Radius = 14;
    private const float NumberSize = 25;

    private readonly Slab tile = new Slab(Theme.Paper, Radius, lip: 4) { ShadowColor = Color.Clear }.Fill();
    private readonly Box lockedBackground = new Box(Theme.Sand.Face.WithAlpha(0.7f), Radius).Fill(new Insets(Bottom: -2));
    private readonly Label number = Kit.Value();
    private bool isToday;

    public DayBehaviour()
    {
        this.With(lockedBackground, tile, new Column(-4) { number, KeyCounter });
        State.Subscribe(state => Scale = state switch { ButtonState.Pressed => 0.94f, ButtonState.Hovered => 1.06f, _ => 1 });
    }

    public KeyCounterBehaviour KeyCounter { get; } = new(side: 18);

    public DateTime CurrentDate { get; private set; }

    public int Score { get; private set; }

    public bool IsSelected { get; private set; }

    /// <param name="month">Any day of the month that the grid shows.</param>
    public void Init(DateTime month, DateTime date, int score, DateTime today)
    {
        (CurrentDate, Score, isToday) = (date, score, date == today);
        Alpha = date.Month == month.Month ? 1 : 0;
        Interactable = date.Month == month.Month && date.Month == today.Month && date <= today;
        (tile.Active, KeyCounter.Active, lockedBackground.Active) = (Interactable, Interactable, !Interactable);
        number.Text = $"{date.Day}";
        SetSelected(false);
    }

    public void SetSelected(bool selected)
    {
        IsSelected = selected;
        var isPerfect = Score == DailyPuzzleHelper.MaxStarCountPerDay;
        tile.Tone = selected ? Theme.Violet : isPerfect ? Theme.Honey : Theme.Paper;
        (tile.BorderColor, tile.BorderWidth) = isToday ? (Theme.Violet.Face, 3f) : (tile.LipColor, 1.5f);
        KeyCounter.UnlockKeys(Score, lockedTint: selected ? Theme.Violet.Lip : Color.White.WithAlpha(0.7f));
        var lettering = Theme.Lettering(tile.Tone, NumberSize) with { MaxLines = 1 };
        number.Style = Interactable ? lettering : lettering with { Color = Theme.Sand.Lip.Darker(0.18f) };
    }
}

/// <summary>The three stars of a day in a row, lit from the left.</summary>
public sealed class KeyCounterBehaviour : Row
{
    public KeyCounterBehaviour(float side) : base(-side / 16) =>
        this.With(KeyLockBehaviours = [new(side), new(side), new(side)]);

    public IReadOnlyList<KeyLockBehaviour> KeyLockBehaviours { get; }

    public void UnlockKeys(int count, Color lockedTint)
    {
        foreach (var (index, star) in KeyLockBehaviours.Index())
        {
            star.Init(isUnlocked: index < count, lockedTint);
        }
    }
}

public sealed class KeyLockBehaviour(float side) : Image(Art.StarEmpty, side)
{
    public void Init(bool isUnlocked, Color lockedTint) =>
        (Picture, Tint) = isUnlocked ? (Art.Star, Color.White) : (Art.StarEmpty, lockedTint);
}
