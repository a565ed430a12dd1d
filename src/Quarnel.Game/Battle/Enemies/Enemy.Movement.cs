using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Heroes;

namespace Quarnel.Game.Battle.Enemies;

/// <summary>
/// The pass over the live list and each enemy's chase step: slows and knockback, facing, the sight shot of
/// shooting enemies, and the recycling of enemies left far behind. The contact attack lives here too.
/// </summary>
public partial class Enemy
{
    public const float RecycleAge = 10f;
    public const float RecycleDistance = 14f;
    public const float KnockbackSnap = 0.1f;
    public const float KnockbackDecay = 0.2f;
    public const float ShootingStartDelay = 1f;
    public const float ShotPause = 2.5f;
    public const float ContactInterval = 0.5f;
    public const float SlowFloor = 0.25f;

    /// <summary>What every enemy chases: the hero's transform, set when the hero's battle data is initialised.</summary>
    public static Transform? _target;

    /// <summary>Hit sounds played in the current pass; at most ten play per pass.</summary>
    public static int hitSFX;

    public static List<Enemy> recycleQueue = [];
    public static bool recyclePending;

    private ContactAttackRoutine contact;
    private SightShotRoutine sightShot;

    /// <summary>
    /// One pass over the live list: every enemy takes its chase step in list order, then the enemies queued for
    /// recycling go back to the pool. The world runs it on every sixth frame while a target is set.
    /// </summary>
    public static void UpdateEnemies()
    {
        hitSFX = 0;
        for (var n = _onFieldLinked.First; n != null;)
        {
            var next = n.Next;
            n.Value.UpdateMove();
            n = next;
        }
        foreach (var enemy in recycleQueue)
        {
            recyclePending = true;
            if (enemy.GameObject.ActiveSelf)
            {
                enemy.Loop.Pools[BattlePools.Enemy].Despawn(enemy.GameObject);
            }
        }
        if (recyclePending)
        {
            recycleQueue.Clear();
            recyclePending = false;
        }
    }

    /// <summary>
    /// The move speed now. Slowing and the hero's speed reduction both keep the factor within [0.25, 1], so a
    /// slow never leaves an enemy faster than an unslowed one.
    /// </summary>
    public float GetMoveSpeed()
    {
        var factor = _isSlowed
            ? 1f - ((_slowPer * 0.01f) + World.World.enemy_slow_energy_shield) - World.World.enemy_move_speed_reduce_per
            : 1f - World.World.enemy_move_speed_reduce_per;
        return _speed * Math.Clamp(factor, SlowFloor, 1f);
    }

    /// <summary>The chase target lies within the sight distance.</summary>
    public bool IsTargetInSight() => _target != null && PlanarDistance(_target.Position) <= _sight;

    /// <summary>One chase step: head for the target, turn, queue a far straggler for recycling, let knockback fade, shoot.</summary>
    public virtual void UpdateMove()
    {
        if (_body != null)
        {
            _body.Velocity = Vector2.Zero;
        }
        if (_hasProjectile && _isShooting)
        {
            return;
        }
        var target = _target;
        var d = target == null ? Vector3.Zero : Direction3(target.Position - Transform.Position);
        if (!_isImmobilised && _body != null)
        {
            _body.Velocity = new Vector2(d.X, d.Y) * (GetMoveSpeed() - _knockback);
        }
        if (_isFlipped == (d.X > 0f))
        {
            SetFacing(!(d.X > 0f));
        }
        var age = Now - _spawnTime;
        if (target != null && age > RecycleAge && _id != 9999 && !_isBig && !IsBoss && PlanarDistance(target.Position) > RecycleDistance)
        {
            recycleQueue.Add(this);
        }
        if (_knockback is > 0f and <= KnockbackSnap or >= -KnockbackSnap and < 0f)
        {
            _knockback = 0f;
        }
        else
        {
            _knockback += (0f - _knockback) * KnockbackDecay;
        }
        if (_hasProjectile && _onField && !_isImmobilised && !_isShooting && age > ShootingStartDelay && IsTargetInSight())
        {
            _isShooting = true;
            if (sightShot.InStep)
            {
                sightShot = new SightShotRoutine(this);
            }
            StartRoutine(sightShot.Begin());
        }
    }

    /// <summary>
    /// The hero's trigger touched this enemy: contact damage at once and every 0.5 s while the hero stays at
    /// least as close as at the touch.
    /// </summary>
    public virtual void StartAttack(Hero hero)
    {
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }
        _attackRoutine.Stop();
        if (contact.InStep)
        {
            contact = new ContactAttackRoutine(this);
        }
        var reach = PlanarDistance(hero.Transform.Position);
        _attackRoutine = StartRoutine(contact.Begin(hero, reach));
    }

    public float PlanarDistance(Vector3 point)
    {
        var p = Transform.Position;
        return Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(point.X, point.Y));
    }

    /// <summary>The unit vector along an offset; zero when it is at most 0.00001 long.</summary>
    protected static Vector3 Direction3(Vector3 offset)
    {
        var length = offset.Length();
        return length <= BattleVector.Epsilon ? Vector3.Zero : offset / length;
    }

    /// <summary>The planar unit vector along an offset; zero when it is at most 0.00001 long.</summary>
    public static Vector2 Direction2(Vector2 offset)
    {
        var length = offset.Length();
        return length <= BattleVector.Epsilon ? Vector2.Zero : offset / length;
    }
}
