using System.Data;
using System.Data.Common;
using System.Security.Cryptography;
using System.Text;
using Npgsql;

namespace Server.Storage;

/// <summary>
/// A PostgreSQL database, which several server processes may share. Each call has a connection of its own and runs beside the
/// others in a read-committed transaction; the rules that a call checks before it writes hold through <see cref="Lock"/>, unique keys
/// and updates that say what they expect to find.
/// </summary>
public sealed class PostgresDatabase : Database
{
    // Enough for a call to lose a few races in a row and still be answered; past it the failure is a fault worth seeing.
    private const int MostAttempts = 8;

    private const int ThreadsForCalls = 256;

    private const string SerializationFailure = "40001";
    private const string DeadlockDetected = "40P01";
    private const string UniqueViolation = "23505";

    private readonly NpgsqlDataSource source;
    private readonly ThreadLocal<Call?> current = new();

    private PostgresDatabase(NpgsqlDataSource source) => this.source = source;

    public override DatabaseEngine Engine => DatabaseEngine.Postgres;

    /// <summary>The database's name and host, for a start-up line: never the connection string, which may hold a password.</summary>
    public static string Describe(string connectionString)
    {
        var settings = new NpgsqlConnectionStringBuilder(connectionString);
        return $"PostgreSQL database {settings.Database ?? settings.Username ?? "postgres"} on {settings.Host ?? "localhost"}";
    }

    public static PostgresDatabase Open(string connectionString)
    {
        // Each call waits for the database on a thread of its own, and the pool would add threads only slowly under a crowd, while the
        // calls that hold the locks wait for one to go on.
        ThreadPool.GetMinThreads(out var workers, out var completions);
        ThreadPool.SetMinThreads(Math.Max(workers, ThreadsForCalls), completions);

        var builder = new NpgsqlSlimDataSourceBuilder(connectionString);

        // Every call runs the same few statements: prepared once on each connection, they are not planned again for every call. A
        // connection back in the pool has nothing to reset, since a call leaves nothing behind but what it committed.
        var settings = builder.ConnectionStringBuilder;
        settings.MaxAutoPrepare = settings.MaxAutoPrepare == 0 ? 64 : settings.MaxAutoPrepare;
        settings.NoResetOnClose = true;
        var source = builder.Build();
        try
        {
            // Fails here, at start-up, when the database cannot be reached or the login is refused.
            using var connection = source.OpenConnection();
            return new PostgresDatabase(source);
        }
        catch
        {
            source.Dispose();
            throw;
        }
    }

    public override T InTransaction<T>(Func<T> work)
    {
        if (current.Value != null)
        {
            return InSavepoint(work);
        }

        for (var attempt = 1; ; attempt++)
        {
            try
            {
                using var connection = Connect();
                using var transaction = connection.BeginTransaction(IsolationLevel.ReadCommitted);
                current.Value = new Call(connection, transaction);
                var result = work();
                transaction.Commit();
                return result;
            }
            catch (PostgresException exception) when (IsLostRace(exception) && attempt < MostAttempts)
            {
                // The other call has won by now or soon will; a short wait of a different length for each keeps two from meeting again.
                Thread.Sleep(RandomNumberGenerator.GetInt32(1 << Math.Min(attempt, 6)));
            }
            finally
            {
                current.Value = null;
            }
        }
    }

    public override void Lock(string name) => Execute($"SELECT pg_advisory_xact_lock({KeyOf(name)})");

    public override bool TryLock(string name) => Scalar<bool>($"SELECT pg_try_advisory_xact_lock({KeyOf(name)})");

    public override void Dispose()
    {
        source.Dispose();
        current.Dispose();
    }

    protected override T Run<T>(FormattableString sql, Func<DbCommand, T> run)
    {
        if (current.Value is not { } call)
        {
            return InTransaction(() => Run(sql, run));
        }

        using var command = new NpgsqlCommand { Connection = call.Connection, Transaction = call.Transaction };
        Prepare(command, sql, "@");
        return run(command);
    }

    private static long KeyOf(string lockName) => BitConverter.ToInt64(SHA256.HashData(Encoding.UTF8.GetBytes(lockName)));

    private static bool IsLostRace(PostgresException exception) =>
        exception.SqlState is SerializationFailure or DeadlockDetected or UniqueViolation;

    /// <summary>
    /// A connection of the pool, or a new one. Under a crowd the database may turn a new one away for a moment; nothing has been sent
    /// then, so it is tried again.
    /// </summary>
    private NpgsqlConnection Connect()
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return source.OpenConnection();
            }
            catch (NpgsqlException exception) when (exception.IsTransient && attempt < MostAttempts)
            {
                Thread.Sleep(RandomNumberGenerator.GetInt32(10 << Math.Min(attempt, 6)));
            }
        }
    }

    private T InSavepoint<T>(Func<T> work)
    {
        Execute($"SAVEPOINT work");
        try
        {
            var result = work();
            Execute($"RELEASE work");
            return result;
        }
        catch
        {
            Execute($"ROLLBACK TO work");
            throw;
        }
    }

    private sealed record Call(NpgsqlConnection Connection, NpgsqlTransaction Transaction);
}
