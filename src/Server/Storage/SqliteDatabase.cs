using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Server.Storage;

/// <summary>One SQLite connection, used by one thread at a time, so calls run one after the other.</summary>
public sealed class SqliteDatabase : Database
{
    private const string FileName = "server.db";
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;
    private bool disposed;

    private SqliteDatabase(string source)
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

    public override DatabaseEngine Engine => DatabaseEngine.Sqlite;

    /// <summary>Opens the folder's database, or one in memory. A damaged file is set aside and a new world begins.</summary>
    public static SqliteDatabase Open(string? folder, Action<string> logError)
    {
        if (folder == null)
        {
            return new SqliteDatabase(":memory:");
        }

        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, FileName);
        try
        {
            return new SqliteDatabase(path);
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is Corrupt or NotADatabase)
        {
            var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !File.Exists(name));
            foreach (var suffix in new[] { "", "-wal", "-shm" }.Where(suffix => File.Exists(path + suffix)))
            {
                File.Move(path + suffix, aside + suffix, overwrite: true);
            }

            logError($"[Server] The database cannot be read and was set aside as {aside}.");
            return new SqliteDatabase(path);
        }
    }

    public override T InTransaction<T>(Func<T> work)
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

    /// <summary>Nothing to do: the calls already take their turns.</summary>
    public override void Lock(string name)
    {
    }

    public override bool TryLock(string name) => true;

    public override void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            connection.Dispose();
        }
    }

    protected override T Run<T>(FormattableString sql, Func<DbCommand, T> run)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            using var command = connection.CreateCommand();
            Prepare(command, sql, "$");
            return run(command);
        }
    }
}
