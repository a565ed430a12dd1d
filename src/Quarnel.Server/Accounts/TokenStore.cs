using Microsoft.Data.Sqlite;

namespace Quarnel.Server.Accounts;

/// <summary>Access tokens, kept only as hashes and bound to one uid each.</summary>
internal static class TokenStore
{
    /// <summary>Live tokens an account keeps; a login beyond them retires the oldest, so logins cannot pile tokens up.</summary>
    public const int LivePerAccount = 5;

    public static string Issue(SqliteConnection connection, SqliteTransaction transaction, int uid, long nowMs, long expiresMs)
    {
        var token = CredentialHasher.NewToken();
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = """
            DELETE FROM tokens WHERE uid = $uid AND expires_at <= $now;
            INSERT INTO tokens (token_hash, uid, expires_at, issued)
                VALUES ($hash, $uid, $expires, (SELECT coalesce(max(issued), 0) + 1 FROM tokens WHERE uid = $uid));
            DELETE FROM tokens WHERE uid = $uid AND issued <= (
                SELECT issued FROM tokens WHERE uid = $uid ORDER BY issued DESC LIMIT 1 OFFSET $keep);
            """;
        command.Parameters.AddWithValue("$uid", uid);
        command.Parameters.AddWithValue("$now", nowMs);
        command.Parameters.AddWithValue("$hash", CredentialHasher.HashToken(token));
        command.Parameters.AddWithValue("$expires", expiresMs);
        command.Parameters.AddWithValue("$keep", LivePerAccount);
        command.ExecuteNonQuery();
        return token;
    }

    /// <summary>The uid a live token belongs to, or null for an unknown or expired one.</summary>
    public static int? Resolve(SqliteConnection connection, string token, long nowMs)
    {
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT uid FROM tokens WHERE token_hash = $hash AND expires_at > $now;";
        select.Parameters.AddWithValue("$hash", CredentialHasher.HashToken(token));
        select.Parameters.AddWithValue("$now", nowMs);
        var uid = select.ExecuteScalar();
        return uid is long value ? (int)value : null;
    }
}
