/*
 * Checks how a wave row turns into enemies: when its steps fall, how many units they spawn, where
 * these stand and which events announce them. WithWave adds one adjustable row to a quiet battle,
 * and the tests then advance the clock and count the living enemies. The count equals the number
 * spawned because the hero can neither die nor shoot. Enemies, waves and the game state are
 * static, so the class shares the collection that keeps such tests from running in parallel.
 */
using System.Globalization;
using System.Numerics;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core.Events;
using Quarnel.Game.Net.Spec.Rows;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.Battle;

[Collection(GameStaticsCollection.Name)]
public sealed class WaveTests
{
    /// <summary>A quiet chapter 1 with one more wave, the hero invincible and not firing, so nothing it spawns dies.</summary>
    private static BattleHarness WithWave(Action<EnemySpawnSpec> wave, Action<BattleSpec>? more = null)
    {
        var battle = new BattleHarness(tweak: spec =>
        {
            BattleSpec.Quiet(spec);
            // The default row belongs to chapter 1, runs from second 1 to second 3 and spawns one
            // enemy of id 1 in a single step. The callback edits it before it is added, and
            // further rows come after it, which matters for ties.
            var row = BattleSpec.Wave(1, 1, 3, 1, 1, 0, 1_000_000);
            wave(row);
            spec.Waves.Add(row);
            more?.Invoke(spec);
        });
        // The hero and its shooter exist only after a frame has run. That is still well before the
        // wave starts at second 1.
        battle.Frames(1);
        battle.Hero.isInvincible = true;
        battle.Hero._shooter!.StopAllRoutines();
        return battle;
    }

    /// <summary>
    /// A zero interval gives one step; otherwise steps repeat from second 1 to the end. Two enemies
    /// every second until 3.5 fall at 1, 2 and 3, so 6. Id 9999 every 1.3 seconds falls at 1 and
    /// 2.3, and one extra goblin a step makes 4; a speed-up of 30 brings a third step inside the
    /// window and makes 6. A big wave spawns one unit whatever its count, and id 0 spawns none but
    /// still sends its events.
    /// </summary>
    [Theory]
    // id, count, interval, end, big, warning, "gold_goblin_count", "item_box_chance_increase", spawned, events
    [InlineData(0, 1, 0f, 3f, 0, 1, 0f, 0f, 0, "WARNING_ENEMY@1.0 ZOOM_OUT@1.0 ZOOM_IN@3.0")]
    [InlineData(1, 2, 0f, 3f, 0, 0, 0f, 0f, 2, "ZOOM_IN@3.0")]
    [InlineData(2, 5, 0.5f, 3f, 1, 1, 0f, 0f, 1, "")]
    [InlineData(1, 2, 1f, 3.5f, 0, 0, 0f, 0f, 6, "")]
    [InlineData(9999, 1, 1.3f, 3.5f, 0, 0, 1f, 0f, 4, "")]
    [InlineData(9999, 1, 1.3f, 3.5f, 0, 0, 1f, 30f, 6, "")]
    [InlineData(9999, 1, 1.3f, 3.5f, 0, 0, 0.5f, 80f, 6, "")]
    public void A_wave_spawns_its_steps_over_its_window_and_announces_what_it_should(
        int id, int count, float interval, float end, int big, int warning, float goblins, float speedUp, int spawned, string events)
    {
        using var battle = WithWave(w => (w.spawn_id, w.count, w.interval, w.time_end, w.is_big, w.warning) = (id, count, interval, end, big, warning));
        var stats = World.GetHeroData()!._worldStatSystem;
        stats.Add("gold_goblin_count", goblins);
        stats.Add("item_box_chance_increase", speedUp);
        var trace = new List<string>();
        foreach (var e in new[] { GameEvent.WARNING_ENEMY, GameEvent.ZOOM_OUT, GameEvent.ZOOM_IN })
        {
            GameEventManager.Register(e, (name, _) => trace.Add(string.Create(CultureInfo.InvariantCulture, $"{name}@{battle.Run.GetElapsedTime():0.0}")), battle.World);
        }

        // This runs past the latest end in the table, 3.5, so a late step or event would be
        // noticed.
        battle.Seconds(4.5);
        var units = Enemy.GetAllEnemies().Where(e => e.Id == id).ToList();
        Assert.Equal(spawned, units.Count);
        Assert.All(units, u => Assert.Equal(big == 1, u._isBig));
        Assert.Equal(events, string.Join(" ", trace));
    }

