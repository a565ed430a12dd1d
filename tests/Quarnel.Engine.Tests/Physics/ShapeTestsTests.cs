/*
 * Checks the exact overlap and ray tests between circles, boxes and edges. The cases sit in
 * dictionaries keyed by a readable name, and the theories receive only that name and look up the
 * shapes themselves. Each pair is tested both ways round. Each ray is also tried slightly too
 * short and pointing away, and both must miss.
 */
using System.Numerics;
using Quarnel.Engine.Physics;

namespace Quarnel.Engine.Tests.Physics;

public class ShapeTestsTests
{
    /// <summary>
    /// Both boxes must stay above PairCases, because static fields are initialized in the order
    /// they are written and the cases copy these values.
    /// </summary>
    private static readonly WorldShape UnitBox = WorldShape.Box(Vector2.Zero, new Vector2(1, 1), 0f);
    /// <summary>
    /// Turned by 45 degrees, its corners lie on the axes at about 1.414, while its flat sides are
    /// still 1 from the centre.
    /// </summary>
    private static readonly WorldShape DiamondBox = WorldShape.Box(Vector2.Zero, new Vector2(1, 1), MathF.PI / 4);

    /// <summary>
    /// Many cases sit close to the limit. A circle of radius 1 at (1.8, 1.8) is 1.13 from the
    /// corner (1, 1) and misses; at (1.6, 1.6) it is 0.85 away and hits. The box at (1.9, 1.9)
    /// overlaps the diamond on x and y, since it starts at 1.4, but along the diagonal its corner
    /// lies at 1.98, beyond 1. Exact touching counts as overlap.
    /// </summary>
    private static readonly Dictionary<string, (WorldShape A, WorldShape B, bool Touch)> PairCases = new()
    {
        ["circles touching exactly"] = (WorldShape.Circle(new(0, 0), 1), WorldShape.Circle(new(2, 0), 1), true),
        ["circles apart"] = (WorldShape.Circle(new(0, 0), 1), WorldShape.Circle(new(2.01f, 0), 1), false),
        ["circle near a box corner but outside"] = (WorldShape.Circle(new(1.8f, 1.8f), 1), UnitBox, false),
        ["circle over a box corner"] = (WorldShape.Circle(new(1.6f, 1.6f), 1), UnitBox, true),
        ["circle past a turned box's flat side"] = (WorldShape.Circle(new(1.3f, 1.3f), 0.5f), DiamondBox, false),
        ["boxes apart only along a turned axis"] = (WorldShape.Box(new(1.9f, 1.9f), new(0.5f, 0.5f), 0f), DiamondBox, false),
        ["boxes overlapping"] = (WorldShape.Box(new(1.4f, 0), new(0.5f, 0.5f), 0.3f), UnitBox, true),
        ["segment through a box without a corner inside"] = (Edge(new(-2, 0.5f), new(2, 0.5f)), UnitBox, true),
        ["segment beside a turned box"] = (Edge(new(1.2f, 0.3f), new(0.3f, 1.2f)), DiamondBox, false),
        ["segments crossing"] = (Edge(new(-1, -1), new(1, 1)), Edge(new(-1, 1), new(1, -1)), true),
        ["segments parallel"] = (Edge(new(-1, 0), new(1, 0)), Edge(new(-1, 0.1f), new(1, 0.1f)), false),
        ["segments meeting end to end"] = (Edge(new(0, 0), new(1, 0)), Edge(new(1, 0), new(1, 1)), true),
        ["circle touching the second leg of a polyline"] = (WorldShape.Circle(new(2.5f, 1), 0.5f), Edge(new(0, 0), new(2, 0), new(2, 2)), true),
    };

    // A ray from (-5, 0.2) along +x: where it meets each shape, and the normal there.
    private static readonly Dictionary<string, (WorldShape Shape, float Distance, Vector2 Normal)> RayCases = new()
    {
        ["circle"] = (WorldShape.Circle(new(0, 0.2f), 1), 4f, -Vector2.UnitX),
        ["box"] = (UnitBox, 4f, -Vector2.UnitX),
        ["turned box"] = (DiamondBox, 5f - (MathF.Sqrt(2) - 0.2f), Vector2.Normalize(new(-1, 1))),
        ["edge"] = (Edge(new(0, -1), new(0, 1)), 5f, -Vector2.UnitX),
    };

    public static TheoryData<string> Pairs => [.. PairCases.Keys];

    public static TheoryData<string> Rays => [.. RayCases.Keys];

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Overlap_is_exact_and_symmetric(string name)
    {
        var (a, b, touch) = PairCases[name];
        Assert.Equal(touch, ShapeTests.Overlaps(a, b));
        // The result must not depend on which shape comes first.
        Assert.Equal(touch, ShapeTests.Overlaps(b, a));
    }

    [Theory]
    [MemberData(nameof(Rays))]
    public void Rays_report_distance_and_the_facing_normal(string name)
    {
        var (shape, distance, normal) = RayCases[name];
        var origin = new Vector2(-5, 0.2f);
        Assert.True(ShapeTests.Raycast(shape, origin, Vector2.UnitX, 10f, out var d, out var n));
        // For the turned box, the side at y = 0.2 lies at x = -(1.414 - 0.2) = -1.214, so the ray
        // travels about 3.786.
        Assert.Equal(distance, d, 4);
        Assert.Equal(normal.X, n.X, 4);
        Assert.Equal(normal.Y, n.Y, 4);
        // A limit 0.01 short of the surface must miss, which shows that the maximum distance is
        // respected.
        Assert.False(ShapeTests.Raycast(shape, origin, Vector2.UnitX, distance - 0.01f, out _, out _));
        // The shape lies behind this ray, so a test that treated it as an endless line would
        // wrongly hit.
        Assert.False(ShapeTests.Raycast(shape, origin, -Vector2.UnitX, 100f, out _, out _));
    }

    [Fact]
    public void A_ray_starting_inside_hits_at_zero_facing_back()
    {
        // The start (0.5, 0) is inside the box, so no side is crossed to get in. The normal is
        // then the reversed direction and not that of a side.
        Assert.True(ShapeTests.Raycast(UnitBox, new(0.5f, 0), Vector2.UnitY, 3f, out var d, out var n));
        Assert.Equal(0f, d);
        Assert.Equal(-Vector2.UnitY, n);
    }

    private static WorldShape Edge(params Vector2[] points) => WorldShape.Edge(points, points.Length);
}
