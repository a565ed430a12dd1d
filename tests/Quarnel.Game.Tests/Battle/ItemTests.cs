/*
 * Places items on a quiet field and checks how they are claimed, fly to the hero and take effect.
 * An item leaves the Item list as soon as it is claimed but stays active until it arrives, so the
 * tests tell being listed apart from being active in the pool. Effects are read from the run, the
 * hero, the enemies or the popups. Field and Wave also serve other test classes as their starting
 * battle and enemy description. The item and enemy lists are static, hence the shared collection.
 */
using System.Numerics;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Field;
using Quarnel.Game.Battle.World.Items;
using Quarnel.Game.Core.Events;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.Tests.Battle;

[Collection(GameStaticsCollection.Name)]
public sealed class ItemTests
{
    /// <summary>A quiet battle with the starting points taken away.</summary>
    internal static BattleHarness Field(int seed = 7)
    {
        var battle = new BattleHarness(seed, tweak: BattleSpec.Quiet);
        // The starting points have to be on the field before they can be cleared, so two frames
        // run first.
        battle.Frames(2);
        battle.ClearItems();
        return battle;
    }

    /// <summary>
    /// Equal minimum and maximum experience take chance out of the amount, so tests can expect
    /// exact numbers. The distances keep a new enemy away from items laid close to the hero.
    /// </summary>
    internal static EnemyWave Wave(int id, int hp, int exp = 3) =>
        new() { spawn_id = id, count = 1, hp = hp, damage = 1, exp_min = exp, exp_max = exp, distance_min = 4, distance_max = 5 };

    [Fact]
    public void A_point_touched_by_the_pick_up_area_flies_to_the_hero_pays_once_and_leaves_the_field()
    {
        using var battle = Field();
        var events = battle.Count(BattleEvent.GET_EXP);
        var near = battle.SpawnItem(FieldItemType.Point, 7, new Vector3(0.6f, 0f, 0f));
        var far = battle.SpawnItem(FieldItemType.Point, 5, new Vector3(3f, 0f, 0f));
        battle.Frames(3);
        Assert.True(near.Interacted);
        Assert.False(far.Interacted);
        // The near point is still flying, yet it is gone from the list: claiming removes it, not
        // arriving.
        Assert.Equal([far], Item.GetAll());

        // Taking a claimed item a second time must have no effect; the single event and the 7
        // experience below would otherwise double.
        near.OnGetItem(battle.Hero.GameObject);
        Assert.True(battle.RunUntil(() => !near.GameObject.ActiveSelf, 3));
        Assert.Equal(7f, battle.Run.GetExp());
        Assert.Equal(1, events());
        Assert.True(far.GameObject.ActiveSelf);
    }

    [Fact]
    public void Gold_and_heal_take_effect_on_arrival()
    {
        using var battle = Field();
        var hero = battle.Hero;
        // Leaves room for the heal: a fifth of 100 is 20, which brings the hero to 70 without
        // touching the maximum.
        hero.hp = 50;
        battle.SpawnItem(FieldItemType.Gold, 40, new Vector3(0.5f, 0f, 0f));
        battle.SpawnItem(FieldItemType.Heal, 1, new Vector3(-0.5f, 0f, 0f));
        // The field count drops to 0 on claiming, before anything is paid. Waiting for the pool to
        // have no active item as well makes sure both have arrived.
        Assert.True(battle.RunUntil(() => Item.FieldCount == 0 && battle.Host.Loop.Pools[BattlePools.Item].CountActive == 0, 3));
        Assert.Equal(40, battle.Run.GetGold());
        // The chapter heals 20 per cent of the maximum.
        Assert.Equal(50 + (hero.HpMax / 5), hero.hp);
    }

    [Fact]
    public void A_lying_item_keeps_its_spawn_effect_until_it_is_taken_and_a_pick_up_takes_away_only_its_own()
    {
        using var battle = Field();
        var first = battle.SpawnItem(FieldItemType.Gold, 5, new Vector3(3f, 0f, 0f));
        var firstEffect = first.attachedEffect!;
        battle.Seconds(3);
        Assert.True(firstEffect.ActiveSelf);

        var second = battle.SpawnItem(FieldItemType.Gold, 5, new Vector3(-3f, 0f, 0f));
        var secondEffect = second.attachedEffect!;
        Assert.NotSame(firstEffect, secondEffect);
        // No frame runs between this call and the checks, so the effect has to end on claiming and
        // not when the item reaches the hero.
        first.OnGetItem(battle.Hero.GameObject);
        Assert.False(firstEffect.ActiveSelf);
        Assert.True(secondEffect.ActiveSelf);
        Assert.Same(secondEffect, second.attachedEffect);
    }

