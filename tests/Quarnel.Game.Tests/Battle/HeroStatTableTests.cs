using Quarnel.Game.Battle.World;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.Battle;

/// <summary>
/// The hero's numbers over the whole statistic chain, as a battle reads them: equipment and the hero's defaults,
/// the statistic tree, the altar, the passives held, and the chapter rules for hit points (chapters 11, 23, ...),
/// damage taken (4, 16, ...), speed (3, 15, ...) and weapon cadence (6, 18, ...).
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class HeroStatTableTests
{
    // The fixture: the hero's defaults are 10 attack and 100 hit points and a move speed of (0 + 100) / 50 = 2;
    // armour 1 at grade 1 gives 11 hit points and ring 13 at grade 1 gives 23 attack; tree node 1 at level 4 gives
    // 9.5 attack; altar slot 5 gives 5 "attack_per"; passive 103 gives 10 per level of "hp_max_increase_per" and 108
    // 10 per level of "move_speed_increase_per"; the chapter options are HP_DECREASE 0.1, DAMAGE_PER_CHAPTER 0.5,
    // SLOW_PER_CHAPTER 0.2 and ATTACK_INTERVAL_INCREASE_PER_6 10.
    [Theory]
    [InlineData(1, "", 0, 0, "", 100, 2f, 10, 1f, 10f)]
    [InlineData(1, "1:1 13:1", 0, 0, "", 111, 2f, 10, 1f, 33f)]
    [InlineData(1, "", 4, 2, "", 100, 2f, 10, 1f, 21.45f)]
    [InlineData(1, "13:1", 4, 1, "", 100, 2f, 10, 1f, 44.625f)]
    [InlineData(1, "", 0, 0, "103:1 108:2", 110, 2.4f, 10, 1f, 10f)]
    [InlineData(3, "", 0, 0, "", 100, 1.6f, 10, 1f, 10f)]
    [InlineData(3, "", 0, 0, "108:2", 100, 1.92f, 10, 1f, 10f)]
    [InlineData(4, "", 0, 0, "", 100, 2f, 15, 1f, 10f)]
    [InlineData(6, "", 0, 0, "", 100, 2f, 10, 1.1f, 10f)]
    [InlineData(11, "", 0, 0, "", 90, 2f, 10, 1f, 10f)]
    [InlineData(11, "1:1", 0, 0, "103:2", 122, 2f, 10, 1f, 10f)]
    [InlineData(5, "1:1", 4, 1, "103:1 108:1", 122, 2.2f, 10, 1f, 20.475f)]
    public void The_hero_reads_every_source_and_its_chapters_rule(
        int chapter, string gear, int treeLevel, int altarPicks, string passives, int hpMax, float speed, int taken, float interval, float attack)
    {
        using var battle = new BattleHarness(chapter: chapter, tweak: BattleSpec.Quiet);
        var equipment = battle.Hub.GetEquipmentData();
        foreach (var piece in Pairs(gear))
        {
            var item = new EquipmentItem(piece.Key, piece.Value, 0);
            equipment.AddItem(item);
            equipment.Equip(item);
        }
        if (treeLevel > 0)
        {
            battle.Hub.GetStatBuildData().GetOrCreateBuild(1).Level = treeLevel;
            battle.Hub.GetStatBuildData().RebuildStatSystem();
        }
        battle.Frames(2);
        Assert.Equal(chapter, battle.Run.GetChapter());
        var stats = World.GetHeroData()!;
        for (var i = 0; i < altarPicks; i++)
        {
            stats.AddAltarChoice(5);
        }
        foreach (var passive in Pairs(passives))
        {
            for (var level = 1; level <= passive.Value; level++)
            {
                stats.ApplyUpgrade(UpgradeData.Lookup(passive.Key, level)!);
            }
        }
        var hero = battle.Hero;
        var bullet = UpgradeData.Lookup(WeaponKind.Bullet, 1)!;

        Assert.Equal(hpMax, (int)hero.GetHpMax());
        Assert.Equal(speed, hero.GetMoveSpeed(), 4);
        Assert.Equal(interval, hero.GetShotInterval(bullet), 4);
        Assert.Equal(attack, hero.GetBaseAttack(bullet, "damage_per"), 3);
        hero.hp = 50;
        hero.ApplyDamage(10, null);
        Assert.Equal(50 - taken, hero.hp);
    }

    private static IEnumerable<KeyValuePair<int, int>> Pairs(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split(':'))
            .Select(p => new KeyValuePair<int, int>(int.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture)));
}
