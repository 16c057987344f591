using System.Globalization;
using Engine.Storage;
using EventManager.WordGame;

namespace Game.Tests.LiveEvents;

public sealed class PlanTests
{
    [Theory]
    [InlineData("2025-12-29", 2026, 1)]
    [InlineData("2026-01-04", 2026, 1)]
    [InlineData("2024-01-01", 2024, 1)]
    [InlineData("2024-01-07", 2024, 1)]
    [InlineData("2020-12-28", 2020, 53)]
    [InlineData("2021-01-03", 2020, 53)]
    [InlineData("2026-06-10", 2026, 24)]
    public void WeeksAreNumberedFromTheOneThatHoldsTheFourthOfJanuary(string date, int year, int week)
    {
        var day = DateTime.Parse(date, CultureInfo.InvariantCulture).AddHours(23.5);

        Assert.Equal((year, week), (Iso8601Helper.GetYear(day), Iso8601Helper.GetWeekOfYear(day)));
        Assert.Equal(Iso8601Helper.GetMondayOfIsoWeek(day).Date, Iso8601Helper.FirstDateOfWeek(year, week));
    }

    [Fact]
    public void AWeekBeyondTheLastRunsOnIntoTheNextYear() =>
        Assert.Equal(new DateTime(2024, 1, 1), Iso8601Helper.FirstDateOfWeek(2023, 53));

    [Fact]
    public void ThePlanCoversThisWeekAndTheNextWithOneOffEventsThatEndBeforeTheWeekAfter()
    {
        var sundayNight = new DateTime(2026, 6, 14, 23, 59, 0);
        var limit = new DateTime(2026, 6, 22);
        var plan = new EventSchedule
        {
            DefaultSchedule = [Weekly("sunday", EventDataConf.Day.Sunday, days: 2), Weekly("off", EventDataConf.Day.Monday, 1, WordGameEventType.None)],
            ParticularSchedule =
            [
                OneOff("ends-at-limit", limit.AddDays(-1), days: 1),
                OneOff("ends-the-day-before", limit.AddDays(-2), days: 1),
                OneOff("long-ago", new DateTime(2025, 3, 3), days: 1),
            ],
        };

        var schedule = plan.ToEventSchedule(sundayNight);

        Assert.Equal(
            [new DateTime(2026, 6, 14), new DateTime(2026, 6, 21)],
            schedule.DefaultSchedule!.Where(planned => planned.HasValue).Select(planned => planned.BeginDate));
        Assert.Equal(new DateTime(2026, 6, 16), schedule.DefaultSchedule![0].EndDate);
        Assert.Equal(4, schedule.DefaultSchedule!.Count);
        Assert.Equal(["ends-the-day-before", "long-ago"], schedule.ParticularSchedule!.Select(oneOff => oneOff.Id));
    }

    [Fact]
    public void TheShippedPlanRunsACollectionFromMondayAndATournamentFromFridayWithinTheWeek()
    {
        var plan = EventSchedule.Read(ContentFolder.PathOf(EventSchedule.FileName));
        var monday = new DateTime(2026, 6, 8);

        var week = plan.ToEventSchedule(monday.AddDays(2)).DefaultSchedule!.Take(plan.DefaultSchedule.Length).ToList();

        Assert.Equal(
            [(WordGameEventType.Collection, monday, monday.AddDays(4)), (WordGameEventType.Leaderboard, monday.AddDays(4), monday.AddDays(7))],
            week.Select(planned => (planned.Type, planned.BeginDate, planned.EndDate)));
        Assert.Equal(2, week.Select(planned => planned.Id).Distinct().Count());
    }

    [Fact]
    public void AOneOffEventAddedToAnEmptyScheduleMakesOneOfItsOwn()
    {
        using var time = new VirtualTime();
        using var service = new EventManagerSchedule(time.Loop.WallClock);
        var oneOff = OneOff("now", new DateTime(2026, 6, 10), days: 1).ToEventData();

        service.AddParticularEvent(oneOff);

        Assert.True(service.HasValue);
        Assert.Null(service.Value.DefaultSchedule);
        Assert.Equal([oneOff], service.Value.ParticularSchedule!);
    }

    private static EventDataConf Weekly(string id, EventDataConf.Day day, int days, WordGameEventType type = WordGameEventType.Collection) =>
        new() { Id = id, Type = type, DayInWeek = day, DurationInDays = days };

    private static ParticularEventDataConf OneOff(string id, DateTime begin, int days) => new()
    {
        Id = id,
        Type = WordGameEventType.Collection,
        Year = Iso8601Helper.GetYear(begin),
        Week = Iso8601Helper.GetWeekOfYear(begin),
        DayInWeek = (EventDataConf.Day)Iso8601Helper.GetDayInWeek(begin),
        DurationInDays = days,
    };
}
