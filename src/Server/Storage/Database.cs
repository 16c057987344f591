using System.Data.Common;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Server.Http;

namespace Server.Storage;

/// <summary>
/// The world's database: SQLite in a folder, or PostgreSQL shared by several servers. Statements are interpolated strings whose
/// holes always become parameters, so no value is ever pasted into SQL. They are written in what both engines take.
/// </summary>
public abstract class Database : IDisposable
{
    private const string PostgresSwitch = "Quillmoor.Server.Postgres";

    /// <summary>
    /// False in a program that only ever runs the server inside itself, on SQLite: its build then leaves PostgreSQL's driver out.
    /// </summary>
    [FeatureSwitchDefinition(PostgresSwitch)]
    public static bool HasPostgres => !AppContext.TryGetSwitch(PostgresSwitch, out var isOn) || isOn;

    /// <summary>The PostgreSQL database that the connection string names, else the folder's SQLite file, else one in memory.</summary>
    /// <exception cref="NotSupportedException">A connection string, in a program built without PostgreSQL.</exception>
    public static Database Open(ServerOptions options)
    {
        Database database = options.ConnectionString is { } connection
            ? HasPostgres ? PostgresDatabase.Open(connection) : throw new NotSupportedException("This program is built without PostgreSQL.")
            : SqliteDatabase.Open(options.DataDirectory, options.LogError);
        try
        {
            Schema.Upgrade(database);
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    /// <summary>What the schema's steps are translated for.</summary>
    public abstract DatabaseEngine Engine { get; }

    /// <summary>
    /// Runs a statement and tells how many rows it changed. Give a call's statements one at a time: PostgreSQL's driver writes the rest
    /// of several on another thread, which a crowd of calls waiting on the database can keep from ever running.
    /// </summary>
    public int Execute(FormattableString sql) => Run(sql, command => command.ExecuteNonQuery());

    public List<T> Query<T>(FormattableString sql, Func<DbDataReader, T> read) => Run(sql, command =>
    {
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    });

    /// <summary>The first column of the first row, or the default when there is none.</summary>
    public T? Scalar<T>(FormattableString sql) => Query(sql, row => row.IsDBNull(0) ? default : row.GetFieldValue<T>(0)).FirstOrDefault();

    /// <summary>
    /// Keeps all of the work's writes or, when it throws, none. Transactions may nest. On an engine where calls run side by side, a
    /// call that loses a race to another is run again from the start, so the work must not act outside the database.
    /// </summary>
    public abstract T InTransaction<T>(Func<T> work);

    /// <summary>
    /// Holds the named lock until the transaction ends, so that a check and the write that it allows are made by one call at a time,
    /// in this process or in any other on the same database.
    /// </summary>
    public abstract void Lock(string name);

    /// <summary>Takes the named lock as <see cref="Lock"/> does, unless another call holds it: false then, at once.</summary>
    public abstract bool TryLock(string name);

    public abstract void Dispose();

    protected abstract T Run<T>(FormattableString sql, Func<DbCommand, T> run);

    /// <summary>Makes the command's text and parameters, one parameter for each hole.</summary>
    protected static void Prepare(DbCommand command, FormattableString sql, string prefix)
    {
        var names = sql.GetArguments().Select((value, i) =>
        {
            // What a player sent may hold a zero character or half of a character, which PostgreSQL cannot keep and SQLite would keep
            // mangled; on both it is refused as a wrong parameter, whatever the call.
            Require.That(value is not string text || Require.IsStorable(text));
            var parameter = command.CreateParameter();
            parameter.ParameterName = $"{prefix}p{i}";
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
            return (object)parameter.ParameterName;
        });
        command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, names.ToArray());
    }
}

public enum DatabaseEngine
{
    Sqlite,
    Postgres,
}
