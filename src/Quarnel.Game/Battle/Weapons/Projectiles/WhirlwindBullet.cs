using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons.Projectiles;

/// <summary>
/// A persistent whirlwind that shuttles between the hero and enemies: out toward the nearest enemy, back to the hero
/// after a hit or 7 units out, and out again. Whirlwinds waiting at the hero take turns, one retarget per 0.1 s.
/// </summary>
public sealed class WhirlwindBullet : BulletBase
{
    /// <summary>Game time of the last retarget at the hero, shared by every whirlwind.</summary>
    public static double lastRetargetTime = double.NegativeInfinity;

    public Transform? _animation;
    public int damage;
    public float sight;
    public float speedFactor;
    public bool returning;
    public Transform? origin;
    public float blend;

    public WhirlwindBullet() => maxLifetime = 0f;

    public void SetOrigin(Transform from)
    {
        origin = from;
        speedFactor = 1f;
        blend = 0f;
    }

    public void SetSight(float value) => sight = value;

    public void SetDamage(int value) => damage = value;

    public override void HandleTriggerEnter(Component other)
    {
        if (other.GetComponent<Enemy>() is not { } enemy)
        {
            return;
        }
        enemy.ApplyDamage(WeaponKind.Whirlwind, damage, 0f, false, 0);
        if (!returning)
        {
            target = null;
            returning = true;
            blend = 0f;
        }
    }

    /// <summary>Steers toward the target, or back along the line from the hero, and moves at the eased speed factor.</summary>
    public override void UpdateMove()
    {
        if (bulletData == null)
        {
            return;
        }
        var position = Transform.Position;
        if (returning || target == null)
        {
            if (origin != null)
            {
                var away = BattleVector.Normalized(BattleVector.Planar(position - origin.Position));
                if (away != Vector2.Zero)
                {
                    direction = Vector2.Lerp(direction, away, Math.Clamp(blend, 0f, 1f));
                }
            }
        }
        else if (target.IsAlive)
        {
            var toward = BattleVector.Planar(BattleVector.Normalized(target.Transform.Position - position));
            direction = BattleVector.Normalized(Vector2.Lerp(direction, toward, 0.05f));
        }
        var step = direction * (bulletData.Speed * Time.DeltaTime * speedFactor);
        Transform.Position = position + new Vector3(step, 0f);
    }

    public override void OnSpawned()
    {
        base.OnSpawned();
        returning = false;
        blend = 0f;
        speedFactor = 1f;
    }

    protected override void Tick()
    {
        if (origin == null)
        {
            return;
        }
        var position = Transform.Position;
        var d = Vector2.Distance(BattleVector.Planar(position), BattleVector.Planar(origin.Position));
        if (d > 7f)
        {
            target = null;
            returning = true;
        }
        else if (d < 0.2f && returning)
        {
            speedFactor = Math.Max(speedFactor, 0f);
            var now = Time.Time;
            if (now - lastRetargetTime > 0.1)
            {
                blend = 0f;
                returning = false;
                SetTarget(Enemy.GetNearEnemy(position.X, position.Y, sight));
                lastRetargetTime = now;
            }
        }
        else if (target == null && !returning)
        {
            blend = 0f;
            SetTarget(Enemy.GetNearEnemy(position.X, position.Y, sight));
        }
        if (blend < 0.2f)
        {
            blend += returning ? 0.002f : 0.05f;
        }
        var goal = returning ? -1f : 1f;
        speedFactor += (goal - speedFactor) * Math.Clamp(blend, 0f, 1f);
        UpdateMove();
        if (_animation != null)
        {
            _animation.LocalRotation += DeathSideBullet.SpinSpeed * Time.DeltaTime;
        }
    }
}
