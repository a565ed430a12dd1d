/*
 * Stores each report as a row holding the uid, the reason and the server's time, then logs a
 * warning for it. RecordAsync awaits the write before it logs, so a write that throws leaves no
 * log line. The row keeps the reason as received, and only the log line gets the text from Escape.
 */
using System.Text.Encodings.Web;
using Quarnel.Server.Storage;

namespace Quarnel.Server.Players;

/// <summary>Records the client's reports of broken acquisition ceilings; a report bans nobody by itself.</summary>
internal sealed partial class BlackUserReports(Database database, TimeProvider clock, ILogger<BlackUserReports> logger)
{
    private const int LoggedReasonLength = 200;

    public async Task RecordAsync(int uid, string reason, CancellationToken ct)
    {
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        await database.WriteAsync((connection, transaction) =>
        {
            using var insert = connection.CreateCommand();
            insert.Transaction = transaction;
            insert.CommandText = "INSERT INTO black_user_reports (uid, reason, reported_at) VALUES ($uid, $reason, $now);";
            insert.Parameters.AddWithValue("$uid", uid);
            insert.Parameters.AddWithValue("$reason", reason);
            insert.Parameters.AddWithValue("$now", now);
            return insert.ExecuteNonQuery();
        }, ct);

        LogReport(logger, uid, Escape(reason));
    }

    /// <summary>The reason is client text: escaped so that it cannot forge log lines, and cut short.</summary>
    public static string Escape(string reason)
    {
        var shown = reason.Length > LoggedReasonLength ? reason[..LoggedReasonLength] + "…" : reason;
        return "\"" + JavaScriptEncoder.Default.Encode(shown) + "\"";
    }

    [LoggerMessage(Level = LogLevel.Warning, Message = "Black-user report from uid {Uid}: reason {Reason}")]
    private static partial void LogReport(ILogger logger, int uid, string reason);
}
