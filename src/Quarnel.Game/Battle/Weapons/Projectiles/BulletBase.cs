using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Physics;
using Quarnel.Engine.Pools;
using Quarnel.Engine.Rendering;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons.Projectiles;

/// <summary>
/// A pooled hero projectile that flies: its shot record, its direction or homing target, one frame of flight, the
/// hit on an enemy whose collider enters its trigger, and the return to the pool "bullet".
/// </summary>
/// <remarks>
/// Leaving goes back to the pool by deactivation, which the pool counts as a return. A projectile that flies
/// freely is returned after <see cref="maxLifetime"/> seconds, so a shot whose target died never flies for ever.
/// </remarks>
public abstract class BulletBase : Component, IPoolable
{
    /// <summary>Seconds a free-flying shot lives at most; 0 for persistent ones (satellites, whirlwinds).</summary>
    public const float FreeFlightLifetime = 10f;

    /// <summary>Seconds a spent shot with trails stays while they fade.</summary>
    public const float TrailFadeSeconds = 2f;

    public float directionModifier;
    public ParticleEmitter[] _ps = [];
    public bool hasHit;
    public Vector2 direction;
    public Enemy? target;
    public BulletData? bulletData;
    public CircleCollider? _collider;
    public Transform? _bulletView;
    public float maxLifetime = FreeFlightLifetime;

    // Each projectile keeps one record of its own and hands it out for each shot, so shooting allocates nothing.
    private readonly BulletData ownRecord = new();
    private float age;
    private float fadeLeft = -1f;
    private float templateRadius = -1f;
    private Vector3 templateViewScale = Vector3.One;

    /// <summary>This projectile's own record, fresh, for the shot about to be launched.</summary>
    public BulletData NewRecord() => ownRecord.Reset();

    public void SetDirection(Vector2 v)
    {
        target = null;
        if (v.LengthSquared() < 9.9999994e-11f)
        {
            return;
        }
        direction = v;
    }

    public void SetDirectionModifier(float degrees) => directionModifier = degrees;

    /// <summary>Scales the view and sets the trigger's radius to half the size.</summary>
    public void SetScale(float size)
    {
        if (_bulletView != null)
        {
            _bulletView.LocalScale = new Vector3(size, size, size);
        }
        if (_collider != null)
        {
            _collider.Radius = size * 0.5f;
        }
    }

    public BulletData? GetBulletData() => bulletData;

    /// <summary>Ends the projectile: at once, or after its trails have faded.</summary>
    public virtual void Despawn()
    {
        if (_ps.Length == 0)
        {
            ReturnToPool();
            return;
        }
        foreach (var ps in _ps)
        {
            ps.Emitting = false;
        }
        fadeLeft = TrailFadeSeconds;
    }

    /// <summary>One frame of flight: home on a live target, turn by the constant modifier, move, face the direction.</summary>
    public virtual void UpdateMove()
    {
        if (bulletData == null)
        {
            return;
        }
        var position = Transform.Position;
        if (target != null)
        {
            var to = target.Transform.Position - position;
            if (target.IsAlive && to.Length() > 0.1f)
            {
                direction = BattleVector.Planar(BattleVector.Normalized(to));
            }
            else
            {
                target = null;
            }
        }
        Vector3 step;
        if (directionModifier != 0f)
        {
            var turned = BattleVector.Normalized(Rotate(new Vector3(direction, 0f), directionModifier));
            step = turned * bulletData.Speed * Time.DeltaTime;
        }
        else
        {
            step = new Vector3(direction, 0f) * bulletData.Speed * Time.DeltaTime;
        }
        Transform.Position = position + step;
        FaceDirection();
    }

    public virtual void SetBulletData(BulletData data)
    {
        bulletData = data;
        hasHit = false;
    }

    /// <summary>The base hit rule: one hit per non-piercing shot; a piercing one stops homing after its first hit.</summary>
    public virtual void HandleTriggerEnter(Component other)
    {
        if (hasHit && bulletData is not { IsPenetrable: true })
        {
            return;
        }
        if (bulletData == null || other.GetComponent<Enemy>() is not { } enemy)
        {
            return;
        }
        hasHit = true;
        enemy.ApplyDamage(bulletData.UpgradeType, bulletData.Damage, bulletData.KnockBack, false, 0);
        if (!bulletData.IsPenetrable)
        {
            Despawn();
        }
        else
        {
            target = null;
        }
    }

    /// <summary>Aims at an enemy and homes on it; null clears nothing but the target.</summary>
    public virtual void SetTarget(Enemy? enemy)
    {
        target = enemy;
        if (enemy == null)
        {
            return;
        }
        var to = BattleVector.Normalized(enemy.Transform.Position - Transform.Position);
        if (to.X != 0f || to.Y != 0f)
        {
            direction = new Vector2(to.X, to.Y);
        }
    }

    public virtual void OnSpawned()
    {
        hasHit = false;
        target = null;
        bulletData = null;
        directionModifier = 0f;
        age = 0f;
        fadeLeft = -1f;
        if (_collider != null && templateRadius >= 0f)
        {
            _collider.Radius = templateRadius;
        }
        if (_bulletView != null)
        {
            _bulletView.LocalScale = templateViewScale;
        }
        foreach (var ps in _ps)
        {
            ps.Clear();
            ps.Emitting = true;
        }
    }

    public virtual void OnDespawned()
    {
    }

    /// <summary>The projectile's own step each frame; the base one flies.</summary>
    protected virtual void Tick() => UpdateMove();

    /// <summary>Turns the view to the flight; projectile pictures point along their +x axis.</summary>
    protected void FaceDirection()
    {
        if (_bulletView != null)
        {
            _bulletView.LocalRotation = MathF.Atan2(direction.Y, direction.X) * 57.29578f;
        }
    }

    /// <summary>Back to the pool "bullet"; deactivation is the return.</summary>
    protected void ReturnToPool()
    {
        fadeLeft = -1f;
        GameObject.SetActive(false);
    }

    protected static Vector3 Rotate(Vector3 v, float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector3((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos), v.Z);
    }

    protected override void Awake()
    {
        if (_collider != null)
        {
            templateRadius = _collider.Radius;
        }
        if (_bulletView != null)
        {
            templateViewScale = _bulletView.LocalScale;
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (fadeLeft >= 0f)
        {
            fadeLeft -= dt;
            if (fadeLeft <= 0f)
            {
                ReturnToPool();
                return;
            }
        }
        else if (maxLifetime > 0f)
        {
            age += dt;
            if (age >= maxLifetime)
            {
                ReturnToPool();
                return;
            }
        }
        Tick();
    }

    /// <summary>Whether the bounding box's edges count as contacts; only for shots that bounce off them.</summary>
    protected virtual bool ReflectsOffWalls => false;

    protected override void OnTriggerEnter2D(Component other)
    {
        // Hero shots share one layer, which meets the walls for the bouncing ones; the others pass through.
        if (other.GameObject.Layer == BattleLayers.Wall && !ReflectsOffWalls)
        {
            return;
        }
        HandleTriggerEnter(other);
    }
}
