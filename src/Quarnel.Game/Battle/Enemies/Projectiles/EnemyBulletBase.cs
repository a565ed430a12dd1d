using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Physics;
using Quarnel.Engine.Pools;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Tweens;
using Quarnel.Game.Battle.Weapons;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Heroes;
using Quarnel.Game.Core.Resources;

namespace Quarnel.Game.Battle.Enemies.Projectiles;

/// <summary>
/// An enemy bullet: flies straight along its direction, turned by its modifier (which an orbital bullet grows
/// by a step per frame up to a limit), hurts the hero it touches and, unless it pierces, goes back to the pool
/// "enemy". It also goes back when its shooter dies or leaves, and once it is far off the field.
/// </summary>
public class EnemyBulletBase : Component, IPoolable
{
    /// <summary>Bullet ids whose picture spins.</summary>
    public static readonly int[] SpinningIds = [16, 21, 102, 111, 112];

    /// <summary>Beyond this planar distance from the hero a bullet has left the field.</summary>
    public const float LeaveDistance = 16f;

    public Enemy? _root;
    public float _directionModifier;
    public float _orbitStep;
    public float _orbitLimit;
    public Vector2 _direction;
    public Hero? _hero;
    public BulletData? _bulletData;
    public CircleCollider? _collider;
    public Transform? _bulletView;
    public SpriteRenderer? _bulletSprite;

    private readonly BulletData ownRecord = new();
    private Sprite? templateSprite;

    public float DirectionModifier => _directionModifier;

    public Vector2 Direction => _direction;

    public virtual void SetRoot(Enemy? root) => _root = root;

    public virtual void SetBulletData(BulletData? data) => _bulletData = data;

    public BulletData? GetBulletData() => _bulletData;

    public void SetDirectionModifier(float degrees) => _directionModifier = degrees;

    public void SetOrbital(float step, float limit)
    {
        _orbitStep = step;
        _orbitLimit = limit;
    }

    /// <summary>Aims at the hero where it stands now; the bullet does not home.</summary>
    public void SetTarget(Hero? hero)
    {
        _hero = hero;
        Transform.LocalScale = Vector3.One;
        _direction = hero == null ? Vector2.Zero : Normalized3(hero.Transform.Position - Transform.Position);
    }

    /// <summary>Flies along (x, y), as given.</summary>
    public void SetDirection(float x, float y)
    {
        _hero = null;
        Transform.LocalScale = Vector3.One;
        _direction = new Vector2(x, y);
    }

    /// <summary>Shows the id's picture; the spinning ids turn once every 0.25 s.</summary>
    public void SetBulletId(int id)
    {
        if (_bulletSprite == null)
        {
            return;
        }
        var entry = ResourceManager.Instance.GetEnemyBulletSprite(id);
        if (entry == null)
        {
            return;
        }
        _bulletSprite.Sprite = entry.sprite;
        _bulletSprite.Enabled = true;
        var view = _bulletSprite.Transform;
        view.KillTweens();
        view.LocalRotation = 0f;
        if (Array.IndexOf(SpinningIds, id) >= 0)
        {
            view.RotateTo(360f, 0.25f).SetEase(Ease.Linear).SetLoops(-1);
        }
    }

    /// <summary>The picture and the touch circle: scale <paramref name="scale"/>, radius half of it.</summary>
    public void SetScale(float scale)
    {
        if (_bulletView != null)
        {
            _bulletView.LocalScale = new Vector3(scale);
        }
        if (_collider != null)
        {
            _collider.Radius = scale * 0.5f;
        }
    }

    /// <summary>The bullet's own shot record, cleared and set to a damage and speed, for the shot operations to fill.</summary>
    public BulletData Record(float damage, float speed)
    {
        var r = ownRecord;
        r._bounder = null;
        r._duration = 0f;
        r._penetrability = false;
        r._parabolicity = false;
        r._destination = default;
        r._attackRange = 0f;
        r._knockback = 0f;
        r._scale = 0f;
        r._upgradeType = WeaponKind.None;
        r._speed = speed;
        r.SetDamageFromFloat(damage);
        return r;
    }

    /// <summary>Back to the pool "enemy"; a bullet already back stays where it is.</summary>
    public virtual void Despawn()
    {
        if (GameObject.ActiveSelf)
        {
            Loop.Pools[BattlePools.Enemy].Despawn(GameObject);
        }
    }

    /// <summary>One frame of flight.</summary>
    public virtual void UpdateMove()
    {
        if (_root == null)
        {
            return;
        }
        if (!_root.IsAlive)
        {
            Despawn();
            return;
        }
        var v = Normalized2(Rotate(_direction, _directionModifier));
        if ((_orbitLimit > 0f && _directionModifier < _orbitLimit) || (_orbitLimit < 0f && _directionModifier > _orbitLimit))
        {
            _directionModifier += _orbitStep;
        }
        var speed = _bulletData?._speed ?? 0f;
        Transform.Position += new Vector3(v * speed * Time.DeltaTime, 0f);
        if (_bulletView != null)
        {
            _bulletView.LocalRotation = -MathF.Atan2(v.X, v.Y) * (180f / MathF.PI);
        }
        if (HasLeftField())
        {
            Despawn();
        }
    }

    public void OnSpawned()
    {
    }

    public void OnDespawned()
    {
    }

    /// <summary>(x, y) turned counter-clockwise by a number of degrees.</summary>
    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }

    protected override void Awake() => templateSprite = _bulletSprite?.Sprite;

    protected override void Update() => UpdateMove();

    protected override void OnTriggerEnter2D(Component other)
    {
        if (other.GetComponent<Hero>() is { } hero)
        {
            OnHitHero(hero);
        }
    }

    /// <summary>Hurts the hero; a bullet that does not pierce is spent.</summary>
    protected virtual void OnHitHero(Hero hero)
    {
        hero.ApplyDamage(_bulletData?._damage ?? 0, _root);
        if (_bulletData is { _penetrability: false })
        {
            Despawn();
        }
    }

    protected override void OnDisable()
    {
        _root = null;
        _directionModifier = 0f;
        _orbitStep = 0f;
        _orbitLimit = 0f;
        // A later id without a picture must not inherit this one's picture or spin.
        if (_bulletSprite != null && GameObject.Loop != null)
        {
            _bulletSprite.Transform.KillTweens();
            _bulletSprite.Transform.LocalRotation = 0f;
            _bulletSprite.Sprite = templateSprite;
        }
    }

    /// <summary>The bullet is farther than <see cref="LeaveDistance"/> from the hero, or there is no hero.</summary>
    protected bool HasLeftField()
    {
        if (World.World.GetHero() == null)
        {
            return false;
        }
        var hero = World.World.GetHeroPosition();
        var p = Transform.Position;
        return Vector2.DistanceSquared(new Vector2(p.X, p.Y), new Vector2(hero.X, hero.Y)) > LeaveDistance * LeaveDistance;
    }

    protected static Vector2 Normalized2(Vector2 v) => Enemy.Direction2(v);

    private static Vector2 Normalized3(Vector3 offset)
    {
        var length = offset.Length();
        return length <= BattleVector.Epsilon ? Vector2.Zero : new Vector2(offset.X, offset.Y) / length;
    }
}
