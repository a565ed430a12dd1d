/*
 * Checks how statistics flow from worn equipment through the hero's base system into the battle
 * world, where the statistic tree, passives, altar choices and chapter add their share. The
 * constructor links equipment to base, and World puts a world system on top. Recalculating the
 * equipment refreshes the whole chain, while recalculating the world picks up changed upgrades and
 * altar choices. Tests fill the lists before calling World, or recalculate the world afterwards.
 */
using Quarnel.Game.Battle.World.Stats;
using Quarnel.Game.Core;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Models;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.Tests.State;

namespace Quarnel.Game.Tests.Stats;

[Collection(GameStaticsCollection.Name)]
public sealed class StatChainTests : IDisposable
{
    private readonly EquipmentStatSource equipment = new();
    private readonly HeroBaseStatSystem baseStats = new();
    private readonly List<StatBuild> builds = [];
    private readonly List<IUpgradeStatEntry> upgrades = [];

    public StatChainTests()
    {
        StateSpec.Fresh();
        baseStats.SetSource(equipment);
    }

    /// <summary>
    /// xUnit makes a new instance for each case, so the lists start empty, but static state
    /// outlives the instance and has to be reset.
    /// </summary>
    public void Dispose() => GameStatics.ResetAll();

    private WorldStatSystem World(int chapter = 1)
    {
        // The world links itself to the base system here, so the recalculation from the equipment
        // end fills it before the first read.
        var world = new WorldStatSystem(baseStats, new StatTreeSource(builds), upgrades, chapter);
        equipment.RecalculateChain();
        return world;
    }

    private void Wear(params EquipmentItem[] pieces)
    {
        equipment.wornPieces = pieces;
        equipment.RecalculateChain();
    }

    [Fact]
    public void Without_equipment_the_base_is_the_hero_default_and_the_scaling_keys_are_present_at_zero()
    {
        var world = World();
        Assert.Empty(equipment.Keys!);
        Assert.Equal((10f, 100f), (baseStats.Get("atk"), baseStats.Get("hp")));
        Assert.Contains("eq_atk", world.Keys!);
        Assert.Contains("eq_hp", world.Keys!);
        Assert.Equal(0f, world.Get("eq_atk"));
        Assert.Equal(0f, world.Get("no_such_key"));
        Assert.Equal(0f, baseStats.Get("no_such_key"));
    }

    [Fact]
    public void Worn_pieces_add_their_base_value_and_every_option_to_the_base_system()
    {
        // Weapon 16 at grade 3 gives attack 46 and options in slots 2 and 3; armour 1 at grade 1 gives 11 hit points.
        Wear(new EquipmentItem(16, 3, 0), new EquipmentItem(1, 1, 0));
        Assert.Equal(10f + 46f, baseStats.Get("atk"));
        Assert.Equal(100f + 11f, baseStats.Get("hp"));
        Assert.Equal(3f, baseStats.Get("attack_per"));
        Assert.Equal(4.5f, baseStats.Get("hp_max_increase_per"));
    }

    /// <summary>
    /// The hero's default stays unscaled: half of the weapon's 26 is 13, giving 10 + 26 + 13 = 49,
    /// and half of the armour's 11 is 5.5, giving 116.5.
    /// </summary>
    [Fact]
    public void Equipment_value_increase_scales_only_the_equipment_part_of_attack_and_hit_points()
    {
        upgrades.Add(new Passive(("equipment_value_increase", 50)));
        Wear(new EquipmentItem(16, 1, 0), new EquipmentItem(1, 1, 0));
        var world = World();
        Assert.Equal(13f, world.Get("eq_atk"));
        Assert.Equal(10f + 26f + 13f, world.Get("atk"));
        Assert.Equal(100f + 11f + 5.5f, world.Get("hp"));
    }

    [Fact]
    public void Sources_add_in_order_and_an_altar_slot_chosen_twice_counts_twice()
    {
        builds.Add(new StatBuild(1) { Level = 4 });
        upgrades.Add(new Passive(("attack_per", 7)));
        // Not passive, so its 1000 must stay out of the sum.
        upgrades.Add(new Weapon(("attack_per", 1000)));
        var world = World();
        world.altar.AddChoice(1);
        world.altar.AddChoice(1);
        world.Recalculate();
        Assert.Equal(7f + 10f, world.Get("attack_per"));
        // Node 1 gives 5 at level 1 and 1.5 for each level above it, so level 4 adds 9.5 to the
        // default 10.
        Assert.Equal(10f + 5f + (3 * 1.5f), world.Get("atk"));
    }

    [Fact]
    public void A_passive_whose_entry_is_swapped_for_its_next_level_replaces_its_old_contribution()
    {
        upgrades.Add(new Passive(("move_speed_increase_per", 10)));
        var world = World();
        upgrades[0] = new Passive(("move_speed_increase_per", 25));
        // Sums start afresh from the list's current entries; adding on top of the old result would
        // give 35.
        world.Recalculate();
        Assert.Equal(25f, world.Get("move_speed_increase_per"));
    }

    /// <summary>
    /// Chapters 6 and 18 both leave 6 when divided by 12, and the later one costs 2 more; chapter 5
    /// does not match and changes nothing.
    /// </summary>
    [Theory]
    [InlineData(5, 0f)]
    [InlineData(6, -10f)]
    [InlineData(18, -12f)]
    public void Chapters_six_modulo_twelve_lengthen_the_shot_interval(int chapter, float expected)
    {
        upgrades.Add(new Passive(("shot_interval_decrease_per", 0)));
        Assert.Equal(expected, World(chapter).Get("shot_interval_decrease_per"));
    }

    [Fact]
    public void A_chain_rebuild_from_the_equipment_reaches_the_world_until_the_battle_unlinks_it()
    {
        var world = World();
        Wear(new EquipmentItem(16, 1, 0));
        Assert.Equal(36f, world.Get("atk"));
        world.Unlink();
        // The grade 2 weapon gives 36, so the base moves to 46 while the unlinked world keeps 10 +
        // 26.
        Wear(new EquipmentItem(16, 2, 0));
        Assert.Equal(36f, world.Get("atk"));
        Assert.Equal(46f, baseStats.Get("atk"));
    }

    [Fact]
    public void The_statistic_tree_adds_each_node_at_its_level_and_skips_nodes_that_left_the_table()
    {
        builds.Add(new StatBuild(1) { Level = 1 });
        builds.Add(new StatBuild(2) { Level = 3 });
        builds.Add(new StatBuild(99) { Level = 5 });
        builds.Add(new StatBuild(3) { Level = 0 });
        var tree = new StatTreeSource(builds);
        tree.Recalculate();
        Assert.Equal(5f, tree.Get("atk"));
        Assert.Equal(20f, tree.Get("hp"));
        Assert.Equal(0f, tree.Get("critical_chance"));
        // Node 99 adds no key, while node 3 at level zero still has one with the value zero.
        Assert.Equal(3, tree.Keys!.Count());
    }

    private class Passive(params (string Key, float Value)[] stats) : IUpgradeStatEntry
    {
        public virtual bool IsPassive => true;
        public string[] StatKeys => [.. stats.Select(s => s.Key)];
        /// <summary>
        /// Throws when the key is absent, so callers must ask only for names in StatKeys; of a
        /// repeated key the first value counts.
        /// </summary>
        public float GetValue(string key) => stats.First(s => s.Key == key).Value;
    }

    private sealed class Weapon(params (string Key, float Value)[] stats) : Passive(stats)
    {
        public override bool IsPassive => false;
    }
}
