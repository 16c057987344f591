using System.Text.Json.Serialization;
using Server.Http;
using Server.Rivals;
using Server.Teams;
using Server.Users;

namespace Server.Leagues;

/// <summary>Scores, groups and results: "/Leaderboard/" for single players and "/TeamLeaderboard/" for teams.</summary>
public sealed class LeaderboardEndpoints(Competition competition, TeamStore teams, PlayBounds bounds, RivalWorld? rivals)
{
    private const double LargestPost = 1_000_000;
    private const int TopTeams = 50;

    /// <summary>The statuses that only say yes or no: there is a result, the member counts, the team is ranked.</summary>
    internal enum Presence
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

    private static IEnumerable<RunningLine> Running(List<Standing> lines) =>
        lines.Select(line => new RunningLine(line.Id, line.Score, line.LastPlayed));

    private static IEnumerable<RankedLine> Ranked(List<Standing> lines, League league) =>
        lines.Select((line, i) => new RankedLine(line.Id, i + 1, line.Score, league.RewardOf(i + 1)));

    private static IEnumerable<int> SeasonsOf(List<Group> unseen) => unseen.Select(group => group.Period.SeasonId);

    private static IEnumerable<PendingResult> Pending(List<Group> unseen) =>
        unseen.Select(group => new PendingResult(group.Period.SeasonId, group.Period.Id, group.Period.League.Type, group.Id));

    /// <summary>Null for a caller who names a team that is not theirs.</summary>
    private Entrant? AsMember(User caller, ScoreBody body) =>
        teams.TeamOf(caller.Id) is { } team && team.Id == body.TeamId ? new Entrant(League.Team, team.Id, caller.Id) : null;

    private object AddScore(Entrant player, ScoreBody body) =>
        new Posted(competition.Post(player, body.SeasonId, body.Score), competition.Scores(player)?.Total ?? 0);

    private object AddTeamScore(Entrant? member, ScoreBody body)
    {
        if (member == null)
        {
            return new TeamPosted(teams.Find(body.TeamId) == null ? PostVerdict.TeamNotFound : PostVerdict.NotAllowedToPlay, 0, 0);
        }

        if (body.Level is { } level)
        {
            teams.SetLevel(member.UserId, bounds.ReportLevel(member.UserId, level));
        }

        var verdict = competition.Post(member, body.SeasonId, body.Score);
        var scores = competition.Scores(member);
        return new TeamPosted(verdict, scores?.Total ?? 0, scores?.Own ?? 0);
    }

    private object GetGroup(Entrant player, ScoreBody body)
    {
        var (verdict, players, _) = competition.CurrentGroup(player, body.SeasonId);
        return new CurrentGroup(verdict, Running(players));
    }

    private object GetTeamGroup(Entrant? member, ScoreBody body)
    {
        var (verdict, ranking, members) =
            member == null ? (GroupVerdict.GroupNotFound, [], []) : competition.CurrentGroup(member, body.SeasonId);
        return new CurrentTeamGroup(
            verdict,
            Running(ranking),
            members.Select(line => new RunningMemberLine(line.Id, line.Score, line.LastPlayed, Presence.Yes)));
    }

    private object GetUserStatus(Entrant player, ScoreBody body)
    {
        var (situation, score, _, unseen) = competition.Status(player);
        return new UserStatus(situation, SeasonsOf(unseen), score, Pending(unseen));
    }

    private object GetTeamStatus(Entrant? member, ScoreBody body)
    {
        var (situation, total, own, unseen) = member == null ? (Situation.None, 0, 0, []) : competition.Status(member);
        return new TeamStatus(situation, SeasonsOf(unseen), total, own, Pending(unseen), PresenceOf(member));
    }

    private object GetResult(Entrant player, ScoreBody body)
    {
        var (group, players, _) = competition.LastResult(player, body.SeasonId);
        var league = League.Individual;
        return new LastResult(PresenceOf(group), body.SeasonId, group?.Period.Id, league.Type, Ranked(players, league));
    }

    private object GetTeamResult(Entrant? member, ScoreBody body)
    {
        var (group, ranking, members) = member == null ? (null, [], []) : competition.LastResult(member, body.SeasonId);
        return new LastTeamResult(
            PresenceOf(group),
            body.SeasonId,
            group?.Period.Id,
            League.Team.Type,
            Ranked(ranking, League.Team),
            members.Select((line, i) => new RankedMemberLine(line.Id, i + 1, line.Score, Reward: "", Presence.Yes)));
    }

    private object MarkResult(Entrant? entrant, ScoreBody body) =>
        new Marked(entrant == null ? MarkVerdict.NoResultToMark : competition.MarkSeen(entrant, body.SeasonId));

