/*
 * Checks the static searches of Enemy over the live list. One test compares them with LINQ scans
 * on seeded random crowds, another pins ties, edges and empty results with three hand-placed
 * enemies, and the last replaces the list while an enemy is still registered in the old one. The
 * live list keeps registration order, and the results depend on it, so the tests compare order as
 * well as content.
 */
using System.Numerics;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.Enemies;

/// <summary>The live list's searches against a plain scan of the Part's rules, on seeded crowds with many ties.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class EnemyQueryTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_search_agrees_with_a_plain_scan_on_a_seeded_crowd(int seed)
    {
        using var field = new EnemyField(seed);
        var random = new Random(seed);
        var order = new List<Enemy>();
        // Mirrors registration: an object reused from the pool may still be known here, so it is
        // removed first and then appended at the end.
        void Add(Enemy e)
        {
            order.Remove(e);
            order.Add(e);
        }
        for (var i = 0; i < 80; i++)
        {
            // Whole-unit spots, so that equal distances are common and the tie order is tested.
            Add(field.Spawn(new Vector3(random.Next(-6, 7), random.Next(-6, 7), 0f)));
        }
        // Some leave the field; reused objects come back at the end of the list.
        foreach (var gone in order.Where((_, i) => i % 7 == 0).ToList())
        {
            // Deactivating takes the enemy off the live list and frees the object for the spawns
            // below.
            gone.GameObject.SetActive(false);
            order.Remove(gone);
        }
        for (var i = 0; i < 5; i++)
        {
            Add(field.Spawn(new Vector3(random.Next(-6, 7), random.Next(-6, 7), 0f)));
        }
        var live = Enemy.GetAllEnemies();
        Assert.Equal(order, live);
        Assert.Equal(live.Count, Enemy.GetLength());

        var buffer = new List<Enemy>();
        for (var q = 0; q < 60; q++)
        {
            // Half-unit centres and radii hit many distances exactly, and a radius of 0 occurs
            // too.
            var x = random.Next(-8, 9) * 0.5f;
            var y = random.Next(-8, 9) * 0.5f;
            var r = random.Next(0, 12) * 0.5f;
            var at = new Vector2(x, y);
            float D(Enemy e) => Vector2.Distance(new Vector2(e.Transform.Position.X, e.Transform.Position.Y), at);

            // MinBy returns the first of equal minima, which is the tie rule expected here. The
            // scan ignores r, because the nearest enemy is returned even beyond it.
            Assert.Same(live.MinBy(D), Enemy.GetNearEnemy(x, y, r));

            // Strictly nearer than r, sorted by distance; OrderBy is stable, so ties stay in
            // registration order.
            var near = live.Where(e => D(e) < r).OrderBy(D).ToList();
            Assert.Equal(near, Enemy.GetNearEnemies(x, y, r));
            Assert.True(Enemy.GetNearEnemies(x, y, r, buffer));
            Assert.Equal(near, buffer);

            // Here the edge counts, and the result keeps registration order instead of sorting.
            var circle = live.Where(e => D(e) <= r).ToList();
            Assert.Equal(circle, Enemy.GetEnemiesInCircleRange(x, y, r));
            Assert.Equal(circle.Count, Enemy.GetEnemiesInCircleRange(x, y, r, buffer));
            Assert.Equal(circle, buffer);

            var excluded = live[q % live.Count];
            var another = live.Where(e => e != excluded).MinBy(D);
            Assert.Same(another != null && D(another) <= r ? another : null, Enemy.GetAnotherNearEnemy(x, y, excluded, r));

            var skip = live.Where((_, i) => i % 3 == q % 3).ToList();
            var min = r * 0.3f;
            // The lower bound filters before the nearest is chosen, and the upper bound is tested
            // on the chosen one.
            var ring = live.Where(e => !skip.Contains(e) && D(e) >= min).MinBy(D);
            Assert.Same(ring != null && D(ring) <= r ? ring : null, Enemy.GetAnotherNearEnemy(x, y, skip, min, r));

            var direction = new Vector2(random.Next(-3, 4), random.Next(-3, 4));
            var degree = random.Next(0, 9) * 45f;
            // The degree is the full opening, so half of it lies on each side. The direction can
            // be zero, and Angle then gives 0 and keeps everyone in reach.
            var cone = live.Where(e => D(e) <= r && Angle(e.Transform.Position - new Vector3(x, y, 0f), direction) <= degree / 2).ToList();
            Assert.Equal(cone, Enemy.GetEnemiesInRadialRange(new Vector3(x, y, 0f), r, direction, degree));

            // A random pick cannot be predicted, so only membership is checked, and null for an
            // empty circle.
            var picked = Enemy.GetRandomInRange(x, y, r);
            Assert.True(circle.Count == 0 ? picked == null : circle.Contains(picked!));
        }
    }

    /// <summary>
    /// The 3-4-5 triangle puts a and b at exactly 5 from the origin, with c on it.
    /// </summary>
    [Fact]
    public void Ties_go_to_the_first_registered_and_the_edges_are_as_written()
    {
        using var field = new EnemyField();
        var a = field.Spawn(new Vector3(3f, 4f, 0f));
        var b = field.Spawn(new Vector3(-3f, -4f, 0f));
        var c = field.Spawn(new Vector3(0f, 0f, 0f));

        Assert.Same(c, Enemy.GetNearEnemy(0f, 0f, 1f));
        Assert.Same(a, Enemy.GetAnotherNearEnemy(0f, 0f, c, 5f));
        Assert.Null(Enemy.GetAnotherNearEnemy(0f, 0f, c, 4.99f));
        // On the circle counts; exactly at the distance is not nearer than it.
        Assert.Equal([a, b, c], Enemy.GetEnemiesInCircleRange(0f, 0f, 5f));
        Assert.Equal([c], Enemy.GetNearEnemies(0f, 0f, 5f));
        // A full circle keeps every enemy in reach; one at the apex is always inside.
        Assert.Equal([a, b, c], Enemy.GetEnemiesInRadialRange(Vector3.Zero, 5f, new Vector2(1f, 0f), 360f));
        // Enemy a stands about 37 degrees off the upward direction, far outside the half degree
        // allowed.
        Assert.Equal([c], Enemy.GetEnemiesInRadialRange(Vector3.Zero, 5f, new Vector2(0f, 1f), 1f));

        a.GameObject.SetActive(false);
        b.GameObject.SetActive(false);
        Assert.Null(Enemy.GetAnotherNearEnemy(0f, 0f, c, 100f));
        // A live enemy out of reach gives an empty list, while no live enemies at all give null,
        // or false from the buffer overload.
        Assert.Empty(Enemy.GetNearEnemies(0f, 10f, 1f)!);
        c.GameObject.SetActive(false);
        Assert.Null(Enemy.GetNearEnemies(0f, 0f, 1f));
        Assert.False(Enemy.GetNearEnemies(0f, 0f, 1f, []));
        Assert.Null(Enemy.GetNearEnemy(0f, 0f, 1f));
        Assert.Null(Enemy.GetRandom());
    }

    [Fact]
    public void A_list_replaced_under_an_enemy_is_left_alone_when_it_leaves()
    {
        using var field = new EnemyField();
        var old = field.Spawn(new Vector3(1f, 0f, 0f));
        Enemy.InitializeEnemies();
        var fresh = field.Spawn(new Vector3(2f, 0f, 0f));

        // The enemy is registered only in the replaced list, so its leaving must not disturb the
        // new one.
        old.GameObject.SetActive(false);

        Assert.Equal([fresh], Enemy.GetAllEnemies());
        // Its next life joins the current list.
        var again = field.Spawn(new Vector3(3f, 0f, 0f));
        Assert.Same(old, again);
        Assert.Equal([fresh, again], Enemy.GetAllEnemies());
    }

    /// <summary>
    /// Angle in degrees. A zero vector gives 0 instead of a division by zero, and the clamp stops
    /// rounding from pushing the cosine past 1, where Acos returns NaN.
    /// </summary>
    private static double Angle(Vector3 a, Vector2 b)
    {
        var root = Math.Sqrt(((double)a.LengthSquared()) * b.LengthSquared());
        return root < 1e-15 ? 0 : Math.Acos(Math.Clamp(((a.X * b.X) + (a.Y * b.Y)) / root, -1, 1)) * 180 / Math.PI;
    }
}
