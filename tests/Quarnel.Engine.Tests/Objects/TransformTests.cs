/*
 * Checks how a transform tree turns local position, rotation and scale into world values and back.
 * The cache test fills the world values first, makes one change somewhere in a three-level chain,
 * then compares the result with Walk, which recomputes everything from local values and parents.
 * The other tests use small trees whose results can be worked out by hand and compare positions
 * through AssertNear.
 */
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

        // The local offset (1, 0) is scaled by 2 to (2, 0), turned 90 degrees to (0, 2), then
        // moved by (10, 0) to (10, 2). Z only adds up: 1 + 2 = 3.
        AssertNear(new Vector3(10, 2, 3), child.Transform.Position);
        Assert.Equal(90f, child.Transform.Rotation);
        Assert.Equal(new Vector2(2, 2), child.Transform.LossyScale);

        // Setting a world position runs the same chain backwards: (0, 4) from the parent, turned
        // back to (4, 0), halved to (2, 0), with z 0 - 1 = -1.
        child.Transform.Position = new Vector3(10, 4, 0);
        AssertNear(new Vector3(2, 0, -1), child.Transform.LocalPosition);
        // Right turns with the parent but keeps length 1 in spite of the scale of 2.
        AssertNear(new Vector3(0, 1, 0), new Vector3(child.Transform.Right, 0));
    }

    /// <summary>
    /// Each name must match a case in the switch below, since an unmatched name changes nothing and
    /// would test only the untouched chain.
    /// </summary>
    public static TheoryData<string> Changes => ["root moves", "middle turns", "middle scales", "leaf moves in the world", "leaf reparented", "root rotation set in the world"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Cached_world_values_follow_a_change_at_any_depth_and_equal_a_fresh_walk(string change)
    {
        var root = new GameObject("root");
        var middle = new GameObject("middle");
        var leaf = new GameObject("leaf");
        var other = new GameObject("other");
        middle.Transform.SetParent(root.Transform, worldPositionStays: false);
        leaf.Transform.SetParent(middle.Transform, worldPositionStays: false);
        root.Transform.LocalPosition = new Vector3(3, -1, 0.5f);
        middle.Transform.LocalRotation = 30f;
        middle.Transform.LocalPosition = new Vector3(1, 2, 1);
        leaf.Transform.LocalPosition = new Vector3(0.5f, 0.25f, 2);
        other.Transform.LocalScale = new Vector3(2, 3, 1);
        // Without this read the values might first be computed after the change, and a stale cache
        // could not show up.
        _ = leaf.Transform.WorldMatrix;   // caches the whole chain

        switch (change)
        {
            case "root moves": root.Transform.LocalPosition += new Vector3(4, 4, 1); break;
            case "middle turns": middle.Transform.LocalRotation = 75f; break;
            case "middle scales": middle.Transform.LocalScale = new Vector3(2, 0.5f, 1); break;
            case "leaf moves in the world": leaf.Transform.Position = new Vector3(-2, 7, 0); break;
            // The local values stay, so the leaf now gets its scale of (2, 3) from the other root.
            case "leaf reparented": leaf.Transform.SetParent(other.Transform, worldPositionStays: false); break;
            case "root rotation set in the world": root.Transform.Rotation = -40f; break;
        }

        var expected = Walk(leaf.Transform);
        // These comparisons have no tolerance, so Walk has to combine the floats just as the
        // transform does.
        Assert.Equal(expected.Matrix, leaf.Transform.WorldMatrix);
        Assert.Equal(expected.Position, leaf.Transform.Position);
        Assert.Equal(expected.Rotation, leaf.Transform.Rotation);
        Assert.Equal(expected.Scale, leaf.Transform.LossyScale);
    }

    /// <summary>
    /// Recomputes world values from the root down by recursion. It reads only local values and
    /// Parent, so no cached world value can leak into the expectation.
    /// </summary>
    private static (Matrix3x2 Matrix, Vector3 Position, float Rotation, Vector2 Scale) Walk(Transform t)
    {
        if (t.Parent == null)
        {
            return (t.LocalMatrix, t.LocalPosition, t.LocalRotation, new Vector2(t.LocalScale.X, t.LocalScale.Y));
        }

        var up = Walk(t.Parent);
        var z = 0f;
        // Z is summed from the node up to the root, apart from the 2D matrix, which carries only x
        // and y.
        for (var p = t; p != null; p = p.Parent)
        {
            z += p.LocalPosition.Z;
        }

        // Vectors are rows here, so the local matrix stands on the left and is applied before the
        // parent's.
        return (
            t.LocalMatrix * up.Matrix,
            new Vector3(Vector2.Transform(new Vector2(t.LocalPosition.X, t.LocalPosition.Y), up.Matrix), z),
            up.Rotation + t.LocalRotation,
            new Vector2(t.LocalScale.X, t.LocalScale.Y) * up.Scale);
    }

    [Fact]
    public void Reparenting_keeps_world_placement_unless_told_otherwise()
    {
        var a = new GameObject("a");
        a.Transform.LocalPosition = new Vector3(5, 5, 0);
        var child = new GameObject("c");
        child.Transform.LocalPosition = new Vector3(1, 1, 0);

        // World placement stays by default, so the local position becomes (1, 1) - (5, 5) = (-4,
        // -4). Detaching with false then keeps those local numbers as the world position.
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

        // c is already below a, so this would close a loop.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(c.Transform));
        // The path starts at the children of a and leaves out a's own name; a missing step gives
        // null.
        Assert.Same(c.Transform, a.Transform.Find("b/c"));
        Assert.Null(a.Transform.Find("b/x"));
        Assert.Same(a.Transform, c.Transform.Root);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
