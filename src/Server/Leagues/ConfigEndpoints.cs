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
        api.Post<ConfigBody>("/Config/GetActiveSeasons", body => new { s = Ok, cs = new[] { ActiveSeason(LeagueOf(body.Type)) } });
        api.Post<ConfigBody>("/Config/GetNextSeasons", body => new { s = Ok, ns = new[] { NextSeason(LeagueOf(body.Type)) } });
        api.Post<ConfigBody>("/Config/GetSeason", body => Describe(calendar.FindSeason(body.SeasonId) ?? throw NotFound()));
        api.Post<ConfigBody>("/Config/GetReward", body => Rewards(League.OfType(body.RewardId) ?? throw NotFound()));
    }

    private static RefusedException NotFound() => new(EnvelopeStatus.ResourceNotFound);

    private static League LeagueOf(int type) => League.OfType(type) ?? throw new RefusedException(EnvelopeStatus.InvalidParameter);

    private static object Rewards(League league) => new
    {
        id = league.Type,
        gid = GameNumber,
        n = league == League.Team ? "League" : "Tournament",
        rt = ByFixedRank,
        i = Enumerable.Range(1, league.Prizes[^1].LastRank).Select(rank => new { rk = rank, rw = league.RewardOf(rank) }),
    };

    private object ActiveSeason(League league)
    {
        var (season, now) = (calendar.CurrentSeason(league), calendar.Now);

        // The very next period is listed even when it belongs to the next season, so that the game can always announce one.
        var coming = calendar.PeriodsFrom(league, now)
            .SkipWhile(period => period.Start <= now)
            .TakeWhile((period, index) => index == 0 || period.Overlaps(season));
        return new
        {
            sid = season.Id,
            f = "",
            srs = SecondsUntil(season.End),
            sst = season.Start,
            set = season.End,
            lcid = league.Type,
            lt = league.Type,
            slk = "",
            cp = calendar.PeriodAt(league, now) is { } open
                ? new { id = open.Id, lk = "", rs = SecondsUntil(open.End), pst = open.Start, pet = open.End, rid = league.Type }
                : null,
            np = coming.Select(period =>
                new { id = period.Id, lk = "", tts = SecondsUntil(period.Start), d = period.End - period.Start, rid = league.Type }),
        };
    }

    private object NextSeason(League league)
    {
        var season = calendar.SeasonAfter(calendar.CurrentSeason(league));
        return new { id = season.Id, f = "", tts = SecondsUntil(season.Start), lt = league.Type };
    }

    private object Describe(Season season)
    {
        var (league, now) = (season.League, calendar.Now);
        return new
        {
            id = season.Id,
            gid = GameNumber,
            lid = league.Type,
            f = "",
            st = season.Start,
            et = season.End,
            p = calendar.PeriodsFrom(league, season.Start).TakeWhile(period => period.Overlaps(season)).Select(period =>
                new { id = period.Id, st = period.Start, et = period.End, rid = league.Type, lk = "", a = period.Contains(now) }),
            lk = "",
            ia = season.Start <= now && now < season.End,
        };
    }

    private long SecondsUntil(long time) => Math.Max(1, time - calendar.Now);

    private sealed record ConfigBody(
        [property: JsonPropertyName("lt")] int Type,
        [property: JsonPropertyName("sid")] int SeasonId,
        [property: JsonPropertyName("rcid")] int RewardId);
}
