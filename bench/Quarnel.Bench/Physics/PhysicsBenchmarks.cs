/*
 * Compares the physics grid with a plain scan over the same circles, and times a grid rebuild, a
 * fixed step and a batch of rays. Setup fills one scene from a fixed seed and copies the enemies'
 * centres and radii into flat arrays. The grid benchmarks go through the physics world while the
 * scan reads only those arrays, so the two agree only while the copies match the colliders.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Physics;

namespace Quarnel.Bench.Physics;

/// <summary>
/// A battle-sized field: 5,000 enemy circles over 120 × 120 units and 200 circle queries of radius 2
/// (one per shot); in the fixed step, 200 shots and a hero also meet them. The scan baseline tests every collider's position from a flat array, the cheapest
/// scan there is.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const int Colliders = 5000;
    private const int Queries = 200;
    private const float Field = 120f;

    /// <summary>
    /// Result buffers are allocated once and overwritten by each query, so the memory figures show
    /// no array made here. With about 0.35 enemies per square unit, a query of radius 2 meets
    /// roughly seven on average, far below 64.
    /// </summary>
    private readonly Collider[] hits = new Collider[64];
    private readonly RaycastHit[] rayHits = new RaycastHit[64];
    private PhysicsWorld physics = null!;
    private GameLoop loop = null!;
    private LayerMask enemies;
    private Vector2[] queryPoints = null!;
    private Vector2[] positions = null!;
    private float[] radii = null!;

    [GlobalSetup]
    public void Setup()
    {
        loop = new GameLoop(new GameRandom(7));
        loop.Scenes.Register("Bench", static _ => { });
        var scene = loop.Scenes.LoadNow("Bench").Scene!;
        physics = PhysicsWorld.For(loop);
        var enemy = physics.Layers.Define("Enemy");
        // Enemies ignore one another, so the fixed step is not swamped by contacts inside the
        // crowd.
        physics.Layers.SetCollision(enemy, enemy, touch: false);
        enemies = LayerMask.Of(enemy);

        var random = new Random(7);
        positions = new Vector2[Colliders];
        radii = new float[Colliders];
        for (var i = 0; i < Colliders; i++)
        {
            var go = new GameObject("Enemy") { Layer = enemy };
            radii[i] = 0.3f + ((float)random.NextDouble() * 0.4f);
            go.AddComponent(new CircleCollider { Radius = radii[i] });
            // The same value goes to the scan's array and to the transform below; changing one
            // alone would make the scan and the grid count different fields.
            positions[i] = new Vector2((float)random.NextDouble() * Field, (float)random.NextDouble() * Field);
            go.Transform.Position = new Vector3(positions[i], 0);
            scene.Add(go);
        }

        // Shots and the hero meet enemies in the trigger pass.
        var shot = physics.Layers.Define("Shot");
        physics.Layers.SetCollision(shot, shot, touch: false);
        // One more than the shots: index 200 becomes the hero, on the shot layer too, so it does
        // not meet shots either.
        for (var i = 0; i < Queries + 1; i++)
        {
            var go = new GameObject(i == Queries ? "Hero" : "Shot") { Layer = shot };
            go.AddComponent(new CircleCollider { Radius = 0.25f });
            go.Transform.Position = new Vector3((float)random.NextDouble() * Field, (float)random.NextDouble() * Field, 0);
            scene.Add(go);
        }

        queryPoints = new Vector2[Queries];
        for (var i = 0; i < Queries; i++)
        {
            queryPoints[i] = new Vector2((float)random.NextDouble() * Field, (float)random.NextDouble() * Field);
        }

        // The scene is stepped and the transforms synced here, so the first measured query does
        // not pay for that.
        loop.Step(GameTime.DefaultFrameStep);
        physics.SyncTransforms();
    }

    [Benchmark(Description = "grid rebuild (place 5,000 colliders, counting sort)")]
    public void GridRebuild() => physics.SyncTransforms();

    [Benchmark(Description = "fixed step: 5,000 enemies, 200 shots and a hero (enemies do not touch enemies)")]
    public void FixedStep() => physics.FixedStep(0.035f);

    [Benchmark(Description = "200 rays of 15 units, every hit on the enemy layer")]
    public int Rays()
    {
        var found = 0;
        foreach (var q in queryPoints)
        {
            found += physics.RaycastAll(q, new Vector2(1f, 0.5f), 15f, enemies, rayHits);
        }

        return found;
    }

    [Benchmark(Baseline = true, Description = "200 circle queries, scan of every collider")]
    public int CircleQueriesByScan()
    {
        var found = 0;
        foreach (var q in queryPoints)
        {
            for (var i = 0; i < positions.Length; i++)
            {
                // Two circles overlap when their centres are no farther apart than the sum of
                // their radii. An enemy of radius 0.5 gives 2.5, compared squared as 6.25 to spare
                // a square root.
                var r = 2f + radii[i];
                if (Vector2.DistanceSquared(q, positions[i]) <= r * r)
                {
                    found++;
                }
            }
        }

        return found;
    }

    [Benchmark(Description = "200 circle queries through the grid")]
    public int CircleQueries()
    {
        var found = 0;
        foreach (var q in queryPoints)
        {
            found += physics.OverlapCircle(q, 2f, enemies, hits);
        }

        return found;
    }
}
