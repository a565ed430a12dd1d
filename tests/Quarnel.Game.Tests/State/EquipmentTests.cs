/*
 * Covers equipment pieces and the inventory that holds them: template values, levelling, level
 * resets, merging, wearing and the packed form. Tests of a lone piece need just a harness, which
 * sets up the specification before the piece is built. Inventory tests start from Loaded and
 * Owned, because the hub's wallet pays the costs and takes the refunds, and its base statistics
 * follow what is worn.
 */
using Quarnel.Game.State;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.Tests.State;

[Collection(GameStaticsCollection.Name)]
public sealed class EquipmentTests
{
    /// <summary>
    /// Hands the harness back with the hub so the caller can dispose it, which resets the game's
    /// statics. The inventory is the hub's own, so pieces added through the hub show up in it.
    /// </summary>
    private static (HubHarness H, UserDataManager Hub, EquipmentData Inventory) Loaded()
    {
        var h = new HubHarness();
        var hub = h.Load();
        return (h, hub, hub.GetEquipmentData());
    }

    /// <summary>
    /// Returns the very instance passed to the hub, so a test can act on it and then read its
    /// fields.
    /// </summary>
    private static EquipmentItem Owned(UserDataManager hub, int eid, int grade, int level = 0)
    {
        var piece = new EquipmentItem(eid, grade, level);
        hub.AddEquipment(piece);
        return piece;
    }

    /// <summary>
    /// The expected numbers follow eid + 10 × grade for the template and 2 × grade for each level.
    /// Piece 16 at grade 3 and level 4 has 16 + 30 = 46, plus 4 × 6 = 24. The statistic that does
    /// not belong to the piece's slot stays 0.
    /// </summary>
    [Theory]
    [InlineData(16, 3, 0, 46, 0)]
    [InlineData(16, 3, 4, 46 + 24, 0)]
    [InlineData(1, 3, 4, 0, 31 + 24)]
    [InlineData(4, 6, 5, 64 + 60, 0)]
    public void A_piece_has_its_template_value_plus_the_level_bonus_of_its_grade_on_its_own_base_statistic(
        int eid, int grade, int level, int atk, int hp)
    {
        using var h = new HubHarness();
        var piece = new EquipmentItem(eid, grade, level);
        Assert.Equal((atk, hp), (piece.GetAtk(), piece.GetHp()));
        Assert.Equal(StateSpec.RowId(eid, grade), piece.GetSpecId());
        Assert.Equal(5, piece.GetStatTable().Count);
    }

    [Fact]
    public void Templates_take_slot_type_and_only_options_whose_key_and_value_are_both_set()
    {
        using var h = new HubHarness(tweak: spec =>
        {
            // The option's key stays set and its value alone becomes 0, which is enough to drop
            // it: entry 1 of the table is still there but empty. The unknown slot name "cape" on
            // the other row reads as Armor.
            var row = spec.Equipment.Single(r => r.id == StateSpec.RowId(5, 3));
            row.grade_stat_value_3 = 0;
            spec.Equipment.Single(r => r.id == StateSpec.RowId(6, 1)).equip_type = "cape";
        });
        var template = EquipmentItem.GetTemplateBySpecId(StateSpec.RowId(5, 3))!;
        Assert.Equal(EquipmentType.Glove, template.GetEquipmentType());
        Assert.Equal(["attack_per"], template.optionKeys);
        Assert.Empty(template.GetStatTable()[1]);
        Assert.Equal(EquipmentType.Armor, EquipmentItem.GetTemplate(6, 1)!.GetEquipmentType());
        Assert.Equal(EquipmentType.Weapon, new EquipmentItem(StateSpec.RowId(17, 2)).GetEquipmentType());
    }

    /// <summary>
    /// The row charged is that of the level being reached: going from level 2 to 3 costs 300 gold,
    /// 3 normal scrolls and 1 rare scroll.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 1, 0, 0)]
    [InlineData(2, 300, 3, 1, 0)]
    [InlineData(4, 500, 5, 1, 1)]
    public void Levelling_up_spends_the_costs_of_the_next_level_row(int level, int gold, int normal, int rare, int epic)
    {
        var (h, hub, inventory) = Loaded();
        using (h)
        {
            var piece = Owned(hub, 16, 6, level);
            var wallet = hub.GetCurrencyData();
            wallet.AddGold(gold);
            wallet.AddNormalScroll(normal);
            wallet.AddRareScroll(rare);
            wallet.AddEpicScroll(epic);
            var changed = 0;
            piece.OnChanged += () => changed++;
            Assert.True(inventory.LevelUp(piece));
            Assert.Equal(level + 1, piece.Level);
            // The wallet was given exactly one row's cost, so zero everywhere shows that the full
            // price was taken and no more. Energy is left out because it starts with a balance.
            Assert.Equal(0, wallet._currencies.Where(a => a != wallet.energy).Sum(a => a.Value));
            Assert.Equal(1, changed);
            Assert.False(inventory.LevelUp(piece));
            // The second try meets an empty wallet. At level 5 the piece is also maxed, and the
            // toast names that reason, so the level is tested before the balance.
            Assert.Equal(piece.IsMaxLevel() ? "alert_failed_to_level_up_max_level" : "alert_failed_to_level_up", h.Toast);
        }
    }

