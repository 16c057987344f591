using System.Data.Common;
using Server.Storage;

namespace Server.Leagues;

/// <summary>The competitors that are ranked against each other in one period.</summary>
public sealed record Group(long Id, Period Period, bool IsSettled);

/// <summary>A line of a ranking: a competitor in a group, or a member in a team.</summary>
public sealed record Standing(string Id, double Score, long LastPlayed);

/// <summary>
/// Groups, scores and results of both leagues. A competitor is a team or a single player, and its score is the sum of what its
/// users posted. A filler is a competitor that only makes up the numbers and gives its place to anyone who plays.
/// </summary>
public sealed class GroupStore(Database database)
{
    /// <summary>The group in which the competitor plays that period; being a filler does not count.</summary>
    public Group? GroupOf(string competitorId, Period period) => Groups($"""
        SELECT groups.* FROM entries JOIN groups ON id = group_id
        WHERE competitor_id = {competitorId} AND entries.period_id = {period.Id} AND NOT filler
        """).FirstOrDefault();

    public List<Group> UnsettledGroupsEndedBy(long time) => Groups($"SELECT * FROM groups WHERE NOT settled AND ends_at <= {time}");

    /// <summary>Keeps other calls from entering anyone in a group of the period until this call ends.</summary>
    public void LockPeriod(Period period) => database.Lock(PeriodLock(period));

    /// <summary>Locks the period as <see cref="LockPeriod"/> does, unless another call holds it; false then.</summary>
    public bool TryLockPeriod(Period period) => database.TryLock(PeriodLock(period));

    /// <summary>Enters a competitor where it stood as a filler, else in the first group with room, else in a new one.</summary>
    public Group Enter(string competitorId, Period period)
    {
        var groupId =
            database.Scalar<long?>($"SELECT group_id FROM entries WHERE competitor_id = {competitorId} AND period_id = {period.Id}")
            ?? GroupWithRoom(period)
            ?? database.Scalar<long>($"""
                INSERT INTO groups (league, period_id, season_id, starts_at, ends_at)
                VALUES ({period.League.Type}, {period.Id}, {period.SeasonId}, {period.Start}, {period.End}) RETURNING id
                """);
        database.Execute($"""
            INSERT INTO entries VALUES ({competitorId}, {period.Id}, {groupId}, FALSE)
            ON CONFLICT (competitor_id, period_id) DO UPDATE SET filler = FALSE
            """);
        database.Execute($"""
            DELETE FROM entries WHERE group_id = {groupId} AND filler AND rowid IN (
                SELECT rowid FROM entries WHERE group_id = {groupId}
                ORDER BY filler, rowid LIMIT {long.MaxValue} OFFSET {period.League.GroupSize});
            """);
        return GroupOf(competitorId, period)!;
    }

    /// <summary>Fills the group's free places with the first candidates that are in no group of the period.</summary>
    public void Fill(Group group, IEnumerable<string> candidates)
    {
        var free = group.Period.League.GroupSize - database.Scalar<long>($"SELECT COUNT(*) FROM entries WHERE group_id = {group.Id}");
        using var candidate = candidates.GetEnumerator();
        while (free > 0 && candidate.MoveNext())
        {
            free -= database.Execute(
                $"INSERT INTO entries VALUES ({candidate.Current}, {group.Period.Id}, {group.Id}, TRUE) ON CONFLICT DO NOTHING");
        }
    }

    public List<string> Competitors(Group group, bool fillers) =>
        database.Query($"SELECT competitor_id FROM entries WHERE group_id = {group.Id} AND filler = {fillers}", row => row.GetString(0));

    public void AddScore(Group group, string competitorId, string userId, double amount, long time) => database.Execute($"""
        INSERT INTO scores VALUES ({competitorId}, {group.Period.Id}, {userId}, {amount}, {time})
        ON CONFLICT (competitor_id, period_id, user_id) DO UPDATE
        SET score = scores.score + excluded.score, last_played = excluded.last_played
        """);

