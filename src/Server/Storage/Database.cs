using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Server.Storage;

/// <summary>
/// One SQLite connection, used by one thread at a time. Statements are interpolated strings whose holes always become
/// parameters, so no value is ever pasted into SQL.
/// </summary>
public sealed class Database : IDisposable
{
    private const string FileName = "server.db";
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;
    private bool disposed;

    private Database(string source)
    {
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString());
        try
        {
            connection.Open();
            Execute($"PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON");
            if (Scalar<string>($"PRAGMA quick_check(1)") != "ok")
            {
                throw new SqliteException("The database is damaged.", Corrupt);
            }
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Opens the folder's database, or one in memory. A damaged file is set aside and a new world begins.</summary>
    public static Database Open(string? folder, Action<string> logError)
    {
        if (folder == null)
        {
            return new Database(":memory:");
        }

        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, FileName);
        try
        {
            return new Database(path);
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is Corrupt or NotADatabase)
        {
            var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !File.Exists(name));
            foreach (var suffix in new[] { "", "-wal", "-shm" }.Where(suffix => File.Exists(path + suffix)))
            {
                File.Move(path + suffix, aside + suffix, overwrite: true);
            }

            logError($"[Server] The database cannot be read and was set aside as {aside}.");
            return new Database(path);
        }
    }

    /// <summary>Runs one or more statements and tells how many rows they changed.</summary>
    public int Execute(FormattableString sql) => Run(sql, command => command.ExecuteNonQuery());

    public List<T> Query<T>(FormattableString sql, Func<SqliteDataReader, T> read) => Run(sql, command =>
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

    /// <summary>Keeps all of the work's writes or, when it throws, none. Transactions may nest.</summary>
    public T InTransaction<T>(Func<T> work)
    {
        lock (gate)
        {
            Execute($"SAVEPOINT work");
            try
            {
                return work();
            }
            catch
            {
                Execute($"ROLLBACK TO work");
                throw;
            }
            finally
            {
                Execute($"RELEASE work");
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            connection.Dispose();
        }
    }

    private T Run<T>(FormattableString sql, Func<SqliteCommand, T> run)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            using var command = connection.CreateCommand();
            var names =
                sql.GetArguments().Select((value, i) => command.Parameters.AddWithValue($"$p{i}", value ?? DBNull.Value).ParameterName);
            command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, names.ToArray<object>());
            return run(command);
        }
    }
}
