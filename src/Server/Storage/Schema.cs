using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Server.Storage;

/// <summary>
/// The tables of a world, as numbered steps. A world records the last step that it has taken, so that a newer server upgrades it in
/// place and an older one leaves it alone. A step is written once, in SQLite's words, which <see cref="Translate"/> turns into
/// PostgreSQL's; a step once released is never changed, only followed by another.
/// </summary>
public static partial class Schema
{
    private static readonly string[] Steps =
    [
        // The tables as they were before their version was recorded, so that an existing world takes this step as it stands.
        """
        CREATE TABLE IF NOT EXISTS users (
            id TEXT PRIMARY KEY,
            game_id TEXT NOT NULL,
            name TEXT NOT NULL DEFAULT '',
            picture TEXT NOT NULL DEFAULT '',
            bad_behaviour BOOLEAN NOT NULL DEFAULT FALSE);
        CREATE TABLE IF NOT EXISTS tokens (
            serial INTEGER PRIMARY KEY,
            hash TEXT NOT NULL UNIQUE,
            user_id TEXT NOT NULL REFERENCES users (id));
        CREATE INDEX IF NOT EXISTS tokens_by_user ON tokens (user_id);
        CREATE TABLE IF NOT EXISTS admin_messages (
            id INTEGER PRIMARY KEY,
            user_id TEXT NOT NULL,
            type TEXT NOT NULL,
            data TEXT NOT NULL,
            display_text TEXT NOT NULL,
            received BOOLEAN NOT NULL DEFAULT FALSE);
        CREATE INDEX IF NOT EXISTS admin_messages_by_user ON admin_messages (user_id, received);
        CREATE TABLE IF NOT EXISTS batches (serial INTEGER PRIMARY KEY, hash BLOB NOT NULL UNIQUE, content BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS teams (
            id TEXT PRIMARY KEY,
            owner_id TEXT NOT NULL,
            name TEXT NOT NULL,
            description TEXT NOT NULL,
            logo TEXT NOT NULL,
            language INTEGER NOT NULL,
            created_at INTEGER NOT NULL,
            entry_conditions TEXT NOT NULL,
            visibility INTEGER NOT NULL,
            min_level INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS members (
            user_id TEXT PRIMARY KEY REFERENCES users (id),
            team_id TEXT NOT NULL REFERENCES teams (id),
            level INTEGER NOT NULL,
            joined_at INTEGER NOT NULL,
            rival BOOLEAN NOT NULL ROWID);
        CREATE INDEX IF NOT EXISTS members_by_team ON members (team_id);
        CREATE TABLE IF NOT EXISTS reported_levels (
            user_id TEXT PRIMARY KEY REFERENCES users (id),
            level INTEGER NOT NULL);
        DROP VIEW IF EXISTS living_teams;
        CREATE VIEW living_teams AS
            SELECT teams.*, COUNT(*) AS member_count, CAST(SUM(level) AS INTEGER) AS team_level
            FROM teams JOIN members ON team_id = id GROUP BY id;
        CREATE TABLE IF NOT EXISTS arrivals (team_id TEXT PRIMARY KEY, arrived INTEGER NOT NULL, next_at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS groups (
            id INTEGER PRIMARY KEY,
            league INTEGER NOT NULL,
            period_id INTEGER NOT NULL,
            season_id INTEGER NOT NULL,
            starts_at INTEGER NOT NULL,
            ends_at INTEGER NOT NULL,
            settled BOOLEAN NOT NULL DEFAULT FALSE);
        CREATE TABLE IF NOT EXISTS entries (
            competitor_id TEXT NOT NULL,
            period_id INTEGER NOT NULL,
            group_id INTEGER NOT NULL REFERENCES groups (id),
            filler BOOLEAN NOT NULL ROWID,
            PRIMARY KEY (competitor_id, period_id));
        CREATE INDEX IF NOT EXISTS entries_by_group ON entries (group_id);
        CREATE TABLE IF NOT EXISTS scores (
            competitor_id TEXT NOT NULL,
            period_id INTEGER NOT NULL,
            user_id TEXT NOT NULL,
            score REAL NOT NULL,
            last_played INTEGER NOT NULL,
            PRIMARY KEY (competitor_id, period_id, user_id),
            FOREIGN KEY (competitor_id, period_id) REFERENCES entries ON DELETE CASCADE);
        CREATE TABLE IF NOT EXISTS results (
            competitor_id TEXT NOT NULL,
            user_id TEXT NOT NULL,
            group_id INTEGER NOT NULL REFERENCES groups (id),
            seen BOOLEAN NOT NULL DEFAULT FALSE,
            PRIMARY KEY (competitor_id, user_id, group_id));
        """,

        // Groups are looked up by their period, and those still to settle on every call.
        """
        CREATE INDEX IF NOT EXISTS groups_by_period ON groups (period_id);
        CREATE INDEX IF NOT EXISTS groups_to_settle ON groups (ends_at) WHERE NOT settled;
        """,

        // What a player is believed of its play: when its levels were earned, and the level that it began each period from.
        """
        ALTER TABLE reported_levels ADD COLUMN earned_until INTEGER NOT NULL DEFAULT 0;
        CREATE TABLE IF NOT EXISTS period_levels (
            user_id TEXT NOT NULL,
            period_id INTEGER NOT NULL,
            level INTEGER NOT NULL,
            held BOOLEAN NOT NULL,
            PRIMARY KEY (user_id, period_id));
        """,
    ];

    /// <summary>The last step that this server knows.</summary>
    public static int Version => Steps.Length;

    /// <summary>Takes the steps that the world lacks. Servers that start together take them once, one after the other.</summary>
    public static void Upgrade(Database database) => database.InTransaction(() =>
    {
        database.Lock("schema");
        Run(database, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)");
        var version = database.Scalar<long?>($"SELECT MAX(version) FROM schema_version") ?? 0;
        if (version > Version)
        {
            throw new InvalidOperationException(
                $"The world's tables are at version {version}, from a newer server; this one knows {Version} and leaves them alone.");
        }

        for (var step = (int)version + 1; step <= Version; step++)
        {
            Run(database, Steps[step - 1]);
            database.Execute($"INSERT INTO schema_version VALUES ({step})");
        }

        return version;
    });

    /// <summary>
    /// Writes a step for the engine. SQLite's integers are 64 bits wide, its row ids number rows in their order of arrival, and an
    /// integer primary key counts by itself; PostgreSQL says each of these in words of its own.
    /// </summary>
    public static string Translate(string sql, DatabaseEngine engine) => engine == DatabaseEngine.Sqlite
        ? sql.Replace(" ROWID", "", StringComparison.Ordinal)
        : PostgresWords().Replace(sql, word => word.Value switch
        {
            "INTEGER PRIMARY KEY" => "BIGINT GENERATED BY DEFAULT AS IDENTITY PRIMARY KEY",
            "INTEGER" => "BIGINT",
            "REAL" => "DOUBLE PRECISION",
            "BLOB" => "BYTEA",
            _ => ", rowid BIGINT GENERATED ALWAYS AS IDENTITY",
        });

    private static void Run(Database database, string sql) =>
        database.Execute(FormattableStringFactory.Create(Translate(sql, database.Engine)));

    [GeneratedRegex(@"\bINTEGER PRIMARY KEY\b|\bINTEGER\b|\bREAL\b|\bBLOB\b| ROWID\b")]
    private static partial Regex PostgresWords();
}
