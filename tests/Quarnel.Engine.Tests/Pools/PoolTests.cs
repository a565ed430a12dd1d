/*
 * Checks the object pool through a whole game loop: spawning, returning, reuse, destruction and
 * scene changes. The constructor registers a "Bolt" template whose two components write to one
 * shared log, so the tests can compare the order and number of life-cycle calls and pool notices.
 * CountActive covers objects in use and active, CountAvailable those returned, and CountAll both
 * of these plus objects merely deactivated. Steps of the loop let Start, routines and destruction
 * take effect.
 */
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Pools;
using Quarnel.Engine.Routines;
using Quarnel.Engine.Tweens;

namespace Quarnel.Engine.Tests.Pools;

public class PoolTests
{
    private readonly TestLoop t = new();
    private readonly List<string> log = [];
    private readonly Pool pool;

    /// <summary>
    /// Registers the template before any spawn asks for it. The scale of 2 differs from the default
    /// of 1, so a test can tell whether a spawn applied the template's scale.
    /// </summary>
    public PoolTests()
    {
        t.Loop.Templates.Register("Bolt", () =>
        {
            var go = new GameObject("Bolt") { Transform = { LocalScale = new Vector3(2) } };
            go.AddComponent(new Recorder("bolt", log));
            go.AddComponent<Listener>().Log = log;
            return go;
        });
        pool = t.Loop.Pools["bullet"];
        t.Step();
    }

    [Fact]
    public void Spawn_hands_out_a_placed_woken_object_and_notifies_it()
    {
        var go = pool.Spawn("Bolt", new Vector3(1, 2, 0), rotation: 30f);

        Assert.True(go.ActiveInHierarchy);
        Assert.Equal(new Vector3(1, 2, 0), go.Transform.Position);
        Assert.Equal(30f, go.Transform.Rotation);
        Assert.Equal(new Vector3(2), go.Transform.LocalScale);
        // The notice comes after Awake and OnEnable, so OnSpawned can rely on a woken object.
        // Start follows with the next step, as the fourth entry.
        Assert.Equal(["bolt:Awake", "bolt:OnEnable", "spawned"], log);
        Assert.Same(t.Scene, go.Scene);
        t.Step();
        Assert.Equal("bolt:Start", log[3]);
    }

    [Fact]
    public void Despawned_object_is_reset_and_reused()
    {
        var first = pool.Spawn("Bolt", new Vector3(5, 5, 0));
        // Changed on purpose: the reuse below must bring back the template's 2, not keep this 1.
        first.Transform.LocalScale = Vector3.One;
        pool.Despawn(first);
        Assert.False(first.ActiveSelf);
        Assert.Equal(1, pool.CountAvailable);

        var second = pool.Spawn("Bolt");
        Assert.Same(first, second);
        Assert.Equal(Vector3.Zero, second.Transform.Position);
        Assert.Equal(new Vector3(2), second.Transform.LocalScale);
        Assert.Equal(1, pool.CountAll);
        // A reused object is not woken a second time, so per-use set-up belongs in OnSpawned.
        Assert.Single(log, "bolt:Awake");
    }

    [Fact]
    public void Returning_twice_throws_and_a_foreign_object_is_refused()
    {
        var go = pool.Spawn("Bolt");
        pool.Despawn(go);
        Assert.Throws<InvalidOperationException>(() => pool.Despawn(go));
        // The inner Spawn takes the object from the "bullet" pool, and the "fx" pool must refuse
        // it.
        Assert.Throws<InvalidOperationException>(() => t.Loop.Pools["fx"].Despawn(pool.Spawn("Bolt")));
        Assert.Throws<InvalidOperationException>(() => pool.Despawn(t.Add("stranger")));
    }

    [Fact]
    public void An_object_that_was_only_deactivated_is_reused()
    {
        var go = pool.Spawn("Bolt");
        go.SetActive(false);
        // Deactivating is enough to leave the active count and become free for the next Spawn,
        // without a Despawn.
        Assert.Equal(0, pool.CountActive);

        Assert.Same(go, pool.Spawn("Bolt"));
        Assert.Equal(1, pool.CountActive);

        // Despawning a deactivated object in use is still a first return.
        go.SetActive(false);
        pool.Despawn(go);
        Assert.Equal(1, pool.CountAll);
    }

    [Fact]
    public void An_object_the_game_reactivated_itself_is_not_handed_out_twice()
    {
        var go = pool.Spawn("Bolt");
        go.SetActive(false);
        // Active again means in use again, so the next Spawn has to build another object.
        go.SetActive(true);
        var other = pool.Spawn("Bolt");
        Assert.NotSame(go, other);
        Assert.Equal(2, pool.CountActive);
    }

