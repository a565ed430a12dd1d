using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Physics;
using Quarnel.Engine.Rendering;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Heroes;

namespace Quarnel.Game.Battle.Weapons.Areas;

/// <summary>
/// A lightning line between two random points on the edges of the visible field, damaging everything along its
/// band. Each strike starts where the last one ended, on another edge, so strikes zig-zag across the field.
/// </summary>
public sealed class Thunderclap : Component
{
    public const string WallHitTemplate = "FXWallHitThunderclapFlash";

    /// <summary>Where the last strike ended, relative to its thunderclap; zero before the battle's first.</summary>
    public static Vector3 lastPoint;

    public static ThunderclapSide lastSide;

    public float attackRange;
    public int damage;
    public LineRenderer? lineRenderer;

    private static readonly List<Enemy> Struck = [];
    private readonly Vector2[] ends = new Vector2[2];

    public void SetAttackRange(float range) => attackRange = range;

    public void SetDamage(int value) => damage = value;

    /// <summary>Draws and strikes one segment.</summary>
    public void SetPoint()
    {
        if (lastPoint.LengthSquared() < 9.9999994e-11f)
        {
            lastPoint = PickWallPoint();
        }
        var from = lastPoint;
        lastPoint = PickWallPoint();
        var to = lastPoint;
        var at = Transform.Position;
        var fx = Loop.Pools[BattlePools.Fx];
        fx.Spawn(WallHitTemplate, at + from).Transform.LocalScale = Vector3.One;
        fx.Spawn(WallHitTemplate, at + to).Transform.LocalScale = Vector3.One;
        ends[0] = BattleVector.Planar(at + from);
        ends[1] = BattleVector.Planar(at + to);
        lineRenderer?.SetPoints(ends);

        var line = ends[1] - ends[0];
        BandSweep.Collect(PhysicsWorld.For(Loop), ends[0], line, line.Length(), 0.2f, ((attackRange - 1f) * 0.5f) + 0.5f, BattleLayers.Enemy, Struck);
        foreach (var enemy in Struck)
        {
            enemy.ApplyDamage(WeaponKind.ThunderclapFlash, damage, 0f, false, 0);
        }
        Struck.Clear();
    }

    /// <summary>Starts the zig-zag afresh; the battle scene calls it for each battle.</summary>
    public static void ResetZigZag()
    {
        lastPoint = Vector3.Zero;
        lastSide = ThunderclapSide.NONE;
    }

    private static Vector3 PickWallPoint()
    {
        lastSide = lastSide == ThunderclapSide.NONE
            ? (ThunderclapSide)BattleRandom.Range(1, 5)
            : OtherSide(lastSide, BattleRandom.Range(0, 3));
        var w = (HeroCamera.Width * 0.5f) - 0.15f;
        var v = (HeroCamera.Height * 0.5f) - 0.15f;
        return lastSide switch
        {
            ThunderclapSide.LEFT => new Vector3(-w, BattleRandom.Range(-v, v), 0f),
            ThunderclapSide.RIGHT => new Vector3(w, BattleRandom.Range(-v, v), 0f),
            ThunderclapSide.UP => new Vector3(BattleRandom.Range(-w, w), v, 0f),
            ThunderclapSide.DOWN => new Vector3(BattleRandom.Range(-w, w), -v, 0f),
            _ => throw new InvalidOperationException("not defined"),
        };
    }

    // The n-th (0..2) of the three sides other than the given one.
    private static ThunderclapSide OtherSide(ThunderclapSide side, int n)
    {
        var pick = n + 1;
        return (ThunderclapSide)(pick >= (int)side ? pick + 1 : pick);
    }
}
