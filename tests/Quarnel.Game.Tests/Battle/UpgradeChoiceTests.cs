/*
 * Checks which upgrades a level-up offers and what taking one does to the hero's held list, hit
 * points, gold and run record. Battle builds a quiet fight with chosen caps, Hold brings the hero
 * to a given set of upgrades through ApplyUpgrade, and Offer turns the resulting choices into text
 * that a theory row can state. World and UpgradeData are static, so a battle must have been built
 * and stepped before either helper or a table lookup is used.
 */
using System.Globalization;
using Quarnel.Game.Battle.World;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.Battle;

/// <summary>
/// The level-up offer and the application of a choice. The fixture's upgrades: weapon 1 (the start weapon without
/// an equipped one), weapon 2 from chapter 1, weapon 3 from chapter 2 (and the start weapon of equipment 16),
/// passives 103 and 108 from chapter 1, ultra 1001 once 1 and 108 are at their maximum, the bonuses 10001 and 10002.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class UpgradeChoiceTests
{
    private static BattleHarness Battle(int chapter = 1, int maxNormal = 6, int maxUltra = 2)
    {
        var battle = new BattleHarness(chapter: chapter, tweak: spec =>
        {
            // Quiet runs first, so the caps written after it are the ones the battle reads.
            BattleSpec.Quiet(spec);
            spec.Options["MAX_UPGRADE_NOMRAL"] = ("int", maxNormal.ToString(CultureInfo.InvariantCulture));
            spec.Options["MAX_UPGRADE_ULTRA"] = ("int", maxUltra.ToString(CultureInfo.InvariantCulture));
        });
        // The hero data and its start weapon are in place after these frames; the tests read both
        // right after this call.
        battle.Frames(2);
        return battle;
    }

    /// <summary>Takes the upgrades "id:level ..." one level at a time, as level-ups would.</summary>
    private static void Hold(string held)
    {
        var stats = World.GetHeroData()!;
        foreach (var (id, level) in Pairs(held))
        {
            // Counting starts above the level already held. With the start weapon at 1, "1:3"
            // applies levels 2 and 3, and a second call with "103:2" after "103:1" applies level 2
            // alone. The order of the text matters too: an ultra belongs after the upgrades it
            // needs.
            for (var l = (stats.FindUpgrade(id)?.Level ?? 0) + 1; l <= level; l++)
            {
                stats.ApplyUpgrade(UpgradeData.Lookup(id, l)!);
            }
        }
    }

    private static string Offer(bool onlyOwned) =>
        string.Join(" ", World.GetHeroData()!.BuildUpgradeChoices(onlyOwned).Select(e =>
            e.IsLast && !onlyOwned ? "bonus" : $"{e.Id}:{e.Level}"));

    /// <summary>
    /// Candidates are held upgrades at their next level and, while the cap has room, new ones;
    /// bonuses fill the offer up to three. With a cap of 2 and 1 and 103 held, 2 and 108 drop out,
    /// leaving "1:2 103:2" and one bonus. With 1 and 108 at their maximum under the same cap, the
    /// ultra still comes in, as it counts against its own cap, and two bonuses follow.
    /// </summary>
    [Theory]
    [InlineData(1, 6, 2, "", false, "1:2 2:1 103:1 108:1")]
    [InlineData(2, 6, 2, "", false, "1:2 2:1 3:1 103:1 108:1")]
    [InlineData(1, 6, 2, "1:3 103:3", false, "1:4 2:1 108:1")]
    [InlineData(1, 2, 2, "103:1", false, "1:2 103:2 bonus")]
    [InlineData(1, 6, 2, "1:4 108:3", false, "2:1 103:1 1001:1")]
    [InlineData(1, 2, 2, "1:4 108:3", false, "1001:1 bonus bonus")]
    [InlineData(1, 6, 0, "1:4 108:3", false, "2:1 103:1 bonus")]
    [InlineData(1, 6, 2, "1:4 108:3 1001:1", false, "2:1 103:1 bonus")]
    [InlineData(1, 6, 2, "1:2 103:1", true, "1:3 103:2 10001:1")]
    [InlineData(1, 6, 2, "1:4", true, "10001:1 10001:1 10001:1")]
    public void The_offer_follows_the_chapter_the_caps_and_the_ultra_conditions(int chapter, int maxNormal, int maxUltra, string held, bool onlyOwned, string offered)
    {
        using var battle = Battle(chapter, maxNormal, maxUltra);
        Hold(held);
        Assert.Equal(offered, Offer(onlyOwned));
    }

    [Fact]
    public void The_start_weapon_is_the_equipped_weapons_upgrade_at_the_start_level_and_an_unknown_weapon_falls_back()
    {
        using (var battle = new BattleHarness(tweak: BattleSpec.Quiet))
        {
            var sword = new EquipmentItem(16, 1, 0);
            // The weapon must be added and equipped before the first frames run, because the start
            // upgrade is chosen during them.
            battle.Hub.GetEquipmentData().AddItem(sword);
            battle.Hub.GetEquipmentData().Equip(sword);
            battle.Frames(2);
            Assert.Equal(["3:1"], World.GetHeroData()!.upgradeDatas.Select(e => $"{e.Id}:{e.Level}"));
        }
        using (var battle = new BattleHarness(tweak: BattleSpec.Quiet))
        {
            // Equipment 17 leads to no upgrade of its own here, so the hero gets weapon 1, and the
            // fight must still begin.
            var bow = new EquipmentItem(17, 1, 0);
            battle.Hub.GetEquipmentData().AddItem(bow);
            battle.Hub.GetEquipmentData().Equip(bow);
            battle.Frames(2);
            Assert.Equal(["1:1"], World.GetHeroData()!.upgradeDatas.Select(e => $"{e.Id}:{e.Level}"));
            Assert.Equal(GameState.IN_FIGHT, battle.State);
        }
    }

    [Fact]
    public void An_ultra_locks_the_upgrades_it_needs_which_stay_held()
    {
        using var battle = Battle();
        // The ultra comes last, once 1 and 108 stand at their maximum. Passive 103 is no part of
        // its condition and serves as the control that must stay unlocked.
        Hold("1:4 108:3 103:1 1001:1");
        var stats = World.GetHeroData()!;
        Assert.Equal(["1:4", "108:3", "103:1", "1001:1"], stats.upgradeDatas.Select(e => $"{e.Id}:{e.Level}"));
        Assert.True(stats.FindUpgrade(WeaponKind.Bullet)!.IsLocked);
        Assert.True(stats.FindUpgrade(WeaponKind.MoveSpeed)!.IsLocked);
        Assert.False(stats.FindUpgrade(WeaponKind.HpMax)!.IsLocked);
        Assert.False(stats.FindUpgrade(WeaponKind.MagicGattling)!.IsLocked);
        // The locked passive still counts in the statistics.
        Assert.Equal(30f, stats.GetStat("move_speed_increase_per"));
    }

    [Fact]
    public void Bonuses_pay_out_without_joining_the_held_list_and_every_choice_is_recorded()
    {
        using var battle = Battle();
        var stats = World.GetHeroData()!;
        // Low hit points leave room for the heal, so the maximum cannot cut it: 10 + 20 = 30.
        battle.Hero.hp = 10;
        stats.ApplyUpgrade(UpgradeData.Lookup(WeaponKind.GoldBundle, 1)!);
        stats.ApplyUpgrade(UpgradeData.Lookup(WeaponKind.HpBundle, 1)!);
        stats.ApplyUpgrade(UpgradeData.Lookup(WeaponKind.Rocket, 1)!);
        stats.ApplyUpgrade(UpgradeData.Lookup(WeaponKind.Rocket, 2)!);
        // Gold: 0.5 × (100 + 1 × 20); heal: 20 per cent of 100.
        Assert.Equal(60, battle.Run.GetGold());
        Assert.Equal(30, battle.Hero.hp);
        // The second Rocket level replaces the first in the held list, while the run record gains
        // an id for both choices. The start weapon is held but was not chosen, so it is missing
        // from the record.
        Assert.Equal(["1:1", "2:2"], stats.upgradeDatas.Select(e => $"{e.Id}:{e.Level}"));
        Assert.Equal("10001,10002,2,2", battle.Run.GetTakenUpgradeIds());
    }

    [Fact]
    public void Raising_the_hit_point_passive_heals_the_gain_on_the_maximum_before_it()
    {
        using var battle = Battle();
        var hero = battle.Hero;
        hero.hp = 1;
        Hold("103:1");
        // 10 per cent of 100, and the maximum becomes 110.
        Assert.Equal((11, 110), (hero.hp, hero.HpMax));
        // The second heal is 10 per cent of 110, so 11 + 11 = 22. The maximum grows from the base
        // instead: 100 plus 20 per cent is 120, not 121.
        Hold("103:2");
        Assert.Equal((22, 120), (hero.hp, hero.HpMax));
    }

    [Theory]
    [InlineData(1, 1, false, false)]
    [InlineData(1, 3, false, false)]
    [InlineData(1, 4, false, true)]
    [InlineData(103, 2, true, false)]
    [InlineData(103, 3, true, true)]
    [InlineData(1001, 1, false, true)]
    public void Weapons_reach_their_maximum_at_four_passives_at_three_and_ultras_at_once(int id, int level, bool passive, bool max)
    {
        using var battle = Battle();
        // Both flags belong to the table row, so they can be read without the hero holding the
        // upgrade.
        var entry = UpgradeData.Lookup(id, level)!;
        Assert.Equal((passive, max), (entry.IsPassive, entry.IsMaxLevel));
    }

    [Fact]
    public void The_table_keeps_live_rows_only_with_the_first_row_of_an_id_listed_and_its_ultras_as_parents()
    {
        using var battle = Battle();
        Assert.Null(UpgradeData.Lookup(5, 1));
        Assert.DoesNotContain(UpgradeData.upgradeDataList, e => e.Id == 5);
        // Two views of one table: the list has a single row for weapon 1, while the full
        // collection has its four levels.
        Assert.Single(UpgradeData.upgradeDataList, e => e.Id == 1);
        Assert.Equal(4, UpgradeData.upgradeDataAll.Count(e => e.Id == 1));
        Assert.Equal(1f, UpgradeData.Lookup(1, 1)!.GetValue("attack_range"));
        // An unknown value name throws instead of reading as zero, so a misspelt name shows up at
        // once.
        Assert.Throws<KeyNotFoundException>(() => UpgradeData.Lookup(1, 1)!.GetValue("no_such_value"));
        var ultra = UpgradeData.Lookup(WeaponKind.MagicGattling, 1)!;
        // The link to the ultra sits on each level row of both ingredients, not just on the listed
        // first row, so it can be followed from whatever level is held.
        Assert.All(Enumerable.Range(1, 4), level => Assert.Contains(ultra, UpgradeData.Lookup(1, level)!._parent));
        Assert.All(Enumerable.Range(1, 3), level => Assert.Contains(ultra, UpgradeData.Lookup(108, level)!._parent));
    }

    private static IEnumerable<(int Id, int Level)> Pairs(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split(':'))
            .Select(p => (int.Parse(p[0], CultureInfo.InvariantCulture), int.Parse(p[1], CultureInfo.InvariantCulture)));
}
