/*
 * Tests the queries of PhysicsWorld on colliders attached to game objects. Add places an object on
 * a named layer, a step or SyncTransforms brings the colliders up to date, and a query then fills
 * a buffer and returns the number of hits. Only that many entries are valid, so Names cuts the
 * buffer before reading it. Overlaps come back in registration order and rays in order of
 * distance.
 */
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Physics;

namespace Quarnel.Engine.Tests.Physics;

public class PhysicsQueryTests
{
    private readonly TestLoop test = new();
    private readonly PhysicsWorld physics;

    public PhysicsQueryTests()
    {
        // The layers are defined here because Add looks them up by name.
        physics = PhysicsWorld.For(test.Loop);
        physics.Layers.Define("Enemy");
        physics.Layers.Define("Hero");
    }

    [Fact]
    public void Queries_find_colliders_by_their_world_placement_in_registration_order()
    {
        var far = Add("Far", new CircleCollider { Radius = 0.5f }, new(3, 0), "Enemy");
        var boxed = Add("Boxed", new BoxCollider { Size = new(4, 0.2f) }, new(0, 2.5f), "Enemy");
        boxed.Transform.Rotation = 90;  // now a tall thin box through x = 0
        var parent = Add("Parent", null, new(-10, 0), "Enemy");
        var child = Add("Child", new CircleCollider { Radius = 0.25f, Offset = new(1, 0) }, default, "Enemy");
        // With false, the child's local position stays at zero, so it sits on the parent and only
        // its offset sets it apart.
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        parent.Transform.LocalScale = new Vector3(4, 4, 1);   // child centre at x = -6, radius 1
        Add("Hero", new CircleCollider(), new(0, 0), "Hero");
        test.Step();

        var hits = new Collider[8];
        // The circle reaches Boxed (2.4 away at x = -0.1) and Child (3.54 between centres, below
        // 3.1 + 1). Far is 5.5 away, and the mask leaves out Hero.
        var count = physics.OverlapCircle(new Vector2(-2.5f, 0.5f), 3.1f, physics.Layers.Mask("Enemy"), hits);
        Assert.Equal(["Boxed", "Child"], Names(hits, count));

        // Boxed counts only because it is turned: it then reaches down to y = 0.5, while lying
        // flat it would stay between 2.4 and 2.6.
        count = physics.OverlapBox(new Vector2(1.5f, 0), new Vector2(3, 2), 0, LayerMask.Everything, hits);
        Assert.Equal(["Far", "Boxed", "Hero"], Names(hits, count));
        _ = far;
    }

    [Fact]
    public void A_still_collider_is_placed_again_when_a_parent_moves_or_its_shape_changes()
    {
        var parent = Add("Parent", null, new(0, 0), "Enemy");
        var child = Add("Child", new CircleCollider { Radius = 0.5f }, default, "Enemy");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        test.Step();
        var hits = new Collider[4];

        // Only the parent moves; the child's own local values stay as they were.
        parent.Transform.LocalPosition = new Vector3(5, 0, 0);
        physics.SyncTransforms();
        Assert.Equal(1, physics.OverlapCircle(new Vector2(5, 0), 0.1f, LayerMask.Everything, hits));

        child.GetComponent<CircleCollider>()!.Radius = 2f;
        physics.SyncTransforms();
        // With radius 2 the circle around x = 5 reaches to 7; the old radius of 0.5 would end at
        // 5.5. The query at the origin then shows that the first placement is gone.
        Assert.Equal(1, physics.OverlapCircle(new Vector2(6.8f, 0), 0.1f, LayerMask.Everything, hits));
        Assert.Equal(0, physics.OverlapCircle(Vector2.Zero, 0.1f, LayerMask.Everything, hits));
    }

    [Fact]
    public void Colliders_count_from_the_moment_they_register_until_they_unregister()
    {
        var hits = new Collider[4];
        var first = Add("First", new CircleCollider(), new(0, 0), "Enemy");
        test.Step();

        // Spawned in the middle of a frame: found before the next fixed step.
        var late = new GameObject("Late");
        late.AddComponent(new CircleCollider());
        late.Transform.Position = new Vector3(0.5f, 0, 0);
        test.Scene.Add(late);
        // First still lies inside the query circle, so its absence below comes from being
        // inactive.
        first.SetActive(false);
        test.Step();

        var count = physics.OverlapCircle(Vector2.Zero, 1, LayerMask.Everything, hits);
        Assert.Equal(["Late"], Names(hits, count));
    }

    [Fact]
    public void Rays_stop_at_walls_or_pass_through_everything_nearest_first()
    {
        var wall = Add("Wall", new EdgeCollider { Points = [new(0, -5), new(0, 5)] }, new(6, 0), "Default");
        Add("E2", new CircleCollider { Radius = 0.5f }, new(4, 0), "Enemy");
        Add("E1", new CircleCollider { Radius = 0.5f }, new(2, 0.3f), "Enemy");
        Add("Off", new CircleCollider { Radius = 0.5f }, new(2, 3), "Enemy");
        test.Step();

        // The ray passes both enemies because the mask holds only layer 0. The direction has
        // length 10, yet the distance is reported as 6.
        Assert.True(physics.Raycast(Vector2.Zero, new Vector2(10, 0), float.PositiveInfinity, LayerMask.Of(0), out var hit));
        Assert.Same(wall.GetComponent<EdgeCollider>(), hit.Collider);
        Assert.Equal(6f, hit.Distance, 4);
        Assert.Equal(-Vector2.UnitX, hit.Normal);

        var hits = new RaycastHit[8];
        // E1 is met at 2 - 0.4 = 1.6, E2 at 3.5 and the wall at 6, although E2 was added before
        // E1. Off begins at y = 2.5, above the ray.
        var count = physics.RaycastAll(Vector2.Zero, Vector2.UnitX, 15, LayerMask.Everything, hits);
        Assert.Equal(["E1", "E2", "Wall"], hits[..count].Select(h => h.Collider.GameObject.Name));
        // The ray ends at 1, short of E1 at 1.6.
        Assert.False(physics.Raycast(Vector2.Zero, Vector2.UnitX, 1, physics.Layers.Mask("Enemy"), out _));
    }

    /// <summary>
    /// A null collider gives a bare object to serve as a parent. The position is set after the
    /// object has joined the scene, so tests bring the world up to date before they query.
    /// </summary>
    private GameObject Add(string name, Collider? collider, Vector2 at, string layer)
    {
        var go = collider is null ? test.Add(name) : test.Add(name, collider);
        go.Layer = physics.Layers.IndexOf(layer);
        go.Transform.Position = new Vector3(at, 0);
        return go;
    }

    private static string[] Names(Collider[] hits, int count) => [.. hits[..count].Select(h => h.GameObject.Name)];
}
