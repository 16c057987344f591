using System.Security.Cryptography;
using System.Text.Json.Serialization;
using Server.Http;
using Server.Leagues;
using Server.Rivals;
using Server.Users;

namespace Server.Teams;

/// <summary>Founding, finding and editing teams.</summary>
public sealed class TeamEndpoints(TeamStore teams, Calendar calendar, Competition competition, RivalWorld? rivals)
{
    private const int MostSuggested = 20;
    private const int MostFound = 50;
    private const int MostTeamsAsked = 500;
    private const int Ok = 1;
    private const int WrongMembership = 2;
    private const int OwnerRole = 1;
    private const int MemberRole = 2;

    public void Map(Api api)
    {
        Post("/Team/CreateTeam", Create);
        Post("/Team/GetCurrentTeamInfo", GetOwnTeam);
        Post("/Team/GetCurrentTeamMembers", GetOwnMembers);
        Post("/Team/GetTeamFullInfo", (_, body) => new FullInfo(Describe(teams.Find(body.TeamId))));
        Post("/Team/GetTeamsMinimalInfo", GetNames);
        Post("/Team/GetAvailableTeams", Suggest);
        Post("/Team/SearchTeamsByName", Search);
        Edit("/Team/SetTeamName", (team, body) => team with { Name = Text(body.Name) });
        Edit("/Team/SetTeamDescription", (team, body) => team with { Description = Text(body.Description) });
        Edit("/Team/SetTeamLogo", (team, body) => team with { Logo = Text(body.Logo) });
        Edit("/Team/SetTeamMinLevelToJoin", (team, body) => team with { MinLevel = body.MinLevel });
        Edit("/Team/SetTeamVisibility", (team, body) => team with { Visibility = body.Visibility });

        void Post(string path, Func<User, TeamBody, object> handle) => api.Post<TeamBody>(path, (caller, body) =>
        {
            Require.That(body.UserLevel is >= 0 and <= TeamRules.HighestLevel);
            competition.CatchUp();
            return handle(caller, body);
        });

        void Edit(string path, Func<Team, TeamBody, Team> change) => Post(path, (caller, body) => new Edited(
            teams.LockTeamOf(caller.Id) switch
            {
                null => TeamVerdict.Error | TeamVerdict.WrongMembership,
                var team when team.OwnerId != caller.Id => TeamVerdict.Error | TeamVerdict.NotTheOwner,
                var team => SaveIfSound(change(team, body)),
            }));
    }

    private static string Text(string? text) => text?.Trim() ?? "";

    private static TeamInfo? Describe(Team? team) => team == null ? null : new(
        team.Id,
        team.OwnerId,
        team.Name,
        team.Description,
        team.Logo,
        team.MinLevel,
        TeamRules.MostMembers,
        team.MemberCount,
        team.EntryConditions,
        team.Language,
        team.Visibility,
        team.Level,
        team.CreatedAt);

    private IEnumerable<MemberInfo> MembersOf(Team? team) => team == null ? [] : teams.Members(team.Id).Select(member =>
        new MemberInfo(member.UserId, member.UserId == team.OwnerId ? OwnerRole : MemberRole, member.Level, member.JoinedAt));

    private TeamVerdict SaveIfSound(Team team, TeamVerdict faults = TeamVerdict.None)
    {
        faults |= TeamRules.FaultsOf(team);
        if (faults != TeamVerdict.None)
        {
            return TeamVerdict.Error | faults;
        }

        teams.Save(team);
        return TeamVerdict.Ok;
    }

    private object Create(User caller, TeamBody body)
    {
        var id = RandomNumberGenerator.GetHexString(32, lowercase: true);
        var team = new Team(id, caller.Id, Text(body.Name), Text(body.Description), Text(body.Logo), body.Language, calendar.Now)
        {
            EntryConditions = body.EntryConditions ?? "",
            Visibility = body.Visibility,
            MinLevel = body.MinLevel,
        };
        var verdict = SaveIfSound(team, teams.TeamOf(caller.Id) == null ? TeamVerdict.None : TeamVerdict.WrongMembership);
        if (verdict == TeamVerdict.Ok)
        {
            teams.Add(id, new Member(caller.Id, Math.Min(body.UserLevel, teams.ReportedLevel(caller.Id) ?? 0), calendar.Now));
            rivals?.Notice(team);
        }

        return new Created(verdict, Describe(teams.Find(id)));
    }

    private object GetOwnTeam(User caller, TeamBody body)
    {
        var team = teams.TeamOf(caller.Id);
        return new OwnTeam(new TeamWithMembers(Describe(team), MembersOf(team)));
    }

