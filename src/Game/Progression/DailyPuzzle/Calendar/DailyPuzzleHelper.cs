namespace DailyPuzzle;

/// <summary>
/// The stars of the last five months. The profile keeps one number a month, newest first, with two bits for each day;
/// the list moves along at its first use in a new month.
/// </summary>
public sealed class DailyPuzzleHelper(UserData userData, WallClock clock)
{
    public const int DailyPuzzleCalendarMonthCount = 5;
    public const int MaxStarCountPerDay = 3;

    private const int MonthsInYear = 12;
    private const int BitsPerDay = 2;
    private const long DayMask = 0b11;

    /// <summary>The months from <paramref name="b"/> to <paramref name="a"/>.</summary>
    public static int GetMonthDiff(DateTime a, DateTime b) => ((a.Year - b.Year) * MonthsInYear) + a.Month - b.Month;

    /// <summary>The month's packed stars; 0 for a month that is not kept.</summary>
    public long GetMonthScore(DateTime month)
    {
        var entry = EntryOf(month);
        return userData.DailyPuzzleCalendarScores.ElementAtOrDefault(entry);
    }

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
        if (entry is < 0 or >= DailyPuzzleCalendarMonthCount)
        {
            Debug.LogError($"The calendar has no place for the stars of {date:yyyy-MM-dd}");
            return;
        }

        var position = (date.Day - 1) * BitsPerDay;
        var scores = Shifted(userData.DailyPuzzleCalendarScores, months: 0);
        scores[entry] = (scores[entry] & ~(DayMask << position)) | ((score & DayMask) << position);
        userData.DailyPuzzleCalendarScores = scores;
    }

    /// <summary>
    /// Moves the list along by the months that have passed, or back after a clock that ran ahead. A clock set back to before the last
    /// completed puzzle leaves it alone, or stars would be lost.
    /// </summary>
    public void UpdateSaveCalendar()
    {
        var (stored, today, ahead) = (userData.DailyPuzzleCalendarCurrentMonth, clock.Today, MonthsAheadOfClock());
        if (stored != today.Month && (ahead == 0 || today >= userData.DailyPuzzleLastCompletedPuzzleDate))
        {
            var scores = userData.DailyPuzzleCalendarScores;
            var isSound = scores.Count == DailyPuzzleCalendarMonthCount && stored is >= 1 and <= MonthsInYear;
            userData.DailyPuzzleCalendarScores = Shifted(isSound ? scores : [], ahead > 0 ? -ahead : MonthsUntil(stored, today.Month));
            userData.DailyPuzzleCalendarCurrentMonth = today.Month;
        }
    }

    private static int MonthsUntil(long from, long to) => (int)((to - from + MonthsInYear) % MonthsInYear);

    private static long[] Shifted(IReadOnlyList<long> scores, int months) =>
        [.. Enumerable.Range(-months, DailyPuzzleCalendarMonthCount).Select(scores.ElementAtOrDefault)];

    private int EntryOf(DateTime month)
    {
        UpdateSaveCalendar();
        return GetMonthDiff(clock.Today, month) + MonthsAheadOfClock();
    }

    /// <summary>The stored month has no year, but it cannot lie before the last completed puzzle.</summary>
    private int MonthsAheadOfClock()
    {
        var (stored, lastPuzzle) = (userData.DailyPuzzleCalendarCurrentMonth, userData.DailyPuzzleLastCompletedPuzzleDate);
        var ahead = GetMonthDiff(lastPuzzle, clock.Today) + MonthsUntil(lastPuzzle.Month, stored);
        return stored is >= 1 and <= MonthsInYear ? Math.Max(0, ahead) : 0;
    }
}
