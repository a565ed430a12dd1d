/*
 * Runs the chapter's timeline as routines on the battle clock. WaveLoop takes the waves one after
 * another: it starts SpawnWaveLoop for a normal wave, spawns a single enemy for a big one, and for
 * a boss starts BossFight and waits until IsBossFight is cleared. BossDead clears that flag after
 * the first boss and ends the battle after the second. Enemies and goblins both pass through
 * SpawnUnit, which fills a pooled object with the wave's numbers.
 */
using System.Globalization;
using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.World.Items;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Events;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.UI.Battle;

namespace Quarnel.Game.Battle.World;

public sealed partial class World
{
    /// <summary>
    /// Shares its order with GoblinKinds and with the weights array, because the drawn index is
    /// used across all three; reorder them together.
    /// </summary>
    private static readonly string[] GoblinWeightKeys = ["WORLD_ITEM_PROB_GOLD", "WORLD_ITEM_PROB_BOMB", "WORLD_ITEM_PROB_MAGNET", "WORLD_ITEM_PROB_HEAL"];
    private static readonly FieldItemType[] GoblinKinds = [FieldItemType.Gold, FieldItemType.Bomb, FieldItemType.Magnet, FieldItemType.Heal];

    /// <summary>
    /// Update adds no time during a boss fight, so waits on this clock stand still until the fight
    /// is over.
    /// </summary>
    private float Clock => Data?.GetElapsedTime() ?? 0f;

    /// <summary>Walks the chapter's waves in start order on the battle clock.</summary>
    private IEnumerator<Wait> WaveLoop()
    {
        var chapter = Data!.GetChapter();
        if (!EnemyWave.HasChapter(chapter))
        {
            GameLog.Error("no enemy waves for chapter " + chapter.ToString(CultureInfo.InvariantCulture));
            yield break;
        }
        // The waits run in sequence, so a wave whose start has already passed when its turn comes
        // begins at once.
        foreach (var wave in EnemyWave.GetForChapter(chapter))
        {
            if (wave.IsBoss)
            {
                // A boss due at 60 s is announced once the clock passes 58.5 s.
                var warnAt = wave.time_start - 1.5f;
                yield return Wait.Until(() => Clock > warnAt);
                GameEventManager.Instance.SendEvent(GameEvent.WARNING_ENEMY_BOSS);
                yield return Wait.Until(() => Clock > wave.time_start);
                GameEventManager.Instance.SendEvent(GameEvent.ZOOM_OUT);
                GameEventManager.Instance.SendEvent(BattleEvent.BOSS_SPAWN);
                StartRoutine(BossFight(wave));
                // BossFight sets the flag before its own first wait and BossDead clears it. After
                // the second boss it stays set, so no later wave starts.
                yield return Wait.Until(() => !IsBossFight);
                continue;
            }
            yield return Wait.Until(() => Clock > wave.time_start);
            if (wave.IsBig)
            {
                SpawnEnemy(wave);
            }
            else
            {
                // Not waited for, so the windows of several waves may overlap.
                StartRoutine(SpawnWaveLoop(wave));
            }
        }
    }

    /// <summary>Spawns one wave's steps over its window.</summary>
    private IEnumerator<Wait> SpawnWaveLoop(EnemyWave wave)
    {
        // Tested once per step. A boss fight ends the loop for good; a wave that it cuts off is
        // not resumed afterwards.
        while (Clock < wave.time_end && !IsBossFight)
        {
            var speedUp = 0f;
            // A wave with no spawn id still runs its steps, so it can serve only to send the
            // warning and zoom events.
            if (wave.spawn_id > 0)
            {
                if (wave.IsGoldGoblin)
                {
                    // Rounds up, so a fraction of the bonus gives a whole goblin: a count of 1
                    // plus 0.5 makes 2.
                    var goblins = (int)MathF.Ceiling(Stat("gold_goblin_count") + wave.count);
                    for (var i = 0; i < goblins; i++)
                    {
                        SpawnGoldGoblin(wave);
                    }
                    speedUp = Stat("item_box_chance_increase") * 0.01f;
                }
                else
                {
                    for (var i = 0; i < wave.count; i++)
                    {
                        SpawnEnemy(wave);
                    }
                }
            }
            // Without an interval the wave spawns once, then waits for the end of its window to
            // zoom back in.
            if (wave.interval <= 0f)
            {
                if (wave.warning > 0)
                {
                    GameEventManager.Instance.SendEvent(GameEvent.WARNING_ENEMY);
                    GameEventManager.Instance.SendEvent(GameEvent.ZOOM_OUT);
                }
                yield return Wait.Until(() => Clock >= wave.time_end);
                GameEventManager.Instance.SendEvent(GameEvent.ZOOM_IN);
                yield break;
            }
            // The bonus is capped at 0.5, so an interval of 12 s shrinks to 8 s at the least; a
            // bonus of 20 percent gives 10 s.
            yield return Wait.Seconds(speedUp > 0f ? wave.interval / (1f + Math.Min(speedUp, 0.5f)) : wave.interval);
        }
    }

