/*
 * Checks what the server accepts when it starts: its key, key file, database file, listening
 * addresses and settings. Most tests prepare a data folder, often by running a server once and
 * disposing it, then change a file in it and start again. A refused start must throw
 * InvalidOperationException, and where a file is at fault, the message must name it and its bytes
 * must stay unchanged. Sql and OpenFile edit the database directly, outside the server.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Quarnel.Server.Tests.Support;

namespace Quarnel.Server.Tests;

public class HostingTests
{
    /// <summary>
    /// Starts a server, asks it for the encryption key it hands out with the specs, and disposes
    /// it. The assertion ties the key file to the settings: server.key must exist when none are
    /// passed and must be absent otherwise, so settings passed here have to contain a ServerKey.
    /// </summary>
    private static async Task<string> SpecKey(IDictionary<string, string?>? settings = null)
    {
        await using var server = await TestServer.StartAsync(settings);
        var reply = await server.Post("spec/getSpec", TestServer.Envelope(("target_spec_version", 0)));
        Assert.True(File.Exists(Path.Combine(server.DataDir, "server.key")) == (settings is null));
        return reply.String("encryption_key");
    }

    [Fact]
    public async Task Each_data_folder_generates_its_own_key_unless_one_is_configured()
    {
        // Each call passes no data folder and gets a server with a key of its own, so the two
        // answers differ. With one configured key they agree.
        Assert.NotEqual(await SpecKey(), await SpecKey());
        var configured = new Dictionary<string, string?> { ["Server:ServerKey"] = "a-configured-key-of-some-length" };
        Assert.Equal(await SpecKey(configured), await SpecKey(configured));
    }

    [Fact]
    public async Task A_short_server_key_is_refused()
    {
        // The word "short" has 5 characters, below the minimum of 16 that the message must state.
        var error = await Assert.ThrowsAsync<InvalidOperationException>(
            () => TestServer.StartAsync(new Dictionary<string, string?> { ["Server:ServerKey"] = "short" }));
        Assert.Contains("at least 16", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("padded")]
    [InlineData("random bytes")]
    [InlineData("empty")]
    [InlineData("a key inside a key")]
    public async Task A_damaged_key_file_stops_the_start_and_is_kept(string damage)
    {
        using var dir = new TempDir();
        await using (var first = await TestServer.StartAsync(dataDir: dir.Path))
        {
            await first.SignIn("player");
        }

        var path = Path.Combine(dir.Path, "server.key");
        var key = await File.ReadAllTextAsync(path);
        // Each case spoils the file in another way. The random bytes come from a fixed formula
        // that wraps at 256 (13, 110, 207, 48, ...), so a failure can be repeated. The last case
        // puts the whole key between its own first 22 characters and the rest, so a start that
        // merely searched the file for a valid key would wrongly pass.
        byte[] damaged = damage switch
        {
            "cut short" => Encoding.ASCII.GetBytes(key[..22]),
            "padded" => Encoding.ASCII.GetBytes(key + "AAAA"),
            "random bytes" => [.. Enumerable.Range(0, 44).Select(i => (byte)(i * 97 + 13))],
            "empty" => [],
            _ => Encoding.ASCII.GetBytes(key[..22] + key + key[22..]),
        };
        await File.WriteAllBytesAsync(path, damaged);

        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => TestServer.StartAsync(dataDir: dir.Path));
        Assert.Contains(path, error.Message, StringComparison.Ordinal);
        Assert.Contains("damaged", error.Message, StringComparison.Ordinal);
        // The start must not replace the damaged file with a new key, so the bytes are compared
        // with those written above.
        Assert.Equal(damaged, await File.ReadAllBytesAsync(path));
    }

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    [InlineData("  ")]
    public async Task A_key_file_with_spaces_after_it_keeps_its_accounts(string spaces)
    {
        using var dir = new TempDir();
        int uid;
        await using (var first = await TestServer.StartAsync(dataDir: dir.Path))
        {
            uid = (await first.SignIn("player")).Uid;
        }

        var path = Path.Combine(dir.Path, "server.key");
        // Trailing white space, such as an editor adds, is tolerated, whereas the extra letters of
        // the padded case above are not.
        await File.AppendAllTextAsync(path, spaces);
        await using var again = await TestServer.StartAsync(dataDir: dir.Path);
        Assert.Equal(uid, (await again.SignIn("player")).Uid);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("random bytes")]
    [InlineData("another schema")]
    [InlineData("no schema")]
    [InlineData("a table missing")]
    [InlineData("a journal without its database")]
    public async Task A_database_that_is_not_ours_stops_the_start_and_is_kept(string damage)
    {
        using var dir = new TempDir();
        var path = Path.Combine(dir.Path, "quarnel.db");
        // SQLite itself would take an empty file for a new database, so the server has to refuse
        // that case by its own check. The "another schema" case sets user_version to 1, the same
        // number as FirstSchema, so the version alone cannot identify a database.
        switch (damage)
        {
            case "empty":
                await File.WriteAllBytesAsync(path, []);
                break;
            case "random bytes":
                await File.WriteAllTextAsync(path, new string('x', 8192));
                break;
            case "a table missing":
                // The inner await starts a server that creates a complete database, and the outer
                // one waits until it is disposed, so the table is dropped from a file no longer in
                // use.
                await (await TestServer.StartAsync(dataDir: dir.Path)).DisposeAsync();
                Sql(path, "DROP TABLE black_user_reports;");
                break;
            case "a journal without its database":
                await File.WriteAllTextAsync(path + "-wal", "frames of a database that is gone");
                break;
            default:
                Sql(path, damage == "no schema" ? "PRAGMA user_version = 0; VACUUM;" : "CREATE TABLE notes (body TEXT); PRAGMA user_version = 1;");
                break;
        }

        // In the journal case only the -wal file exists, so that is the file the error must name
        // and the start must leave alone.
        var kept = File.Exists(path) ? path : path + "-wal";
        var before = await File.ReadAllBytesAsync(kept);
        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => TestServer.StartAsync(dataDir: dir.Path));
        Assert.Contains(kept, error.Message, StringComparison.Ordinal);
        Assert.Equal(before, await File.ReadAllBytesAsync(kept));
        // For the journal case this demands that quarnel.db is still absent: the failed start must
        // not have created one beside the old journal.
        Assert.Equal(kept == path, File.Exists(path));
    }

    [Fact]
    public async Task A_database_of_the_first_schema_is_upgraded_and_keeps_its_tokens()
    {
        using var dir = new TempDir();
        var path = Path.Combine(dir.Path, "quarnel.db");
        const string token = "a-token-issued-before-the-upgrade";
        Sql(path, FirstSchema);
        using (var connection = OpenFile(path))
        using (var insert = connection.CreateCommand())
        {
            insert.CommandText = """
                INSERT INTO accounts (auth_id, secret_hash, created_at) VALUES ('old', x'00', 0);
                INSERT INTO tokens (token_hash, uid, expires_at) VALUES ($hash, 1, 9000000000000);
                """;
            // Tokens are stored as the SHA-256 hash of their UTF-8 text. The server finds this row
            // only if it hashes a presented token the same way.
            insert.Parameters.AddWithValue("$hash", SHA256.HashData(Encoding.UTF8.GetBytes(token)));
            insert.ExecuteNonQuery();
        }

        await using var server = await TestServer.StartAsync(dataDir: dir.Path);
        // The account inserted first has uid 1. 201 means that its old token was accepted and that
        // no record is saved yet.
        Assert.Equal(201, (await new Session(server, 1, token).Load()).Status);
        using var check = OpenFile(path);
        using var version = check.CreateCommand();
        version.CommandText = "PRAGMA user_version;";
        // SQLite integers arrive as long, hence 2L; the upgrade raised the version from 1 to 2.
        Assert.Equal(2L, version.ExecuteScalar());
    }

    /// <summary>
    /// A fixed copy of schema version 1. It must stay as it is when the server's schema changes, or
    /// the upgrade test no longer starts from an old database.
    /// </summary>
    private const string FirstSchema = """
        CREATE TABLE accounts (uid INTEGER PRIMARY KEY AUTOINCREMENT, auth_id TEXT NOT NULL UNIQUE, secret_hash BLOB NOT NULL, created_at INTEGER NOT NULL);
        CREATE TABLE tokens (token_hash BLOB PRIMARY KEY, uid INTEGER NOT NULL REFERENCES accounts(uid), expires_at INTEGER NOT NULL) WITHOUT ROWID;
        CREATE INDEX tokens_by_uid ON tokens(uid);
        CREATE TABLE user_records (uid INTEGER PRIMARY KEY REFERENCES accounts(uid), data TEXT NOT NULL, saved_at INTEGER NOT NULL);
        CREATE TABLE posts (pid INTEGER PRIMARY KEY AUTOINCREMENT, uid INTEGER NOT NULL REFERENCES accounts(uid), source_key TEXT NOT NULL,
            is_localized INTEGER NOT NULL, restore_key TEXT NOT NULL, title TEXT NOT NULL, content TEXT NOT NULL, rewards TEXT NOT NULL,
            created_at INTEGER NOT NULL, expire_at INTEGER NOT NULL, claimed_at INTEGER, UNIQUE (uid, source_key));
        CREATE TABLE black_user_reports (id INTEGER PRIMARY KEY AUTOINCREMENT, uid INTEGER NOT NULL REFERENCES accounts(uid), reason TEXT NOT NULL, reported_at INTEGER NOT NULL);
        PRAGMA user_version = 1;
        """;

    /// <summary>
    /// Creates the file if it is missing, which the tests that begin without a database rely on.
    /// Pooling is off so that disposing the connection really closes the file; a pooled one could
    /// hold it open while a server starts or the bytes are compared. The caller disposes the
    /// connection.
    /// </summary>
    private static SqliteConnection OpenFile(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private static void Sql(string path, string sql)
    {
        using var connection = OpenFile(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    [Theory]
    [InlineData("http://0.0.0.0:0")]
    [InlineData("http://127.0.0.1:0;http://+:0")]
    public async Task Plain_http_beyond_loopback_is_refused(string urls)
    {
        using var dir = new TempDir();
        var options = TestServer.Options(dir.Path);
        // Port 0 asks for any free port. In the second case a loopback address comes first, so one
        // address open to the network is enough to refuse the whole list.
        options.Urls = urls;
        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => GameServer.StartAsync(options));
        Assert.Contains("plain HTTP", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Settings_come_from_overrides_over_appsettings()
    {
        // appsettings.json ships with maintenance off; the override turns it on.
        await using var server = await TestServer.StartAsync(new Dictionary<string, string?> { ["Server:Maintenance"] = "True" });
        Assert.Equal(504, (await server.Login("someone", "secret")).Status);
        // Reading the shipped file proves that maintenance is off there, so the 504 above can only
        // come from the override.
        var shipped = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "appsettings.json")))!;
        Assert.False(shipped["Server"]!["Maintenance"]!.GetValue<bool>());
        Assert.Equal("", shipped["Server"]!["ServerKey"]!.GetValue<string>());
    }
}
