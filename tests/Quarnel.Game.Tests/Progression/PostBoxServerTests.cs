/*
 * Runs the post box popup over real HTTP against a game server started for the test, to check that
 * a post pays out once per account and not once per client. Start launches the server with the two
 * posts, Client builds a lobby signed in to the same account, and OpenBox and Claim drive the
 * popup and wait until it is no longer busy. The single test claims one post, tries it again from
 * the same client and from a second one, then claims the other and finds the box empty.
 */
using Quarnel.Game.Net;
using Quarnel.Game.Net.Api;
using Quarnel.Game.Net.Packets;
using Quarnel.Game.State;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.Tests.Net;
using Quarnel.Game.Tests.Lobby;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Progression.Posts;
using Quarnel.Server;

namespace Quarnel.Game.Tests.Progression;

/// <summary>The post box against the real game server on loopback, with two welcome posts in its configuration.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class PostBoxServerTests : IDisposable
{
    private const string AuthId = "install-post-box";
    private const string Secret = "a-per-install-secret-of-the-post-box-test";

    /// <summary>
    /// The two posts pay in different currencies, jewel and gold against energy and scrolls, so a
    /// change in the wallet shows which of them was granted.
    /// </summary>
    private const string Posts = """
        {
          "welcome": [
            { "key": "gift", "title": "A gift", "content": "For you.", "is_localized": false, "restore_key": "", "expire_days": 30,
              "rewards": [ { "reward_type": "jewel", "reward_value": 300 }, { "reward_type": "gold", "reward_value": 5000 } ] },
            { "key": "supplies", "title": "Supplies", "content": "For the road.", "is_localized": false, "restore_key": "", "expire_days": 30,
              "rewards": [ { "reward_type": "energy", "reward_value": 20 }, { "reward_type": "normal_scroll", "reward_value": 10 } ] }
          ],
          "targeted": []
        }
        """;

    private readonly RecordServer folder = new("posts");

    public void Dispose() => folder.Dispose();

    private Task<GameServer> Start() => folder.StartAsync(Posts);

    // Signs in as the one account of the test; each client gets its own token.
    private static LobbyHarness Client(GameServer server) =>
        new(tweak: null, prepare: hub =>
        {
            // Marks two once-only offers as already seen, so that they do not open over the reward
            // popup after a claim.
            var counters = hub.GetGamePlayData();
            counters.SetValue("first_clear_pack_auto_open", 1);
            counters.SetValue("rate_auto_open", 1);
        }, transport: new HttpRequestTransport(), signIn: h =>
        {
            RecordServer.SignIn(h, server, AuthId, Secret);
            return null;
        });

    /// <summary>
    /// Opening the popup starts the list request. Each pass waits for the requests in flight and
    /// then looks at busy; if the limit runs out first, the assertion fails the test. The two
    /// frames afterwards let the popup settle before it is read.
    /// </summary>
    private static PopupPostBox OpenBox(LobbyHarness lobby)
    {
        lobby.Popups.OpenPopup(PopupType.PostBox);
        var box = (PopupPostBox)lobby.Popups.GetPopup(PopupType.PostBox);
        Assert.True(lobby.Host.RunUntil(() => { lobby.State.WaitForRequests(); return !box.busy; }, 600));
        lobby.Frames(2);
        return box;
    }

    private static void Claim(LobbyHarness lobby, PopupPostBox box, PostItem post)
    {
        // Opens the post directly and not by tapping its row, because the test also claims a post
        // that has left the list and has no row to tap.
        box.OpenPost(post);
        lobby.Tap(box.buttonClaim!);
        Assert.True(lobby.Host.RunUntil(() => { lobby.State.WaitForRequests(); return !box.busy; }, 600));
        lobby.Frames(2);
    }

    /// <summary>
    /// Returns a tuple, so two snapshots compare by value and a single assertion also covers the
    /// currencies that must stay unchanged.
    /// </summary>
    private static (int Jewel, int Gold, int Energy, int Scrolls) Wallet(UserDataManager hub)
    {
        var wallet = hub.GetCurrencyData();
        return (wallet.GetJewel(), wallet.GetGold(), wallet.GetEnergy(), wallet.GetNormalScroll());
    }

    [Fact]
    public async Task Each_configured_post_is_claimed_once_for_exactly_its_rewards_and_any_second_claim_of_it_is_refused()
    {
        await using var server = await Start();
        // Declared outside the first client's scope, because the second client needs it to ask for
        // a post that its own list no longer has.
        PostItem gift;
        using (var first = Client(server))
        {
            var box = OpenBox(first);
            Assert.Equal(["A gift", "Supplies"], box.Posts.Select(p => p.title).Order());
            gift = box.Posts.Single(p => p.title == "A gift");
            var before = Wallet(first.Hub);
            Claim(first, box, gift);
            Assert.Equal((before.Jewel + 300, before.Gold + 5000, before.Energy, before.Scrolls), Wallet(first.Hub));
            Assert.Equal(["Gold 5000", "Jewel 300"], ProgressionLobby.Listed().Order());
            ProgressionLobby.CloseRewards(first);
            // A successful claim is followed by a reload of the list; without waiting for it, the
            // claimed post could still be listed.
            Assert.True(first.Host.RunUntil(() => { first.State.WaitForRequests(); return !box.busy; }, 600));
            Assert.Equal(["Supplies"], box.Posts.Select(p => p.title));

            // The same post again from this client: the server refuses it and nothing is granted.
            var after = Wallet(first.Hub);
            Claim(first, box, gift);
            Assert.Equal("failed_to_claim_post", first.Toast);
            Assert.Equal(after, Wallet(first.Hub));
            Assert.False(first.IsOpen(PopupType.Rewards));
        }

        using var second = Client(server);
        var secondBox = OpenBox(second);
        Assert.Equal(["Supplies"], secondBox.Posts.Select(p => p.title));
        // The snapshot is taken from the second client itself, so the checks measure its own
        // changes and do not depend on what the first one saved.
        var start = Wallet(second.Hub);
        Claim(second, secondBox, gift);
        Assert.Equal("failed_to_claim_post", second.Toast);
        Assert.Equal(start, Wallet(second.Hub));

        Claim(second, secondBox, secondBox.Posts[0]);
        Assert.Equal((start.Jewel, start.Gold, start.Energy + 20, start.Scrolls + 10), Wallet(second.Hub));
        ProgressionLobby.CloseRewards(second);
        Assert.True(second.Host.RunUntil(() => { second.State.WaitForRequests(); return !secondBox.busy; }, 600));
        Assert.Empty(secondBox.Posts);
        Assert.True(secondBox.emptyRoot!.ActiveSelf);

        // Null stands for no answer yet. A missing reply also leaves it null, so the wait would
        // run out and fail and not pass as "no posts".
        var exists = (bool?)null;
        PostCheckApi.Send(r => exists = r?.exist);
        Assert.True(second.Host.RunUntil(() => { second.State.WaitForRequests(); return exists is not null; }, 600));
        Assert.False(exists);
    }
}
