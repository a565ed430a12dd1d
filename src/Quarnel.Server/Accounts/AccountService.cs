/*
 * Signs an install in by its auth id and secret, creating the account on first contact. LoginAsync
 * hashes the secret, then runs lookup, checks, creation, welcome post and token issue in one
 * database write, using the private helpers on the same connection and transaction. A refusal
 * returns early with its outcome and a null token. After a successful write it delivers the
 * targeted posts, outside that transaction.
 */
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Options;
using Quarnel.Server.Hosting;
using Quarnel.Server.Posts;
using Quarnel.Server.Storage;

namespace Quarnel.Server.Accounts;

/// <summary>Signs installs in: proves the install secret, creates accounts, applies bans and maintenance, issues tokens.</summary>
internal sealed partial class AccountService(
    Database database,
    CredentialHasher hasher,
    PostService posts,
    IOptionsMonitor<ServerSettings> settings,
    TimeProvider clock,
    ILogger<AccountService> logger)
{
    public async Task<LoginResult> LoginAsync(string authId, string secret, CancellationToken ct)
    {
        var current = settings.CurrentValue;
        // Computed before the write begins; the same hash is compared with a stored one or saved
        // for a new account.
        var secretHash = hasher.HashSecret(secret);
        // One timestamp in Unix milliseconds serves the account, the welcome post and the token,
        // so their times agree.
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        var expires = now + (long)current.TokenLifetime.TotalMilliseconds;

        var result = await database.WriteAsync((connection, transaction) =>
        {
            var account = FindAccount(connection, transaction, authId);
            int uid;
            if (account is { } existing)
            {
                // Checked before bans and maintenance, so a caller with the wrong secret gets uid
                // 0 and learns nothing about the account's state.
                if (!CredentialHasher.SecretMatches(existing.SecretHash, secretHash))
                {
                    return new LoginResult(LoginOutcome.WrongSecret, 0, null);
                }

                uid = existing.Uid;
                var refusal = Refusal(current, uid);
                if (refusal is not null)
                {
                    return new LoginResult(refusal.Value, uid, null);
                }
            }
            else
            {
                // No account is made while the server is closed.
                if (current.Maintenance)
                {
                    return new LoginResult(LoginOutcome.Maintenance, 0, null);
                }

                uid = CreateAccount(connection, transaction, authId, secretHash, now);
                // Sits in the creation branch, so a returning player doesn't get the welcome post
                // again. It shares the transaction with the new account.
                PostStore.Deliver(connection, transaction, uid, posts.Configuration.Welcome, now);
                LogCreated(logger, uid);
            }

            return new LoginResult(LoginOutcome.SignedIn, uid, TokenStore.Issue(connection, transaction, uid, now, expires));
        }, ct);

        // Refused logins get no posts. This waits for the write to finish, because it needs the
        // uid that came out of it.
        if (result.Outcome == LoginOutcome.SignedIn)
        {
            await posts.DeliverTargetedAsync(result.Uid, ct);
        }

        return result;
    }

    /// <summary>
    /// Null means the login may go on. The order sets which reason wins: a banned uid is told so
    /// even during maintenance, and a uid in both lists counts as banned.
    /// </summary>
    private static LoginOutcome? Refusal(ServerSettings current, int uid)
    {
        if (current.BannedUids.Contains(uid))
        {
            return LoginOutcome.Banned;
        }

        if (current.DelayedUids.Contains(uid))
        {
            return LoginOutcome.Delayed;
        }

        return current.Maintenance ? LoginOutcome.Maintenance : null;
    }

    private static (int Uid, byte[] SecretHash)? FindAccount(SqliteConnection connection, SqliteTransaction transaction, string authId)
    {
        using var select = connection.CreateCommand();
        // Microsoft.Data.Sqlite refuses to run a command without the transaction that is open on
        // its connection.
        select.Transaction = transaction;
        select.CommandText = "SELECT uid, secret_hash FROM accounts WHERE auth_id = $authId;";
        select.Parameters.AddWithValue("$authId", authId);
        using var reader = select.ExecuteReader();
        if (!reader.Read())
        {
            return null;
        }

        // SQLite integers have 64 bits; checked makes a uid beyond the int range throw instead of
        // wrapping round to another number.
        return (checked((int)reader.GetInt64(0)), (byte[])reader.GetValue(1));
    }

    private static int CreateAccount(SqliteConnection connection, SqliteTransaction transaction, string authId, byte[] secretHash, long nowMs)
    {
        using var insert = connection.CreateCommand();
        insert.Transaction = transaction;
        // RETURNING hands back the generated uid from the insert itself, with no second query.
        insert.CommandText = "INSERT INTO accounts (auth_id, secret_hash, created_at) VALUES ($authId, $hash, $now) RETURNING uid;";
        insert.Parameters.AddWithValue("$authId", authId);
        insert.Parameters.AddWithValue("$hash", secretHash);
        insert.Parameters.AddWithValue("$now", nowMs);
        // The scalar is a boxed long, so it must be unboxed as long before it is narrowed; casting
        // it straight to int would throw.
        return checked((int)(long)insert.ExecuteScalar()!);
    }

    [LoggerMessage(Level = LogLevel.Information, Message = "Created account {Uid}")]
    private static partial void LogCreated(ILogger logger, int uid);
}
