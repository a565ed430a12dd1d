/*
 * Checks when the hub sends the player record and what happens when a save is held back,
 * overlapped, refused or never answered, or when the application pauses or quits. A change marks
 * the record dirty and a later frame sends it, while SaveNow, pausing and quitting don't wait for
 * holds to be released. Loaded gives a test a hub whose first save is already over. Two transports
 * at the end replace the scripted server where a test must control whether and when replies
 * arrive.
 */
using Quarnel.Engine.Hosting;
using Quarnel.Game.Core.Clock;
using Quarnel.Game.Net;
using Quarnel.Game.State;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.Tests.Net;

namespace Quarnel.Game.Tests.State;

[Collection(GameStaticsCollection.Name)]
public sealed class SaveTests
{
    /// <summary>
    /// Lets the new player's own first save finish and then clears the list, so a test counts only
    /// the saves it causes. The caller owns the harness and must dispose it.
    /// </summary>
    private static (HubHarness H, UserDataManager Hub) Loaded()
    {
        var h = new HubHarness();
        var hub = h.Load();
        h.Settle();
        h.Server.Sent.Clear();
        return (h, hub);
    }

    /// <summary>
    /// Three requests in one frame must produce one record, and nothing may leave before the next
    /// frame runs.
    /// </summary>
    [Fact]
    public void A_burst_of_changes_in_one_frame_is_saved_once_on_the_next_frame()
    {
        var (h, hub) = Loaded();
        using (h)
        {
            hub.AddGold(10);
            hub.AddExp(5);
            hub.RequestSave();
            Assert.Empty(h.Server.Sent);
            h.Frames(2);
            Assert.Contains("\"_gold\":{\"_saved\":10", Assert.Single(h.Server.SavedRecords), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Holds_delay_saves_until_every_holder_has_released_and_a_holder_releases_only_its_own_hold()
    {
        var (h, hub) = Loaded();
        using (h)
        {
            var detail = hub.AcquireSaveHold();
            var stats = hub.AcquireSaveHold();
            hub.AddGold(1);
            hub.AddGold(1);
            h.Frames(3);
            detail.Dispose();
            // Disposing the same hold twice must count once. Otherwise the second call would
            // release the hold that stats still has.
            detail.Dispose();
            h.Frames(3);
            Assert.Empty(h.Server.Sent);
            Assert.True(hub.saveHold);
            stats.Dispose();
            Assert.False(hub.saveHold);
            // No new change is made after the release, so this save shows that the changes made
            // under the holds were remembered.
            h.Frames(2);
            Assert.Single(h.Server.SavedRecords);
        }
    }

    [Fact]
    public void Saving_now_ignores_the_holds()
    {
        var (h, hub) = Loaded();
        using (h)
        {
            using var hold = hub.AcquireSaveHold();
            hub.SaveNow();
            h.WaitForRequests();
            Assert.Single(h.Server.SavedRecords);
        }
    }

    /// <summary>
    /// Only one save is in flight at a time. The second SaveNow is kept until the first is
    /// answered, and its record then holds the newest state, including the 7 gold.
    /// </summary>
    [Fact]
    public void A_save_made_while_another_is_on_its_way_follows_once_the_first_is_answered()
    {
        var (h, hub) = Loaded();
        using (h)
        {
            hub.SaveNow();
            hub.AddGold(7);
            hub.SaveNow();
            h.WaitForRequests();
            Assert.Single(h.Server.SavedRecords);
            h.Settle();
            Assert.Equal(2, h.Server.SavedRecords.Count);
            Assert.Contains("\"_gold\":{\"_saved\":7", h.Server.SavedRecords[1], StringComparison.Ordinal);
            Assert.False(hub.IsDirty);
        }
    }

    /// <summary>
    /// A client error such as 401 or 404 is retried just like a server error.
    /// </summary>
    [Theory]
    [InlineData(500)]
    [InlineData(401)]
    [InlineData(404)]
    public void A_refused_save_keeps_the_record_dirty_and_is_sent_again_with_a_growing_delay(int status)
    {
        var (h, hub) = Loaded();
        using (h)
        {
            // Queues three refusals, so the fourth attempt is the first to succeed.
            for (var i = 0; i < 3; i++)
            {
                h.Server.Reply("data/setUserData", status);
            }
            hub.AddGold(42);
            h.Frames(3);
            Assert.True(hub.IsDirty);
            Assert.True(hub.SaveFailing);
            Assert.Single(h.Server.SavedRecords);
            // The waits follow delays of 2, 4 and 8 seconds, each with 0.1 to spare. Two seconds
            // into the second delay there must still be only two posts; after the next 2.1 the
            // third goes out.
            h.Seconds(2.1);
            Assert.Equal(2, h.Server.SavedRecords.Count);
            h.Seconds(2);
            Assert.Equal(2, h.Server.SavedRecords.Count);
            h.Seconds(2.1);
            Assert.Equal(3, h.Server.SavedRecords.Count);
            Assert.Equal("alert_save_failed", h.Toast);
            h.Seconds(8.1);
            Assert.Equal(4, h.Server.SavedRecords.Count);
            Assert.False(hub.IsDirty);
            Assert.False(hub.SaveFailing);
            // Each attempt must carry the changed gold, so a retry doesn't fall back to an older
            // state.
            Assert.All(h.Server.SavedRecords, r => Assert.Contains("\"_gold\":{\"_saved\":42", r, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_save_whose_reply_never_comes_counts_as_failed_after_the_time_out_and_is_sent_again()
    {
        using var silent = new SilentTransport();
        // The harness must not wait for replies here, because this transport gives none before it
        // is disposed.
        var h = new HubHarness(transport: silent) { WaitsForReplies = false };
        using (h)
        {
            var hub = h.Load();
            h.Frames(2);
            Assert.False(hub.SaveFailing);
            h.Seconds(RecordSaver.ReplyTimeoutSeconds + 0.1);
            Assert.True(hub.IsDirty);
            Assert.True(hub.SaveFailing);
            h.Seconds(RecordSaver.FirstRetrySeconds + 0.1);
            // Counts posts on the saver, since no scripted server records them: the first save and
            // its retry.
            Assert.Equal(2, hub.Saver.PostCount);
        }
    }

    [Fact]
    public void Pausing_the_application_saves_pending_changes_at_once()
    {
        var (h, hub) = Loaded();
        using (h)
        {
            // The hold shows that pausing sends the change even while ordinary saves are delayed.
            using var hold = hub.AcquireSaveHold();
            hub.AddGold(3);
            h.Host.Pause();
            h.Frames();
            Assert.Single(h.Server.SavedRecords);
        }
    }

    [Fact]
    public void Quitting_saves_first_and_quits_once_the_save_is_answered()
    {
        var (h, hub) = Loaded();
        using (h)
        {
            hub.AddGold(3);
            hub.Quit();
            // The quit must not go through yet, since the save has not been answered.
            Assert.False(h.Host.Loop.QuitRequested);
            h.Settle();
            Assert.Single(h.Server.SavedRecords);
            Assert.True(h.Host.Loop.QuitRequested);
        }
    }

    /// <summary>
    /// AddValue changes the counter without marking the record dirty, so quitting has to save
    /// without relying on that mark.
    /// </summary>
    [Fact]
    public void Quitting_saves_a_counter_changed_in_place_though_nothing_asked_for_a_save()
    {
        var (h, hub) = Loaded();
        using (h)
        {
            hub.GetGamePlayData().AddValue("game_play_count", 1);
            Assert.False(hub.IsDirty);
            h.Host.Quit();
            h.Settle();
            Assert.Contains("\"key\":\"game_play_count\",\"value\":1", Assert.Single(h.Server.SavedRecords), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_daily_reset_requests_a_save()
    {
        var (h, hub) = Loaded();
        using (h)
        {
            // Moves the clock a full day on, then runs a little over a second so that the hub's
            // periodic check notices the new day.
            ServerClock.SetNow(StateSpec.Now + StateSpec.Day);
            h.Seconds(1.1);
            h.Settle();
            Assert.NotEmpty(h.Server.SavedRecords);
        }
    }

    /// <summary>
    /// The first save is held at the gate when the gold is added, so its record is already out of
    /// date. The drain has to outlast that reply and then a second save with the 7 gold.
    /// </summary>
    [Fact]
    public void Quitting_while_a_save_is_on_its_way_waits_until_the_newest_state_is_saved()
    {
        var gated = new GatedTransport();
        var h = new HubHarness(transport: gated) { WaitsForReplies = false };
        using (h)
        {
            var hub = h.Load();
            h.Frames(2);
            hub.AddGold(7);
            var frames = 0;
            // The drain's clock counts frames at 60 per second, so real time doesn't affect its
            // limits. The gate opens on the third frame, and from then on each frame waits for the
            // replies.
            ExitDrain.Run(h.Host.Loop, () => frames / 60.0, _ =>
            {
                if (++frames == 3)
                {
                    gated.Open();
                }
                if (frames >= 3)
                {
                    h.WaitForRequests();
                }
            });
            Assert.False(hub.Saver.InFlight);
            Assert.False(hub.IsDirty);
            Assert.Contains("\"_gold\":{\"_saved\":7", gated.Server.SavedRecords[^1], StringComparison.Ordinal);
        }
    }

    /// <summary>Holds every request until opened, then answers them as the scripted server does.</summary>
    private sealed class GatedTransport : IRequestTransport
    {
        /// <summary>
        /// Running continuations asynchronously keeps Open from executing the waiting posts inside
        /// its own call.
        /// </summary>
        private readonly TaskCompletionSource gate = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public ScriptedServer Server { get; } = new();

        /// <summary>
        /// Once open, the gate stays open, so later posts pass straight through.
        /// </summary>
        public void Open() => gate.TrySetResult();

        public async Task<TransportReply> PostAsync(Uri address, string json, CancellationToken cancellationToken)
        {
            await gate.Task.ConfigureAwait(false);
            return await Server.PostAsync(address, json, cancellationToken).ConfigureAwait(false);
        }
    }

    /// <summary>Takes every request and answers none until disposed, when they all fail.</summary>
    private sealed class SilentTransport : IRequestTransport, IDisposable
    {
        private readonly System.Collections.Concurrent.ConcurrentQueue<TaskCompletionSource<TransportReply>> open = new();
        private volatile bool closed;

        public Task<TransportReply> PostAsync(Uri address, string json, CancellationToken cancellationToken)
        {
            // Asynchronous continuations keep the callers' follow-up work out of the loop in
            // Dispose.
            var reply = new TaskCompletionSource<TransportReply>(TaskCreationOptions.RunContinuationsAsynchronously);
            // Must come before the check of closed. In the reverse order, a post could see the
            // transport open, join the queue after Dispose had walked it and never complete.
            open.Enqueue(reply);
            // A request that reaches the transport after it closed (its send was still on its way) fails too, or it
            // would stay in flight into the next test.
            if (closed)
            {
                reply.TrySetException(new HttpRequestException("closed"));
            }
            return reply.Task;
        }

        public void Dispose()
        {
            // Set before the queue is walked, so a post arriving too late for the loop fails
            // itself. Both sides may reach the same reply, which is why they use TrySetException.
            closed = true;
            foreach (var reply in open)
            {
                reply.TrySetException(new HttpRequestException("closed"));
            }
        }
    }
}