    [Fact]
    public void A_piece_at_or_above_its_grade_maximum_cannot_level_up()
    {
        var (h, hub, inventory) = Loaded();
        using (h)
        {
            hub.GetCurrencyData().AddGold(100_000);
            var capped = Owned(hub, 16, 1, 3);
            Assert.True(capped.IsMaxLevel());
            Assert.False(inventory.LevelUp(capped));
            Assert.Equal("alert_failed_to_level_up_max_level", h.Toast);
            // A stored piece above its grade's maximum reads as maxed rather than past the cost table.
            Assert.True(new EquipmentItem(16, 1, 5).IsMaxLevel());
        }
    }

    [Fact]
    public void Resetting_a_level_refunds_every_level_row_past_the_ceilings_and_lists_what_came_back()
    {
        // The ceiling is put below the 600 gold to be refunded, so an ordinary grant of that size
        // would be refused and marked.
        using var h = new HubHarness(tweak: spec => spec.Options["GOLD_ACQ_CEIL"] = ("int", "150"));
        var hub = h.Load();
        var piece = Owned(hub, 16, 5, 3);
        Assert.True(hub.GetEquipmentData().ResetLevel(piece, showRewards: true));
        var wallet = hub.GetCurrencyData();
        // Rows 1 to 3 are summed: 100 + 200 + 300 gold, 1 + 2 + 3 normal scrolls and the single
        // rare scroll of row 3. Epic scrolls come to 0 and are therefore missing from the reward
        // list below.
        Assert.Equal((600, 6, 1, 0), (wallet.GetGold(), wallet.GetNormalScroll(), wallet.GetRareScroll(), wallet.epicScroll.Value));
        Assert.False(hub.GetGamePlayData().HasKey("massive_gold_acquisition"));
        Assert.Equal(0, piece.Level);
        Assert.Equal([(CurrencyType.Gold, 600), (CurrencyType.NormalScroll, 6), (CurrencyType.RareScroll, 1)],
            PopupRewards.rewardCurrencies.Select(r => (r.Type, r.Amount)));
    }

    [Fact]
    public void Resetting_a_level_zero_piece_gives_nothing_back_and_still_notifies()
    {
        var (h, hub, inventory) = Loaded();
        using (h)
        {
            var piece = Owned(hub, 1, 1);
            var changed = 0;
            piece.OnChanged += () => changed++;
            // False means that nothing was refunded, not that the reset was skipped: OnChanged
            // still fires, and showRewards produces no list.
            Assert.False(inventory.ResetLevel(piece, showRewards: true));
            Assert.Equal(1, changed);
            Assert.Empty(PopupRewards.rewardCurrencies);
        }
    }

    [Fact]
    public void Grading_up_by_merge_refunds_the_levelled_materials_and_raises_the_target_in_place()
    {
        var (h, hub, inventory) = Loaded();
        using (h)
        {
            var target = Owned(hub, 13, 2, 1);
            var first = Owned(hub, 13, 2, 2);
            var second = Owned(hub, 13, 2);
            // Removing a piece refunds its levels, and the result tells whether there was anything
            // to refund. The first returns 100 + 200 gold for two levels, the second has none.
            Assert.True(hub.RemoveEquipment(first));
            Assert.False(hub.RemoveEquipment(second));
            // GradeUp is given the target alone and does not look for materials, so the removals
            // above are what leave one item. The level survives, and its bonus is then counted at
            // the new grade: 13 + 30 + 6.
            inventory.GradeUp(target);
            Assert.Equal((3, 1, 1), (target.Grade, target.Level, inventory.GetItemCount()));
            Assert.Equal(13 + 30 + 6, target.GetAtk());
            Assert.Equal(300, hub.GetCurrencyData().GetGold());
            var top = Owned(hub, 13, 6);
            inventory.GradeUp(top);
            Assert.Equal(6, top.Grade);
            Assert.Equal("alert_failed_to_grade_up", h.Toast);
        }
    }

    [Fact]
    public void Preview_of_the_next_grade_leaves_the_piece_alone()
    {
        using var h = new HubHarness();
        var piece = new EquipmentItem(16, 2, 1);
        var next = piece.PreviewNextGrade();
        Assert.Equal((3, 1, 2), (next.Grade, next.Level, piece.Grade));
        // Grade 2 at level 1 has 36 + 4 attack and grade 3 at level 1 has 46 + 6, so the template
        // adds 10 and the level bonus 2.
        Assert.Equal(piece.GetAtk() + 10 + 2, next.GetAtk());
    }

