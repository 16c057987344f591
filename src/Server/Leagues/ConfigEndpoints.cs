using System.Text.Json.Serialization;
using Server.Http;

namespace Server.Leagues;

/// <summary>Seasons, periods and reward tables, open to anyone.</summary>
public sealed class ConfigEndpoints(Calendar calendar)
{
    private const int Ok = 1;
    private const int GameNumber = 1;
    private const int ByFixedRank = 1;

    public void Map(Api api)
    {
        api.Post<ConfigBody>("/Config/GetActiveSeasons", body => new ActiveSeasons(Ok, [ActiveSeason(LeagueOf(body.Type))]));
        api.Post<ConfigBody>("/Config/GetNextSeasons", body => new NextSeasons(Ok, [NextSeason(LeagueOf(body.Type))]));
        api.Post<ConfigBody>("/Config/GetSeason", body => Describe(calendar.FindSeason(body.SeasonId) ?? throw NotFound()));
        api.Post<ConfigBody>("/Config/GetReward", body => Rewards(League.OfType(body.RewardId) ?? throw NotFound()));
    }

    private static RefusedException NotFound() => new(EnvelopeStatus.ResourceNotFound);

    private static League LeagueOf(int type) => League.OfType(type) ?? throw new RefusedException(EnvelopeStatus.InvalidParameter);

    private static RewardTable Rewards(League league) => new(
        league.Type,
        GameNumber,
        league == League.Team ? "League" : "Tournament",
        ByFixedRank,
        Enumerable.Range(1, league.Prizes[^1].LastRank).Select(rank => new RewardLine(rank, league.RewardOf(rank))));

    private CurrentSeason ActiveSeason(League league)
    {
        var (season, now) = (calendar.CurrentSeason(league), calendar.Now);

        // The very next period is listed even when it belongs to the next season, so that the game can always announce one.
        var coming = calendar.PeriodsFrom(league, now)
            .SkipWhile(period => period.Start <= now)
            .TakeWhile((period, index) => index == 0 || period.Overlaps(season));
        return new CurrentSeason(
            season.Id,
            Filter: "",
            SecondsUntil(season.End),
            season.Start,
            season.End,
            league.Type,
            league.Type,
            LockKey: "",
            calendar.PeriodAt(league, now) is { } open
                ? new OpenPeriod(open.Id, LockKey: "", SecondsUntil(open.End), open.Start, open.End, league.Type)
                : null,
            coming.Select(period =>
                new ComingPeriod(period.Id, LockKey: "", SecondsUntil(period.Start), period.End - period.Start, league.Type)));
    }

    private ComingSeason NextSeason(League league)
    {
        var season = calendar.SeasonAfter(calendar.CurrentSeason(league));
        return new ComingSeason(season.Id, Filter: "", SecondsUntil(season.Start), league.Type);
    }

    private SeasonInfo Describe(Season season)
    {
        var (league, now) = (season.League, calendar.Now);
        return new SeasonInfo(
            season.Id,
            GameNumber,
            league.Type,
            Filter: "",
            season.Start,
            season.End,
            calendar.PeriodsFrom(league, season.Start).TakeWhile(period => period.Overlaps(season)).Select(period =>
                new SeasonPeriod(period.Id, period.Start, period.End, league.Type, LockKey: "", period.Contains(now))),
            LockKey: "",
            season.Start <= now && now < season.End);
    }

    private long SecondsUntil(long time) => Math.Max(1, time - calendar.Now);

    internal sealed record ConfigBody(
        [property: JsonPropertyName("lt")] int Type,
        [property: JsonPropertyName("sid")] int SeasonId,
        [property: JsonPropertyName("rcid")] int RewardId);

    internal sealed record ActiveSeasons(
        [property: JsonPropertyName("s")] int Status,
        [property: JsonPropertyName("cs")] CurrentSeason[] Seasons);

    internal sealed record NextSeasons(
        [property: JsonPropertyName("s")] int Status,
        [property: JsonPropertyName("ns")] ComingSeason[] Seasons);

    internal sealed record CurrentSeason(
        [property: JsonPropertyName("sid")] int Id,
        [property: JsonPropertyName("f")] string Filter,
        [property: JsonPropertyName("srs")] long SecondsLeft,
        [property: JsonPropertyName("sst")] long Start,
        [property: JsonPropertyName("set")] long End,
        [property: JsonPropertyName("lcid")] int RewardId,
        [property: JsonPropertyName("lt")] int LeagueType,
        [property: JsonPropertyName("slk")] string LockKey,
        [property: JsonPropertyName("cp")] OpenPeriod? Current,
        [property: JsonPropertyName("np")] IEnumerable<ComingPeriod> Next);

    internal sealed record OpenPeriod(
        [property: JsonPropertyName("id")] long Id,
        [property: JsonPropertyName("lk")] string LockKey,
        [property: JsonPropertyName("rs")] long SecondsLeft,
        [property: JsonPropertyName("pst")] long Start,
        [property: JsonPropertyName("pet")] long End,
        [property: JsonPropertyName("rid")] int RewardId);

    internal sealed record ComingPeriod(
        [property: JsonPropertyName("id")] long Id,
        [property: JsonPropertyName("lk")] string LockKey,
        [property: JsonPropertyName("tts")] long SecondsToStart,
        [property: JsonPropertyName("d")] long Duration,
        [property: JsonPropertyName("rid")] int RewardId);

    internal sealed record ComingSeason(
        [property: JsonPropertyName("id")] int Id,
        [property: JsonPropertyName("f")] string Filter,
        [property: JsonPropertyName("tts")] long SecondsToStart,
        [property: JsonPropertyName("lt")] int LeagueType);

    internal sealed record SeasonInfo(
        [property: JsonPropertyName("id")] int Id,
        [property: JsonPropertyName("gid")] int GameNumber,
        [property: JsonPropertyName("lid")] int LeagueType,
        [property: JsonPropertyName("f")] string Filter,
        [property: JsonPropertyName("st")] long Start,
        [property: JsonPropertyName("et")] long End,
        [property: JsonPropertyName("p")] IEnumerable<SeasonPeriod> Periods,
        [property: JsonPropertyName("lk")] string LockKey,
        [property: JsonPropertyName("ia")] bool IsActive);

    internal sealed record SeasonPeriod(
        [property: JsonPropertyName("id")] long Id,
        [property: JsonPropertyName("st")] long Start,
        [property: JsonPropertyName("et")] long End,
        [property: JsonPropertyName("rid")] int RewardId,
        [property: JsonPropertyName("lk")] string LockKey,
        [property: JsonPropertyName("a")] bool IsActive);

    internal sealed record RewardTable(
        [property: JsonPropertyName("id")] int Id,
        [property: JsonPropertyName("gid")] int GameNumber,
        [property: JsonPropertyName("n")] string Name,
        [property: JsonPropertyName("rt")] int RewardType,
        [property: JsonPropertyName("i")] IEnumerable<RewardLine> Items);

    internal sealed record RewardLine([property: JsonPropertyName("rk")] int Rank, [property: JsonPropertyName("rw")] string Reward);
}
