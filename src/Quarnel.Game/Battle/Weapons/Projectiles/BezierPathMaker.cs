using System.Numerics;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons.Projectiles;

/// <summary>The bowed path of a curved shot: two cubic Bézier segments through an apex to one side of the straight line.</summary>
public static class BezierPathMaker
{
    /// <summary>
    /// Writes the six points apex, control 1, control 2, end, control 3, control 4: the first segment runs from the
    /// start through controls 1 and 2 to the apex, the second from the apex through controls 3 and 4 to the end.
    /// </summary>
    public static void MakePath(Vector3 start, Vector3 end, Span<Vector3> path)
    {
        var s = BattleVector.Planar(start);
        var e = BattleVector.Planar(end);
        var distance = Vector2.Distance(s, e);
        var u = distance <= BattleVector.Epsilon ? Vector2.Zero : (e - s) / distance;
        var r1 = BattleRandom.Range(0f, 1f);
        var r2 = BattleRandom.Range(0.01f, 0.32f);
        var bow = distance * r2;
        if (r1 <= 0.5f)
        {
            bow = -bow;
        }
        var n = new Vector2(-u.Y, u.X);
        var apex = ((s + e) * 0.5f) + (n * bow);
        var h = bow * 0.5f;
        var k = MathF.Abs(h);
        path[0] = Flat(apex);
        path[1] = Flat(s + (n * h));
        path[2] = Flat(apex - (k * u));
        path[3] = Flat(e);
        path[4] = Flat(apex + (k * u));
        path[5] = Flat(e);
    }

    private static Vector3 Flat(Vector2 p) => new(p, 0f);
}
