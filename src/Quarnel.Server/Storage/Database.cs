using Microsoft.Data.Sqlite;

namespace Quarnel.Server.Storage;

/// <summary>
/// The server's SQLite file. Writes go through one queue on one connection, so they never contend for
/// SQLite's single write lock; readers run beside them on pooled connections, as WAL allows.
/// </summary>
internal sealed class Database : IAsyncDisposable
{
    private const int SchemaVersion = 1;

    private readonly string connectionString;
    private readonly WriteQueue writes;

    public Database(string path)
    {
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            ForeignKeys = true,
            DefaultTimeout = 30,
        }.ToString();
        Migrate();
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

    private void Migrate()
    {
        using var connection = Open();
        using (var wal = connection.CreateCommand())
        {
            wal.CommandText = "PRAGMA journal_mode = WAL;";
            wal.ExecuteNonQuery();
        }

        using var transaction = connection.BeginTransaction();
        using var version = connection.CreateCommand();
        version.Transaction = transaction;
        version.CommandText = "PRAGMA user_version;";
        var current = Convert.ToInt32(version.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        if (current > SchemaVersion)
        {
            throw new InvalidOperationException($"The database was written by a newer server (schema {current}; this server knows {SchemaVersion}).");
        }

        if (current < 1)
        {
            using var create = connection.CreateCommand();
            create.Transaction = transaction;
            create.CommandText = """
                CREATE TABLE accounts (
                    uid INTEGER PRIMARY KEY AUTOINCREMENT,
                    auth_id TEXT NOT NULL UNIQUE,
                    secret_hash BLOB NOT NULL,
                    created_at INTEGER NOT NULL
                );
                CREATE TABLE tokens (
                    token_hash BLOB PRIMARY KEY,
                    uid INTEGER NOT NULL REFERENCES accounts(uid),
                    expires_at INTEGER NOT NULL
                ) WITHOUT ROWID;
                CREATE INDEX tokens_by_uid ON tokens(uid);
                CREATE TABLE user_records (
                    uid INTEGER PRIMARY KEY REFERENCES accounts(uid),
                    data TEXT NOT NULL,
                    saved_at INTEGER NOT NULL
                );
                CREATE TABLE posts (
                    pid INTEGER PRIMARY KEY AUTOINCREMENT,
                    uid INTEGER NOT NULL REFERENCES accounts(uid),
                    source_key TEXT NOT NULL,
                    is_localized INTEGER NOT NULL,
                    restore_key TEXT NOT NULL,
                    title TEXT NOT NULL,
                    content TEXT NOT NULL,
                    rewards TEXT NOT NULL,
                    created_at INTEGER NOT NULL,
                    expire_at INTEGER NOT NULL,
                    claimed_at INTEGER,
                    UNIQUE (uid, source_key)
                );
                CREATE TABLE black_user_reports (
                    id INTEGER PRIMARY KEY AUTOINCREMENT,
                    uid INTEGER NOT NULL REFERENCES accounts(uid),
                    reason TEXT NOT NULL,
                    reported_at INTEGER NOT NULL
                );
                PRAGMA user_version = 1;
                """;
            create.ExecuteNonQuery();
        }

        transaction.Commit();
    }
}
