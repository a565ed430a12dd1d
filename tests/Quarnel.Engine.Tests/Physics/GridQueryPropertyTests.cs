/*
 * Compares ColliderIndex with plain scans over all live colliders, for pairs, overlaps and rays.
 * Four rounds of removing and adding build up a mixed population, and the index is rebuilt before
 * it is queried. The scans run over the slots sorted by sequence number and use ShapeTests
 * directly, so they share the exact shape maths with the index but not its search. Seeds are
 * fixed, so a failing case can be repeated.
 */
using System.Numerics;
using Quarnel.Engine.Physics;

namespace Quarnel.Engine.Tests.Physics;

/// <summary>The grid must find exactly what a scan of every collider finds, in the same order.</summary>
public class GridQueryPropertyTests
{
    /// <summary>
    /// The cell sizes run from smaller than many shapes to larger than many, so shapes span many
    /// cells or share one.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(2, 2f)]
    [InlineData(3, 7f)]
    public void Queries_match_a_brute_force_scan(int seed, float cellSize)
    {
        var random = new Random(seed);
        var layers = new PhysicsLayers();
        for (var i = 1; i < 4; i++)
        {
            layers.Define("L" + i);
        }

        // A matrix with holes, including a layer that touches nothing of its own kind.
        layers.SetCollision(1, 1, touch: false);
        layers.SetCollision(0, 2, touch: false);
        layers.SetCollision(3, 1, touch: false);
        var index = new ColliderIndex(layers, cellSize);
        var live = new List<int>();
        for (var round = 0; round < 4; round++)
        {
            // Churn: drop some, add more, so slots are reused out of registration order.
            foreach (var slot in live.Where(_ => random.NextDouble() < 0.3).ToList())
            {
                index.Remove(slot);
                live.Remove(slot);
            }

            for (var i = 0; i < 150; i++)
            {
                var slot = index.Add(random.Next(4));
                index.SetShape(slot, RandomShape(random));
                live.Add(slot);
            }

            index.Rebuild();
            // All scans below start from this order, so filtering it yields results in
            // registration order without another sort.
            var ordered = live.OrderBy(index.SequenceOf).ToArray();

            // Requiring a smaller sequence number for a leaves out self pairs and lists each pair
            // once, with the earlier collider first.
            var expectedPairs = (from a in ordered
                                 from b in ordered
                                 where index.SequenceOf(a) < index.SequenceOf(b)
                                       && layers.Collides(index.LayerOf(a), index.LayerOf(b))
                                       && ShapeTests.Overlaps(index.ShapeAt(a), index.ShapeAt(b))
                                 select (a, b)).ToArray();
            // Empty arrays force FindContacts to supply larger ones through ref as soon as there
            // is a contact.
            var contacts = Array.Empty<Contact>();
            var groups = Array.Empty<SearchGroup>();
            var contactCount = index.FindContacts(ref contacts, ref groups, out var groupCount);
            // The contacts arrive in search order, so they are sorted before the comparison; only
            // their set and the A/B order within each pair are checked.
            Assert.Equal(expectedPairs, contacts[..contactCount].Order().Select(c => (c.SlotA, c.SlotB)));

            // The groups cover the pairs in runs, each pair naming its searcher.
            Assert.Equal(contactCount, groups[..groupCount].Sum(g => g.Count));
            var covered = 0;
            foreach (var group in groups[..groupCount])
            {
                // Each group must start where the last one ended, which rules out gaps and
                // overlaps.
                Assert.Equal(covered, group.Start);
                Assert.All(contacts[group.Start..(group.Start + group.Count)], c => Assert.Contains(group.Slot, new[] { c.SlotA, c.SlotB }));
                covered += group.Count;
            }

            for (var q = 0; q < 60; q++)
            {
                // Masks 1 to 15 are the non-empty choices among the four layers.
                var mask = q % 3 == 0 ? LayerMask.Everything : new LayerMask((uint)random.Next(1, 16));
                var query = RandomShape(random, big: q % 10 == 0);
                var expected = ordered.Where(s => mask.Contains(index.LayerOf(s)) && ShapeTests.Overlaps(index.ShapeAt(s), query)).ToArray();
                // Room for every live collider, so this result can't be cut short.
                var buffer = new int[ordered.Length];
                var count = index.Overlap(query, mask, buffer);
                Assert.Equal(expected, buffer[..count]);

                // A short buffer keeps the first hits in order.
                var shortBuffer = new int[2];
                var shortCount = index.Overlap(query, mask, shortBuffer);
                // Take(2) also covers queries with one hit or none.
                Assert.Equal(expected.Take(2), shortBuffer[..shortCount]);

                var origin = RandomPoint(random);
                // The direction has random length. The scan normalizes it, so the index must
                // measure distance in world units and not in multiples of the vector.
                var direction = RandomPoint(random);
                // Every seventh ray is endless, which the search has to finish without a far end
                // to walk to.
                var distance = q % 7 == 0 ? float.PositiveInfinity : (float)random.NextDouble() * 40f;
                // Hits are sorted by distance first. Ties are real, as a ray that starts inside
                // several shapes meets all of them at 0, and the sequence number then decides.
                var expectedHits = ordered
                    .Select(s => (slot: s, hit: ShapeTests.Raycast(index.ShapeAt(s), origin, Vector2.Normalize(direction), distance, out var d, out _), d))
                    .Where(h => h.hit && mask.Contains(index.LayerOf(h.slot)))
                    .OrderBy(h => h.d).ThenBy(h => index.SequenceOf(h.slot))
                    .Select(h => h.slot)
                    .ToArray();
                var hits = new SlotHit[ordered.Length];
                var hitCount = index.Raycast(origin, direction, distance, mask, hits);
                Assert.Equal(expectedHits, hits[..hitCount].Select(h => h.Slot));
            }
        }
    }

    private static Vector2 RandomPoint(Random random) =>
        new(((float)random.NextDouble() * 60f) - 30f, ((float)random.NextDouble() * 60f) - 30f);

    /// <summary>
    /// Picks a circle, a turned box or an open polyline. Big shapes use a scale of 40 in place of
    /// 3, so they reach across much of the 60 by 60 area.
    /// </summary>
    private static WorldShape RandomShape(Random random, bool big = false)
    {
        var center = RandomPoint(random);
        var scale = big ? 40f : 3f;
        switch (random.Next(3))
        {
            case 0:
                return WorldShape.Circle(center, (float)random.NextDouble() * scale);
            case 1:
                var half = new Vector2((float)random.NextDouble() * scale, (float)random.NextDouble() * scale);
                return WorldShape.Box(center, half, (float)(random.NextDouble() * Math.PI * 2));
            default:
                // Next excludes its upper bound, so an edge has 2 to 4 points.
                var points = new Vector2[random.Next(2, 5)];
                points[0] = center;
                for (var i = 1; i < points.Length; i++)
                {
                    // Each point lies up to half of scale * 4 from the last on either axis: 6
                    // units normally, 80 when big.
                    points[i] = points[i - 1] + (new Vector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f) * scale * 4f);
                }

                return WorldShape.Edge(points, points.Length);
        }
    }
}
