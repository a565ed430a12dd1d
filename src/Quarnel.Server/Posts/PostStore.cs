/*
 * Runs the SQL on the posts table, with the connection, any transaction and the time in Unix
 * milliseconds supplied by the caller. Deliver inserts rows and Claim stamps claimed_at, which
 * keeps the row but closes the post. A post is open while claimed_at is null and expire_at lies
 * after now; ListOpen, AnyOpen and Claim each spell out that condition, so a change to it must be
 * made in all three.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Quarnel.Server.Protocol;

namespace Quarnel.Server.Posts;

/// <summary>The posts delivered to users, each claimable once by its owner until it expires.</summary>
internal static class PostStore
{
    /// <summary>
    /// ReadEntry reads these by position, from pid at 0 to expire_at at 8, so a change of order
    /// must be made in both places.
    /// </summary>
    private const string Columns = "pid, uid, is_localized, restore_key, title, content, rewards, created_at, expire_at";

    /// <summary>Delivers the templates the user has not had yet; a key is delivered to a user once.</summary>
    public static int Deliver(SqliteConnection connection, SqliteTransaction transaction, int uid, IReadOnlyList<PostTemplate> templates, long nowMs)
    {
        var delivered = 0;
        foreach (var template in templates)
        {
            using var insert = connection.CreateCommand();
            insert.Transaction = transaction;
            // The conflict clause needs a unique index on uid and source_key. A skipped row keeps
            // its old title, rewards and expiry, so editing a configured post under the same key
            // does not alter copies already delivered.
            insert.CommandText = """
                INSERT INTO posts (uid, source_key, is_localized, restore_key, title, content, rewards, created_at, expire_at)
                VALUES ($uid, $key, $localized, $restore, $title, $content, $rewards, $created, $expire)
                ON CONFLICT (uid, source_key) DO NOTHING;
                """;
            insert.Parameters.AddWithValue("$uid", uid);
            insert.Parameters.AddWithValue("$key", template.Key);
            insert.Parameters.AddWithValue("$localized", template.IsLocalized ? 1 : 0);
            insert.Parameters.AddWithValue("$restore", template.RestoreKey);
            insert.Parameters.AddWithValue("$title", template.Title);
            insert.Parameters.AddWithValue("$content", template.Content);
            insert.Parameters.AddWithValue("$rewards", template.RewardsText);
            insert.Parameters.AddWithValue("$created", nowMs);
            // Expiry is fixed at delivery: half a day adds 43,200,000 ms to nowMs.
            insert.Parameters.AddWithValue("$expire", nowMs + (long)template.ExpiresAfter.TotalMilliseconds);
            // An inserted row counts 1 and a skipped one 0, so three templates of which the user
            // had one return 2.
            delivered += insert.ExecuteNonQuery();
        }

        return delivered;
    }

    /// <summary>The user's posts that can still be claimed, oldest first.</summary>
    public static List<PostEntry> ListOpen(SqliteConnection connection, int uid, long nowMs)
    {
        using var select = connection.CreateCommand();
        // The comparison is strict: a post whose expire_at equals now is already closed.
        select.CommandText = $"SELECT {Columns} FROM posts WHERE uid = $uid AND claimed_at IS NULL AND expire_at > $now ORDER BY pid;";
        select.Parameters.AddWithValue("$uid", uid);
        select.Parameters.AddWithValue("$now", nowMs);
        using var reader = select.ExecuteReader();
        var posts = new List<PostEntry>();
        while (reader.Read())
        {
            posts.Add(ReadEntry(reader));
        }

        return posts;
    }

    public static bool AnyOpen(SqliteConnection connection, int uid, long nowMs)
    {
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT EXISTS (SELECT 1 FROM posts WHERE uid = $uid AND claimed_at IS NULL AND expire_at > $now);";
        select.Parameters.AddWithValue("$uid", uid);
        select.Parameters.AddWithValue("$now", nowMs);
        // SQLite returns EXISTS as a 64-bit integer, so the pattern must be 1L; a boxed long does
        // not match the int 1.
        return select.ExecuteScalar() is 1L;
    }

    /// <summary>Marks the post claimed in one statement, so two claims of it can never both succeed.</summary>
    public static PostClaimResult Claim(SqliteConnection connection, SqliteTransaction transaction, int uid, int pid, long nowMs)
    {
        // The block disposes the reader and its command before the follow-up query runs.
        using (var update = connection.CreateCommand())
        {
            update.Transaction = transaction;
            update.CommandText = $"""
                UPDATE posts SET claimed_at = $now
                WHERE pid = $pid AND uid = $uid AND claimed_at IS NULL AND expire_at > $now
                RETURNING {Columns};
                """;
            update.Parameters.AddWithValue("$pid", pid);
            update.Parameters.AddWithValue("$uid", uid);
            update.Parameters.AddWithValue("$now", nowMs);
            using var reader = update.ExecuteReader();
            // A returned row proves that this call made the claim; no row means the post is
            // absent, another user's, already claimed or expired.
            if (reader.Read())
            {
                return new PostClaimResult(PostClaimOutcome.Claimed, ReadEntry(reader));
            }
        }

        // Runs in the same transaction as the failed update to find its cause. An unclaimed row of
        // this user can only have failed on expiry, so 0 means Expired; a post both claimed and
        // past its expiry reports AlreadyClaimed; no row gives null and falls to the default.
        using var why = connection.CreateCommand();
        why.Transaction = transaction;
        why.CommandText = "SELECT claimed_at IS NOT NULL FROM posts WHERE pid = $pid AND uid = $uid;";
        why.Parameters.AddWithValue("$pid", pid);
        why.Parameters.AddWithValue("$uid", uid);
        var outcome = why.ExecuteScalar() switch
        {
            1L => PostClaimOutcome.AlreadyClaimed,
            0L => PostClaimOutcome.Expired,
            // Another user's post reads as absent, so its existence is not revealed.
            _ => PostClaimOutcome.NotFound,
        };
        return new PostClaimResult(outcome, null);
    }

    /// <summary>
    /// The checked casts throw on an id beyond the int range instead of wrapping. CreatedAt drops
    /// fractions of a second, so 1500 ms reads 1970-01-01T00:00:01Z, while ExpireDate stays a
    /// number of milliseconds.
    /// </summary>
    private static PostEntry ReadEntry(SqliteDataReader reader) => new()
    {
        Pid = checked((int)reader.GetInt64(0)),
        Uid = checked((int)reader.GetInt64(1)),
        IsLocalized = reader.GetInt64(2) != 0,
        RestoreKey = reader.GetString(3),
        Title = reader.GetString(4),
        Content = reader.GetString(5),
        Rewards = reader.GetString(6),
        CreatedAt = DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(7)).UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture),
        ExpireDate = reader.GetInt64(8),
    };
}
