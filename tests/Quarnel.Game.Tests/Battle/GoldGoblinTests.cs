using System.Numerics;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Items;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.Battle;

[Collection(GameStaticsCollection.Name)]
public sealed class GoldGoblinTests
{
    private static (BattleHarness Battle, ItemBox Goblin) Goblin(int hp = 100, int exp = 50)
    {
        var battle = ItemTests.Field();
        // The hero's missiles would find the goblin wherever it goes and turn it with every hit.
        battle.Hero._shooter!.StopAllRoutines();
        var goblin = battle.World.SpawnGoldGoblin(ItemTests.Wave(9999, hp, exp))!;
        goblin.SetItemData(new FieldItemData(FieldItemType.Gold, 60));
        // Past the spawn grace, in which hits do not count.
        battle.Frames(10);
        return (battle, goblin);
    }

    private static List<int> Points() => [.. Item.GetAll().Where(i => i.Type == FieldItemType.Point).Select(i => i.Count)];

    [Fact]
    public void Every_hit_pays_the_share_of_experience_its_damage_is_of_the_maximum_and_death_drops_only_the_carried_item()
    {
        var (battle, goblin) = Goblin();
        using (battle)
        {
            goblin.ApplyDamage(WeaponKind.Bullet, 30, 0f, false, 0);
            Assert.Equal([15], Points());
            // A finishing hit beyond the hit points left still counts its whole damage, capped at all the experience.
            goblin.ApplyDamage(WeaponKind.Bullet, 500, 0f, false, 0);
            Assert.False(goblin.IsAlive);
            Assert.Equal([15, 50], Points());
            Assert.Single(Item.GetAll(), i => i.Type == FieldItemType.Gold && i.Count == 60);
            Assert.Equal(1, battle.Run.GetKillCount());
            Assert.Equal(1, battle.Hub.GetGamePlayData().GetValue("daily_quest_gold_goblin"));
        }
    }

    [Fact]
    public void A_hit_sends_the_goblin_straight_away_from_the_hero_for_three_to_six_seconds()
    {
        var (battle, goblin) = Goblin(hp: 1_000_000);
        using (battle)
        {
            goblin.Transform.Position = new Vector3(3f, 4f, 0f);
            goblin.ApplyDamage(WeaponKind.Bullet, 1, 0f, false, 0);
            Assert.Equal(new Vector2(0.6f, 0.8f), goblin.wanderDirection);
            Assert.InRange(goblin.wanderTimer, 3f, 6f);
            // The new course takes effect at the next enemy pass, at most six frames later.
            battle.Frames(7);
            var before = goblin.Transform.Position;
            battle.Seconds(1);
            var moved = BattleVector.Planar(goblin.Transform.Position - before);
            Assert.True(moved.Length() > 0.1f);
            Assert.Equal(0.6f, BattleVector.Normalized(moved).X, 2);
            Assert.Equal(0.8f, BattleVector.Normalized(moved).Y, 2);
        }
    }

    [Fact]
    public void Unhit_goblins_wander_in_new_directions_and_stay_however_far_from_the_hero()
    {
        var (battle, goblin) = Goblin(hp: 1_000_000);
        using (battle)
        {
            goblin.Transform.Position = new Vector3(60f, 0f, 0f);
            var directions = new HashSet<Vector2>();
            for (var i = 0; i < 40; i++)
            {
                battle.Seconds(1);
                directions.Add(goblin.wanderDirection);
                Assert.InRange(goblin.wanderTimer, -0.2f, 6f);
            }
            // Forty seconds of three- to six-second legs.
            Assert.InRange(directions.Count, 6, 14);
            Assert.Equal(1_000_000, goblin._hp);
            Assert.True(goblin.IsAlive);
            Assert.True(goblin.GameObject.ActiveSelf);
        }
    }
}