    [Fact]
    public void Six_slots_each_hold_one_piece_of_their_type_and_feed_the_statistic_chain()
    {
        var (h, hub, inventory) = Loaded();
        using (h)
        {
            // The ids stand in the order in which Equipped lists the slots: weapon, neck, ring,
            // armour, glove, shoes. Reordering them would break the comparison below.
            int[] eids = [16, 10, 13, 1, 4, 7];
            var pieces = eids.Select(e => Owned(hub, e, 2)).ToArray();
            foreach (var piece in pieces)
            {
                inventory.Equip(piece);
            }
            Assert.Equal(pieces, inventory.Equipped);
            var spare = Owned(hub, 17, 2);
            // Wearing a second weapon puts the first one out of its slot and clears its IsEquipped
            // flag, so its 36 attack must be gone from the sums below.
            inventory.Equip(spare);
            Assert.Same(spare, inventory.Weapon);
            Assert.False(pieces[0].IsEquipped);
            // Weapon 37, ring 33, glove 24 attack; neck 30, armour 21, shoes 27 hit points; each adds 3 % attack.
            Assert.Equal(10 + 37 + 33 + 24, hub.baseStats!.Get("atk"));
            Assert.Equal(100 + 30 + 21 + 27, hub.baseStats.Get("hp"));
            Assert.Equal(6 * 3f, hub.baseStats.Get("attack_per"));
            // The fourth piece is the armour, so its 21 hit points leave the sum while the other
            // slots keep theirs.
            inventory.Unequip(pieces[3]);
            Assert.Null(inventory.Armor);
            Assert.Equal(100 + 30 + 27, hub.baseStats.Get("hp"));
        }
    }

    [Fact]
    public void Unequipping_a_piece_that_is_not_the_one_worn_still_empties_its_slot()
    {
        var (h, hub, inventory) = Loaded();
        using (h)
        {
            var worn = Owned(hub, 1, 1);
            var other = Owned(hub, 2, 1);
            inventory.Equip(worn);
            // The slot is chosen by the type of the piece passed in, not by which piece is worn.
            // Both are armour, so passing piece 2 takes off piece 1.
            inventory.Unequip(other);
            Assert.Null(inventory.Armor);
        }
    }

    [Fact]
    public void Identical_pieces_pack_once_with_their_count_and_reload_with_fresh_running_numbers()
    {
        var (h, hub, inventory) = Loaded();
        using (h)
        {
            var worn = Owned(hub, 16, 2);
            Owned(hub, 16, 2);
            Owned(hub, 16, 2);
            Owned(hub, 1, 1);
            inventory.Equip(worn);
            inventory.Pack();
            // Being worn is part of what makes pieces identical, so the three weapons become one
            // worn entry and one entry with count 2.
            Assert.Equal([(16, 2, 1, true), (16, 2, 2, false), (1, 1, 1, false)],
                inventory._packed.Select(e => (e.id, e.grade, e.count, e.equipped)));
            // Loading rebuilds the list from the packed entries instead of adding to it, so there
            // are four pieces and not eight. Numbers follow the packed order, which gives the worn
            // weapon number 1.
            inventory.InitAfterLoad();
            Assert.Equal([1, 2, 3, 4], inventory.GetItems().Select(p => p.uid));
            Assert.Equal(1, inventory.Weapon!.uid);
        }
    }

    [Fact]
    public void Stored_entries_of_unknown_pieces_are_kept_unchanged_and_a_corrupt_count_is_capped()
    {
        var (h, hub, inventory) = Loaded();
        using (h)
        {
            inventory._packed =
            [
                new() { id = 77, grade = 2, level = 1, count = 3, equipped = true },
                new() { id = 1, grade = 1, level = 0, count = 2_000_000_000 },
            ];
            inventory.InitAfterLoad();
            // Entry 77 has no template and adds no pieces to the count. The two billion of the
            // other entry are cut to 300 before pieces are created.
            Assert.Equal(300, inventory.GetItemCount());
            inventory.Pack();
            // Loaded pieces are packed first and the entries set aside follow with their own
            // count, so a save does not lose them.
            Assert.Equal([(1, 300), (77, 3)], inventory._packed.Select(e => (e.id, e.count)));
        }
    }

    /// <summary>
    /// Level 6 lies past the last cost row and -1 before the first, so both ends of the range are
    /// tried.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(-1)]
    public void A_stored_piece_whose_level_has_no_cost_row_is_kept_unchanged_and_the_rest_loads(int level)
    {
        using var h = new HubHarness();
        var hub = h.Load(UserData.Parse($$$"""
            {"_isValid":true,"_equipmentData":{"_packed":[
             {"id":16,"grade":2,"level":{{{level}}},"count":1,"equipped":true},
             {"id":1,"grade":1,"level":1,"count":1,"equipped":true}]}}
            """));
        Assert.Equal([(1, 1, true)], hub.GetEquipmentData().GetItems().Select(p => (p.EID, p.Level, p.IsEquipped)));
        // The save is sent as a request, so Settle has to run frames before the server's last
        // record can be read. The entry is compared as text to show that its level and worn flag
        // are unchanged.
        hub.SaveNow();
        h.Settle();
        Assert.Contains($$"""{"id":16,"grade":2,"level":{{level}},"count":1,"equipped":true}""", h.Server.SavedRecords[^1], StringComparison.Ordinal);
    }
}
