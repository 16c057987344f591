using System.Data.Common;
using Server.Storage;

namespace Server.Messages;

/// <summary>One message from the operator to one player. Once the player's game has confirmed it, it is never offered again.</summary>
public sealed record AdminMessage(long Id, string UserId, string Type, string Data, string DisplayText);

public sealed class AdminMessageStore(Database database)
{
    /// <summary>Leaves a message for a player, and answers its id.</summary>
    public long Send(string userId, string type, string data, string displayText) => database.Scalar<long>($"""
        INSERT INTO admin_messages (user_id, type, data, display_text) VALUES ({userId}, {type}, {data}, {displayText}) RETURNING id
        """);

    public List<AdminMessage> Pending(string userId) =>
        database.Query($"SELECT * FROM admin_messages WHERE user_id = {userId} AND NOT received ORDER BY id", Read);

    public bool HasPending(string userId) =>
        database.Scalar<long>($"SELECT COUNT(*) FROM admin_messages WHERE user_id = {userId} AND NOT received") > 0;

    /// <summary>Marks the player's own messages as received; false when an id is not one of theirs.</summary>
    public bool MarkAsReceived(string userId, IReadOnlyCollection<long> ids)
    {
        var marked = ids.Distinct().Sum(id =>
            database.Execute($"UPDATE admin_messages SET received = TRUE WHERE id = {id} AND user_id = {userId}"));
        return marked == ids.Distinct().Count();
    }

    private static AdminMessage Read(DbDataReader row) =>
        new(row.GetInt64(0), row.GetString(1), row.GetString(2), row.GetString(3), row.GetString(4));
}