    [Fact]
    public void A_bomb_damages_every_live_enemy_and_keeps_only_the_survivors_listed()
    {
        using var battle = Field();
        var bomb = battle.Hero.GetBombDamage();
        Assert.True(bomb > 0);
        var weak = Enumerable.Range(0, 5).Select(_ => battle.World.SpawnEnemy(Wave(1, 1))!).ToList();
        // A hundred times the bomb's damage guarantees survivors, and the range checked below
        // excludes both death and an untouched enemy.
        var strong = Enumerable.Range(0, 3).Select(_ => battle.World.SpawnEnemy(Wave(1, bomb * 100))!).ToList();
        battle.Frames(30);
        battle.SpawnItem(FieldItemType.Bomb, 1, new Vector3(0.5f, 0f, 0f));
        Assert.True(battle.RunUntil(() => battle.Run.GetKillCount() == 5, 3));
        Assert.All(weak, e => Assert.False(e.IsAlive));
        Assert.All(strong, e => Assert.InRange(e._hp, 1, (bomb * 100) - 1));
        // Compared as sets, because the order of the enemy list does not matter here.
        Assert.Equal(strong.ToHashSet(), Enemy.GetAllEnemies().ToHashSet());
        Assert.False(Enemy.nodeLock);
    }

    [Fact]
    public void A_treasure_queues_the_bonus_choice()
    {
        using var battle = Field();
        battle.SpawnItem(FieldItemType.Treasure, 1, new Vector3(0.5f, 0f, 0f));
        Assert.True(battle.RunUntil(() => PopupManager.Instance.IsPopupOpened(PopupType.UpgradeBonus), 3));
    }

    [Theory]
    [InlineData(19)]
    [InlineData(20)]
    [InlineData(60)]
    public void A_magnet_flies_fewer_than_twenty_points_singly_and_pays_a_batch_in_at_most_thirty_grants(int points)
    {
        using var battle = Field();
        var events = battle.Count(BattleEvent.GET_EXP);
        var total = 0;
        var pulled = new List<Item>();
        for (var i = 0; i < points; i++)
        {
            // Spreads the points around the hero at distances of 3 to 11 units, outside the
            // pick-up area, so that the magnet and not a touch claims them. Amounts run 1, 2, 3, 4
            // and repeat: 20 points are worth 50, 60 points 150.
            var angle = i * 0.7f;
            var distance = 3f + (i % 9);
            var amount = 1 + (i % 4);
            total += amount;
            pulled.Add(battle.SpawnItem(FieldItemType.Point, amount, new Vector3(MathF.Cos(angle) * distance, MathF.Sin(angle) * distance, 0f)));
        }
        var gold = battle.SpawnItem(FieldItemType.Gold, 5, new Vector3(0f, 9f, 0f));

        battle.SpawnItem(FieldItemType.Magnet, 1, new Vector3(0.5f, 0f, 0f));
        Assert.True(battle.RunUntil(() => pulled.TrueForAll(p => p.Interacted), 3));
        Assert.Equal([gold], Item.GetAll());
        Assert.True(battle.RunUntil(() => pulled.TrueForAll(p => !p.GameObject.ActiveSelf), 8));
        // The items can vanish slightly before the last grant of a batch is paid.
        battle.Seconds(0.2);

        Assert.Equal(total, battle.Run.GetExp());
        // Singly, one grant per point; batched, ten grants per second of the pull, one to three seconds.
        Assert.Contains(events(), points < 20 ? new[] { points } : [10, 20, 30]);
        // The magnet pulls points and nothing else; the gold stays listed and unclaimed.
        Assert.False(gold.Interacted);
    }

    [Fact]
    public void A_second_magnet_during_a_batched_pull_takes_only_the_points_not_yet_claimed()
    {
        using var battle = Field();
        var first = Enumerable.Range(0, 25).Select(i => battle.SpawnItem(FieldItemType.Point, 2, new Vector3(4f + (i * 0.1f), 6f, 0f))).ToList();
        // With 25 points this pull is batched, and all of them are claimed at once. The second
        // call finds just the three later points, which are too few for a batch and fly singly.
        // The total of 50 + 3 shows that no point is paid twice.
        Item.OnEventMagnetic();
        var later = Enumerable.Range(0, 3).Select(i => battle.SpawnItem(FieldItemType.Point, 1, new Vector3(-4f, 6f + i, 0f))).ToList();
        Item.OnEventMagnetic();
        Assert.True(battle.RunUntil(() => first.Concat(later).All(p => !p.GameObject.ActiveSelf), 8));
        battle.Seconds(0.2);
        Assert.Equal((25 * 2) + 3, battle.Run.GetExp());
    }

    /// <summary>
    /// Chapters 8 and 20 both leave 8 when divided by 12. The expected values match half the amount
    /// rounded down: 7 gives 3, 9 gives 4, and 1 would give 0 but is raised to 1. Chapter 1 pays
    /// the full 7.
    /// </summary>
    [Theory]
    [InlineData(1, 7, 7f)]
    [InlineData(8, 7, 3f)]
    [InlineData(8, 1, 1f)]
    [InlineData(20, 9, 4f)]
    public void A_point_pays_its_amount_except_in_chapters_eight_modulo_twelve_which_pay_their_share_and_at_least_one(int chapter, int amount, float exp)
    {
        using var battle = new BattleHarness(chapter: chapter, tweak: BattleSpec.Quiet);
        battle.Frames(2);
        battle.ClearItems();
        battle.SpawnItem(FieldItemType.Point, amount, new Vector3(0.5f, 0f, 0f));
        Assert.True(battle.RunUntil(() => battle.Host.Loop.Pools[BattlePools.Item].CountActive == 0, 3));
        Assert.Equal(exp, battle.Run.GetExp());
    }