    /// <summary>A point around the hero in one of the wave's sectors, at a distance in its range.</summary>
    public static Vector3 SpawnPosition(EnemyWave wave)
    {
        var distance = BattleRandom.Range(wave.distance_min, wave.distance_max);
        // Sectors are 45 degrees wide and count from 1 at the positive x axis: sector 3 covers 90
        // to 135 degrees. A wave without directions uses sector 1.
        var sector = wave.direction.Length == 0 ? 1 : wave.direction[BattleRandom.Range(0, wave.direction.Length)];
        var degrees = BattleRandom.Range(sector - 1f, sector) * 45f;
        var radians = degrees * (MathF.PI / 180f);
        var direction = BattleVector.Normalized(new Vector2(MathF.Cos(radians), MathF.Sin(radians)));
        return GetHeroPosition() + (new Vector3(direction, 0f) * distance);
    }

    /// <summary>Spawns one enemy of the wave around the hero (only while playing).</summary>
    public Enemy? SpawnEnemy(EnemyWave wave)
    {
        if (StaticIntHolder.GameState != GameState.IN_FIGHT)
        {
            return null;
        }
        var at = SpawnPosition(wave);
        return SpawnUnit<Enemy>("Enemy", wave, at);
    }

    /// <summary>Spawns one gold goblin carrying a drawn item (only while playing).</summary>
    public ItemBox? SpawnGoldGoblin(EnemyWave wave)
    {
        if (StaticIntHolder.GameState != GameState.IN_FIGHT)
        {
            return null;
        }
        var at = SpawnPosition(wave);
        // The first goblin of the tutorial stands at a fixed offset and its position is kept; the
        // flag sends later ones to the drawn position.
        if (InGameTutorial.tutorialMode && InGameTutorial.firstGoldGoblinSpawned == 0)
        {
            at = GetHeroPosition() + new Vector3(1.5f, -2f, 0f);
            InGameTutorial.firstGoldGoblinPosition = at;
            InGameTutorial.firstGoldGoblinSpawned = 1;
        }
        var item = DrawGoblinItem(Data!.GetChapter());
        var goblin = SpawnUnit<ItemBox>("GoldGoblin", wave, at);
        goblin?.SetItemData(item);
        return goblin;
    }

    /// <summary>The goblin's item: gold, bomb, magnet or heal by the weights; weights below zero count as zero.</summary>
    public static FieldItemData DrawGoblinItem(int chapter)
    {
        var weights = GoblinWeights();
        var index = SpecCipher.PickWeightedIndex(weights);
        // The clamp turns an index below 0 into gold and one past the end into heal.
        var kind = GoblinKinds[Math.Clamp(index, 0, GoblinKinds.Length - 1)];
        if (kind != FieldItemType.Gold)
        {
            return new FieldItemData(kind, 1);
        }
        var gold = HeroBattleStats.GoldBundleAmount(chapter);
        // The statistic is a chance in percent: 25 doubles the bundle in about a quarter of the
        // draws.
        if (BattleRandom.Range(0f, 100f) < Stat("gold_double_per"))
        {
            gold *= 2;
        }
        return new FieldItemData(FieldItemType.Gold, gold);
    }

    /// <summary>The four goblin item weights in order gold, bomb, magnet, heal.</summary>
    public static float[] GoblinWeights()
    {
        var weights = new float[4];
        var tutorial = InGameTutorial.tutorialMode;
        for (var i = 0; i < 4; i++)
        {
            weights[i] = SpecDataManager.GetOptionInt(GoblinWeightKeys[i] + (tutorial ? "_TUTORIAL" : ""));
        }
        // The bonus replaces the table's gold, bomb and magnet weights and keeps heal. With a
        // bonus of 20 and a heal weight of 10, gold gets 70 and bomb and magnet 10 each, 100 in
        // all.
        var g = Stat("bomb_spawn_chance_increase");
        if (!tutorial && g > 0f)
        {
            var heal = weights[3];
            weights[0] = 100f - g - heal;
            weights[1] = g * 0.5f;
            weights[2] = g * 0.5f;
        }
        // Gold falls below zero above when bonus and heal together pass 100; it must not reach the
        // weighted draw as a negative weight.
        for (var i = 0; i < 4; i++)
        {
            if (weights[i] < 0f)
            {
                GameLog.Warn(string.Create(CultureInfo.InvariantCulture, $"goblin item weight {i} is {weights[i]}; counted as 0"));
                weights[i] = 0f;
            }
        }
        return weights;
    }

