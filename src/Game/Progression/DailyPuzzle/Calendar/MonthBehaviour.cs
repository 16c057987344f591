using System.Globalization;

namespace DailyPuzzle;

/// <summary>A page of a wall calendar: the month's name on its binding, the days of the week, and the grid of days.</summary>
public sealed class MonthBehaviour : Slab
{
    private const int MostWeeks = 6;
    private const float WeekGap = 9;
    private const float GridHeight = 384;
    private const float BindingHeight = 78;

    private readonly CultureInfo culture;
    private readonly Column grid = new(WeekGap);
    private readonly WeekBehaviour[] weeks;

    public MonthBehaviour(CultureInfo culture) : base(Theme.Cream, Theme.CardRadius + 6, lip: 7)
    {
        this.culture = culture;
        weeks = [.. Enumerable.Range(0, MostWeeks).Select(_ => new WeekBehaviour().AddTo(grid))];
        Days = [.. weeks.SelectMany(week => week.Days)];
        Binding = new Slab(Theme.Violet, Radius - 4) { Color = Theme.Violet.Face.Lighter(0.14f), BottomColor = Theme.Violet.Face };
        Binding.At(Anchor.Top).Sized(0, BindingHeight).FillWidth(-4).With(MonthText, BinderRing(0.24f), BinderRing(0.76f));
        var weekdays = new Row(WeekBehaviour.CellGap).With(Enum.GetValues<DayOfWeek>().Select(Weekday));
        this.Sized(0, BindingHeight + GridHeight + 66).FillWidth();
        this.With(Binding, weekdays.At(Anchor.Top, 0, -BindingHeight - 15), grid.At(Anchor.Bottom, 0, 20));
    }

    /// <summary>The band across the top, which has room for an arrow at either end.</summary>
    public Slab Binding { get; }

    public Label MonthText { get; } =
        new Label(default, Theme.Lettering(Theme.Violet, 38) with { MaxLines = 1 }).CenteredAt(Anchor.Center, 0, -3);

    /// <summary>Six weeks of cells, in reading order.</summary>
    public IReadOnlyList<DayBehaviour> Days { get; }

    public Observable<DateTime> DayPressed => Days.Select(day => day.Clicked.Select(_ => day.CurrentDate)).Merge();

    /// <summary>Shows the month of a date. Only today's month has stars on its days, and there the date is selected.</summary>
    public void SelectMonth(DateTime date, IReadOnlyList<int> scores, DateTime today)
    {
        var startOfMonth = new DateTime(date.Year, date.Month, 1);
        var lead = startOfMonth.DayOfWeek - DayOfWeek.Sunday;
        MonthText.Text = Tidy(startOfMonth.ToString("MMM yyyy", culture));
        ShowWeeks((lead + scores.Count + WeekBehaviour.DayCount - 1) / WeekBehaviour.DayCount);
        foreach (var (index, cell) in Days.Index())
        {
            // Around the first and the last month that a date can hold, the cells beyond them show its first or last day.
            var day = new DateTime(Math.Clamp(startOfMonth.Ticks + ((index - lead) * TimeSpan.TicksPerDay), 0, DateTime.MaxValue.Date.Ticks));
            var isPlayable = day.Month == date.Month && day.Month == today.Month;
            cell.Init(startOfMonth, day, isPlayable ? scores[day.Day - 1] : 0, today);
            cell.SetSelected(isPlayable && day == date);
        }
    }

    /// <summary>Slides the days in from the side that the page was turned to: -1 for an earlier month, 1 for a later one.</summary>
    public void TurnPage(int direction) => grid.Play(new Timeline()
        .Move(grid, new Vector2(direction * Theme.Gap, 0), Vector2.Zero, Theme.PopSeconds)
        .Include(Motion.FadeIn(grid, Theme.PopSeconds))
        .Include(Motion.Pulse(MonthText, 1.1f)));

    private static Box BinderRing(float across) => new Box(Theme.Violet.Lip.Darker(0.2f), Round)
    {
        new Slab(Theme.Cream, Round, lip: 2).Sized(11, 24).At(Anchor.Bottom, 0, 7),
    }.Sized(19).CenteredAt(new Vector2(across, 1), 0, -16);

    /// <summary>The month's weeks share the page's height.</summary>
    private void ShowWeeks(int count)
    {
        foreach (var (index, week) in weeks.Index())
        {
            week.Active = index < count;
            week.SetHeight(((GridHeight + WeekGap) / count) - WeekGap);
        }
    }

    private Label Weekday(DayOfWeek day) => new Label(
        Tidy(culture.DateTimeFormat.GetAbbreviatedDayName(day)),
        Theme.Value with { Size = 19, Color = day is DayOfWeek.Saturday or DayOfWeek.Sunday ? Theme.Violet.Face : Theme.QuietInk })
        .Sized(WeekBehaviour.CellWidth, 26);

    private string Tidy(string name) => culture.TextInfo.ToTitleCase(name.Replace(".", ""));
}
