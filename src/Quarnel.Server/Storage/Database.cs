using Microsoft.Data.Sqlite;

namespace Quarnel.Server.Storage;

/// <summary>
/// The server's SQLite file. Writes go through one queue on one connection, so they never contend for
/// SQLite's single write lock; readers run beside them on pooled connections, as WAL allows.
/// </summary>
internal sealed class Database : IAsyncDisposable
{
    private readonly string connectionString;
    private readonly WriteQueue writes;

    public Database(string path)
    {
        // Only a missing file starts fresh.
        if (!File.Exists(path))
        {
            DatabaseSchema.Create(path);
        }

        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = true,
            ForeignKeys = true,
            DefaultTimeout = 30,
        }.ToString();
        Migrate(path);
        writes = new WriteQueue(Open());
    }

    /// <summary>Opens a pooled connection ready for use.</summary>
    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        using var command = connection.CreateCommand();
        // FULL: a save that was answered must survive a power cut too, not only a killed process.
        command.CommandText = "PRAGMA synchronous = FULL; PRAGMA busy_timeout = 30000;";
        command.ExecuteNonQuery();
        return connection;
    }

    /// <summary>
    /// Runs <paramref name="work"/> inside a write transaction; the result comes back only once it is committed.
    /// An exception undoes that work alone.
    /// </summary>
    public Task<T> WriteAsync<T>(Func<SqliteConnection, SqliteTransaction, T> work, CancellationToken ct = default) =>
        writes.Enqueue(work, ct);

    /// <summary>Runs a read on its own connection; readers never wait for the write gate.</summary>
    public T Read<T>(Func<SqliteConnection, T> work)
    {
        using var connection = Open();
        return work(connection);
    }

    public async ValueTask DisposeAsync()
    {
        await writes.DisposeAsync();
        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
    }

    /// <summary>Checks the file's tables and puts it in WAL mode; a file that is not a database of ours stops the start.</summary>
    private void Migrate(string path)
    {
        if (new FileInfo(path).Length == 0)
        {
            throw DatabaseSchema.Refusal(path, "is empty (0 bytes)");
        }

        try
        {
            using var connection = Open();
            // Checked before the switch to WAL, which would write to a file that is not ours.
            DatabaseSchema.CheckAndUpgrade(connection, path);
            using var wal = connection.CreateCommand();
            wal.CommandText = "PRAGMA journal_mode = WAL;";
            wal.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            throw DatabaseSchema.Refusal(path, $"cannot be read ({e.Message.TrimEnd('.')})", e);
        }
    }
}
