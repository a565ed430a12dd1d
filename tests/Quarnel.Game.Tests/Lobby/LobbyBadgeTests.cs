/*
 * Tests which red dots the lobby lights for a given player state. A state is prepared, the lobby
 * is opened or one of the static update methods of LobbyRoot is called, and the dots are read back
 * by path with RedDot.GetValue. Paths form a tree: a lit leaf such as "equipment/equip/auto" also
 * lights "equipment/", and the dots under "lobby/" feed the badge on the battle tab. Dots are not
 * recomputed when the data changes, so an update call must come between an edit and the next
 * check.
 */
using Quarnel.Game.State.Equipment;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.Tests.State;
using Quarnel.Game.UI.Common.Widgets;
using Quarnel.Game.UI.Lobby;
using LobbyRoot = Quarnel.Game.UI.Lobby.Lobby;

namespace Quarnel.Game.Tests.Lobby;

/// <summary>
/// The lobby's badge updaters over the small specification (equipment ids 1-3 armour, 4-6 gloves, 7-9 shoes, 10-12
/// necks, 13-15 rings, 16-20 weapons; six grades; the advert offers gold, jewel and normal box, no rare box offer).
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LobbyBadgeTests
{
    /// <summary>
    /// Inventories chosen so that the merge badge and the equip badge can be told apart; in most of
    /// them a single property, such as a worn copy or one level, makes the difference.
    /// </summary>
    public enum Inventory
    {
        ThreeCopies,
        TwoCopiesAndAWornThird,
        ThreeCopiesOneLevelled,
        ThreeCopiesOfTheTopGrade,
        EverySlotWornButTheRingWithARingSpare,
        EverySlotWorn,
    }

    /// <summary>
    /// One id out of each of the six id ranges, in the order armour, gloves, shoes, neck, ring and
    /// weapon, so wearing them all fills every slot.
    /// </summary>
    private static readonly int[] OnePerSlot = [1, 4, 7, 10, 13, 16];

    /// <summary>
    /// A merge needs three unworn copies of the same piece and grade, all without levels and below
    /// the top grade of 6. The equip badge asks only for a spare piece whose slot is empty, so
    /// three loose armours light it even when they cannot be merged.
    /// </summary>
    [Theory]
    [InlineData(Inventory.ThreeCopies, true, true)]
    [InlineData(Inventory.TwoCopiesAndAWornThird, false, false)]
    [InlineData(Inventory.ThreeCopiesOneLevelled, false, true)]
    [InlineData(Inventory.ThreeCopiesOfTheTopGrade, false, true)]
    [InlineData(Inventory.EverySlotWornButTheRingWithARingSpare, false, true)]
    [InlineData(Inventory.EverySlotWorn, false, false)]
    public void Equipment_badges_light_for_a_merge_that_can_be_made_and_an_empty_slot_that_can_be_filled(Inventory inventory, bool merge, bool autoEquip)
    {
        using var lobby = new LobbyHarness(open: false);
        var equipment = lobby.Hub.GetEquipmentData();
        // Puts a piece into the inventory and, if asked, wears it. The piece is added before it is
        // equipped, so a worn piece is also one the inventory holds.
        void Add(int eid, int grade, int level, bool worn = false)
        {
            var piece = new EquipmentItem(eid, grade, level);
            equipment.AddItem(piece);
            if (worn)
            {
                equipment.Equip(piece);
            }
        }
        switch (inventory)
        {
            case Inventory.ThreeCopies:
                Add(2, 3, 0);
                Add(2, 3, 0);
                Add(2, 3, 0);
                break;
            case Inventory.TwoCopiesAndAWornThird:
                Add(2, 3, 0);
                Add(2, 3, 0);
                Add(2, 3, 0, worn: true);
                break;
            case Inventory.ThreeCopiesOneLevelled:
                Add(2, 3, 0);
                Add(2, 3, 0);
                Add(2, 3, 1);
                break;
            case Inventory.ThreeCopiesOfTheTopGrade:
                Add(2, 6, 0);
                Add(2, 6, 0);
                Add(2, 6, 0);
                break;
            case Inventory.EverySlotWornButTheRingWithARingSpare:
                foreach (var eid in OnePerSlot.Where(e => e != 13))
                {
                    Add(eid, 1, 0, worn: true);
                }
                Add(14, 2, 0);
                break;
            case Inventory.EverySlotWorn:
                foreach (var eid in OnePerSlot)
                {
                    Add(eid, 1, 0, worn: true);
                }
                // The spare ring has grade 2 and the worn one grade 1, yet the equip badge must
                // stay dark: it reports empty slots, not better pieces.
                Add(14, 2, 0);
                break;
        }
        lobby.Open();
        Assert.Equal((merge, autoEquip), (RedDot.GetValue("equipment/upgrade/auto"), RedDot.GetValue("equipment/equip/auto")));
        Assert.Equal(merge || autoEquip, RedDot.GetValue("equipment/"));
    }

    [Fact]
    public void Box_keys_and_advert_offers_light_their_shop_badges_and_an_offer_the_shop_lacks_lights_none()
    {
        using var lobby = new LobbyHarness(prepare: hub => hub.GetShopData().RareBoxKey = 2);
        // Two rare keys light the rare key badge only. The advert badges do not depend on keys:
        // the normal box has an offer, while the rare box has none and stays dark.
        Assert.True(RedDot.GetValue("shop/equipment_rare_key"));
        Assert.False(RedDot.GetValue("shop/equipment_normal_key"));
        Assert.True(RedDot.GetValue("shop/gold_ad"));
        Assert.True(RedDot.GetValue("shop/equipment_normal_ad"));
        Assert.False(RedDot.GetValue("shop/equipment_rare_ad"));

        lobby.Hub.GetShopData().RareBoxKey = 0;
        lobby.Hub.GetShopData().NormalBoxKey = 1;
        // Despite its name, this call also refreshes the key badges, which is how the swapped keys
        // become visible.
        LobbyRoot.UpdateShopAdRedDot();
        Assert.Equal((false, true), (RedDot.GetValue("shop/equipment_rare_key"), RedDot.GetValue("shop/equipment_normal_key")));
    }

    [Fact]
    public void Quest_and_attendance_badges_wait_for_chapter_two_and_then_light_the_battle_tab()
    {
        // The login quest is always done, and the first attendance day can be claimed.
        using var lobby = new LobbyHarness();
        var battleTab = lobby.Bottom._bottomTabs[(int)LobbyScreenType.Battle].dotRoot!.GetComponent<RedDot>()!;
        // The post box dot lies under the same "lobby/" branch and would light the battle tab by
        // itself, so it is put out to leave quests and attendance as the only possible causes.
        RedDot.SetValue("lobby/postbox/claim", false);
        Assert.False(RedDot.GetValue("lobby/quest/daily"));
        Assert.False(RedDot.GetValue("lobby/attendance/claim"));
        Assert.False(battleTab.badge!.ActiveSelf);

        // A result for chapter 1 opens chapter two. The badges appear only after UpdateRedDot has
        // run, and the weekly quest dot stays dark because just the daily one has something to
        // claim.
        lobby.Hub.GetBattleData().RecordResult(1, 300, 1, 1);
        LobbyRoot.UpdateRedDot();
        Assert.True(RedDot.GetValue("lobby/quest/daily"));
        Assert.True(RedDot.GetValue("lobby/attendance/claim"));
        Assert.False(RedDot.GetValue("lobby/quest/weekly"));
        Assert.True(battleTab.badge.ActiveSelf);
    }

    [Theory]
    [InlineData(200, "{\"exist\":true}", true)]
    [InlineData(200, "{\"exist\":false}", false)]
    [InlineData(500, "{\"exist\":false}", true)]
    public void The_post_box_badge_follows_only_a_good_answer_from_the_server(int status, string body, bool lit)
    {
        using var lobby = new LobbyHarness(open: false);
        // The replies are used in order: the first answers the check made on opening and lights
        // the badge, the second answers UpdatePostBox. Starting from a lit badge lets the 500 row
        // prove that a failed answer changes nothing, even though its body says false.
        lobby.State.Server.Reply("post/check", 200, "{\"exist\":true}").Reply("post/check", status, body);
        lobby.Open();
        lobby.State.Settle();
        Assert.True(RedDot.GetValue("lobby/postbox/claim"));
        LobbyRoot.UpdatePostBox();
        lobby.State.Settle();
        Assert.Equal(lit, RedDot.GetValue("lobby/postbox/claim"));
    }

    [Fact]
    public void Points_a_full_idle_store_and_an_unclaimed_first_purchase_bonus_light_their_badges_until_dealt_with()
    {
        using var lobby = new LobbyHarness(prepare: hub =>
        {
            hub.GetCurrencyData().AddStatPoint(2);
            hub.GetShopData().IsPaid = true;
            // Eight hours since the last reward fill the idle store. Further down, one hour is not
            // enough, the points are spent and the bonus is marked as claimed, so a single
            // UpdateRedDot has to put out all three badges.
            hub.GetOfflineRewardData().LastRewarded = StateSpec.Now - (8 * StateSpec.Hour);
        });
        Assert.Equal([true, true, true], Badges());

        lobby.Hub.GetCurrencyData().SpendStatPoint(2);
        lobby.Hub.GetGamePlayData().SetValue("claimed_first_paid_pack", 1);
        lobby.Hub.GetOfflineRewardData().LastRewarded = StateSpec.Now - StateSpec.Hour;
        LobbyRoot.UpdateRedDot();
        Assert.Equal([false, false, false], Badges());

        static bool[] Badges() =>
            [RedDot.GetValue("stats/claim"), RedDot.GetValue("lobby/first_purchase/claim"), RedDot.GetValue("offline_reward/claim")];
    }
}