    private object GetTopTeams(Entrant? member, ScoreBody body)
    {
        rivals?.FoundTeams();
        var top = teams.All().Take(TopTeams).ToList();
        return new TopList(
            body.TeamId == null ? Presence.Yes : PresenceOf(top.Find(team => team.Id == body.TeamId)),
            top.Select((team, i) => new TopLine(team.Id, i + 1, team.Level)));
    }

    internal sealed record ScoreBody(
        [property: JsonPropertyName("sid")] int SeasonId,
        [property: JsonPropertyName("tid")] string? TeamId,
        [property: JsonPropertyName("s")] double Score,
        [property: JsonPropertyName("ul")] long? Level);

    internal sealed record Posted([property: JsonPropertyName("ss")] PostVerdict Verdict, [property: JsonPropertyName("ns")] double Score);

    internal sealed record TeamPosted(
        [property: JsonPropertyName("ss")] PostVerdict Verdict,
        [property: JsonPropertyName("ns")] double Score,
        [property: JsonPropertyName("nus")] double OwnScore);

    internal sealed record CurrentGroup(
        [property: JsonPropertyName("s")] GroupVerdict Verdict,
        [property: JsonPropertyName("gs")] IEnumerable<RunningLine> Players);

    internal sealed record CurrentTeamGroup(
        [property: JsonPropertyName("s")] GroupVerdict Verdict,
        [property: JsonPropertyName("ts")] IEnumerable<RunningLine> Teams,
        [property: JsonPropertyName("ms")] IEnumerable<RunningMemberLine> Members);

    internal sealed record RunningLine(
        [property: JsonPropertyName("uid")] string Id,
        [property: JsonPropertyName("s")] double Score,
        [property: JsonPropertyName("lp")] long LastPlayed);

    internal sealed record RunningMemberLine(
        [property: JsonPropertyName("uid")] string Id,
        [property: JsonPropertyName("s")] double Score,
        [property: JsonPropertyName("lp")] long LastPlayed,
        [property: JsonPropertyName("st")] Presence Counts);

    internal sealed record UserStatus(
        [property: JsonPropertyName("us")] Situation Situation,
        [property: JsonPropertyName("prs")] IEnumerable<int> SeasonsWithResults,
        [property: JsonPropertyName("s")] double Score,
        [property: JsonPropertyName("pr")] IEnumerable<PendingResult> Results);

    internal sealed record TeamStatus(
        [property: JsonPropertyName("ts")] Situation Situation,
        [property: JsonPropertyName("prs")] IEnumerable<int> SeasonsWithResults,
        [property: JsonPropertyName("s")] double Score,
        [property: JsonPropertyName("us")] double OwnScore,
        [property: JsonPropertyName("pr")] IEnumerable<PendingResult> Results,
        [property: JsonPropertyName("uss")] Presence Counts);

    internal sealed record PendingResult(
        [property: JsonPropertyName("sid")] int SeasonId,
        [property: JsonPropertyName("pid")] long PeriodId,
        [property: JsonPropertyName("lid")] int LeagueType,
        [property: JsonPropertyName("gid")] long GroupId);

    internal sealed record LastResult(
        [property: JsonPropertyName("st")] Presence Found,
        [property: JsonPropertyName("sid")] int SeasonId,
        [property: JsonPropertyName("pid")] long? PeriodId,
        [property: JsonPropertyName("lid")] int LeagueType,
        [property: JsonPropertyName("sc")] IEnumerable<RankedLine> Players);

    internal sealed record LastTeamResult(
        [property: JsonPropertyName("st")] Presence Found,
        [property: JsonPropertyName("sid")] int SeasonId,
        [property: JsonPropertyName("pid")] long? PeriodId,
        [property: JsonPropertyName("lid")] int LeagueType,
        [property: JsonPropertyName("ts")] IEnumerable<RankedLine> Teams,
        [property: JsonPropertyName("ms")] IEnumerable<RankedMemberLine> Members);

    internal sealed record RankedLine(
        [property: JsonPropertyName("uid")] string Id,
        [property: JsonPropertyName("rk")] int Rank,
        [property: JsonPropertyName("s")] double Score,
        [property: JsonPropertyName("rw")] string Reward);

    internal sealed record RankedMemberLine(
        [property: JsonPropertyName("uid")] string Id,
        [property: JsonPropertyName("rk")] int Rank,
        [property: JsonPropertyName("s")] double Score,
        [property: JsonPropertyName("rw")] string Reward,
        [property: JsonPropertyName("st")] Presence Counts);

    internal sealed record Marked([property: JsonPropertyName("s")] MarkVerdict Verdict);

    internal sealed record TopList(
        [property: JsonPropertyName("s")] Presence Ranked,
        [property: JsonPropertyName("ts")] IEnumerable<TopLine> Teams);

    internal sealed record TopLine(
        [property: JsonPropertyName("uid")] string Id,
        [property: JsonPropertyName("rk")] int Rank,
        [property: JsonPropertyName("s")] long Level);
}
