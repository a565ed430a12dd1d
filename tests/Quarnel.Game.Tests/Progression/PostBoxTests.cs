/*
 * Checks how the post box popup reacts to exact server answers, both good and bad, with replies
 * scripted in advance and no network. Post and List build the JSON, Open queues the replies and
 * opens the popup, and the tests then tap through list, opened post and claim. Replies have to be
 * queued before the action that sends the request. A claim reply is followed by another list reply
 * where the claim succeeds, because the popup reloads its list then. Results are read from the
 * popup's fields, the wallet, the toast and the requests the server recorded.
 */
using System.Text.Json;
using Quarnel.Engine.Input;
using Quarnel.Game.Net.Spec.Rows;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.Tests.Lobby;
using Quarnel.Game.Tests.Net;
using Quarnel.Game.Tests.State;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Common.Widgets;
using Quarnel.Game.UI.Progression.Posts;

namespace Quarnel.Game.Tests.Progression;

/// <summary>The post box against a scripted server: the list, one post opened, its claim, and every way a request can fail.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class PostBoxTests
{
    /// <summary>
    /// The half day makes the rounding visible: 29.5 days ahead is shown as "29 days left".
    /// </summary>
    private static readonly double Expires = StateSpec.Now + (29.5 * StateSpec.Day);

    /// <summary>
    /// One post as the server sends it. The rewards argument is JSON text stored as a string value,
    /// so it ends up escaped inside the outer JSON and the client has to parse it a second time.
    /// </summary>
    private static string Post(int pid, string title, string rewards, bool localized = false, string restore = "") =>
        JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["pid"] = pid,
            ["uid"] = 1,
            ["is_localized"] = localized,
            ["restore_key"] = restore,
            ["title"] = title,
            ["createdAt"] = "2025-12-31T09:00:00Z",
            ["content"] = "Body of " + title,
            ["expire_date"] = Expires,
            ["rewards"] = rewards,
        });

    private static string List(params string[] posts) => "{\"data\":[" + string.Join(",", posts) + "]}";

    /// <summary>
    /// The middle entry has a type the game does not know; it is dropped, and the tests expect the
    /// jewel and the gold on either side of it.
    /// </summary>
    private const string Gift = """[{"reward_type":"jewel","reward_value":300},{"reward_type":"gems","reward_value":9},{"reward_type":"gold","reward_value":5000}]""";

    /// <summary>
    /// The script runs once the lobby is up but before the popup opens, since opening sends the
    /// first list request. Settle then lets that request be answered, and the frames let the popup
    /// finish opening.
    /// </summary>
    private static (LobbyHarness Lobby, PopupPostBox Box) Open(Action<ScriptedServer> script)
    {
        var lobby = ProgressionLobby.Open(spec =>
        {
            var texts = spec.MoreTables;
            spec.MoreTables = tables =>
            {
                texts?.Invoke(tables);
                tables.localizing = [.. tables.localizing ?? [], new LocalizingSpec { key = "popup_post_expire", en = "{0} days left" }];
            };
        });
        script(lobby.State.Server);
        lobby.Popups.OpenPopup(PopupType.PostBox);
        lobby.State.Settle();
        lobby.Frames(15);
        return (lobby, (PopupPostBox)lobby.Popups.GetPopup(PopupType.PostBox));
    }

    /// <summary>
    /// Counts requests by exact path, which is how the tests show that a retry was made or that a
    /// second tap sent nothing.
    /// </summary>
    private static int Sent(LobbyHarness lobby, string path) => lobby.State.Server.Paths.Count(p => p == path);

    [Fact]
    public void The_list_shows_each_post_and_a_claim_grants_only_what_the_answer_carries_then_reloads_the_list()
    {
        var gift = Post(7, "A <color=#FF0000>gift</color>", Gift);
        var (lobby, box) = Open(s => s.Reply("post/get", 200, List(gift, Post(8, "post_title_key", "[]", localized: true))));
        using var _ = lobby;
        Assert.Equal([true, true, false], box.postElements.Take(3).Select(r => r.GameObject.ActiveSelf));
        var row = box.postElements[0];
        // Text written into the post itself is shown literally, with its color tag visible as
        // plain characters. The localized post below gets rich text, as its title is a key into
        // the game's own texts.
        Assert.Equal(("A <color=#FF0000>gift</color>", false), (row.title!.Value, row.title.RichText));
        Assert.Equal(("29 days left", "2025-12-31"), (row.expire!.Value, row.date!.Value));
        Assert.True(box.postElements[1].title!.RichText);
        Assert.False(box.loadingRoot!.ActiveSelf);

        lobby.Tap(row.buttonOpen!);
        Assert.True(box.contentsRoot!.ActiveSelf);
        Assert.Equal(("A <color=#FF0000>gift</color>", "Body of A <color=#FF0000>gift</color>"), (box.contentTitle!.Value, box.contentDesc!.Value));
        Assert.Equal(["Jewel 300", "Gold 5000"], box.rewards.Where(c => c.GameObject.ActiveSelf).Select(c => ProgressionLobby.Describe(c.Data)));

        // Both answers must be in place before the tap: one for the claim and one for the reload
        // that follows it, where post 7 is gone.
        lobby.State.Server.Reply("post/claim", 200, "{\"data\":" + gift + "}").Reply("post/get", 200, List(Post(8, "post_title_key", "[]", localized: true)));
        var wallet = lobby.Hub.GetCurrencyData();
        var (jewel, gold) = (wallet.GetJewel(), wallet.GetGold());
        lobby.Tap(box.buttonClaim!);
        lobby.State.Settle();
        lobby.Frames(2);
        Assert.Equal((jewel + 300, gold + 5000), (wallet.GetJewel(), wallet.GetGold()));
        Assert.Equal(["Jewel 300", "Gold 5000"], ProgressionLobby.Listed());
        Assert.True(lobby.IsOpen(PopupType.Rewards));
        // The request has to name the opened post by its pid, 7 here.
        var claim = lobby.State.Server.Sent.Last(s => s.Address.AbsolutePath.EndsWith("post/claim", StringComparison.Ordinal));
        Assert.Equal(7, JsonDocument.Parse(claim.Json).RootElement.GetProperty("pid").GetInt32());
        Assert.Null(box.openedPost);
        Assert.True(box.postsRoot!.ActiveSelf);
        Assert.Equal([true, false], box.postElements.Take(2).Select(r => r.GameObject.ActiveSelf));
        Assert.False(box.busy);
        // The first Settle covered the claim and the reload; this one lets the save that the grant
        // asked for go out, so the last record holds the new jewel amount.
        lobby.State.Settle();
        Assert.Contains("\"_jewel\"", lobby.State.Server.SavedRecords[^1], StringComparison.Ordinal);
    }

    /// <summary>
    /// The body carries the full gift in both cases, so the status alone has to decide: a reply
    /// other than success grants nothing, whatever it contains.
    /// </summary>
    [Theory]
    [InlineData(409)]
    [InlineData(500)]
    public void A_refused_claim_grants_nothing_and_keeps_the_post_open(int status)
    {
        var gift = Post(7, "Gift", Gift);
        var (lobby, box) = Open(s => s.Reply("post/get", 200, List(gift)).Reply("post/claim", status, "{\"data\":" + gift + "}"));
        using var _ = lobby;
        lobby.Tap(box.postElements[0].buttonOpen!);
        var jewel = lobby.Hub.GetCurrencyData().GetJewel();
        lobby.Tap(box.buttonClaim!);
        lobby.State.Settle();
        Assert.Equal("failed_to_claim_post", lobby.Toast);
        Assert.Equal(jewel, lobby.Hub.GetCurrencyData().GetJewel());
        Assert.False(lobby.IsOpen(PopupType.Rewards));
        Assert.True(box.contentsRoot!.ActiveSelf);
        Assert.False(box.busy);
    }

    /// <summary>
    /// With the answer missing, the client cannot know whether the server has granted the post. The
    /// box therefore stays open and blocks a second claim until its time-out, and after that it can
    /// be closed again.
    /// </summary>
    [Fact]
    public void While_a_claim_goes_unanswered_nothing_closes_the_box_and_the_time_out_ends_the_wait()
    {
        var (lobby, box) = Open(s => s.Reply("post/get", 200, List(Post(7, "Gift", Gift))).Fail("post/claim"));
        using var _ = lobby;
        lobby.Tap(box.postElements[0].buttonOpen!);
        lobby.Tap(box.buttonClaim!);
        lobby.Frames(5);
        Assert.True(box.busy);
        Assert.True(box.loadingRoot!.ActiveSelf);
        // Four ways to disturb the wait: the Escape key, the back action, the close button and a
        // second tap on claim. The box must stay open and the count of claim requests must stay at
        // one.
        lobby.Host.PressKey(Key.Escape);
        lobby.Popups.CloseByBackBlocking();
        box.OnClickClose();
        lobby.Tap(box.buttonClaim!);
        Assert.True(lobby.IsOpen(PopupType.PostBox));
        Assert.Equal(1, Sent(lobby, "post/claim"));

        // Goes half a second past the limit, so the time-out has surely fired.
        lobby.Seconds(PopupPostBox.ReplyTimeoutSeconds + 0.5);
        Assert.False(box.busy);
        Assert.Equal("failed_to_claim_post", lobby.Toast);
        Assert.True(box.contentsRoot!.ActiveSelf);
        Assert.True(box.canCloseByEscape);
        lobby.Host.PressKey(Key.Escape);
        Assert.False(lobby.IsOpen(PopupType.PostBox));
    }

    [Fact]
    public void A_list_that_fails_is_asked_for_five_times_then_the_box_closes_and_a_later_opening_gives_up_after_one()
    {
        // Five failures in a row, the third of them without an answer. That one ends only by the
        // time-out, which is why the test runs for the whole reply time and a second more.
        var (lobby, box) = Open(s => s.Reply("post/get", 500).Reply("post/get", 500).Fail("post/get").Reply("post/get", 503).Reply("post/get", 500));
        using var _ = lobby;
        lobby.Seconds(PopupPostBox.ReplyTimeoutSeconds + 1);
        Assert.Equal(5, Sent(lobby, "post/get"));
        Assert.Equal("failed_to_get_post", lobby.Toast);
        Assert.False(lobby.IsOpen(PopupType.PostBox));
        // The count outlives the closing of the box. On the next opening the limit is already
        // reached, so one more failure, the sixth request, closes it at once.
        Assert.Equal(5, box.failedFetches);

        lobby.State.Server.Reply("post/get", 500);
        lobby.Popups.OpenPopup(PopupType.PostBox);
        lobby.State.Settle();
        Assert.Equal(6, Sent(lobby, "post/get"));
        Assert.False(lobby.IsOpen(PopupType.PostBox));
    }

    [Fact]
    public void An_empty_box_shows_so_and_clears_the_lobby_badge()
    {
        var (lobby, box) = Open(s =>
        {
            // Lit before the popup opens, so the later check shows that the empty list turned it
            // off and not that it was dark from the start.
            RedDot.SetValue("lobby/postbox/claim", true);
            s.Reply("post/get", 200, "{\"data\":[]}");
        });
        using var _ = lobby;
        Assert.True(box.emptyRoot!.ActiveSelf);
        Assert.DoesNotContain(box.postElements, r => r.GameObject.ActiveSelf);
        Assert.False(RedDot.GetValue("lobby/postbox/claim"));
    }

    [Fact]
    public void A_post_that_restores_a_product_grants_its_rewards_then_the_product_through_the_shop()
    {
        var restore = Post(9, "", """[{"reward_type":"energy","reward_value":4}]""", restore: "gold_1");
        // Three answers in the order they are needed: the list, the claim, and the reload that
        // finds the box empty.
        var (lobby, box) = Open(s => s.Reply("post/get", 200, List(restore)).Reply("post/claim", 200, "{\"data\":" + restore + "}").Reply("post/get", 200, "{\"data\":[]}"));
        using var _ = lobby;
        // The post has an empty title, so the box shows its own text for a restored product.
        Assert.Equal("post_restore_title", box.postElements[0].title!.Value);
        lobby.Tap(box.postElements[0].buttonOpen!);
        // The delivery itself has a picture in the opened post, like the rewards beside it.
        var shown = box.rewards.Where(r => r.GameObject.ActiveSelf).ToList();
        // One cell for the energy and one for the product to restore.
        Assert.Equal(2, shown.Count);
        Assert.All(shown, r => Assert.True(r._itemIconImage!.Enabled && r._itemIconImage.Sprite is not null));
        var wallet = lobby.Hub.GetCurrencyData();
        var (gold, energy) = (wallet.GetGold(), wallet.GetEnergy());
        lobby.Tap(box.buttonClaim!);
        lobby.State.Settle();
        // The energy comes from the post's reward list and the 500 gold from the shop product
        // gold_1; both appear in one popup under the post's title.
        Assert.Equal((gold + 500, energy + 4), (wallet.GetGold(), wallet.GetEnergy()));
        Assert.Equal(["Energy 4", "Gold 500"], ProgressionLobby.Listed().Order());
        Assert.Equal("popup_reward_title_post", ((Game.UI.Shop.PopupRewards)lobby.Popups.GetPopup(PopupType.Rewards))._title!.Value);
        Assert.True(box.emptyRoot!.ActiveSelf);
    }

    /// <summary>
    /// The claim has already succeeded on the server when the product turns out to be unknown, so
    /// the energy must be kept and shown. The toast is the same one as for a refused claim, though
    /// here it concerns the product alone.
    /// </summary>
    [Fact]
    public void A_post_restoring_a_product_the_shop_does_not_have_still_shows_what_it_carried_and_says_the_product_failed()
    {
        var restore = Post(9, "", """[{"reward_type":"energy","reward_value":4}]""", restore: "no_such_product");
        var (lobby, box) = Open(s => s.Reply("post/get", 200, List(restore)).Reply("post/claim", 200, "{\"data\":" + restore + "}").Reply("post/get", 200, "{\"data\":[]}"));
        using var _ = lobby;
        lobby.Tap(box.postElements[0].buttonOpen!);
        var energy = lobby.Hub.GetCurrencyData().GetEnergy();
        lobby.Tap(box.buttonClaim!);
        lobby.State.Settle();
        Assert.Equal(energy + 4, lobby.Hub.GetCurrencyData().GetEnergy());
        Assert.Equal("failed_to_claim_post", lobby.Toast);
        // The energy is shown now, under the post's title, not left to turn up in a later, unrelated reward popup.
        Assert.True(lobby.IsOpen(PopupType.Rewards));
        Assert.Equal(["Energy 4"], ProgressionLobby.Listed());
        Assert.Equal("popup_reward_title_post", ((Game.UI.Shop.PopupRewards)lobby.Popups.GetPopup(PopupType.Rewards))._title!.Value);
    }
}
