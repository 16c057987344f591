using Microsoft.Data.Sqlite;
using Server.Storage;

namespace Server.Messages;

/// <summary>One message from the operator to one player. Once the player's game has confirmed it, it is never offered again.</summary>
public sealed record AdminMessage(long Id, string UserId, string Type, string Data, string DisplayText);

public sealed class AdminMessageStore
{
    private readonly Database database;

    public AdminMessageStore(Database database)
    {
        this.database = database;
        database.Execute($"""
            CREATE TABLE IF NOT EXISTS admin_messages (
                id INTEGER PRIMARY KEY,
                user_id TEXT NOT NULL,
                type TEXT NOT NULL,
                data TEXT NOT NULL,
                display_text TEXT NOT NULL,
                received INTEGER NOT NULL DEFAULT 0);
            CREATE INDEX IF NOT EXISTS admin_messages_by_user ON admin_messages (user_id, received);
            """);
    }

    /// <summary>Leaves a message for a player, and answers its id.</summary>
    public long Send(string userId, string type, string data, string displayText) => database.InTransaction(() =>
    {
        database.Execute(
            $"INSERT INTO admin_messages (user_id, type, data, display_text) VALUES ({userId}, {type}, {data}, {displayText})");
        return database.Scalar<long>($"SELECT last_insert_rowid()");
    });

    public List<AdminMessage> Pending(string userId) =>
        database.Query($"SELECT * FROM admin_messages WHERE user_id = {userId} AND received = 0 ORDER BY id", Read);

    public bool HasPending(string userId) =>
        database.Scalar<long>($"SELECT COUNT(*) FROM admin_messages WHERE user_id = {userId} AND received = 0") > 0;

    /// <summary>Marks the player's own messages as received; false when an id is not one of theirs.</summary>
    public bool MarkAsReceived(string userId, IReadOnlyCollection<long> ids)
    {
        var marked = ids.Distinct().Sum(id =>
            database.Execute($"UPDATE admin_messages SET received = 1 WHERE id = {id} AND user_id = {userId}"));
        return marked == ids.Distinct().Count();
    }

    private static AdminMessage Read(SqliteDataReader row) =>
        new(row.GetInt64(0), row.GetString(1), row.GetString(2), row.GetString(3), row.GetString(4));
}
