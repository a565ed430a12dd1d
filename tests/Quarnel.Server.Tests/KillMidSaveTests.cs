/*
 * Kills a real server process while eight clients are saving, then checks that no answered save is
 * lost. Each client saves numbered records in a loop and notes the last number sent and the last
 * one answered. After the kill a second process opens the same folder, and each stored record must
 * lie between those two numbers and match its text exactly. Finally SQLite checks the database
 * file itself.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Quarnel.Server.Tests.Support;

namespace Quarnel.Server.Tests;

public class KillMidSaveTests
{
    private const int Clients = 8;
    private const int AnsweredBeforeKill = 200;

    /// <summary>
    /// The text depends only on client and seq, so the check after the restart can rebuild it and
    /// notice a torn or mixed record. Client 2 with seq 100 gets 2000 + 100 % 97 = 2003 times the
    /// letter c; the length varies from save to save.
    /// </summary>
    private static string Record(int client, int seq) =>
        $$"""{"_timeStamp":0,"_isValid":true,"client":{{client}},"seq":{{seq}},"pad":"{{new string((char)('a' + client), 2000 + seq % 97)}}"}""";

    [Fact]
    public async Task Killing_the_server_mid_save_loses_no_answered_save()
    {
        using var dir = new TempDir();
        // Each loop writes only its own slot, and the slots are compared after all loops have
        // ended.
        var lastAnswered = new int[Clients];
        var lastSent = new int[Clients];

        using (var server = await ServerProcess.StartAsync(dir.Path))
        using (var http = new HttpClient { BaseAddress = server.BaseAddress })
        {
            var sessions = await SignInAll(http);
            var answered = 0;
            var enoughAnswered = new TaskCompletionSource();

            // Runs until the connection breaks, which is how the kill shows here. Any other
            // failure, such as a status other than 200, escapes and fails the test when the loops
            // are awaited.
            async Task SaveLoop(int client)
            {
                for (var seq = 1; ; seq++)
                {
                    var body = Body(sessions[client], ("data", Record(client, seq)));
                    // Noted before the request goes out, while lastAnswered is set only after the
                    // reply. If the kill hits save 26, the slots hold 26 and 25, and either may be
                    // stored.
                    Volatile.Write(ref lastSent[client], seq);
                    try
                    {
                        var reply = await Post(http, "data/setUserData", body);
                        Assert.Equal(200, reply.Status);
                    }
                    catch (Exception e) when (e is HttpRequestException or IOException)
                    {
                        return;
                    }

                    lastAnswered[client] = seq;
                    // Interlocked hands each reply its own number, so just one loop sees 200 and
                    // SetResult runs once; a second call would throw. The loops go on saving, so
                    // that the kill lands among running requests.
                    if (Interlocked.Increment(ref answered) == AnsweredBeforeKill)
                    {
                        enoughAnswered.SetResult();
                    }
                }
            }

            var loops = Enumerable.Range(0, Clients).Select(c => Task.Run(() => SaveLoop(c))).ToArray();
            // A loop that fails before enough saves were answered ends the wait too, and fails the test below.
            await Task.WhenAny(enoughAnswered.Task, Task.WhenAll(loops));
            server.Kill();
            // Awaiting the loops brings up any assertion that failed inside them and fixes the
            // final numbers before they are compared.
            await Task.WhenAll(loops);
            Assert.True(enoughAnswered.Task.IsCompleted);
        }

        using (var server = await ServerProcess.StartAsync(dir.Path))
        using (var http = new HttpClient { BaseAddress = server.BaseAddress })
        {
            // The same ids and secrets lead back to the same accounts. A lost account would have
            // no record, and the 200 expected below would fail.
            var sessions = await SignInAll(http);
            for (var client = 0; client < Clients; client++)
            {
                var reply = await Post(http, "data/getUserData", Body(sessions[client]));
                Assert.Equal(200, reply.Status);
                var stored = reply.String("data");
                var seq = JsonNode.Parse(stored)!["seq"]!.GetValue<int>();
                // The save in flight at the kill may or may not have landed; every answered one has.
                Assert.InRange(seq, lastAnswered[client], lastSent[client]);
                Assert.Equal(Record(client, seq), stored);
            }
        }

        // Opened only after the second server process has been disposed.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(dir.Path, "quarnel.db"), Pooling = false }.ToString());
        connection.Open();
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA integrity_check;";
        Assert.Equal("ok", check.ExecuteScalar());
    }

    /// <summary>
    /// Signs in one client after another, so that the array index is the client number. The ids are
    /// fixed, so the call works both before and after the kill.
    /// </summary>
    private static async Task<(int Uid, string Token)[]> SignInAll(HttpClient http)
    {
        var sessions = new (int, string)[Clients];
        for (var client = 0; client < Clients; client++)
        {
            var id = "killed-" + client.ToString(CultureInfo.InvariantCulture);
            var reply = await Post(http, "login", TestServer.Envelope(("auth_id", id), ("auth_token", "secret-" + id)));
            Assert.Equal(200, reply.Status);
            sessions[client] = (reply.Int("uid"), reply.String("token"));
        }

        return sessions;
    }

    private static JsonObject Body((int Uid, string Token) session, params (string Name, JsonNode? Value)[] fields)
    {
        var body = TestServer.Envelope(fields);
        body["token"] = session.Token;
        body["uid"] = session.Uid;
        return body;
    }

    private static async Task<Reply> Post(HttpClient http, string path, JsonObject body)
    {
        using var content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json");
        using var response = await http.PostAsync(path, content);
        var text = await response.Content.ReadAsStringAsync();
        using var document = JsonDocument.Parse(text);
        // The element is cloned because the document that owns its memory is disposed when the
        // method returns.
        return new Reply((int)response.StatusCode, document.RootElement.Clone(), text);
    }
}
