using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quarnel.Bench.Rendering;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Physics;
using Quarnel.Engine.Rendering;

namespace Quarnel.Bench.Engine;

/// <summary>
/// A battle-sized frame of 5,000 enemies three deep (a world root, 20 groups, the enemies), each with an
/// Update that moves it, a circle trigger (enemies do not touch enemies), a sprite and a child sprite: update,
/// the fixed step when it is due, and the sprite submission, all reading world positions, angles and scales
/// through the hierarchy. The second row leaves the submission out.
/// </summary>
[MemoryDiagnoser]
[MinColumn]
[MedianColumn]
public class HierarchyFrameBench
{
    private const int Groups = 20;
    private const int PerGroup = 250;

    private GameLoop loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        loop = RecordingLoop.Create();
        var scene = RecordingLoop.EmptyScene(loop, 30f);
        var content = RenderWorld.Of(loop).Content;

        var physics = PhysicsWorld.For(loop);
        var enemyLayer = physics.Layers.Define("Enemy");
        physics.Layers.SetCollision(enemyLayer, enemyLayer, touch: false);
        var random = new GameRandom(7);
        var world = new GameObject("World");
        world.Transform.LocalPosition = new Vector3(1f, -2f, 0);
        scene.Add(world);
        for (var g = 0; g < Groups; g++)
        {
            var group = new GameObject("Group");
            group.Transform.SetParent(world.Transform, worldPositionStays: false);
            group.Transform.LocalPosition = new Vector3(random.Range(-10f, 10f), random.Range(-10f, 10f), 0);
            group.Transform.LocalRotation = random.Range(0f, 360f);
            group.Transform.LocalScale = new Vector3(1.1f, 0.9f, 1f);
            for (var i = 0; i < PerGroup; i++)
            {
                var enemy = new GameObject("Enemy") { Layer = enemyLayer };
                enemy.Transform.SetParent(group.Transform, worldPositionStays: false);
                enemy.Transform.LocalPosition = new Vector3(random.Range(-15f, 15f), random.Range(-15f, 15f), 0);
                enemy.AddComponent<Walker>();
                enemy.AddComponent(new CircleCollider { Radius = 0.4f });
                enemy.AddComponent<SpriteRenderer>().Sprite = content.GetSprite("Enemy" + (i % 6));
                var shadow = new GameObject("Shadow");
                shadow.Transform.SetParent(enemy.Transform, worldPositionStays: false);
                shadow.Transform.LocalPosition = new Vector3(0, -0.4f, 0);
                shadow.AddComponent<SpriteRenderer>().Sprite = content.GetSprite("Shadow");
            }
        }

        for (var i = 0; i < 60; i++)
        {
            loop.Step(GameTime.DefaultFrameStep);
        }

        loop.Render();
    }

    [Benchmark(Description = "frame of 5,000 enemies three deep: update, fixed step, sprite submission")]
    public void Frame()
    {
        loop.Step(GameTime.DefaultFrameStep);
        loop.Render();
    }

    [Benchmark(Description = "the same frame without the sprite submission")]
    public void Step() => loop.Step(GameTime.DefaultFrameStep);

    private sealed class Walker : Component
    {
        private float phase;

        protected internal override void Update()
        {
            phase += Time.DeltaTime;
            var p = Transform.LocalPosition;
            Transform.LocalPosition = p + new Vector3(MathF.Sin(phase) * 0.01f, MathF.Cos(phase) * 0.01f, 0);
        }
    }
}