    [Fact]
    public void The_active_count_follows_spawns_returns_deactivation_and_destruction()
    {
        var a = pool.Spawn("Bolt");
        var b = pool.Spawn("Bolt");
        var c = pool.Spawn("Bolt");
        var counts = new List<int> { pool.CountActive };
        b.SetActive(false);
        counts.Add(pool.CountActive);
        b.SetActive(true);
        counts.Add(pool.CountActive);
        pool.Despawn(a);
        counts.Add(pool.CountActive);
        c.Destroy();
        t.Step();
        counts.Add(pool.CountActive);
        pool.DespawnAll();
        counts.Add(pool.CountActive);
        // Three spawned; b off gives 2, b on again 3, a returned 2, c destroyed 1, and all
        // returned 0. Two remain available, a and b, since c left the pool.
        Assert.Equal([3, 2, 3, 2, 1, 0], counts);
        Assert.Equal(2, pool.CountAvailable);
    }

    [Fact]
    public void Despawn_stops_routines_and_tweens()
    {
        var go = pool.Spawn("Bolt");
        var recorder = go.GetComponent<Recorder>()!;
        var resumed = 0;
        var handle = recorder.StartRoutine(Count());
        var tween = go.Transform.LocalMoveXTo(10f, 1f);
        t.Step(2);

        pool.Despawn(go);
        t.Step(5);

        Assert.False(handle.IsRunning);
        Assert.False(tween.IsActive);
        // The two steps before the return resume the routine twice; the five after it must add
        // nothing.
        Assert.Equal(2, resumed);
        Assert.Equal(0, t.Loop.Tweens.Count);

        IEnumerator<Wait> Count()
        {
            while (true)
            {
                yield return Wait.NextFrame;
                resumed++;
            }
        }
    }

    [Fact]
    public void Despawn_all_returns_every_object_handed_out()
    {
        for (var i = 0; i < 5; i++)
        {
            pool.Spawn("Bolt");
        }

        // A sixth object is spawned and returned at once, so it is already idle when everything is
        // returned.
        pool.Despawn(pool.Spawn("Bolt"));
        t.Loop.Pools.DespawnAll("bullet");

        Assert.Equal(0, pool.CountActive);
        Assert.Equal(6, pool.CountAvailable);
        // Six notices in all: one from the single return above, subtracted here, and five from
        // DespawnAll. A second notice to the idle object would make the count too high.
        Assert.Equal(5, log.Count(l => l == "despawned") - 1);
    }

    [Fact]
    public void Destroyed_pooled_objects_leave_the_pool()
    {
        var go = pool.Spawn("Bolt");
        go.Destroy();
        t.Step();
        Assert.Equal(0, pool.CountAll);
        Assert.NotSame(go, pool.Spawn("Bolt"));
    }

    /// <summary>
    /// Covers the three states an object can be in when its scene goes: index 0 survives, 1 and 2
    /// lie idle in the pool, and 3 to 9 are in use. All but the survivor must be destroyed and
    /// forgotten.
    /// </summary>
    [Fact]
    public void A_scene_unload_forgets_its_pooled_objects_but_keeps_a_survivor()
    {
        var spawned = Enumerable.Range(0, 10).Select(_ => pool.Spawn("Bolt")).ToList();
        spawned[0].SurviveSceneLoads();
        pool.Despawn(spawned[1]);
        pool.Despawn(spawned[2]);
        t.Loop.Scenes.Register("Next", _ => { });

        t.Loop.Scenes.LoadNow("Next");

        Assert.All(spawned.Skip(1), go => Assert.True(go.IsDestroyed));
        Assert.Equal(1, pool.CountAll);
        Assert.Equal(1, pool.CountActive);
        // The idle objects were destroyed with the scene, so this must be a new one and not a dead
        // entry from the pool.
        var fresh = pool.Spawn("Bolt");
        Assert.DoesNotContain(fresh, spawned);
        Assert.Equal(2, pool.CountAll);
        log.Clear();
        pool.DespawnAll();
        // One notice for the survivor and one for the fresh object; the log was cleared to drop
        // the two earlier returns.
        Assert.Equal(2, log.Count(l => l == "despawned"));
    }

    [Fact]
    public void Spawned_objects_under_a_parent_keep_local_placement()
    {
        var parent = t.Add("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        var go = pool.Spawn("Bolt", new Vector3(1, 0, 0), parent: parent.Transform);
        Assert.Same(parent.Transform, go.Transform.Parent);
        // The given position is local to the parent: 1 + 10 = 11 in the world.
        Assert.Equal(new Vector3(11, 0, 0), go.Transform.Position);
    }

    /// <summary>
    /// Writes the pool's notices into the log it is given, next to the entries of Recorder. Until
    /// the template sets Log, it writes to a list of its own.
    /// </summary>
    private sealed class Listener : Component, IPoolable
    {
        public List<string> Log { get; set; } = [];

        public void OnSpawned() => Log.Add("spawned");

        public void OnDespawned() => Log.Add("despawned");
    }
}
