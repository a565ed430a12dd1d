using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Enemies;

/// <summary>
/// The live list: every enemy on the field in order of registration, and the searches the weapons, items and
/// enemies run over it. Distances are planar. Ties keep list order, so among equally distant enemies the one
/// registered first wins. The forms that take a results list clear it, fill it and return the count; the
/// others return a new list, as callers that damage while they walk need.
/// </summary>
public partial class Enemy
{
    /// <summary>True while the dropped bomb damages every enemy and then rebuilds the live list.</summary>
    public static bool nodeLock;

    private static LinkedList<Enemy> _onFieldLinked = new();
    private static readonly List<Enemy> Scratch = [];
    private static Ranked[] ranked = new Ranked[64];

    /// <summary>Replaces the live list and the recycle queue with empty ones; the world calls it when a battle starts.</summary>
    public static void InitializeEnemies()
    {
        _onFieldLinked = new LinkedList<Enemy>();
        recycleQueue = [];
        recyclePending = false;
    }

    /// <summary>Number of entries of the live list.</summary>
    public static int GetLength() => _onFieldLinked.Count;

    /// <summary>A new list of every live enemy, in list order.</summary>
    public static List<Enemy> GetAllEnemies()
    {
        var all = new List<Enemy>(_onFieldLinked.Count);
        GetAllEnemies(all);
        return all;
    }

    public static int GetAllEnemies(List<Enemy> results)
    {
        results.Clear();
        for (var n = _onFieldLinked.First; n != null; n = n.Next)
        {
            results.Add(n.Value);
        }
        return results.Count;
    }

    /// <summary>Deactivates every live enemy without returning it to its pool; the world calls it as a boss fight begins.</summary>
    public static void RemoveAllEnemies()
    {
        // A copy, as each deactivation unlinks its enemy.
        GetAllEnemies(Scratch);
        try
        {
            foreach (var enemy in Scratch)
            {
                enemy.GameObject.SetActive(false);
            }
        }
        finally
        {
            Scratch.Clear();
        }
    }

