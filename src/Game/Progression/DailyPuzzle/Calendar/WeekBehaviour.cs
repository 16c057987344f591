namespace DailyPuzzle;

/// <summary>One row of the calendar, from Sunday to Saturday.</summary>
public sealed class WeekBehaviour : Row
{
    public const int DayCount = 7;
    public const float CellWidth = 61;
    public const float CellGap = 6;

    public WeekBehaviour() : base(CellGap) => this.With(Days);

    public IReadOnlyList<DayBehaviour> Days { get; } = [.. Enumerable.Range(0, DayCount).Select(_ => new DayBehaviour())];

    public void SetHeight(float height)
    {
        foreach (var day in Days)
        {
            day.Sized(CellWidth, height);
        }
    }
}
