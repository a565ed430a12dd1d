/*
 * Covers equipment boxes: the "resume" request that must succeed before a box is paid, the draw of
 * grades, the list of chances and the preview of the special pieces. HeldResume takes the place of
 * the transport and parks each "resume" until the test answers it, so the shop can be examined
 * while a check is pending; other requests go on to ScriptedServer. The draw and list tests
 * compare DrawBoxGrade and the popup with chances taken from the options, either the authored ones
 * or weights set by the test.
 */
using System.Collections.Concurrent;
using Quarnel.Engine.UI;
using Quarnel.Game.Net;
using Quarnel.Game.State;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.Tests.Net;
using Quarnel.Game.Tests.State;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Common.Widgets;
using Quarnel.Game.UI.Progression.Equipment;
using Quarnel.Game.UI.Shop;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Reachability;

namespace Quarnel.Game.Tests.Shop;

/// <summary>Equipment boxes: the session check before each, the draw by the authored chances and the chance list.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class EquipmentBoxTests
{
    /// <summary>Holds every "resume" until the test answers it; everything else the scripted server answers.</summary>
    private sealed class HeldResume : IRequestTransport, IDisposable
    {
        private readonly ScriptedServer others = new();
        /// <summary>
        /// Requests may arrive on a worker while the test thread answers, hence the concurrent
        /// queue. It is first in, first out, so Answer settles the oldest unanswered check.
        /// </summary>
        private readonly ConcurrentQueue<TaskCompletionSource<TransportReply>> held = new();
        private volatile bool closed;

        private int resumes;

        /// <summary>The checks that reached the server, waiting up to <paramref name="seconds"/> for <paramref name="count"/> of them.</summary>
        public int Resumes(int count, double seconds = 10)
        {
            // The outcome of the wait is ignored: after the time limit the caller simply gets the
            // smaller count. The calling thread is blocked meanwhile, so no frames run.
            SpinWait.SpinUntil(() => Volatile.Read(ref resumes) >= count, TimeSpan.FromSeconds(seconds));
            return Volatile.Read(ref resumes);
        }

        public Task<TransportReply> PostAsync(Uri address, string json, CancellationToken cancellationToken)
        {
            if (!address.AbsolutePath.EndsWith("/resume", StringComparison.Ordinal))
            {
                return others.PostAsync(address, json, cancellationToken);
            }
            // The count rises before the reply is queued, so a test that has seen the count may
            // still find the queue empty. Answer therefore waits on the queue itself.
            Interlocked.Increment(ref resumes);
            // Without this option the code awaiting the reply could run on the test thread, inside
            // the SetResult call of Answer.
            var reply = new TaskCompletionSource<TransportReply>(TaskCreationOptions.RunContinuationsAsynchronously);
            held.Enqueue(reply);
            // Read after queueing, while Dispose sets the flag before it drains the queue.
            // Whichever thread comes first, one of them fails the reply and no caller is left
            // waiting; TrySetException tolerates both doing so.
            if (closed)
            {
                reply.TrySetException(new HttpRequestException("closed"));
            }
            return reply.Task;
        }

        public void Answer(int status)
        {
            SpinWait.SpinUntil(() => !held.IsEmpty, TimeSpan.FromSeconds(10));
            Assert.True(held.TryDequeue(out var reply));
            reply!.SetResult(new TransportReply(status, "{\"status_code\":" + status + ",\"server_time\":1767261600000}"));
        }

        public void Dispose()
        {
            closed = true;
            while (held.TryDequeue(out var reply))
            {
                reply.TrySetException(new HttpRequestException("closed"));
            }
        }
    }

    [Fact]
    public void A_box_waits_for_the_session_check_ignoring_taps_meanwhile_and_is_paid_only_on_a_good_answer_while_silence_ends_in_a_network_error()
    {
        // Using locals are disposed in reverse order, so the shop goes first and the transport
        // then fails whatever is still held.
        using var transport = new HeldResume();
        using var shop = new ShopFixture(hub => hub.GetCurrencyData().AddJewel(1000), transport: transport);
        // A held reply is completed later by this same thread, so the harness must not wait for
        // replies while it runs frames.
        shop.Lobby.State.WaitsForReplies = false;
        var box = shop.Cell("equipment_normal_2");
        var pieces = shop.Hub.GetEquipmentData().GetItemCount();

        // Serves as a RunUntil condition: it first lets outstanding requests finish, then reads
        // whether the box has taken the answer.
        bool Answered()
        {
            shop.Lobby.State.WaitForRequests();
            return !box.ResumePending;
        }

        void Press()
        {
            box.buttonPurchase!.OnClick.Invoke();
            shop.Lobby.Frames();
        }

        Press();
        Assert.Equal(1, transport.Resumes(1));
        Press();
        Press();
        // A second check would be a second request in flight.
        Assert.Equal(1, NetworkManager.InFlight);
        Assert.True(box.ResumePending);
        Assert.Equal(1000, shop.Balance(CurrencyType.Jewel));
        transport.Answer(200);
        Assert.True(shop.Lobby.Host.RunUntil(Answered, 120));
        // The box costs 150 jewels. The balance of 850 must then survive the failed check and the
        // silent one below.
        Assert.Equal(850, shop.Balance(CurrencyType.Jewel));
        Assert.Equal(pieces + 1, shop.Hub.GetEquipmentData().GetItemCount());
        shop.Lobby.Popups.Close(PopupType.Rewards);

        Press();
        transport.Answer(500);
        Assert.True(shop.Lobby.Host.RunUntil(Answered, 120));
        Assert.Equal("net_err", shop.Toast);
        Assert.Equal(850, shop.Balance(CurrencyType.Jewel));

        Press();
        // Stops one second short of the time limit, when the check must still be pending; the next
        // two seconds carry it past the limit.
        shop.Lobby.Seconds(HttpRequestTransport.DefaultTimeout.TotalSeconds - 1);
        Assert.True(box.ResumePending);
        shop.Lobby.Seconds(2);
        Assert.False(box.ResumePending);
        Assert.Equal("net_err", shop.Toast);
        Assert.Equal(850, shop.Balance(CurrencyType.Jewel));
        Assert.Equal(pieces + 1, shop.Hub.GetEquipmentData().GetItemCount());
        // The late answer of the abandoned check buys nothing.
        transport.Answer(200);
        // Nothing but Answer and Dispose takes a reply out of the queue, so the 200 above went to
        // the check that had timed out.
        shop.Lobby.State.WaitForRequests();
        shop.Lobby.Frames(3);
        Assert.Equal(850, shop.Balance(CurrencyType.Jewel));

        // A timeout must not leave the box locked. This is the fourth check to be sent, after the
        // good, the failed and the silent one; the two ignored taps sent none.
        Press();
        // The check goes out from a worker; frames go on while it is on its way, as they would in play.
        var sent = shop.Lobby.Host.RunUntil(() => transport.Resumes(4, 0.05) >= 4, 600);
        Assert.True(sent, $"resumes {transport.Resumes(4, 0)}, toast {shop.Toast}, verified {IRVManager.Instance.IsVerified}, pending {box.ResumePending}, in flight {NetworkManager.InFlight}");
    }

    [Theory]
    [InlineData("NORMAL")]
    [InlineData("RARE")]
    [InlineData("EPIC")]
    public void A_seeded_run_of_box_draws_follows_the_authored_chances(string box)
    {
        StateSpec.Fresh(seed: 11, tweak: ShopFixture.UseAuthoredShop);
        const int draws = 20_000;
        // Draws return 1 to 5 and index the array directly, so element 0 stays unused.
        var counts = new int[6];
        for (var i = 0; i < draws; i++)
        {
            counts[EquipmentItem.DrawBoxGrade(box)]++;
        }
        var entries = PopupChanceInfo.Entries(box);
        for (var grade = 1; grade <= 5; grade++)
        {
            // The fifth draw is the epic box's special piece, listed as two pieces of grade 4 with ids 19 and 20.
            var chance = entries.Where(e => grade == 5 ? e.equipmentId > 18 : e.grade == grade && e.equipmentId <= 18).Sum(e => e.chance);
            // The margin of 0.012 is 240 draws of 20,000. The standard deviation of a share is at
            // most about 0.0035 at this number of draws, so the margin is more than three of them.
            Assert.InRange(counts[grade] / (double)draws, chance - 0.012, chance + 0.012);
        }
        // No fixture is disposed in this test, so it clears the statics itself for the next test
        // of the collection.
        GameStatics.ResetAll();
    }

    /// <summary>
    /// A grade's chance is split evenly over its eighteen pieces: 60% gives 3.33% each and 10%
    /// gives 0.56%. Three grades with a weight make 3 x 18 = 54 entries. The epic box has 90% over
    /// eighteen pieces and 10% over two, 5% each way, in 20 entries. Weights that are all zero give
    /// an empty list.
    /// </summary>
    public static TheoryData<string, int[], int, int, string, string> Lists => new()
    {
        // Box, weights of grades 1 to 4 and the special piece; entries; the first and the last chance read.
        { "RARE", [60, 30, 10, 0, 0], 54, 1, "3.33 %", "0.56 %" },
        { "EPIC", [0, 0, 90, 0, 10], 20, 3, "5.00 %", "5.00 %" },
        { "NORMAL", [0, 0, 0, 0, 0], 0, 0, "", "" },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void The_chance_list_gives_each_of_eighteen_pieces_its_share_of_a_grade_and_the_epic_box_its_two_special_pieces(
        string box, int[] weights, int count, int firstGrade, string first, string last)
    {
        using var shop = new ShopFixture(tweak: spec =>
        {
            // The fixture applies this after the authored options, so these weights win. Grades
            // count from 1 and the array from 0; the last element is the special piece.
            for (var grade = 1; grade <= 4; grade++)
            {
                spec.Options[$"CHANCE_EQ_GRADE_{box}_{grade}"] = ("int", weights[grade - 1].ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            spec.Options["CHANCE_EQ_GRADE_EPIC_SPECIAL"] = ("int", weights[4].ToString(System.Globalization.CultureInfo.InvariantCulture));
        });
        var entries = PopupChanceInfo.Entries(box);
        Assert.Equal(count, entries.Count);
        if (count > 0)
        {
            Assert.Equal(firstGrade, entries[0].grade);
            Assert.Equal(Enumerable.Range(1, 18), entries.Take(18).Select(e => e.equipmentId));
        }
        if (box == "EPIC")
        {
            Assert.Equal([(19, 4), (20, 4)], entries.TakeLast(2).Select(e => (e.equipmentId, e.grade)));
        }

        // The box's information button opens the list of its own box.
        var info = shop.Screen.equipmentBoxes.Select(c => c.GameObject.GetComponentInChildren<InfoButton>()!).First(b => b.key == box);
        info.button!.OnClick.Invoke();
        shop.Lobby.Frames(10);
        var popup = (PopupChanceInfo)shop.Lobby.Popups.GetPopup(PopupType.ChanceInfo);
        Assert.True(shop.Lobby.IsOpen(PopupType.ChanceInfo));
        Assert.Equal("chance_title_" + box.ToLowerInvariant(), popup.title!.Value);
        var found = new List<CellChanceInfo>();
        popup.GameObject.GetComponentsInChildren(found);
        // Sorted by height from the top, so that row 0 is the first line the player reads,
        // whatever order the search returned.
        var rows = found.OrderByDescending(c => c.Rect().AnchoredPosition.Y).ToArray();
        Assert.Equal(count > 0, rows.Length > 0);
        if (count > 0)
        {
            Assert.Equal(first, rows[0].chanceText!.Value);
            Assert.Equal("item_name_1", rows[0].nameText!.Value);
            // The last chance is taken from the entries, not from a row; on screen only the top
            // row is compared.
            Assert.Equal(last, entries[^1].chance.ToString("P2", System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    [Fact]
    public void The_special_gear_button_under_the_epic_boxes_opens_the_detail_preview_of_the_two_special_pieces()
    {
        using var shop = new ShopFixture();
        shop.Screen.buttonSpecialEqDetail!.OnClick.Invoke();
        shop.Lobby.Frames(2);

        Assert.True(shop.Lobby.IsOpen(PopupType.EquipmentDetail));
        // An open popup does not tell how it was opened, so the static shopDetail is checked too.
        Assert.Equal(1, PopupEquipmentDetail.shopDetail);
    }
}
