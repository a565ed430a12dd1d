using Microsoft.Data.Sqlite;

namespace Quarnel.Server.Accounts;

/// <summary>Access tokens, kept only as hashes and bound to one uid each.</summary>
internal static class TokenStore
{
    public static string Issue(SqliteConnection connection, SqliteTransaction transaction, int uid, long nowMs, long expiresMs)
    {
        using (var purge = connection.CreateCommand())
        {
            purge.Transaction = transaction;
            purge.CommandText = "DELETE FROM tokens WHERE uid = $uid AND expires_at <= $now;";
            purge.Parameters.AddWithValue("$uid", uid);
            purge.Parameters.AddWithValue("$now", nowMs);
            purge.ExecuteNonQuery();
        }

        var token = CredentialHasher.NewToken();
        using var insert = connection.CreateCommand();
        insert.Transaction = transaction;
        insert.CommandText = "INSERT INTO tokens (token_hash, uid, expires_at) VALUES ($hash, $uid, $expires);";
        insert.Parameters.AddWithValue("$hash", CredentialHasher.HashToken(token));
        insert.Parameters.AddWithValue("$uid", uid);
        insert.Parameters.AddWithValue("$expires", expiresMs);
        insert.ExecuteNonQuery();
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
