/*
 * Exercises the hub as the layer above the wallet, the inventory and the play counters: energy
 * refills, ceilings on grants, checks on spending, and the statistics that lobby and battle read.
 * A test loads the hub first, calls it, then reads the outcome from balances, named counters, the
 * toast, analytics or the scripted server. A refused grant leaves a counter behind, and its report
 * to the server goes out over later frames, so tests that look at requests or quitting call Settle
 * first.
 */
using Quarnel.Game.State;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.State;

[Collection(GameStaticsCollection.Name)]
public sealed class HubTests
{
    /// <summary>
    /// In milliseconds, like the server clock and the stored stamps.
    /// </summary>
    private const double Minute = 60_000;

    /// <summary>
    /// A stamp 150 minutes old holds two whole hours: 2 energy are added, the stamp moves 120
    /// minutes and the 30 minutes left over leave 30:00 to wait. At 30 energy or more there is no
    /// countdown. Forty hours would overfill, so the stamp jumps to now, while 29 energy needs just
    /// one hour and the stamp moves 60 minutes.
    /// </summary>
    [Theory]
    [InlineData(0, 150, 2, 120, "30:00")]
    [InlineData(0, 40 * 60, 30, -1, "")]
    [InlineData(29, 61, 30, 60, "")]
    [InlineData(35, 300, 35, -1, "")]
    [InlineData(10, 59, 10, 0, "01:00")]
    public void Energy_refills_per_whole_hour_keeping_the_part_of_the_hour_already_run(
        int energy, int stampAgeMinutes, int expectedEnergy, int expectedStampAdvanceMinutes, string countdown)
    {
        using var h = new HubHarness();
        var hub = h.Load();
        var wallet = hub.GetCurrencyData();
        wallet.SpendEnergy(wallet.GetEnergy() - energy);
        var stamp = StateSpec.Now - (stampAgeMinutes * Minute);
        hub.GetGamePlayData().SetValue("update_energy", stamp);
        hub.RefillEnergy(StateSpec.Now);
        Assert.Equal(expectedEnergy, wallet.GetEnergy());
        // -1: the stamp moved to now.
        var expectedStamp = expectedStampAdvanceMinutes < 0 ? StateSpec.Now : stamp + (expectedStampAdvanceMinutes * Minute);
        Assert.Equal(expectedStamp, hub.GetGamePlayData().GetValue("update_energy"));
        Assert.Equal(countdown, hub.energyCountdown);
    }

    [Fact]
    public void The_tick_refills_energy_and_a_second_later_counts_down_from_the_new_stamp()
    {
        using var h = new HubHarness();
        var hub = h.Load();
        var wallet = hub.GetCurrencyData();
        wallet.SpendEnergy(30);
        hub.GetGamePlayData().SetValue("update_energy", StateSpec.Now - (150 * Minute));
        // No refill is called here: the hub's own tick does it while 60 frames run. The 150
        // minutes give 2 energy and leave a stamp 30 minutes old, and one second on the server
        // clock turns 30:00 into 29:59.
        h.Seconds(1);
        Assert.Equal(2, wallet.GetEnergy());
        Assert.Equal("29:59", hub.energyCountdown);
    }

    /// <summary>
    /// The jewel ceiling is 1000: attendance passes with 1000 and is refused with 1001. The premium
    /// track of the pass is exempt but the free track is not.
    /// </summary>
    public static TheoryData<string, string, int, bool> JewelGrants => new()
    {
        { "shop", "", 1_000_000, true },
        { "post", "", 1_000_000, true },
        { "battle_pass_premium", "", 5000, true },
        { "battle_pass_free", "massive_jewel_acquisition", 1001, false },
        { "attendance", "massive_jewel_acquisition", 1001, false },
        { "attendance", "", 1000, true },
    };

    [Theory]
    [MemberData(nameof(JewelGrants))]
    public void The_jewel_ceiling_spares_only_the_exempt_sources(string source, string reason, int amount, bool added)
    {
        using var h = new HubHarness();
        var hub = h.Load();
        hub.AddJewel(source, amount);
        Assert.Equal(added ? amount : 0, hub.GetCurrencyData().GetJewel());
        // The counter does not exist until a grant is refused, so it is read with a default of 0.
        Assert.Equal(added ? 0 : 1, hub.GetGamePlayData().GetValueOrDefault("massive_jewel_acquisition", 0));
        if (added)
        {
            Assert.Equal($"GET_JEWEL {source} {amount}", Assert.Single(h.Analytics));
        }
        else
        {
            Assert.Empty(h.Analytics);
            _ = reason;
        }
    }

