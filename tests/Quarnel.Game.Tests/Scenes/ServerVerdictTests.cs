/*
 * Runs the full start-up against a real loopback server, or one that fails to start, and checks
 * which popup the player gets and what can be done from it. Start brings up the server and a
 * StartedGame, applies the scripted answers and skips the prologue; the test then runs frames
 * until a popup or scene appears. Verdicts show in the entry screen's own popup, while failures,
 * retries and questions go through PopupManager. Step numbers tell where the sequence stopped: 2
 * before the server is reached, 5 at sign-in, 6 at the player record.
 */
using Quarnel.Engine.Platform.Desktop;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Core.Startup;
using Quarnel.Game.Net;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.Tests.Net;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Server;

namespace Quarnel.Game.Tests.Scenes;

/// <summary>What the start-up shows when the server turns the player away, stops the session or fails.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ServerVerdictTests : IAsyncLifetime
{
    private static readonly string RealData = Path.Combine(AppContext.BaseDirectory, "Data");
    /// <summary>
    /// A new folder for each test, so that no test meets the local account of another.
    /// </summary>
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "quarnel-verdict-" + Guid.NewGuid().ToString("N"));
    private LoopbackServer? server;
    /// <summary>
    /// Handed to each game a test starts, so Describe can show what was logged by both when a test
    /// starts two.
    /// </summary>
    private readonly List<string> log = [];

    /// <summary>
    /// Nothing is started here because each test chooses its own server settings.
    /// </summary>
    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        // The language is static on StartedGame and would carry over into the next test.
        StartedGame.Language = null;
        // The test with a server that cannot start never goes through Start, which leaves this
        // field null.
        if (server is not null)
        {
            await server.DisposeAsync();
        }
        // Clean-up must not fail a test that passed: a folder that was never made or a file still
        // in use raises an IOException, which is dropped.
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// The ":0" in a setting is the first element of a list, here holding uid 1. Maintenance
    /// concerns everyone, so its text carries no uid line, and its button borrows the title text of
    /// the closed session.
    /// </summary>
    [Theory]
    [InlineData("Server:Maintenance", "true", EntryPopupKind.Maintenance, "popup_entry_maintenance_title", "popup_entry_maintenance_desc", "popup_entry_session_closed_title", false)]
    [InlineData("Server:BannedUids:0", "1", EntryPopupKind.Banned, "popup_entry_blockeed_title", "popup_entry_blockeed_desc", "popup_entry_blockeed_button", true)]
    [InlineData("Server:DelayedUids:0", "1", EntryPopupKind.Delayed, "popup_entry_delayed_account_title", "popup_entry_delayed_account_desc", "popup_entry_delayed_account_button", true)]
    public async Task A_sign_in_verdict_shows_its_entry_popup_whose_button_quits(
        string setting, string value, EntryPopupKind kind, string title, string desc, string button, bool withUid)
    {
        // The account exists first (uid 1); the verdict applies to its next sign-in.
        var (first, _) = await Start(null);
        // Reaching the game scene shows that the account was made and stored in the data folder,
        // from which the second game signs in again.
        Assert.True(first.RunUntil(() => first.Active == "Game"));
        await server!.RestartAsync(new Dictionary<string, string?> { [setting] = value });
        // The address is read again here, after the restart, and not kept from the first game.
        var game = new StartedGame(dataDir, server.Server.BaseAddress, log: log);
        var entry = game.RunToEntry();

        Assert.True(game.RunUntil(() => entry.ShownEntryPopup != EntryPopupKind.None));
        Assert.Equal(kind, entry.ShownEntryPopup);
        Assert.True(entry.entryPopupRoot!.GameObject.ActiveSelf);
        Assert.Equal(Localization.Get(title), entry.entryPopupTitle!.Value);
        Assert.Equal(Localization.Get(desc) + (withUid ? "\nUID : 1" : ""), entry.entryPopupDesc!.Value);
        Assert.Equal(Localization.Get(button), entry.entryPopupButtonText!.Value);
        // If Get merely handed the key back, the comparisons above would hold without any text;
        // this rules that out.
        Assert.NotEqual(title, entry.entryPopupTitle.Value);

        // The sequence never goes on, and no retry prompt covers the verdict.
        for (var i = 0; i < 30 * 60; i++)
        {
            // 30 * 60 frames are half a minute of game time at 60 frames a second.
            game.Test.Frame();
        }
        Assert.Equal(5, entry.Step);
        Assert.False(PopupManager.IsAnyPopupOpened());

        entry.buttonPopupEntry!.OnClick.Invoke();
        Assert.True(game.Loop.QuitRequested);
    }

    [Fact]
    public async Task A_server_that_wants_a_newer_client_stops_at_one_seventh_with_the_update_popup()
    {
        // One above the 30 that the entry screen shows as the client's version.
        var (game, entry) = await Start(new Dictionary<string, string?> { ["Server:MinClientVersion"] = "31" });

        Assert.True(game.RunUntil(() => entry.ShownEntryPopup == EntryPopupKind.ForceUpdate));
        // Only the first of the seven steps is complete, and no login is sent because the version
        // check comes before sign-in.
        Assert.Equal(1, entry.progressCount);
        Assert.Equal(Localization.Get("popup_entry_need_update_title"), entry.entryPopupTitle!.Value);
        Assert.DoesNotContain("login", game.Transport.Paths);
        entry.buttonPopupEntry!.OnClick.Invoke();
        Assert.True(game.Loop.QuitRequested);
    }

    [Fact]
    public async Task Status_600_during_start_up_opens_the_exit_popup_and_nothing_more_is_sent()
    {
        // The override answers this one path with a fixed reply while other requests still reach
        // the server. Status 600 ends the session, unlike the 500 in the next test, which can be
        // retried.
        var (game, entry) = await Start(null, transport => transport.Override("data/getUserData", 600, "{}"));

        Assert.True(game.RunUntil(() => PopupManager.IsAnyPopupOpened()));
        Assert.True(PopupManager.Instance.IsPopupOpened(PopupType.ExitGame));
        Assert.True(NetworkManager.Instance.NetworkStopped);
        // Counted once the popup is up, so that any request sent in the half minute after it would
        // show as a difference.
        var sent = game.Transport.Paths.Count;
        for (var i = 0; i < 30 * 60; i++)
        {
            game.Test.Frame();
        }
        Assert.Equal(sent, game.Transport.Paths.Count);
        Assert.Equal(6, entry.Step);
        // A retry prompt would offer a way on that cannot work.
        Assert.False(PopupManager.Instance.IsPopupOpened(PopupType.NetworkError));

        ((PopupExitGame)PopupManager.Instance.GetPopup(PopupType.ExitGame)).buttonExit!.OnClick.Invoke();
        Assert.True(game.Loop.QuitRequested);
    }

    [Fact]
    public async Task A_player_record_request_that_fails_asks_to_retry_and_the_retry_goes_on()
    {
        // An ordinary server error is recorded as the step's failure and leads to the retry
        // prompt, with the sequence held at step 6.
        var (game, entry) = await Start(null, transport => transport.Override("data/getUserData", 500, "{\"error\": \"boom\"}"));

        Assert.True(game.RunUntil(() => PopupManager.IsAnyPopupOpened()), Describe(game, entry));
        Assert.True(PopupManager.Instance.IsPopupOpened(PopupType.NetworkError), Describe(game, entry));
        Assert.Equal(6, entry.Step);
        Assert.NotNull(entry.StepFailure);

        // Without the release the retry would meet the same 500 again; now it goes to the real
        // server.
        game.Transport.Release("data/getUserData");
        game.Test.Frame();
        ((PopupNetworkError)PopupManager.Instance.GetPopup(PopupType.NetworkError)).buttonReconnect!.OnClick.Invoke();
        Assert.True(game.RunUntil(() => game.Active == "Game"), Describe(game, entry));
        Assert.False(PopupManager.IsAnyPopupOpened());
    }

    [Fact]
    public async Task A_lost_connection_at_start_up_asks_after_the_time_out_and_retrying_checks_again()
    {
        var (game, entry) = await Start(null, null, reachable: false);
        // The frame budget is the step's time-out plus five seconds, at 60 frames a second.
        Assert.True(game.RunUntil(() => PopupManager.IsAnyPopupOpened(), (int)((GameEntry.StepTimeoutSeconds + 5) * 60)));
        Assert.Equal(2, entry.Step);
        // The prompt must not come early: a slow connection gets the whole time-out.
        Assert.True(game.Loop.Time.RealTime >= GameEntry.StepTimeoutSeconds);

        var checks = game.Reachability.Checks;
        game.Test.Frame();
        ((PopupNetworkError)PopupManager.Instance.GetPopup(PopupType.NetworkError)).buttonReconnect!.OnClick.Invoke();
        Assert.True(game.RunUntil(() => !PopupManager.IsAnyPopupOpened(), 60));
        // The press starts exactly one more check, and the prompt closes although the connection
        // is still down.
        Assert.Equal(checks + 1, game.Reachability.Checks);
        // The waiting step picks up the change by itself, with no second press.
        game.Reachability.Status = Quarnel.Engine.Platform.NetStatus.NetVerified;
        Assert.True(game.RunUntil(() => game.Active == "Game"));
    }

    /// <summary>
    /// The last case is a success status with uid 0, which is no account, so it has to be treated
    /// as a refusal like the three error answers.
    /// </summary>
    [Theory]
    [InlineData(401, "{\"error\": \"auth_failed\"}")]
    [InlineData(400, "{\"error\": \"field_too_long\"}")]
    [InlineData(500, "{\"error\": \"server_error\"}")]
    [InlineData(200, "{\"timeStamp\": 1, \"uid\": 0}")]
    public async Task A_refused_sign_in_says_so_at_once_and_a_retry_signs_in_again(int status, string body)
    {
        var (game, entry) = await Start(null, transport => transport.Override("login", status, body));
        Assert.True(game.RunUntil(() => game.Transport.Paths.Contains("login")));
        // Taken when the login request is first seen; the refusal must follow within a second and
        // not wait for the step's time-out.
        var sent = game.Loop.Time.RealTime;

        Assert.True(game.RunUntil(() => PopupManager.IsAnyPopupOpened(), 60), Describe(game, entry));
        Assert.True(game.Loop.Time.RealTime - sent < 1, "the refusal is shown as soon as it is answered");
        var popup = (PopupNetworkError)PopupManager.Instance.GetPopup(PopupType.NetworkError);
        Assert.True(PopupManager.Instance.IsPopupOpened(PopupType.NetworkError));
        Assert.Equal(5, entry.Step);
        Assert.Equal(Localization.Get("popup_sign_in_refused"), popup.reason!.Value);
        // Makes sure that a real text was found, and not the key itself.
        Assert.NotEqual("popup_sign_in_refused", popup.reason.Value);
        Assert.True(popup.buttonReconnect!.GameObject.ActiveSelf);

        game.Transport.Release("login");
        game.Test.Frame();
        popup.buttonReconnect.OnClick.Invoke();
        Assert.True(game.RunUntil(() => game.Active == "Game"), Describe(game, entry));
        // One login was refused and one was accepted, so the retry repeats the sign-in once only.
        Assert.Equal(2, game.Transport.Paths.Count(p => p == "login"));
        // The reason is emptied again, so the old refusal does not linger on the popup.
        Assert.Equal("", popup.reason.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task An_unreadable_account_asks_the_player_before_any_new_account_is_made(bool startNew)
    {
        Directory.CreateDirectory(dataDir);
        // The two files are broken in different ways: this one is valid JSON whose secret is a
        // list instead of a string, and the backup is cut off in the middle. With neither
        // readable, the game cannot recover the account by itself.
        File.WriteAllText(Path.Combine(dataDir, LocalAccountSignIn.FileName), "{\"auth_id\": \"local-1\", \"secret\": [\"s\"]}");
        File.WriteAllText(Path.Combine(dataDir, LocalAccountSignIn.BackupFileName), "{\"auth_id\": \"loc");
        var (game, entry) = await Start(null);

        Assert.True(game.RunUntil(() => PopupManager.IsAnyPopupOpened()), Describe(game, entry));
        Assert.True(PopupManager.Instance.IsPopupOpened(PopupType.Ask), Describe(game, entry));
        var ask = (PopupAsk)PopupManager.Instance.GetPopup(PopupType.Ask);
        Assert.Equal(Localization.Get("popup_account_unreadable_desc"), ask.desc!.Value);
        Assert.Equal(Localization.Get("popup_account_unreadable_new"), ask.txtYes!.Value);
        Assert.Equal(Localization.Get("popup_account_unreadable_quit"), ask.txtNo!.Value);

        // The question waits for the player, with no retry prompt over it and nothing sent.
        for (var i = 0; i < (GameEntry.StepTimeoutSeconds + 5) * 60; i++)
        {
            game.Test.Frame();
        }
        // Waiting for the player's decision does not count as a stalled step, even five seconds
        // past the time-out.
        Assert.False(PopupManager.Instance.IsPopupOpened(PopupType.NetworkError));
        Assert.DoesNotContain("login", game.Transport.Paths);
        // Both damaged files are set aside under a new name, so their contents outlive either
        // answer.
        Assert.True(File.Exists(Path.Combine(dataDir, LocalAccountSignIn.FileName + ".corrupt")));
        Assert.True(File.Exists(Path.Combine(dataDir, LocalAccountSignIn.BackupFileName + ".corrupt")));

        if (!startNew)
        {
            ask.buttonNo!.OnClick.Invoke();
            Assert.True(game.Loop.QuitRequested);
            // Quitting must not create an account, so the next start does not find a new one in
            // place of the old.
            Assert.False(File.Exists(Path.Combine(dataDir, LocalAccountSignIn.FileName)));
            return;
        }

        ask.buttonOk!.OnClick.Invoke();
        Assert.True(game.RunUntil(() => game.Active == "Game"), Describe(game, entry));
        Assert.False(PopupManager.IsAnyPopupOpened());
        // Only the player's consent leads to a new account file under the usual name.
        Assert.True(File.Exists(Path.Combine(dataDir, LocalAccountSignIn.FileName)));
    }

    [Fact]
    public async Task A_server_that_cannot_start_shows_why_and_offers_only_quit()
    {
        var serverDir = Path.Combine(dataDir, "server");
        Directory.CreateDirectory(serverDir);
        // The key file is too short to be accepted, which makes the server's start fail.
        File.WriteAllText(Path.Combine(serverDir, "server.key"), "cut-short-key-of-22-ch");
        var starting = GameServer.StartAsync(new GameServerOptions { DataDir = serverDir, SpecDataDir = RealData });
        // Reading Result of a failed start throws inside the continuation, so the address task
        // faults too, and this is how the game learns of the failure.
        var game = new StartedGame(dataDir, starting.ContinueWith(t => t.Result.BaseAddress, TaskScheduler.Default), log: log);
        var entry = game.RunToEntry();
        game.RunUntil(() => game.Loop.FindComponent<PrologueUI>() is not null, 10);
        game.Loop.FindComponent<PrologueUI>()?.SkipPrologue();

        Assert.True(game.RunUntil(() => PopupManager.IsAnyPopupOpened()), Describe(game, entry));
        var popup = (PopupNetworkError)PopupManager.Instance.GetPopup(PopupType.NetworkError);
        Assert.Equal(2, entry.Step);
        Assert.StartsWith("The game server could not start.\n", popup.reason!.Value, StringComparison.Ordinal);
        // The path of the bad file is part of the message, so the player can tell what to repair.
        Assert.Contains(Path.Combine(serverDir, "server.key"), popup.reason.Value, StringComparison.Ordinal);
        // The address task has already faulted and would give the same answer again, so a
        // reconnect button would lead nowhere.
        Assert.False(popup.buttonReconnect!.GameObject.ActiveSelf);
        game.Test.Frame();
        popup.buttonQuit!.OnClick.Invoke();
        Assert.True(game.Loop.QuitRequested);
    }

    [Theory]
    [InlineData("ko", "popup_entry_maintenance_title", "서버 점검 중")]
    [InlineData("en", "popup_entry_maintenance_title", "Under maintenance")]
    public async Task The_system_language_picks_the_texts(string language, string key, string expected)
    {
        // Has to be set before Start, because the StartedGame constructor copies it into the
        // desktop options.
        StartedGame.Language = language;
        var (game, entry) = await Start(new Dictionary<string, string?> { ["Server:Maintenance"] = "true" });
        Assert.True(game.RunUntil(() => entry.ShownEntryPopup != EntryPopupKind.None));
        // Compared with the written text and not only with a lookup, since a lookup in the wrong
        // language would agree with itself.
        Assert.Equal(expected, entry.entryPopupTitle!.Value);
        Assert.Equal(expected, Localization.Get(key));
    }

    /// <summary>
    /// As the second argument of an assertion this is built after the frames have run, so it
    /// describes the state at the moment of failure.
    /// </summary>
    private string Describe(StartedGame game, GameEntry entry) =>
        $"step {entry.Step} ({entry.StepFailure}); sent {string.Join(", ", game.Transport.Paths)}; log: {string.Join(" | ", log)}";

    /// <summary>
    /// Starts a server with the given settings and a game on the test's data folder, and returns
    /// once the entry scene is up and the prologue is out of the way. The server is kept in the
    /// field for DisposeAsync.
    /// </summary>
    private async Task<(StartedGame Game, GameEntry Entry)> Start(
        Dictionary<string, string?>? settings, Action<RecordingTransport>? script = null, bool reachable = true)
    {
        server = await LoopbackServer.StartAsync(settings, specDataDir: RealData);
        var game = new StartedGame(dataDir, server.Server.BaseAddress, log: log);
        if (!reachable)
        {
            // StartedGame begins with a verified connection, so an offline start must be set
            // before the frames below run.
            game.Reachability.Status = Quarnel.Engine.Platform.NetStatus.Offline;
        }
        // The overrides have to be in place before the first requests go out.
        script?.Invoke(game.Transport);
        var entry = game.RunToEntry();
        // The result is ignored because the prologue may not appear at all; after ten frames the
        // start goes on, and the skip below then does nothing.
        game.RunUntil(() => game.Loop.FindComponent<PrologueUI>() is not null, 10);
        game.Loop.FindComponent<PrologueUI>()?.SkipPrologue();
        return (game, entry);
    }
}