    /// <summary>The nearest live enemy at any distance (the range is not applied), or null when none is live.</summary>
    public static Enemy? GetNearEnemy(float x, float y, float range)
    {
        var at = new Vector2(x, y);
        Enemy? best = null;
        var bestDistance = float.PositiveInfinity;
        for (var n = _onFieldLinked.First; n != null; n = n.Next)
        {
            var d = Distance(n.Value, at);
            if (d < bestDistance)
            {
                best = n.Value;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>Null when no enemy is live; else a new list of the enemies closer than the distance, nearest first.</summary>
    public static List<Enemy>? GetNearEnemies(float x, float y, float maxDistance)
    {
        if (_onFieldLinked.Count == 0)
        {
            return null;
        }
        var results = new List<Enemy>();
        GetNearEnemies(x, y, maxDistance, results);
        return results;
    }

    /// <summary>
    /// The enemies closer than the distance, nearest first, into <paramref name="results"/>; false when no enemy
    /// is live (where the list form gives null).
    /// </summary>
    public static bool GetNearEnemies(float x, float y, float maxDistance, List<Enemy> results)
    {
        results.Clear();
        if (_onFieldLinked.Count == 0)
        {
            return false;
        }
        var at = new Vector2(x, y);
        var count = 0;
        if (ranked.Length < _onFieldLinked.Count)
        {
            ranked = new Ranked[BitOperations.RoundUpToPowerOf2((uint)_onFieldLinked.Count)];
        }
        for (var n = _onFieldLinked.First; n != null; n = n.Next)
        {
            var d = Distance(n.Value, at);
            if (d < maxDistance)
            {
                ranked[count++] = new Ranked(d, n.Value);
            }
        }
        var span = ranked.AsSpan(0, count);
        StableSort.Sort(span, static (a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var r in span)
        {
            results.Add(r.Enemy);
        }
        span.Clear();
        return true;
    }

    /// <summary>
    /// The nearest live enemy other than <paramref name="excluded"/>; null when there is none or it is farther
    /// than the distance (exactly at it is accepted).
    /// </summary>
    public static Enemy? GetAnotherNearEnemy(float x, float y, Enemy? excluded, float maxDistance)
    {
        var at = new Vector2(x, y);
        Enemy? best = null;
        var bestDistance = float.PositiveInfinity;
        for (var n = _onFieldLinked.First; n != null; n = n.Next)
        {
            if (n.Value == excluded)
            {
                continue;
            }
            var d = Distance(n.Value, at);
            if (d < bestDistance)
            {
                best = n.Value;
                bestDistance = d;
            }
        }
        return bestDistance <= maxDistance ? best : null;
    }

    /// <summary>
    /// Among the live enemies not in <paramref name="excluded"/> (none counts as empty) and at least
    /// <paramref name="minDistance"/> away, the nearest; null when none qualifies or it is farther than the maximum.
    /// </summary>
    public static Enemy? GetAnotherNearEnemy(float x, float y, List<Enemy>? excluded, float minDistance, float maxDistance)
    {
        var at = new Vector2(x, y);
        Enemy? best = null;
        var bestDistance = float.PositiveInfinity;
        for (var n = _onFieldLinked.First; n != null; n = n.Next)
        {
            var d = Distance(n.Value, at);
            if (d < minDistance || d >= bestDistance || (excluded != null && excluded.Contains(n.Value)))
            {
                continue;
            }
            best = n.Value;
            bestDistance = d;
        }
        return bestDistance <= maxDistance ? best : null;
    }

    /// <summary>A new list of the enemies within the radius (on the circle included), in list order.</summary>
    public static List<Enemy> GetEnemiesInCircleRange(float x, float y, float radius)
    {
        var results = new List<Enemy>();
        GetEnemiesInCircleRange(x, y, radius, results);
        return results;
    }

    public static int GetEnemiesInCircleRange(float x, float y, float radius, List<Enemy> results)
    {
        results.Clear();
        var at = new Vector2(x, y);
        for (var n = _onFieldLinked.First; n != null; n = n.Next)
        {
            if (Distance(n.Value, at) <= radius)
            {
                results.Add(n.Value);
            }
        }
        return results.Count;
    }

    /// <summary>
    /// A new list of the enemies within the radius and inside the cone of <paramref name="degree"/> around the
    /// direction, in list order; an enemy at the apex is always inside.
    /// </summary>
    public static List<Enemy> GetEnemiesInRadialRange(Vector3 position, float radius, Vector2 direction, float degree)
    {
        var results = new List<Enemy>();
        GetEnemiesInRadialRange(position, radius, direction, degree, results);
        return results;
    }

    public static int GetEnemiesInRadialRange(Vector3 position, float radius, Vector2 direction, float degree, List<Enemy> results)
    {
        results.Clear();
        var at = new Vector2(position.X, position.Y);
        var half = degree / 2f;
        for (var n = _onFieldLinked.First; n != null; n = n.Next)
        {
            var enemy = n.Value;
            if (Distance(enemy, at) <= radius && AngleTo(enemy.Transform.Position - position, direction) <= half)
            {
                results.Add(enemy);
            }
        }
        return results.Count;
    }

    /// <summary>The angle in degrees between an offset and a planar direction; 0 when either is (nearly) zero.</summary>
    public static double AngleTo(Vector3 offset, Vector2 direction)
    {
        double ax = offset.X, ay = offset.Y, az = offset.Z, bx = direction.X, by = direction.Y;
        var root = Math.Sqrt(((ax * ax) + (ay * ay) + (az * az)) * ((bx * bx) + (by * by)));
        if (root < 1e-15)
        {
            return 0;
        }
        var cos = Math.Clamp(((ax * bx) + (ay * by)) / root, -1.0, 1.0);
        return Math.Acos(cos) * (180.0 / Math.PI);
    }

    /// <summary>A uniformly chosen enemy within the range (on its edge included), or null when there is none.</summary>
    public static Enemy? GetRandomInRange(float x, float y, float range)
    {
        GetEnemiesInCircleRange(x, y, range, Scratch);
        try
        {
            return Scratch.Count == 0 ? null : Scratch[BattleRandom.Range(0, Scratch.Count)];
        }
        finally
        {
            Scratch.Clear();
        }
    }

    /// <summary>A uniformly chosen live enemy, or null when none is live.</summary>
    public static Enemy? GetRandom()
    {
        if (_onFieldLinked.Count == 0)
        {
            return null;
        }
        var index = BattleRandom.Range(0, _onFieldLinked.Count);
        var n = _onFieldLinked.First;
        for (var i = 0; i < index; i++)
        {
            n = n!.Next;
        }
        return n!.Value;
    }

    /// <summary>Appends the enemy to the live list, moving its node out of any list it still sits in.</summary>
    public void UpdateNode()
    {
        _node.List?.Remove(_node);
        _onFieldLinked.AddLast(_node);
    }

    /// <summary>The same as <see cref="UpdateNode"/>.</summary>
    public void AddToField() => UpdateNode();

    /// <summary>Leaves the live list; a node of a list replaced since it was linked is left where it is.</summary>
    private void Unlink()
    {
        if (_node.List == _onFieldLinked)
        {
            _onFieldLinked.Remove(_node);
        }
    }

    private static float Distance(Enemy enemy, Vector2 at)
    {
        var p = enemy.Transform.Position;
        return Vector2.Distance(new Vector2(p.X, p.Y), at);
    }

    private readonly record struct Ranked(float Distance, Enemy Enemy);
}
