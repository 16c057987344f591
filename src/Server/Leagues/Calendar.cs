using Server.Http;

namespace Server.Leagues;

/// <summary>
/// Seasons and periods follow from the local date, so none is stored. An id spells its start and its league:
/// 2026061 is the tournament of June 2026, 202606082 the teams' week from 8 June.
/// </summary>
public sealed class Calendar(TimeProvider clock, Action<string> logWarning)
{
    private int warned;

    public long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    public Season CurrentSeason(League league) => SeasonOn(league, DateAt(Now));

    public Season SeasonAfter(Season season) => SeasonOn(season.League, Within(() => DateAt(season.Start).AddDays(40)));

    public Season? FindSeason(int id) => (League.OfType(id % 10), id / 1000, id / 10 % 100) switch
    {
        ({ } league, >= 1970 and <= 9999 and var year, >= 1 and <= 12 and var month) => SeasonOn(league, new DateTime(year, month, 1)),
        _ => null,
    };

    public Period? PeriodAt(League league, long time) =>
        PeriodsFrom(league, time).First() is var period && period.Contains(time) ? period : null;

    /// <summary>The period that runs at that time, if any, and all later ones.</summary>
    public IEnumerable<Period> PeriodsFrom(League league, long time)
    {
        var date = DateAt(time);
        var daysIn = (date.DayOfWeek - league.FirstDay + 7) % 7;
        for (var first = Within(() => date.AddDays(-daysIn)); ; first = Within(() => first.AddDays(7)))
        {
            var last = Within(() => first.AddDays(league.Days - 1));
            if (last >= date)
            {
                var id = ((MonthNumber(first) * 100L) + first.Day) * 10 + league.Type;
                var end = MidnightOf(Within(() => last.AddDays(1)));
                yield return new Period(league, id, SeasonOn(league, last).Id, MidnightOf(first), end);
            }
        }
    }

    private static int MonthNumber(DateTime date) => (date.Year * 100) + date.Month;

    private Season SeasonOn(League league, DateTime date)
    {
        var first = new DateTime(date.Year, date.Month, 1);
        return new Season(league, (MonthNumber(first) * 10) + league.Type, MidnightOf(first), MidnightOf(Within(() => first.AddMonths(1))));
    }

    private DateTime DateAt(long time) =>
        Within(() => TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(time), clock.LocalTimeZone).Date);

    private long MidnightOf(DateTime date) =>
        Within(() => new DateTimeOffset(date, clock.LocalTimeZone.GetUtcOffset(date)).ToUnixTimeSeconds());

    /// <summary>
    /// Where the calendar runs out, in the first year or the year 9999, the clock is wrong: the season asked for is not found, and
    /// that is said once in the log.
    /// </summary>
    private T Within<T>(Func<T> date)
    {
        try
        {
            return date();
        }
        catch (ArgumentOutOfRangeException)
        {
            if (Interlocked.Exchange(ref warned, 1) == 0)
            {
                logWarning($"[Server] The clock says {clock.GetUtcNow():u}, where the calendar ends: no season is found there.");
            }

            throw new RefusedException(EnvelopeStatus.ResourceNotFound);
        }
    }
}
