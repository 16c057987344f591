namespace DailyPuzzle;

/// <summary>
/// The stars of the daily puzzles. The profile keeps one number a month, newest first, with two bits for each day: the last five
/// months in one list, and the months before them in another, so that a clock that goes back finds its stars again. The lists move
/// along at their first use in a later month, and never back.
/// </summary>
public sealed class DailyPuzzleHelper(UserData userData, WallClock clock)
{
    public const int DailyPuzzleCalendarMonthCount = 5;
    public const int MaxStarCountPerDay = 3;

    private const int MonthsInYear = 12;
    private const int BitsPerDay = 2;
    private const long DayMask = 0b11;

    // A century of months: a clock beyond it has nothing of the player's to show.
    private const int MonthsKept = 100 * MonthsInYear;

    /// <summary>The months from <paramref name="b"/> to <paramref name="a"/>.</summary>
    public static int GetMonthDiff(DateTime a, DateTime b) => ((a.Year - b.Year) * MonthsInYear) + a.Month - b.Month;

    /// <summary>The month's packed stars; 0 for a month that is not kept.</summary>
    public long GetMonthScore(DateTime month) => EntryOf(month) is >= 0 and var entry ? Scores().ElementAtOrDefault(entry) : 0;

    /// <summary>The stars of each day of the month.</summary>
    public int[] GetConvertedScores(DateTime month)
    {
        var packed = GetMonthScore(month);
        var days = Enumerable.Range(0, DateTime.DaysInMonth(month.Year, month.Month));
        return [.. days.Select(day => (int)((packed >> (day * BitsPerDay)) & DayMask))];
    }

    public bool HasPlayerPlayedAllMonthPuzzles(DateTime month) => !GetConvertedScores(month).Contains(0);

    public void UpdateScore(DateTime date, int score)
    {
        var entry = EntryOf(date);
        if (entry < 0)
        {
            Debug.LogError($"The calendar has no place for the stars of {date:yyyy-MM-dd}");
            return;
        }

        var position = (date.Day - 1) * BitsPerDay;
        var scores = Scores();
        scores.AddRange(Enumerable.Repeat(0L, Math.Max(0, entry + 1 - scores.Count)));
        scores[entry] = (scores[entry] & ~(DayMask << position)) | ((score & DayMask) << position);
        Store(scores);
    }

    /// <summary>Moves the lists along by the months that have passed since they were last aligned. A clock set back moves nothing.</summary>
    public void UpdateSaveCalendar()
    {
        var (today, stored) = (MonthNumber(clock.Today), StoredMonth());
        if (stored == null || today > stored)
        {
            var scores = Scores();
            scores.InsertRange(0, Enumerable.Repeat(0L, (int)Math.Min(today - (stored ?? today), MonthsKept)));
            Store(scores);
            userData.DailyPuzzleCalendarCurrentMonth = (today % MonthsInYear) + 1;
            userData.DailyPuzzleCalendarCurrentYear = today / MonthsInYear;
        }
    }

    // Months since the start of the year 0, so that two of them compare across years.
    private static long MonthNumber(DateTime date) => ((long)date.Year * MonthsInYear) + date.Month - 1;

    /// <summary>
    /// Where the month's stars are kept, or -1 for a month that the calendar neither shows nor holds among its five: one to come, or
    /// one too long ago.
    /// </summary>
    private int EntryOf(DateTime month)
    {
        UpdateSaveCalendar();
        var entry = StoredMonth()!.Value - MonthNumber(month);
        var isShown = GetMonthDiff(clock.Today, month) is >= 0 and < DailyPuzzleCalendarMonthCount;
        return entry is >= 0 and < MonthsKept && (isShown || entry < DailyPuzzleCalendarMonthCount) ? (int)entry : -1;
    }

    /// <summary>
    /// The month that the first entry holds. A profile from before the year was kept has the month alone: it is the first such month
    /// from the last completed puzzle on, since the list was aligned when that was scored, or else the last one up to today.
    /// </summary>
    private long? StoredMonth()
    {
        var (month, year) = (userData.DailyPuzzleCalendarCurrentMonth, userData.DailyPuzzleCalendarCurrentYear);
        if (month is < 1 or > MonthsInYear)
        {
            return null;
        }

        if (year is >= 1 and <= 9999)
        {
            return (year * MonthsInYear) + month - 1;
        }

        var lastPuzzle = userData.DailyPuzzleLastCompletedPuzzleDate;
        return lastPuzzle > DateTime.MinValue
            ? MonthNumber(lastPuzzle) + ((month - lastPuzzle.Month + MonthsInYear) % MonthsInYear)
            : MonthNumber(clock.Today) - ((clock.Today.Month - month + MonthsInYear) % MonthsInYear);
    }

    private List<long> Scores() => [.. userData.DailyPuzzleCalendarScores, .. userData.DailyPuzzleCalendarOlderScores];

    private void Store(List<long> scores)
    {
        var kept = scores.Take(MonthsKept).ToList();
        var older = kept.Skip(DailyPuzzleCalendarMonthCount).ToList();
        while (older is [.., 0])
        {
            older.RemoveAt(older.Count - 1);
        }

        var padding = Enumerable.Repeat(0L, Math.Max(0, DailyPuzzleCalendarMonthCount - kept.Count));
        userData.DailyPuzzleCalendarScores = [.. kept.Take(DailyPuzzleCalendarMonthCount), .. padding];
        if (older.Count > 0 || userData.DailyPuzzleCalendarOlderScores.Count > 0)
        {
            userData.DailyPuzzleCalendarOlderScores = older;
        }
    }
}
