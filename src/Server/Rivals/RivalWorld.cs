using Server.Leagues;
using Server.Storage;
using Server.Teams;
using Server.Users;

namespace Server.Rivals;

/// <summary>
/// The computer players that keep a lone player company. They are ordinary users, members and scores in the database, written
/// when a call first needs them, so that starting the server costs nothing.
/// </summary>
public sealed class RivalWorld
{
    private const string TeamIdPrefix = "rivals-";
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;
    private const int Emblems = 12;
    private const int RegularsOfTheTournament = 600;

    /// <summary>The waits before each of the rivals that join a player's open team.</summary>
    private static readonly int[] ArrivalGaps = [2 * Minute, 20 * Minute, 3 * Hour, 12 * Hour, Day];

    private static readonly int[] LevelGates = [100, 200, 300, 500, 1000];

    private readonly Database database;
    private readonly UserStore users;
    private readonly TeamStore teams;
    private readonly GroupStore groups;
    private readonly Calendar calendar;

    public RivalWorld(Database database, UserStore users, TeamStore teams, GroupStore groups, Calendar calendar) =>
        (this.database, this.users, this.teams, this.groups, this.calendar) = (database, users, teams, groups, calendar);

    /// <summary>Makes the rivals' own teams, unless they exist.</summary>
    public void FoundTeams()
    {
        if (teams.FindEvenIfEnded(TeamId(0)) != null)
        {
            return;
        }

        // Another server may be founding them at this moment; the one that comes second finds them made.
        database.Lock("rival teams");
        if (teams.FindEvenIfEnded(TeamId(0)) == null)
        {
            var all = RivalNames.Teams.SelectMany(set => set.Names, (set, name) => (set.Language, set.Motto, name));
            foreach (var (number, (language, motto, name)) in all.Index())
            {
                Found(number, name, motto, language);
            }
        }
    }

    /// <summary>Makes up the numbers of a newcomer's group. A team meets teams of about its size.</summary>
    public void Fill(Group group, string newcomerId)
    {
        var chance = RivalPace.Chance($"group {group.Period.Id} {group.Id}");
        if (group.Period.League == League.Team)
        {
            FoundTeams();
            var size = teams.Members(newcomerId).Count;
            var candidates = teams.All().Where(team => team.Id.StartsWith(TeamIdPrefix, StringComparison.Ordinal));
            groups.Fill(group, candidates.OrderBy(team => Math.Abs(team.MemberCount - size) + chance.Next(8)).Select(team => team.Id));
        }
        else
        {
            var regulars = Enumerable.Range(chance.Next(RegularsOfTheTournament), RegularsOfTheTournament);
            groups.Fill(group, regulars.Select(number => Player($"regular {number}", number)));
        }
    }

    /// <summary>Writes down what the group's rivals have scored by now.</summary>
    public void Play(Group group)
    {
        var fillers = groups.Competitors(group, fillers: true);
        var players = group.Period.League == League.Team
            ? fillers.Concat(groups.Competitors(group, fillers: false)).SelectMany(
                teamId => teams.Members(teamId).Where(member => member.IsRival),
                (teamId, member) => (teamId, member.UserId, member.JoinedAt))
            : fillers.Select(userId => (userId, userId, 0L));
        foreach (var (competitorId, userId, since) in players)
        {
            if (new RivalPace(userId, group.Period).Between(since, calendar.Now) is { } scored)
            {
                groups.RaiseScore(group, competitorId, scored);
            }
        }
    }

    /// <summary>Tells the rivals of a player's new team.</summary>
    public void Notice(Team team) => PlanArrival(team.Id, arrived: 0, after: team.CreatedAt);

    /// <summary>Lets in the rivals that are due. One who finds the team closed or full tries again later.</summary>
    public void JoinPlayersTeams()
    {
        while (NextArrival() is var (teamId, arrived, dueAt))
        {
            teams.Lock(teamId);
            if (!Claim(teamId, arrived))
            {
                continue;
            }

            var team = teams.Find(teamId);
            if (team != null && team.Welcomes(team.MinLevel))
            {
                var chance = RivalPace.Chance($"{teamId} {arrived}");
                var usualLevel = Math.Max(team.MinLevel, team.Level / team.MemberCount * 3 / 4);
                var rival = Player($"recruit {teamId} {arrived}", RivalPace.Chance(teamId).Next(1000) + arrived);
                teams.Add(teamId, new Member(rival, usualLevel + chance.Next(1, 40), dueAt, IsRival: true));
                PlanArrival(teamId, arrived + 1, after: dueAt);
            }
            else
            {
                PlanArrival(teamId, team == null ? ArrivalGaps.Length : arrived, after: calendar.Now);
            }
        }
    }

    private static string TeamId(int number) => $"{TeamIdPrefix}{number}";

    private (string TeamId, int Arrived, long DueAt)? NextArrival() => database.Query<(string, int, long)?>(
        $"SELECT * FROM arrivals WHERE next_at <= {calendar.Now} LIMIT 1",
        row => (row.GetString(0), (int)row.GetInt64(1), row.GetInt64(2))).FirstOrDefault();

    /// <summary>False when another call has let this rival in already.</summary>
    private bool Claim(string teamId, int arrived) =>
        database.Execute($"DELETE FROM arrivals WHERE team_id = {teamId} AND arrived = {arrived}") > 0;

    private void PlanArrival(string teamId, int arrived, long after)
    {
        database.Execute($"DELETE FROM arrivals WHERE team_id = {teamId}");
        if (arrived < ArrivalGaps.Length)
        {
            database.Execute($"INSERT INTO arrivals VALUES ({teamId}, {arrived}, {after + ArrivalGaps[arrived]})");
        }
    }

    private void Found(int number, string name, string motto, int language)
    {
        var chance = RivalPace.Chance($"team {number}");
        var size = number % 10 == 4 ? TeamRules.MostMembers : 2 + (int)(26 * Math.Pow(chance.NextDouble(), 2));
        var minLevel = number % 4 == 2 ? LevelGates[chance.Next(LevelGates.Length)] : 0;
        var createdAt = calendar.Now - chance.Next(30 * Day, 400 * Day);
        var members = Enumerable.Range(0, size).Select(seat => new Member(
            Player($"member {number} {seat}", (number * TeamRules.MostMembers) + seat),
            minLevel + chance.Next(30, 600),
            createdAt + (seat * Day / 2),
            IsRival: true)).ToList();

        teams.Save(new Team(TeamId(number), members[0].UserId, name, motto, $"emblem_{(number * 5 % Emblems) + 1:00}", language, createdAt)
        {
            Visibility = number % 9 == 7 ? TeamRules.Closed : TeamRules.Open,
            MinLevel = minLevel,
        });
        members.ForEach(member => teams.Add(TeamId(number), member));
    }

    private string Player(string key, int nameNumber)
    {
        var user = users.GetOrCreate(gameId: "", "Rival", key);
        users.Save(user with { Name = RivalNames.Player(nameNumber) });
        return user.Id;
    }
}
