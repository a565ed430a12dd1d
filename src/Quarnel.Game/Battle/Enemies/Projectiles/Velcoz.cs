using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Physics;
using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Heroes;

namespace Quarnel.Game.Battle.Enemies.Projectiles;

/// <summary>
/// A beam that stays where it was summoned and turns: at rotation 0 it points straight down. Each attack
/// tick casts five parallel rays of length 20 across its width and hurts a hero they touch once.
/// </summary>
public sealed class Velcoz : Component
{
    public const float BeamLength = 20f;

    private static readonly float[] RayOffsets = [0f, 0.2f, -0.2f, 0.4f, -0.4f];

    public float speed;

    public void SetStartAngle(float angle) => Transform.Rotation = angle;

    public void SetSpeed(float degreesPerSecond) => speed = degreesPerSecond;

    /// <summary>The unit vector the beam points along: its rotation plus 270 degrees.</summary>
    public Vector2 BeamDirection
    {
        get
        {
            var (sin, cos) = MathF.SinCos((Transform.Rotation + 270f) * (MathF.PI / 180f));
            return new Vector2(cos, sin);
        }
    }

    public IEnumerator<Wait> Attack(float interval, int damage, Enemy? fromEnemy)
    {
        while (true)
        {
            if (HitsHero() is { } hero)
            {
                hero.ApplyDamage(damage, fromEnemy);
            }
            yield return Wait.Seconds(interval);
        }
    }

    public IEnumerator<Wait> Disable(float duration)
    {
        yield return Wait.Seconds(duration);
        Loop.Pools[BattlePools.Enemy].Despawn(GameObject);
    }

    protected override void Update() => Transform.Rotation += speed * Time.DeltaTime;

    /// <summary>The hero one of the rays touches; several rays touching it still count once.</summary>
    private Hero? HitsHero()
    {
        var physics = PhysicsWorld.For(Loop);
        var direction = BeamDirection;
        var across = new Vector2(-direction.Y, direction.X);
        var at = Transform.Position;
        var origin = new Vector2(at.X, at.Y);
        var mask = LayerMask.Of(BattleLayers.Hero);
        foreach (var m in RayOffsets)
        {
            if (physics.Raycast(origin + (across * m), direction, BeamLength, mask, out var hit) && hit.Collider.GetComponent<Hero>() is { } hero)
            {
                return hero;
            }
        }
        return null;
    }
}