    [Fact]
    public void The_altar_waits_while_a_popup_is_open_and_opens_its_popup_when_touched_with_none_open()
    {
        using var battle = Field();
        battle.World.SpawnAltar(new Vector3(0.3f, 0f, 0f));
        var altar = battle.Host.Loop.FindComponent<Altar>()!;
        PopupManager.Open(PopupType.Ask);
        battle.Frames(5);
        Assert.True(altar.GameObject.ActiveSelf);
        Assert.False(PopupManager.Instance.IsPopupOpened(PopupType.Altar));

        PopupManager.Instance.CloseAll();
        // Lets the popup finish closing. The hero then steps out of reach and back, so that the
        // altar is touched anew with no popup open.
        battle.Frames(30);
        battle.PlaceHero(new Vector3(6f, 0f, 0f));
        battle.Frames(5);
        battle.PlaceHero(Vector3.Zero);
        battle.Frames(5);
        Assert.True(PopupManager.Instance.IsPopupOpened(PopupType.Altar));
        Assert.False(altar.GameObject.ActiveSelf);
    }

    /// <summary>
    /// In the lower tiers the scale is the amount divided by the tier's upper end: 8 gives 8 / 10
    /// and 25 gives 25 / 30. It is held between 0.5 and 1, so 4 gives 0.5 and not 0.4. An amount of
    /// 10 already belongs to the next tier, where 10 / 30 is raised to 0.5, and 900 stops at 1.
    /// </summary>
    [Theory]
    [InlineData(FieldItemType.Point, 4, 0.5f)]
    [InlineData(FieldItemType.Point, 8, 0.8f)]
    [InlineData(FieldItemType.Point, 10, 0.5f)]
    [InlineData(FieldItemType.Point, 25, 25f / 30f)]
    [InlineData(FieldItemType.Point, 100, 0.5f)]
    [InlineData(FieldItemType.Point, 300, 1f)]
    [InlineData(FieldItemType.Point, 900, 1f)]
    [InlineData(FieldItemType.Gold, 1, 1f)]
    public void Points_are_scaled_by_their_size_tier_and_other_items_keep_full_size(FieldItemType kind, int amount, float scale)
    {
        using var battle = Field();
        // Twenty units away the item cannot be picked up before it is measured.
        var item = battle.SpawnItem(kind, amount, new Vector3(0f, 20f, 0f));
        Assert.Equal(scale, item.Transform.LocalScale.X, 5);
        Assert.Equal(kind == FieldItemType.Point ? BattleLayers.ItemBig : BattleLayers.ItemSmall, item.GameObject.Layer);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void First_is_the_highest_item_then_the_leftmost_then_the_oldest_as_items_come_and_go(int seed)
    {
        using var battle = Field(seed);
        var random = new Random(seed);
        var picked = new HashSet<Item>();
        // A plain search to compare Item.First with. The strict comparisons keep the earlier
        // listed item when both coordinates are equal, which stands for the oldest as long as
        // GetAll lists items in spawn order.
        Item? Reference()
        {
            Item? best = null;
            foreach (var item in Item.GetAll())
            {
                var p = item.Transform.Position;
                if (best == null || p.Y > best.Transform.Position.Y || (p.Y == best.Transform.Position.Y && p.X < best.Transform.Position.X))
                {
                    best = item;
                }
            }
            return best;
        }

        Assert.Null(Item.First());
        for (var round = 0; round < 40; round++)
        {
            // Coordinates on a half-unit grid, so ties in y and in both x and y occur.
            for (var i = 0; i < 30; i++)
            {
                // There are 20 x values and 12 y values, so 240 places for up to 1200 spawns, and
                // ties are bound to occur. A y of at least 10 keeps the items out of the hero's
                // reach, so they are claimed by the loop below alone.
                var at = new Vector3(random.Next(-10, 10) * 0.5f, 10f + (random.Next(0, 12) * 0.5f), 0f);
                battle.SpawnItem(FieldItemType.Point, 1, at);
            }
            var listed = Item.GetAll();
            foreach (var item in listed.Where(_ => random.Next(3) == 0))
            {
                item.OnGetItem(battle.Hero.GameObject);
            }
            Assert.Same(Reference(), Item.First());
            if (round % 10 == 9)
            {
                // Gives claimed items time to arrive and go back to the pool, so the order is also
                // checked after items have left and when later rounds take from the pool again.
                battle.Seconds(1.5);
                Assert.Same(Reference(), Item.First());
            }
        }
    }
}