    [Theory]
    [InlineData(nameof(UserDataManager.AddGold), "massive_gold_acquisition", 100_000)]
    [InlineData(nameof(UserDataManager.AddEnergy), "massive_energy_acquisition", 200)]
    [InlineData(nameof(UserDataManager.AddNormalScroll), "massive_normal_scroll_acquisition", 500)]
    [InlineData(nameof(UserDataManager.AddRareScroll), "massive_rare_scroll_acquisition", 200)]
    [InlineData(nameof(UserDataManager.AddEpicScroll), "massive_epic_scroll_acquisition", 100)]
    public void A_grant_equal_to_its_ceiling_is_added_and_one_above_is_refused_and_marked(string operation, string reason, int ceiling)
    {
        using var h = new HubHarness();
        var hub = h.Load();
        // Binds the hub's method by its name. It must take a single int and return nothing,
        // otherwise CreateDelegate throws.
        var add = (Action<int>)Delegate.CreateDelegate(typeof(Action<int>), hub, operation);
        // Adding up all accounts lets one test serve five currencies without knowing which account
        // changes. The cast keeps the sum in a long, as Sum over int throws on overflow.
        var before = hub.GetCurrencyData()._currencies.Sum(a => (long)a.Value);
        add(ceiling);
        Assert.Equal(before + ceiling, hub.GetCurrencyData()._currencies.Sum(a => (long)a.Value));
        add(ceiling + 1);
        Assert.Equal(before + ceiling, hub.GetCurrencyData()._currencies.Sum(a => (long)a.Value));
        Assert.Equal(1, hub.GetGamePlayData().GetValue(reason));
    }

    [Fact]
    public void A_broken_ceiling_is_saved_then_reported_and_the_game_quits_on_the_reply()
    {
        using var h = new HubHarness();
        var hub = h.Load();
        // Requests caused by loading are finished and cleared first, so the list checked below
        // holds nothing but the save and the report.
        h.Settle();
        h.Server.Sent.Clear();
        hub.AddGold(100_001);
        // The grant alone does not quit the game, because the quit waits for the reply to the
        // report.
        Assert.False(h.Host.Loop.QuitRequested);
        h.Settle();
        // The save goes first so that the stored record already carries the marker when the game
        // stops.
        Assert.Equal(["data/setUserData", "data/setBlackUser"], h.Server.Paths);
        Assert.Contains("\"key\":\"massive_gold_acquisition\",\"value\":1", h.Server.SavedRecords[0], StringComparison.Ordinal);
        Assert.Contains("\"reason\":\"massive_gold_acquisition\"", h.Server.Sent.Last().Json, StringComparison.Ordinal);
        Assert.True(h.Host.Loop.QuitRequested);
        Assert.Equal("", h.Toast);
    }

    [Fact]
    public void A_report_that_gets_no_reply_leaves_the_game_running_without_the_refused_amount()
    {
        using var h = new HubHarness();
        var hub = h.Load();
        h.Server.Fail("data/setBlackUser");
        hub.AddEnergy(500);
        h.Settle();
        Assert.False(h.Host.Loop.QuitRequested);
        // The 500 energy exceed the ceiling of 200, so the 30 from the start are unchanged.
        Assert.Equal(30, hub.GetCurrencyData().GetEnergy());
    }

    /// <summary>
    /// Refusal needs all three conditions of the first row, and each later row lifts one: 25 hours
    /// instead of 23, a paying player, or 500 jewels used instead of 501. Only earlier use counts,
    /// since 500 used plus the 50 asked for still goes through.
    /// </summary>
    [Theory]
    [InlineData(23, false, 501, false)]
    [InlineData(25, false, 501, true)]
    [InlineData(23, true, 501, true)]
    [InlineData(23, false, 500, true)]
    public void Early_jewel_use_by_a_new_player_who_has_not_paid_is_refused_and_reported(
        int hoursSinceFirstLogin, bool paid, int usedBefore, bool spends)
    {
        using var h = new HubHarness();
        var hub = h.Load();
        hub.GetGamePlayData().SetValue("first_login", StateSpec.Now - (hoursSinceFirstLogin * StateSpec.Hour));
        hub.GetShopData().IsPaid = paid;
        var jewels = hub.GetCurrencyData();
        // Adding and then spending directly on the wallet leaves 100 jewels and puts usedBefore in
        // the spent total. With 100 in hand, a price of 50 can't fail for lack of balance.
        jewels.AddJewel(usedBefore + 100);
        jewels.SpendJewel(usedBefore);
        var called = false;
        hub.SpendJewel("revive", 50, () => called = true);
        Assert.Equal(spends, called);
        Assert.Equal(spends ? 50 : 100, jewels.GetJewel());
        Assert.Equal(spends ? 0 : 1, hub.GetGamePlayData().GetValueOrDefault("massive_jewel_use", 0));
        Assert.Equal("", h.Toast);
    }

