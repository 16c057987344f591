using System.Data.Common;
using Server.Storage;

namespace Server.Teams;

public sealed record Team(string Id, string OwnerId, string Name, string Description, string Logo, int Language, long CreatedAt)
{
    public string EntryConditions { get; init; } = "";

    public int Visibility { get; init; } = TeamRules.Open;

    public long MinLevel { get; init; }

    public int MemberCount { get; init; }

    /// <summary>The sum of the members' levels, by which the top list is ranked.</summary>
    public long Level { get; init; }

    public bool HasRoom => MemberCount < TeamRules.MostMembers;

    public bool Welcomes(long level) => Visibility == TeamRules.Open && HasRoom && level >= MinLevel;
}

public sealed record Member(string UserId, long Level, long JoinedAt, bool IsRival = false);

/// <summary>Teams and their members. A team without members has ended; only its name and emblem stay, for old rankings.</summary>
public sealed class TeamStore(Database database)
{
    public Team? Find(string? id) => database.Query($"SELECT * FROM living_teams WHERE id = {id}", Read).FirstOrDefault();

    public Team? TeamOf(string userId) => Find(TeamIdOf(userId));

    /// <summary>
    /// The user's team, locked for the rest of the call: until it ends, no other call changes who is in the team, who owns it or what
    /// it is called.
    /// </summary>
    public Team? LockTeamOf(string userId)
    {
        for (var teamId = TeamIdOf(userId); teamId != null;)
        {
            Lock(teamId);
            var stillThere = TeamIdOf(userId);
            if (stillThere == teamId)
            {
                return Find(teamId);
            }

            teamId = stillThere;
        }

        return null;
    }

    /// <summary>Keeps other calls from changing the team's members or details until this call ends.</summary>
    public void Lock(string teamId) => database.Lock($"team {teamId}");

    /// <summary>The highest level first.</summary>
    public List<Team> All() => database.Query($"SELECT * FROM living_teams ORDER BY team_level DESC, created_at, id", Read);

    public (string Id, string Name, string Logo)? FindEvenIfEnded(string? id) => database
        .Query<(string, string, string)?>($"SELECT name, logo FROM teams WHERE id = {id}", row => (id!, row.GetString(0), row.GetString(1)))
        .FirstOrDefault();

    /// <summary>In their order of arrival.</summary>
    public List<Member> Members(string teamId) => database.Query(
        $"SELECT user_id, level, joined_at, rival FROM members WHERE team_id = {teamId} ORDER BY joined_at, rowid",
        row => new Member(row.GetString(0), row.GetInt64(1), row.GetInt64(2), row.GetBoolean(3)));

    public void Save(Team team) => database.Execute($"""
        INSERT INTO teams VALUES (
            {team.Id}, {team.OwnerId}, {team.Name}, {team.Description}, {team.Logo}, {team.Language}, {team.CreatedAt},
            {team.EntryConditions}, {team.Visibility}, {team.MinLevel})
        ON CONFLICT (id) DO UPDATE SET (owner_id, name, description, logo, visibility, min_level) =
            (excluded.owner_id, excluded.name, excluded.description, excluded.logo, excluded.visibility, excluded.min_level)
        """);

    public void Add(string teamId, Member member) =>
        database.Execute($"INSERT INTO members VALUES ({member.UserId}, {teamId}, {member.Level}, {member.JoinedAt}, {member.IsRival})");

    public void Remove(string userId) => database.Execute($"DELETE FROM members WHERE user_id = {userId}");

    /// <summary>False when the user is in no team.</summary>
    public bool SetLevel(string userId, long level) => database.Execute($"UPDATE members SET level = {level} WHERE user_id = {userId}") > 0;

    /// <summary>
    /// The level, counted from 0, that the user's game reported as it went, level after level; null before the first report. A
    /// request that names a higher one is not believed.
    /// </summary>
    public long? ReportedLevel(string userId) =>
        database.Query<long?>($"SELECT level FROM reported_levels WHERE user_id = {userId}", row => row.GetInt64(0)).FirstOrDefault();

    private string? TeamIdOf(string userId) => database.Scalar<string>($"SELECT team_id FROM members WHERE user_id = {userId}");

    private static Team Read(DbDataReader row) =>
        new(row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3), row.GetString(4), (int)row.GetInt64(5), row.GetInt64(6))
        {
            EntryConditions = row.GetString(7),
            Visibility = (int)row.GetInt64(8),
            MinLevel = row.GetInt64(9),
            MemberCount = (int)row.GetInt64(10),
            Level = row.GetInt64(11),
        };
}