    // The enemy is placed before Init, so its first chase step starts from where it stands.
    private T? SpawnUnit<T>(string template, EnemyWave wave, Vector3 at) where T : Enemy
    {
        var enemy = Loop.Pools[BattlePools.Enemy].Spawn<T>(template, at);
        enemy.Transform.LocalScale = Vector3.One;
        enemy.SetId(wave.spawn_id);
        enemy.SetHpMax(wave.hp);
        enemy.SetDamage(wave.damage);
        enemy.SetIsBig(wave.IsBig);
        enemy.SetExp(wave.DrawExp());
        enemy.Init();
        return enemy;
    }

    /// <summary>
    /// The count goes up before the boss appears, because boss.phase and BossDead both read it.
    /// BossZone is fixed at the hero's place when the fight starts, so the boss arrives there after
    /// the pause even if the hero has moved.
    /// </summary>
    private IEnumerator<Wait> BossFight(EnemyWave wave)
    {
        bossCount++;
        BossZone = GetHeroPosition();
        IsBossFight = true;
        Loop.Time.FixedStep = BossPhysicsStep;
        Enemy.RemoveAllEnemies();
        BuildArena(ZonePosition);
        yield return Wait.Seconds(2.5);
        var name = "EnemyBoss" + wave.spawn_id.ToString(CultureInfo.InvariantCulture);
        if (!Loop.Templates.Contains(name))
        {
            GameLog.Error($"no boss template {name}; the boss fight cannot start");
            yield break;
        }
        var boss = Loop.Pools[BattlePools.Enemy].Spawn<EnemyBoss>(name, BossZone + new Vector3(0f, 2f, 0f));
        boss.Transform.LocalScale = Vector3.One;
        boss.SetId(wave.spawn_id);
        // A reduction of 50 halves the hit points, 1000 to 500. The clamp keeps at least a tenth,
        // and a negative statistic cannot raise them above the wave's value.
        var factor = Math.Clamp(1f - (Stat("boss_hp_reduce_per") * 0.01f), 0.1f, 1f);
        boss.SetHpMax(FloatToInt.Truncate(wave.hp * factor));
        boss.SetDamage(wave.damage);
        boss.phase = bossCount;
        boss.Init();
    }

    /// <summary>The arena: rows of 21 pieces at y ± 5 and columns of 19 at x ± 5, half a unit apart; 80 pieces.</summary>
    private void BuildArena(Vector3 c)
    {
        var pool = Loop.Pools[BattlePools.Enemy];
        for (var i = 0; i <= 20; i++)
        {
            var x = c.X - 5f + (i * 0.5f);
            Place(pool, new Vector3(x, c.Y + 5f, c.Z));
            Place(pool, new Vector3(x, c.Y - 5f, c.Z));
        }
        // The columns run from 4.5 below to 4.5 above the centre, because the rows have already
        // placed the corners.
        for (var i = 0; i <= 18; i++)
        {
            var y = c.Y - 4.5f + (i * 0.5f);
            Place(pool, new Vector3(c.X + 5f, y, c.Z));
            Place(pool, new Vector3(c.X - 5f, y, c.Z));
        }

        static void Place(Engine.Pools.Pool pool, Vector3 at) => pool.Spawn("Fence", at).Transform.LocalScale = Vector3.One;
    }

    private IEnumerator<Wait> BossDead(Vector3 bossPosition)
    {
        GameEventManager.Instance.SendEvent(GameEvent.ZOOM_IN);
        // The first boss hands play back to the waves and leaves an altar; the second one clears
        // the chapter.
        if (bossCount != 2)
        {
            IsBossFight = false;
            Loop.Time.FixedStep = NormalPhysicsStep;
            SpawnAltar(bossPosition + new Vector3(0f, 0.5f, 0f));
            yield break;
        }
        var run = Data!;
        LogExit(run, "clear");
        // Leaving IN_FIGHT stops further spawns, and ExitGame reads CLEAR to print its "clear"
        // line.
        StaticIntHolder.GameState = GameState.CLEAR;
        // Counted in real time, so the result also opens when the time scale is zero.
        yield return Wait.RealSeconds(3);
        OpenResult(cleared: true);
    }
}
