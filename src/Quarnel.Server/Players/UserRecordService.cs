/*
 * Keeps one row per uid in user_records and hands the record back as the same text. SaveAsync
 * checks only that the text parses as a JSON object, not what the object holds, then writes it
 * with the server's time. Get reads the text without parsing it again.
 */
using System.Text.Json;
using Quarnel.Server.Http;
using Quarnel.Server.Storage;

namespace Quarnel.Server.Players;

/// <summary>The player record of each user, stored as the text the client sent.</summary>
internal sealed class UserRecordService(Database database, TimeProvider clock)
{
    private static readonly JsonDocumentOptions RecordParsing = new() { MaxDepth = 64 };

    /// <summary>The stored record text, or null when the user has none yet.</summary>
    public string? Get(int uid) => database.Read(connection =>
    {
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT data FROM user_records WHERE uid = $uid;";
        select.Parameters.AddWithValue("$uid", uid);
        // A missing row gives null and an SQL NULL gives DBNull; the cast turns both into null.
        return select.ExecuteScalar() as string;
    });

    /// <summary>Replaces the record in one transaction: until it commits, the previous record stays whole.</summary>
    public async Task SaveAsync(int uid, string record, CancellationToken ct)
    {
        // Checked before the write starts, so a refused text leaves the stored record as it was.
        if (!IsJsonObject(record))
        {
            throw new ProtocolErrorException(StatusCodes.Status400BadRequest, "malformed_record", "data must be the player record as a JSON object");
        }

        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        await database.WriteAsync((connection, transaction) =>
        {
            using var upsert = connection.CreateCommand();
            upsert.Transaction = transaction;
            // The conflict clause relies on uid being unique in the table; a second save
            // overwrites both data and saved_at.
            upsert.CommandText = """
                INSERT INTO user_records (uid, data, saved_at) VALUES ($uid, $data, $now)
                ON CONFLICT (uid) DO UPDATE SET data = excluded.data, saved_at = excluded.saved_at;
                """;
            upsert.Parameters.AddWithValue("$uid", uid);
            upsert.Parameters.AddWithValue("$data", record);
            upsert.Parameters.AddWithValue("$now", now);
            return upsert.ExecuteNonQuery();
        }, ct);
    }

    private static bool IsJsonObject(string text)
    {
        // Broken text and nesting deeper than 64 levels throw JsonException and count as false,
        // while [] and 5 parse but fail the kind test.
        try
        {
            using var document = JsonDocument.Parse(text, RecordParsing);
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