    [Fact]
    public void A_short_balance_shows_its_toast_changes_nothing_and_skips_the_callback()
    {
        using var h = new HubHarness();
        var hub = h.Load();
        var calls = 0;
        var toasts = new List<string>();
        hub.SpendGold(1, () => calls++);
        // The harness shows just the current toast, so it has to be copied after each call before
        // the next one replaces it.
        toasts.Add(h.Toast);
        hub.SpendJewel("shop_x", 1, () => calls++);
        toasts.Add(h.Toast);
        hub.SpendNormalScroll(1, () => calls++);
        toasts.Add(h.Toast);
        hub.SpendRareScroll(1, () => calls++);
        toasts.Add(h.Toast);
        Assert.Equal(0, calls);
        Assert.Equal(["not_enough_gold", "not_enough_jewel", "not_enough_normal_scroll", "not_enough_rare_scroll"], toasts);
        hub.GetCurrencyData().AddGold(5);
        // A balance equal to the price is enough: it drops to 0 and the callback runs.
        hub.SpendGold(5, () => calls++);
        Assert.Equal((1, 0), (calls, hub.GetCurrencyData().GetGold()));
    }

    [Fact]
    public void Negative_grants_are_ignored_everywhere()
    {
        using var h = new HubHarness();
        var hub = h.Load();
        hub.AddGold(-10);
        hub.AddJewel("post", -10);
        hub.AddExp(-10);
        hub.AddStatPoint(-10);
        hub.Refund(CurrencyType.Gold, -10);
        // The test is for not below zero rather than for zero, because energy keeps its opening
        // balance.
        Assert.All(hub.GetCurrencyData()._currencies, a => Assert.True(a.Value >= 0));
        Assert.Empty(h.Analytics);
    }

    [Fact]
    public void Only_the_first_piece_ever_added_raises_the_lock_state_event()
    {
        using var h = new HubHarness();
        var hub = h.Load();
        // Installed after the harness, whose constructor wires the interface's own notifier, and
        // after the load, so the list starts with the first piece.
        var notifier = RecordingNotifier.Install();
        hub.AddEquipment(new EquipmentItem(1, 1, 0));
        hub.AddEquipment(new EquipmentItem(2, 1, 0));
        Assert.Equal(["lock"], notifier.Notices);
        Assert.Equal(2, hub.GetGamePlayData().GetValue("daily_quest_equipment_summon_count"));
    }

    [Fact]
    public void Statistics_of_the_lobby_come_from_the_base_system()
    {
        using var h = new HubHarness();
        var hub = h.Load();
        var weapon = new EquipmentItem(16, 3, 0);
        hub.AddEquipment(weapon);
        hub.GetEquipmentData().Equip(weapon);
        // Attack 10 + 46, raised by the piece's 3 % attack option; hit points 100, raised by its 4.5 %.
        Assert.Equal(56f * 1.03f, hub.GetAttack(), 3);
        // The products are floats, so they are compared to three decimals: 56 × 1.03 = 57.68 and
        // 100 × 1.045 = 104.5.
        Assert.Equal(100f * 1.045f, hub.GetMaxHp(), 3);
    }

    [Fact]
    public void A_battle_system_sums_the_lobby_base_and_the_statistic_build_and_follows_lobby_changes_until_unlinked()
    {
        using var h = new HubHarness();
        var hub = h.Load();
        hub.GetStatBuildData().LevelUpStat(1);
        var world = global::Quarnel.Game.Battle.World.Stats.WorldStatSystem.ForBattle([], chapter: 1);
        world.Recalculate();
        // The 10 is the lobby's base attack and the 5 comes from the one statistic level bought
        // above.
        Assert.Equal(10f + 5f, world.Get("atk"));
        var weapon = new EquipmentItem(16, 1, 0);
        hub.AddEquipment(weapon);
        hub.GetEquipmentData().Equip(weapon);
        // The battle system is not recalculated by the test: equipping in the lobby reaches it
        // through its link and adds the weapon's 26.
        Assert.Equal(10f + 26f + 5f, world.Get("atk"));
        world.Unlink();
        hub.GetEquipmentData().Unequip(weapon);
        // After Unlink the battle keeps its last sum of 41 while the lobby falls back to 10, so a
        // battle no longer linked does not see pieces taken off.
        Assert.Equal(10f + 26f + 5f, world.Get("atk"));
        Assert.Equal(10f, hub.baseStats!.Get("atk"));
    }
}