    [Fact]
    public void Nothing_spawns_while_the_hero_is_dead_but_the_wave_keeps_its_rhythm()
    {
        using var battle = WithWave(w => (w.count, w.interval, w.time_end) = (1, 1f, 4.5f));
        battle.Seconds(1.5);
        Assert.Single(Enemy.GetAllEnemies());
        // The stop covers seconds 1.5 to 2.5, so of the wave's steps just the one at 2 falls
        // inside it.
        StaticIntHolder.GameState = GameState.STOP_FIGHT;
        battle.Seconds(1);
        StaticIntHolder.GameState = GameState.IN_FIGHT;
        battle.Seconds(2);
        // Steps at 1, 2 (skipped), 3 and 4.
        Assert.Equal(3, Enemy.GetAllEnemies().Count);
    }

    [Theory]
    [InlineData("3", 90f, 135f)]
    [InlineData("1,8", 0f, 360f)]
    [InlineData("0", 0f, 360f)]
    [InlineData("", 0f, 360f)]
    public void Spawn_positions_lie_in_the_waves_sectors_at_its_distances(string direction, float fromDegrees, float toDegrees)
    {
        using var battle = WithWave(_ => { });
        // A hero away from the origin shows that positions are measured from the hero, not from
        // the world's centre.
        battle.PlaceHero(new Vector3(5f, -3f, 0f));
        var wave = new EnemyWave { direction = EnemyWave.ParseDirection(direction), distance_min = 4, distance_max = 6 };
        var sectors = new HashSet<int>();
        for (var i = 0; i < 400; i++)
        {
            var offset = BattleVector.Planar(World.SpawnPosition(wave)) - new Vector2(5f, -3f);
            // Atan2 gives -180 to 180 degrees; the shift maps this to 0 to 360, so -90 becomes
            // 270.
            var degrees = (MathF.Atan2(offset.Y, offset.X) * 180f / MathF.PI + 360f) % 360f;
            Assert.InRange(degrees, fromDegrees - 0.01f, toDegrees + 0.01f);
            Assert.InRange(offset.Length(), 3.999f, 6.001f);
            // Sectors are 45 degrees wide and count from 1: 100 degrees gives 2 + 1 = 3. For "1,8"
            // the range check above admits the full circle, so this set is what proves the gap
            // between them.
            sectors.Add((int)(degrees / 45f) + 1);
        }
        Assert.Equal(direction switch { "3" => [3], "1,8" => [1, 8], _ => [1, 2, 3, 4, 5, 6, 7, 8] }, sectors.Order());
    }

    [Fact]
    public void Each_chapters_waves_are_kept_in_start_order_with_ties_in_row_order_and_equal_experience_bounds_give_that_experience()
    {
        using var battle = WithWave(w => (w.exp_min, w.exp_max) = (5, 5), spec =>
        {
            // The rows are added out of start order on purpose. The one at 3 ties with the
            // fixture's 9999 row and must follow it.
            spec.Waves.Add(BattleSpec.Wave(2, 3, 4, 2, 7, 0, 10));
            spec.Waves.Add(BattleSpec.Wave(2, 1, 4, 1, 9, 0, 10));
        });
        Assert.Equal("0:1 1:1 3:9999 3:2 8:101 8.5:2 16:102",
            string.Join(" ", EnemyWave.GetForChapter(2).Select(w => string.Create(CultureInfo.InvariantCulture, $"{w.time_start}:{w.spawn_id}"))));
        // Ids alone cannot tell the first two waves apart, as both spawn id 1; the count of 9
        // identifies the added row.
        Assert.Equal(9, EnemyWave.GetForChapter(2)[1].count);
        battle.Seconds(1.5);
        Assert.Equal(5, Assert.Single(Enemy.GetAllEnemies())._exp);
    }
}
