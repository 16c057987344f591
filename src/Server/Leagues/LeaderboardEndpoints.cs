using System.Text.Json.Serialization;
using Server.Http;
using Server.Rivals;
using Server.Teams;
using Server.Users;

namespace Server.Leagues;

/// <summary>Scores, groups and results: "/Leaderboard/" for single players and "/TeamLeaderboard/" for teams.</summary>
public sealed class LeaderboardEndpoints(Competition competition, TeamStore teams, RivalWorld? rivals)
{
    private const double LargestPost = 1_000_000;
    private const int TopTeams = 50;

    /// <summary>The statuses that only say yes or no: there is a result, the member counts, the team is ranked.</summary>
    private enum Presence
    {
        Yes = 1,
        No = 2,
    }

    public void Map(Api api)
    {
        Post("/Leaderboard/AddScore", AsPlayer, AddScore);
        Post("/Leaderboard/GetCurrentGroup", AsPlayer, GetGroup);
        Post("/Leaderboard/GetUserStatus", AsPlayer, GetUserStatus);
        Post("/Leaderboard/GetLastPeriodResult", AsPlayer, GetResult);
        Post("/Leaderboard/SetResultDisplayed", AsPlayer, MarkResult);
        Post("/TeamLeaderboard/AddTeamScore", AsMember, AddTeamScore);
        Post("/TeamLeaderboard/GetCurrentGroup", AsMember, GetTeamGroup);
        Post("/TeamLeaderboard/GetTeamStatus", AsMember, GetTeamStatus);
        Post("/TeamLeaderboard/GetLastPeriodResult", AsMember, GetTeamResult);
        Post("/TeamLeaderboard/SetResultDisplayed", AsMember, MarkResult);
        Post("/TeamLeaderboard/GetTopLeaderboard", AsMember, GetTopTeams);

        void Post<TEntrant>(string path, Func<User, ScoreBody, TEntrant> identify, Func<TEntrant, ScoreBody, object> handle) =>
            api.Post<ScoreBody>(path, (caller, body) =>
            {
                Require.That(body is { Score: >= 0 and <= LargestPost, Level: null or (>= 0 and <= TeamRules.HighestLevel) });
                competition.CatchUp();
                return handle(identify(caller, body), body);
            });
    }

    private static Entrant AsPlayer(User caller, ScoreBody body) => new(League.Individual, caller.Id, caller.Id);

    private static Presence PresenceOf(object? found) => found == null ? Presence.No : Presence.Yes;

    private static object Running(List<Standing> lines) =>
        lines.Select(line => new { uid = line.Id, s = line.Score, lp = line.LastPlayed });

    private static object Ranked(List<Standing> lines, League league) =>
        lines.Select((line, i) => new { uid = line.Id, rk = i + 1, s = line.Score, rw = league.RewardOf(i + 1) });

    private static object SeasonsOf(List<Group> unseen) => unseen.Select(group => group.Period.SeasonId);

    private static object Pending(List<Group> unseen) =>
        unseen.Select(group => new { sid = group.Period.SeasonId, pid = group.Period.Id, lid = group.Period.League.Type, gid = group.Id });

    /// <summary>Null for a caller who names a team that is not theirs.</summary>
    private Entrant? AsMember(User caller, ScoreBody body) =>
        teams.TeamOf(caller.Id) is { } team && team.Id == body.TeamId ? new Entrant(League.Team, team.Id, caller.Id) : null;

    private object AddScore(Entrant player, ScoreBody body) =>
        new { ss = competition.Post(player, body.SeasonId, body.Score), ns = competition.Scores(player)?.Total ?? 0 };

    private object AddTeamScore(Entrant? member, ScoreBody body)
    {
        if (member == null)
        {
            return new { ss = teams.Find(body.TeamId) == null ? PostVerdict.TeamNotFound : PostVerdict.NotAllowedToPlay, ns = 0, nus = 0 };
        }

        if (body.Level is { } level)
        {
            teams.SetLevel(member.UserId, level);
        }

        var verdict = competition.Post(member, body.SeasonId, body.Score);
        var scores = competition.Scores(member);
        return new { ss = verdict, ns = scores?.Total ?? 0, nus = scores?.Own ?? 0 };
    }

    private object GetGroup(Entrant player, ScoreBody body)
    {
        var (verdict, players, _) = competition.CurrentGroup(player, body.SeasonId);
        return new { s = verdict, gs = Running(players) };
    }

    private object GetTeamGroup(Entrant? member, ScoreBody body)
    {
        var (verdict, ranking, members) =
            member == null ? (GroupVerdict.GroupNotFound, [], []) : competition.CurrentGroup(member, body.SeasonId);
        return new
        {
            s = verdict,
            ts = Running(ranking),
            ms = members.Select(line => new { uid = line.Id, s = line.Score, lp = line.LastPlayed, st = Presence.Yes }),
        };
    }

    private object GetUserStatus(Entrant player, ScoreBody body)
    {
        var (situation, score, _, unseen) = competition.Status(player);
        return new { us = situation, prs = SeasonsOf(unseen), s = score, pr = Pending(unseen) };
    }

    private object GetTeamStatus(Entrant? member, ScoreBody body)
    {
        var (situation, total, own, unseen) = member == null ? (Situation.None, 0, 0, []) : competition.Status(member);
        return new { ts = situation, prs = SeasonsOf(unseen), s = total, us = own, pr = Pending(unseen), uss = PresenceOf(member) };
    }

    private object GetResult(Entrant player, ScoreBody body)
    {
        var (group, players, _) = competition.LastResult(player, body.SeasonId);
        var league = League.Individual;
        return new { st = PresenceOf(group), sid = body.SeasonId, pid = group?.Period.Id, lid = league.Type, sc = Ranked(players, league) };
    }

    private object GetTeamResult(Entrant? member, ScoreBody body)
    {
        var (group, ranking, members) = member == null ? (null, [], []) : competition.LastResult(member, body.SeasonId);
        return new
        {
            st = PresenceOf(group),
            sid = body.SeasonId,
            pid = group?.Period.Id,
            lid = League.Team.Type,
            ts = Ranked(ranking, League.Team),
            ms = members.Select((line, i) => new { uid = line.Id, rk = i + 1, s = line.Score, rw = "", st = Presence.Yes }),
        };
    }

    private object MarkResult(Entrant? entrant, ScoreBody body) =>
        new { s = entrant == null ? MarkVerdict.NoResultToMark : competition.MarkSeen(entrant, body.SeasonId) };

    private object GetTopTeams(Entrant? member, ScoreBody body)
    {
        rivals?.FoundTeams();
        var top = teams.All().Take(TopTeams).ToList();
        return new
        {
            s = body.TeamId == null ? Presence.Yes : PresenceOf(top.Find(team => team.Id == body.TeamId)),
            ts = top.Select((team, i) => new { uid = team.Id, rk = i + 1, s = team.Level }),
        };
    }

    private sealed record ScoreBody(
        [property: JsonPropertyName("sid")] int SeasonId,
        [property: JsonPropertyName("tid")] string? TeamId,
        [property: JsonPropertyName("s")] double Score,
        [property: JsonPropertyName("ul")] long? Level);
}
