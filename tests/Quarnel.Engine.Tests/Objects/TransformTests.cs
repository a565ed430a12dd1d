using System.Numerics;
using Quarnel.Engine.Objects;

namespace Quarnel.Engine.Tests.Objects;

public class TransformTests
{
    [Fact]
    public void World_values_compose_scale_rotation_and_translation_up_the_tree()
    {
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 1);
        parent.Transform.LocalRotation = 90f;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(1, 0, 2);

        AssertNear(new Vector3(10, 2, 3), child.Transform.Position);
        Assert.Equal(90f, child.Transform.Rotation);
        Assert.Equal(new Vector2(2, 2), child.Transform.LossyScale);

        child.Transform.Position = new Vector3(10, 4, 0);
        AssertNear(new Vector3(2, 0, -1), child.Transform.LocalPosition);
        AssertNear(new Vector3(0, 1, 0), new Vector3(child.Transform.Right, 0));
    }

    [Fact]
    public void Reparenting_keeps_world_placement_unless_told_otherwise()
    {
        var a = new GameObject("a");
        a.Transform.LocalPosition = new Vector3(5, 5, 0);
        var child = new GameObject("c");
        child.Transform.LocalPosition = new Vector3(1, 1, 0);

        child.Transform.SetParent(a.Transform);
        AssertNear(new Vector3(1, 1, 0), child.Transform.Position);
        AssertNear(new Vector3(-4, -4, 0), child.Transform.LocalPosition);

        child.Transform.SetParent(null, worldPositionStays: false);
        AssertNear(new Vector3(-4, -4, 0), child.Transform.Position);
    }

    [Fact]
    public void Cycles_and_find_paths()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        var c = new GameObject("c");
        b.Transform.SetParent(a.Transform);
        c.Transform.SetParent(b.Transform);

        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(c.Transform));
        Assert.Same(c.Transform, a.Transform.Find("b/c"));
        Assert.Null(a.Transform.Find("b/x"));
        Assert.Same(a.Transform, c.Transform.Root);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