    private object GetOwnMembers(User caller, TeamBody body)
    {
        var team = teams.TeamOf(caller.Id);
        return new OwnMembers(team == null ? WrongMembership : Ok, MembersOf(team));
    }

    private object GetNames(User caller, TeamBody body)
    {
        Require.That(body.TeamIds is { Length: <= MostTeamsAsked });
        var known = body.TeamIds!.Distinct().Select(teams.FindEvenIfEnded).OfType<(string Id, string Name, string Logo)>();
        return new Names(known.Select(team => new TeamName(team.Id, team.Name, team.Logo)));
    }

    /// <summary>Teams that would take the caller: those of the caller's language first, and the newest before the others.</summary>
    private object Suggest(User caller, TeamBody body)
    {
        if (teams.TeamOf(caller.Id) != null)
        {
            return new Suggestions(WrongMembership, []);
        }

        var open = AllTeams()
            .Where(team => team.Welcomes(body.UserLevel))
            .OrderByDescending(team => (team.Language == body.Language, team.CreatedAt));
        return new Suggestions(Ok, open.Take(MostSuggested).Select(Describe));
    }

    private object Search(User caller, TeamBody body)
    {
        var found = AllTeams().Where(team => team.Name.Contains(Text(body.Name), StringComparison.OrdinalIgnoreCase));
        return new Found(found.Take(MostFound).Select(Describe));
    }

    private List<Team> AllTeams()
    {
        rivals?.FoundTeams();
        return teams.All();
    }

    internal sealed record TeamBody(
        [property: JsonPropertyName("tid")] string? TeamId,
        [property: JsonPropertyName("tids")] string?[]? TeamIds,
        [property: JsonPropertyName("n")] string? Name,
        [property: JsonPropertyName("d")] string? Description,
        [property: JsonPropertyName("l")] string? Logo,
        [property: JsonPropertyName("ec")] string? EntryConditions,
        [property: JsonPropertyName("lg")] int Language,
        [property: JsonPropertyName("v")] int Visibility,
        [property: JsonPropertyName("mlj")] long MinLevel,
        [property: JsonPropertyName("ul")] long UserLevel);

    internal sealed record TeamInfo(
        [property: JsonPropertyName("id")] string Id,
        [property: JsonPropertyName("oid")] string OwnerId,
        [property: JsonPropertyName("n")] string Name,
        [property: JsonPropertyName("d")] string Description,
        [property: JsonPropertyName("l")] string Logo,
        [property: JsonPropertyName("mlj")] long MinLevel,
        [property: JsonPropertyName("mmc")] int MostMembers,
        [property: JsonPropertyName("mc")] int MemberCount,
        [property: JsonPropertyName("ec")] string EntryConditions,
        [property: JsonPropertyName("lg")] int Language,
        [property: JsonPropertyName("v")] int Visibility,
        [property: JsonPropertyName("tl")] long Level,
        [property: JsonPropertyName("cdt")] long CreatedAt);

    internal sealed record MemberInfo(
        [property: JsonPropertyName("uid")] string UserId,
        [property: JsonPropertyName("r")] int Role,
        [property: JsonPropertyName("l")] long Level,
        [property: JsonPropertyName("adt")] long JoinedAt);

    internal sealed record TeamName(
        [property: JsonPropertyName("id")] string Id,
        [property: JsonPropertyName("n")] string Name,
        [property: JsonPropertyName("l")] string Logo);

    internal sealed record FullInfo([property: JsonPropertyName("tfi")] TeamInfo? Team);

    internal sealed record Edited([property: JsonPropertyName("s")] TeamVerdict Verdict);

    internal sealed record Created(
        [property: JsonPropertyName("s")] TeamVerdict Verdict,
        [property: JsonPropertyName("tbi")] TeamInfo? Team);

    internal sealed record OwnTeam([property: JsonPropertyName("ti")] TeamWithMembers Team);

    internal sealed record TeamWithMembers(
        [property: JsonPropertyName("bi")] TeamInfo? Team,
        [property: JsonPropertyName("m")] IEnumerable<MemberInfo> Members);

    internal sealed record OwnMembers(
        [property: JsonPropertyName("s")] int Status,
        [property: JsonPropertyName("m")] IEnumerable<MemberInfo> Members);

    internal sealed record Names([property: JsonPropertyName("t")] IEnumerable<TeamName> Teams);

    internal sealed record Suggestions(
        [property: JsonPropertyName("s")] int Status,
        [property: JsonPropertyName("t")] IEnumerable<TeamInfo?> Teams);

    internal sealed record Found([property: JsonPropertyName("t")] IEnumerable<TeamInfo?> Teams);
}