    public void RaiseScore(Group group, string competitorId, Standing user) => database.Execute($"""
        INSERT INTO scores VALUES ({competitorId}, {group.Period.Id}, {user.Id}, {user.Score}, {user.LastPlayed})
        ON CONFLICT (competitor_id, period_id, user_id) DO UPDATE
        SET score = excluded.score, last_played = excluded.last_played WHERE excluded.score > scores.score
        """);

    /// <summary>Best first; of equal scores the later wins, as in the game's own lists.</summary>
    public List<Standing> Ranking(Group group) => Standings($"""
        SELECT competitor_id, COALESCE(SUM(score), 0) AS points, COALESCE(MAX(last_played), 0) AS latest
        FROM entries LEFT JOIN scores USING (competitor_id, period_id)
        WHERE group_id = {group.Id} GROUP BY competitor_id ORDER BY points DESC, latest DESC, competitor_id
        """);

    /// <summary>What each user has posted for the competitor, those who left it since included.</summary>
    public List<Standing> Contributions(Group group, string competitorId) => Standings(
        $"SELECT user_id, score, last_played FROM scores WHERE competitor_id = {competitorId} AND period_id = {group.Period.Id}");

    /// <summary>Closes the group, unless another call has; false then. The call that closes it is the one to leave its results.</summary>
    public bool Close(Group group) => database.Execute($"UPDATE groups SET settled = TRUE WHERE id = {group.Id} AND NOT settled") > 0;

    /// <summary>Leaves a result for each of the users of a group that this call has closed.</summary>
    public void LeaveResults(Group group, IEnumerable<(string CompetitorId, string UserId)> users)
    {
        foreach (var (competitorId, userId) in users)
        {
            database.Execute($"INSERT INTO results (competitor_id, user_id, group_id) VALUES ({competitorId}, {userId}, {group.Id})");
        }
    }

    public List<string> UsersAtTheEnd(Group group, string competitorId) => database.Query(
        $"SELECT user_id FROM results WHERE competitor_id = {competitorId} AND group_id = {group.Id}", row => row.GetString(0));

    /// <summary>The groups whose result the user has not seen: the latest of each season, the oldest season first.</summary>
    public List<Group> UnseenResults(string competitorId, string userId) => Groups($"""
        WITH unseen AS (
            SELECT groups.* FROM results JOIN groups ON id = group_id
            WHERE competitor_id = {competitorId} AND user_id = {userId} AND NOT seen)
        SELECT * FROM unseen AS latest
        WHERE NOT EXISTS (SELECT 1 FROM unseen WHERE season_id = latest.season_id AND period_id > latest.period_id)
        ORDER BY season_id
        """);

    public bool HasResult(string competitorId, string userId, int seasonId) => database.Scalar<bool>($"""
        SELECT TRUE FROM results JOIN groups ON id = group_id
        WHERE competitor_id = {competitorId} AND user_id = {userId} AND season_id = {seasonId}
        """);

    /// <summary>False when the season held no unseen result.</summary>
    public bool MarkSeen(string competitorId, string userId, int seasonId) => database.Execute($"""
        UPDATE results SET seen = TRUE WHERE competitor_id = {competitorId} AND user_id = {userId} AND NOT seen
        AND group_id IN (SELECT id FROM groups WHERE season_id = {seasonId})
        """) > 0;

    private static string PeriodLock(Period period) => $"period {period.Id}";

    private static Group ReadGroup(DbDataReader row) => new(
        row.GetInt64(0),
        new Period(League.OfType(row.GetInt64(1))!, row.GetInt64(2), (int)row.GetInt64(3), row.GetInt64(4), row.GetInt64(5)),
        row.GetBoolean(6));

    private long? GroupWithRoom(Period period) => database.Scalar<long?>($"""
        SELECT id FROM groups WHERE period_id = {period.Id} AND NOT settled
        AND (SELECT COUNT(*) FROM entries WHERE group_id = id AND NOT filler) < {period.League.GroupSize} ORDER BY id
        """);

    private List<Group> Groups(FormattableString sql) => database.Query(sql, ReadGroup);

    private List<Standing> Standings(FormattableString sql) =>
        database.Query(sql, row => new Standing(row.GetString(0), row.GetDouble(1), row.GetInt64(2)));
}
