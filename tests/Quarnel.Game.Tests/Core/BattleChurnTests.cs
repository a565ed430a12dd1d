/*
 * Guards the battle loop against per-frame garbage. A Wave component on the hero spawns pooled
 * bats, sends kill events, despawns the oldest bats and runs a physics query on every update,
 * while each Bat starts three tweens when spawned. The test steps 300 frames to reach a steady
 * state, then measures the bytes allocated over 300 more and expects zero.
 */
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Physics;
using Quarnel.Engine.Pools;
using Quarnel.Engine.Tweens;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Events;

namespace Quarnel.Game.Tests.Core;

[Collection(GameStaticsCollection.Name)]
public sealed class BattleChurnTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => GameStatics.ResetAll();

    [Fact]
    public void A_steady_frame_of_spawns_despawns_tweens_kill_events_and_grid_queries_allocates_nothing()
    {
        var loop = host.Host.Loop;
        var physics = PhysicsWorld.For(loop);
        var enemyLayer = physics.Layers.Define("Enemy");
        var heroLayer = physics.Layers.Define("Hero");
        // Bats can touch only the hero's layer, so the crowd makes no contacts among itself.
        physics.Layers.SetTouchesOnly(enemyLayer, LayerMask.Of(heroLayer));
        loop.Templates.Register("Bat", () =>
        {
            var bat = new GameObject("Bat") { Layer = enemyLayer };
            bat.AddComponent<Bat>();
            bat.AddComponent(new CircleCollider { Radius = 0.4f });
            new GameObject("Shadow").Transform.SetParent(bat.Transform, worldPositionStays: false);
            return bat;
        });
        loop.Scenes.Register("Battle", _ => { });
        host.Host.LoadScene("Battle");
        var scene = loop.Scenes.Active!;
        var hero = scene.CreateObject("Hero");
        hero.Layer = heroLayer;
        hero.AddComponent(new CircleCollider { Radius = 1f });
        var wave = hero.AddComponent<Wave>();
        var kills = 0;
        GameEventManager.Register(BattleEvent.ENEMY_DEAD, (_, args) => kills += args![0] is WeaponKind ? 1 : 0, wave);

        // Warm-up: the bats alive reach 200 in frame 10, and from frame 11 each frame adds 20 and
        // removes 20. Pools and buffers grow here, outside the measured part.
        for (var i = 0; i < 300; i++)
        {
            host.Host.Step();
        }

        var killsBefore = kills;
        // The counter covers the current thread only, so it sees the work that Step does on this
        // thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            host.Host.Step();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Zero bytes would mean little if nothing had happened, so at least 300 * 20 = 6000 kills
        // and some query hits are required too.
        Assert.True(kills - killsBefore >= 300 * Wave.PerFrame, $"{kills - killsBefore} kills");
        Assert.True(wave.Found > 0);
        Assert.Equal(0, allocated);
    }

    /// <summary>Each frame: spawns a batch of bats, kills as many of the oldest with an event, and queries around the hero.</summary>
    private sealed class Wave : Component
    {
        public const int PerFrame = 20;

        /// <summary>
        /// The queue peaks at 220, after a spawn batch and before trimming, so a capacity of 256
        /// never has to grow.
        /// </summary>
        private readonly Queue<GameObject> alive = new(256);
        /// <summary>
        /// Reused by every query, which writes its hits here instead of needing a new array.
        /// </summary>
        private readonly Collider[] hits = new Collider[64];
        private int frame;

        public int Found { get; private set; }

        protected override void Update()
        {
            var pool = Loop.Pools["enemy"];
            frame++;
            for (var i = 0; i < PerFrame; i++)
            {
                // Spreads a batch round a circle of radius 6: in frame 1 the first bats stand at
                // 7, 44 and 81 degrees. The query radius of 7 takes in these spawn points.
                var angle = (frame * 7 + i * 37) % 360 * (MathF.PI / 180f);
                alive.Enqueue(pool.Spawn("Bat", new Vector3(MathF.Cos(angle) * 6f, MathF.Sin(angle) * 6f, 0)));
            }

            // The oldest leave first, so a bat is despawned ten frames after it was spawned.
            while (alive.Count > 200)
            {
                GameEventManager.Instance.SendEvent(BattleEvent.ENEMY_DEAD, WeaponKind.Bullet);
                pool.Despawn(alive.Dequeue());
            }

            Found += PhysicsWorld.For(Loop).OverlapCircle(Vector2.Zero, 7f, LayerMask.Everything, hits);
        }
    }

    private sealed class Bat : Component, IPoolable
    {
        private float alpha;

        public void OnSpawned()
        {
            Transform.ScaleTo(1.3f, 0.3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            Transform.LocalMoveTo(Vector3.Zero, 2f).SetEase(Ease.Linear);
            // A pooled bat may come back with the faded value of its last life, so the fade has to
            // restart from 1.
            alpha = 1f;
            // The bat is passed as an argument and the lambdas are static, so no closure is
            // allocated per spawn.
            Loop.Tweens.To(GameObject, this, static b => b.alpha, static (b, a) => b.alpha = a, 0f, 0.5f);
        }

        public void OnDespawned()
        {
        }
    }
}
