using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Physics;

namespace Quarnel.Bench.Physics;

/// <summary>
/// The trigger step of a battle where the enemies have caught up with the hero: enemies packed in a disc around
/// the hero (25 per square unit, so a grid cell holds about a hundred), 1,000 hero shots flying through and around the crowd, 2,000 items
/// lying over a wider field and the hero's pick-up circle. Enemies touch the hero and the shots, never each
/// other; items touch only the pick-up circle. Every step the enemies shuffle a little, as chasing enemies do.
/// </summary>
[MemoryDiagnoser]
[MinColumn]
[MedianColumn]
public class CrowdPhysicsBench
{
    private const int Shots = 1_000;
    private const int Items = 2_000;

    private PhysicsWorld physics = null!;
    private Transform[] enemies = null!;
    private Vector3[] homes = null!;
    private int tick;

    [Params(2_000, 10_000)]
    public int Enemies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var loop = new GameLoop(new GameRandom(7));
        loop.Scenes.Register("Bench", static _ => { });
        var scene = loop.Scenes.LoadNow("Bench").Scene!;
        physics = PhysicsWorld.For(loop);
        var layers = physics.Layers;
        var hero = layers.Define("Hero");
        var pickup = layers.Define("PickUp");
        var enemy = layers.Define("Enemy");
        var shot = layers.Define("Shot");
        var item = layers.Define("Item");
        layers.SetTouchesOnly(hero, LayerMask.Of(enemy));
        layers.SetTouchesOnly(enemy, LayerMask.Of(hero, shot));
        layers.SetTouchesOnly(shot, LayerMask.Of(enemy));
        layers.SetTouchesOnly(pickup, LayerMask.Of(item));
        layers.SetTouchesOnly(item, LayerMask.Of(pickup));

        var random = new Random(7);
        var crowd = MathF.Sqrt(Enemies / (25f * MathF.PI));
        enemies = new Transform[Enemies];
        homes = new Vector3[Enemies];
        for (var i = 0; i < Enemies; i++)
        {
            homes[i] = new Vector3(InDisc(random, crowd), 0);
            enemies[i] = Add(scene, "Enemy", enemy, 0.3f + ((float)random.NextDouble() * 0.3f), homes[i]);
        }

        for (var i = 0; i < Shots; i++)
        {
            Add(scene, "Shot", shot, 0.2f, new Vector3(InDisc(random, crowd + 10f), 0));
        }

        for (var i = 0; i < Items; i++)
        {
            Add(scene, "Item", item, 0.25f, new Vector3(InDisc(random, crowd + 30f), 0));
        }

        Add(scene, "Hero", hero, 0.5f, Vector3.Zero);
        Add(scene, "PickUp", pickup, 3f, Vector3.Zero);
        loop.Step(GameTime.DefaultFrameStep);
        physics.FixedStep(0.035f);
    }

    [Benchmark(Description = "fixed step of a crowd around the hero, 1,000 shots, 2,000 items")]
    public void FixedStep()
    {
        // Alternating small offsets: every enemy moves every step and contacts change, as in a chase.
        var offset = (tick++ & 1) == 0 ? new Vector3(0.05f, -0.03f, 0) : Vector3.Zero;
        for (var i = 0; i < enemies.Length; i++)
        {
            enemies[i].LocalPosition = homes[i] + offset;
        }

        physics.FixedStep(0.035f);
    }

    private static Transform Add(Quarnel.Engine.Scenes.Scene scene, string name, int layer, float radius, Vector3 at)
    {
        var go = new GameObject(name) { Layer = layer };
        go.AddComponent(new CircleCollider { Radius = radius });
        go.Transform.LocalPosition = at;
        scene.Add(go);
        return go.Transform;
    }

    private static Vector2 InDisc(Random random, float radius)
    {
        var r = radius * MathF.Sqrt((float)random.NextDouble());
        var a = (float)random.NextDouble() * MathF.Tau;
        return new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
    }
}
