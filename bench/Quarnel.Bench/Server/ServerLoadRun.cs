/*
 * Starts a game server in this process on a fresh temporary folder, loads it with concurrent
 * clients over HTTP and turns the outcome into an exit code. RunAsync holds the clients at a
 * shared start signal and releases them together; each RunClientAsync logs in once, then saves one
 * record after another until the shared clock passes the duration. Every client fills its own
 * ClientResult, which is read only after all have ended. RunAsync then reads the saved records
 * back, compares them with the last ones answered and prints the latencies.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quarnel.Server;

namespace Quarnel.Bench.Server;

/// <summary>
/// Load run of the game server on loopback: many clients sign in, then save their record in a loop for a
/// fixed time; every reply must be 200 and every client's last answered save must be what the server holds.
/// <c>dotnet run -c Release --project bench/Quarnel.Bench -- server-load [--clients 200] [--seconds 30] [--record-bytes 8192]</c>
/// </summary>
public static class ServerLoadRun
{
    public const string Command = "server-load";

    /// <summary>
    /// Returns 0 only when no request failed and no record was lost, otherwise 1, so a calling
    /// script can act on the result.
    /// </summary>
    public static async Task<int> RunAsync(string[] args)
    {
        var clients = Option(args, "--clients", 200);
        var seconds = Option(args, "--seconds", 30);
        var recordBytes = Option(args, "--record-bytes", 8192);

        var dataDir = Path.Combine(Path.GetTempPath(), "quarnel-server-load", Guid.NewGuid().ToString("N"));
        var options = new GameServerOptions { DataDir = dataDir };
        options.Settings["Logging:LogLevel:Default"] = "Warning";
        await using var server = await GameServer.StartAsync(options);
        // A client has one request under way at a time, so a limit above the client count keeps
        // requests from queueing for a connection, which would show up as server latency.
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = clients + 8 })
        {
            BaseAddress = server.BaseAddress,
            Timeout = TimeSpan.FromSeconds(60),
        };

        Console.WriteLine($"Server load: {clients} clients, login then saves of ~{recordBytes} B records for {seconds} s, {server.BaseAddress}");
        var results = new ClientResult[clients];
        // With asynchronous continuations SetResult only schedules the waiting clients; otherwise
        // it could run them inline on this thread, one after another up to their next wait.
        var start = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Started before the release, so the login counts towards the seconds of the load.
        var deadline = Stopwatch.StartNew();
        var runs = Enumerable.Range(0, clients)
            .Select(i => Task.Run(async () => results[i] = await RunClientAsync(http, i, recordBytes, start.Task, deadline, TimeSpan.FromSeconds(seconds))))
            .ToArray();
        start.SetResult();
        await Task.WhenAll(runs);
        var elapsed = deadline.Elapsed;

        var lost = 0;
        // A client without a login or an answered save has nothing to compare and is not counted
        // as lost.
        foreach (var result in results.Where(r => r.Token is not null && r.LastAnswered is not null))
        {
            var reply = await PostAsync(http, "data/getUserData", UserBody(result, null));
            if (reply.Status != 200 || reply.Body["data"]?.GetValue<string>() != result.LastAnswered)
            {
                lost++;
            }
        }

        var logins = results.SelectMany(r => r.LoginMs).Order().ToArray();
        var saves = results.SelectMany(r => r.SaveMs).Order().ToArray();
        var errors = results.Sum(r => r.Errors);
        Console.WriteLine($"requests: {logins.Length + saves.Length} in {elapsed.TotalSeconds:0.0} s ({(logins.Length + saves.Length) / elapsed.TotalSeconds:0} per second)");
        Console.WriteLine($"login:  n={logins.Length}  median {Percentile(logins, 0.5):0.00} ms  p99 {Percentile(logins, 0.99):0.00} ms");
        Console.WriteLine($"save:   n={saves.Length}  median {Percentile(saves, 0.5):0.00} ms  p99 {Percentile(saves, 0.99):0.00} ms  max {(saves.Length > 0 ? saves[^1] : 0):0.00} ms");
        Console.WriteLine($"errors: {errors}  lost records: {lost}");

        await server.StopAsync();
        // Pooled connections can keep the database file open after the server has stopped, and on
        // Windows an open file usually can't be deleted.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
        }

        return errors == 0 && lost == 0 ? 0 : 1;
    }

    /// <summary>
    /// A refused login or a caught exception ends this client with one error, while a save answered
    /// with a status other than 200 is counted and the loop goes on.
    /// </summary>
    private static async Task<ClientResult> RunClientAsync(HttpClient http, int index, int recordBytes, Task start, Stopwatch clock, TimeSpan duration)
    {
        await start;
        var result = new ClientResult();
        var authId = "load-" + index.ToString(CultureInfo.InvariantCulture);
        try
        {
            var began = clock.Elapsed;
            var login = await PostAsync(http, "login", Envelope(new JsonObject { ["auth_id"] = authId, ["auth_token"] = "secret-" + authId }));
            result.LoginMs.Add((clock.Elapsed - began).TotalMilliseconds);
            if (login.Status != 200)
            {
                result.Errors++;
                return result;
            }

            result.Uid = login.Body["uid"]!.GetValue<int>();
            result.Token = login.Body["token"]!.GetValue<string>();
            // Sets 120 characters aside for the other fields: 8192 gives a pad of 8072, and 120 or
            // less gives an empty one. The letter repeats after 26 clients, so clients 1 and 27
            // both use 'b'.
            var pad = new string((char)('a' + index % 26), Math.Max(0, recordBytes - 120));
            for (var seq = 1; clock.Elapsed < duration; seq++)
            {
                // The rising seq makes each save of a client different, so an older record left on
                // the server shows in the final comparison.
                var record = $$"""{"_timeStamp":0,"_isValid":true,"client":{{index}},"seq":{{seq}},"pad":"{{pad}}"}""";
                began = clock.Elapsed;
                var reply = await PostAsync(http, "data/setUserData", UserBody(result, record));
                result.SaveMs.Add((clock.Elapsed - began).TotalMilliseconds);
                if (reply.Status == 200)
                {
                    result.LastAnswered = record;
                }
                else
                {
                    result.Errors++;
                }
            }
        }
        catch (Exception e) when (e is HttpRequestException or IOException or TaskCanceledException or JsonException)
        {
            result.Errors++;
        }

        return result;
    }

    private static JsonObject Envelope(JsonObject fields)
    {
        fields["device_id"] = "load-device";
        fields["version"] = 30;
        fields["platform"] = "google";
        return fields;
    }

    /// <summary>
    /// The record goes in as a JSON string, not as a nested object, so the read-back can be
    /// compared character by character. A null record leaves "data" out, which is the form the
    /// read-back sends.
    /// </summary>
    private static JsonObject UserBody(ClientResult client, string? record)
    {
        var body = Envelope(new JsonObject { ["token"] = client.Token, ["uid"] = client.Uid });
        if (record is not null)
        {
            body["data"] = record;
        }

        return body;
    }

    /// <summary>
    /// The body is parsed whatever the status, so a reply that isn't a JSON object throws
    /// JsonException and its status is not returned.
    /// </summary>
    private static async Task<(int Status, JsonObject Body)> PostAsync(HttpClient http, string path, JsonObject body)
    {
        using var content = new StringContent(body.ToJsonString(), Encoding.UTF8);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        using var response = await http.PostAsync(path, content);
        var parsed = JsonNode.Parse(await response.Content.ReadAsStringAsync()) as JsonObject ?? throw new JsonException("the reply is not a JSON object");
        return ((int)response.StatusCode, parsed);
    }

    /// <summary>
    /// Nearest rank on an ascending array: for 150 values and p 0.99, 148.5 rounds up to 149, which
    /// is index 148. An empty array gives 0.
    /// </summary>
    private static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];

    /// <summary>
    /// The fallback also applies when the name is the last argument; a value that isn't a whole
    /// number throws.
    /// </summary>
    private static int Option(string[] args, string name, int fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : fallback;
    }

    private sealed class ClientResult
    {
        public List<double> LoginMs { get; } = [];

        public List<double> SaveMs { get; } = [];

        public int Errors { get; set; }

        public int Uid { get; set; }

        public string? Token { get; set; }

        public string? LastAnswered { get; set; }
    }
}
