using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Quarnel.Server.Storage;

/// <summary>
/// The tables of the server's database: made whole before the file takes its name, checked on every start,
/// upgraded in place. A file of ours is never taken for a fresh start, so a damaged one stops the server.
/// </summary>
internal static class DatabaseSchema
{
    public const int Version = 2;

    private static readonly string[] Tables = ["accounts", "tokens", "user_records", "posts", "black_user_reports"];

    private static readonly string Current = $"""
        CREATE TABLE accounts (
            uid INTEGER PRIMARY KEY AUTOINCREMENT,
            auth_id TEXT NOT NULL UNIQUE,
            secret_hash BLOB NOT NULL,
            created_at INTEGER NOT NULL
        );
        CREATE TABLE tokens (
            token_hash BLOB PRIMARY KEY,
            uid INTEGER NOT NULL REFERENCES accounts(uid),
            expires_at INTEGER NOT NULL,
            issued INTEGER NOT NULL DEFAULT 0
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
        PRAGMA user_version = {Version};
        """;

    /// <summary>
    /// Makes a new database at <paramref name="path"/>, which must not exist: the tables are committed under
    /// a temporary name first, so a start cut short never leaves a file without them.
    /// </summary>
    public static void Create(string path)
    {
        if (File.Exists(path + "-wal"))
        {
            throw new InvalidOperationException(
                $"The database {path} is missing but its journal {path}-wal is still there: the database was moved or deleted. "
                + "Put it back, or move the journal away to start with an empty database.");
        }

        var fresh = path + ".new";
        File.Delete(fresh);
        File.Delete(fresh + "-journal");
        var connectionString = new SqliteConnectionStringBuilder { DataSource = fresh, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString();
        using (var connection = new SqliteConnection(connectionString))
        {
            connection.Open();
            // The default rollback journal (synchronous FULL) keeps every committed page in the file itself, so it is whole once closed.
            using var transaction = connection.BeginTransaction();
            using var create = connection.CreateCommand();
            create.Transaction = transaction;
            create.CommandText = Current;
            create.ExecuteNonQuery();
            transaction.Commit();
        }

        try
        {
            File.Move(fresh, path, overwrite: false);
        }
        catch (IOException) when (File.Exists(path))
        {
            // Another server on the same folder made it first; use that one.
            File.Delete(fresh);
        }
    }

    /// <summary>Refuses a file that does not hold this server's tables, and upgrades an older schema of ours.</summary>
    public static void CheckAndUpgrade(SqliteConnection connection, string path)
    {
        using var transaction = connection.BeginTransaction();
        var version = Convert.ToInt32(Scalar(connection, transaction, "PRAGMA user_version;"), CultureInfo.InvariantCulture);
        if (version > Version)
        {
            throw new InvalidOperationException($"The database {path} was written by a newer server (schema {version}; this server knows {Version}).");
        }

        var found = Convert.ToInt32(
            Scalar(connection, transaction, $"SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name IN ('{string.Join("', '", Tables)}');"),
            CultureInfo.InvariantCulture);
        if (version < 1 || found != Tables.Length)
        {
            throw Refusal(path, "does not hold this server's tables");
        }

        for (var step = version + 1; step <= Version; step++)
        {
            using var upgrade = connection.CreateCommand();
            upgrade.Transaction = transaction;
            upgrade.CommandText = UpgradeTo(step) + $"PRAGMA user_version = {step};";
            upgrade.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    /// <summary>Why an existing file is not used; it is left as it is, since the players' records may be in it.</summary>
    public static InvalidOperationException Refusal(string path, string problem, Exception? inner = null) =>
        new($"The database {path} {problem}; it is kept as it is, not replaced by a new one. "
            + "Put back a copy of the file, or move it away to start with an empty database.", inner);

    /// <summary>What takes the schema from the version before <paramref name="version"/> to it.</summary>
    private static string UpgradeTo(int version) => version switch
    {
        // Tokens keep their order of issue, so a login can retire the oldest.
        2 => "ALTER TABLE tokens ADD COLUMN issued INTEGER NOT NULL DEFAULT 0;",
        _ => throw new ArgumentOutOfRangeException(nameof(version)),
    };

    private static object? Scalar(SqliteConnection connection, SqliteTransaction transaction, string sql)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
