using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Pools;
using Quarnel.Game.Battle.Enemies.Projectiles;
using Quarnel.Game.Battle.Weapons;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Heroes;
using Quarnel.Game.Core.Audio;
using Quarnel.Game.Core.Effects;

namespace Quarnel.Game.Battle.Enemies;

/// <summary>
/// The shots of enemies and bosses: each takes its object from the pool "enemy", fills the projectile's shot
/// record (damage truncated toward zero) and sets it flying. A bullet placed at the shooter starts at its position.
/// </summary>
public partial class Enemy
{
    /// <summary>One bullet from <paramref name="origin"/> aimed at the hero where it stands now.</summary>
    public static EnemyBulletBase Shot(Enemy shooter, Transform origin, float damage, float speed, int bulletId, float directionModifier)
    {
        var bullet = Take<EnemyBulletBase>(shooter, "EnemyBullet", origin.Position);
        bullet.SetTarget(World.World.GetHero());
        bullet.SetRoot(shooter);
        bullet.SetBulletData(bullet.Record(damage, speed));
        bullet.SetBulletId(bulletId);
        bullet.SetDirectionModifier(directionModifier);
        return bullet;
    }

    /// <summary>One bullet from the shooter along a direction turned by <paramref name="directionModifier"/> degrees.</summary>
    public static EnemyBulletBase ShotDirection(Enemy shooter, Vector2 direction, float damage, float speed, int bulletId, float directionModifier) =>
        Directed(Take<EnemyBulletBase>(shooter, "EnemyBullet", shooter.Transform.Position), shooter, direction, damage, speed, bulletId, directionModifier);

    /// <summary>As <see cref="ShotDirection"/>, turning by <paramref name="orbitStep"/> degrees per frame until its turn reaches the limit.</summary>
    public static EnemyBulletBase ShotOrbital(Enemy shooter, Vector2 direction, float damage, float speed, int bulletId, float directionModifier, float orbitStep, float orbitLimit)
    {
        var bullet = ShotDirection(shooter, direction, damage, speed, bulletId, directionModifier);
        bullet.SetOrbital(orbitStep, orbitLimit);
        return bullet;
    }

    /// <summary>A penetrating bullet that turns toward the hero's position of that moment after <paramref name="delay"/>.</summary>
    public static EnemyBulletBase ShotBoomerang(Enemy shooter, Vector2 direction, float damage, float speed, int bulletId, float directionModifier, float delay)
    {
        var bullet = Take<EnemyBulletBase>(shooter, "BoomerangEnemyBullet", shooter.Transform.Position);
        if (bullet.GetComponent<Boomerang>() is { } boomerang)
        {
            boomerang.StartRoutine(boomerang.Attack(delay));
        }
        return Directed(bullet, shooter, direction, damage, speed, bulletId, directionModifier, penetrating: true);
    }

    /// <summary>A stinger that splits into a ring of <paramref name="bulletCount"/> bullets from the shooter after <paramref name="delay"/>.</summary>
    public static EnemyBulletBase ShotStinger(Enemy shooter, Vector2 direction, float damage, float speed, int bulletId, int bulletCount, float delay, float stingerDamage, float stingerSpeed)
    {
        var bullet = Directed(Take<EnemyBulletBase>(shooter, "StingerEnemyBullet", shooter.Transform.Position), shooter, direction, damage, speed, bulletId, 0f);
        if (bullet.GetComponent<StingerBullet>() is { } stinger)
        {
            stinger.StartRoutine(stinger.Attack(bulletCount, delay, stingerDamage, stingerSpeed, shooter));
        }
        return bullet;
    }

    /// <summary>A penetrating void bullet that hurts the hero around it every <paramref name="interval"/> and leaves after <paramref name="lifetime"/>.</summary>
    public static EnemyBulletBase ShotVoidDirection(Enemy shooter, Vector2 direction, float damage, float speed, int bulletId, float directionModifier, float range, float interval, float lifetime)
    {
        var bullet = Directed(Take<EnemyBulletBase>(shooter, "VoidEnemyBullet", shooter.Transform.Position), shooter, direction, damage, speed, bulletId, directionModifier, penetrating: true);
        if (bullet.GetComponent<VoidBullet>() is { } voidBullet)
        {
            voidBullet.StartRoutine(voidBullet.Attack(range, interval, bullet.GetBulletData()!._damage, shooter));
        }
        if (bullet.GetComponent<AutoDespawn>() is { } despawn)
        {
            despawn.StartRoutine(despawn.StartDespawn(BattlePools.Enemy, lifetime));
        }
        return bullet;
    }

    /// <summary>A laser beam from the shooter toward the hero; nothing without a hero.</summary>
    public static Laser? ShotLaser(Enemy shooter, Vector2 direction, float damage, float width)
    {
        if (World.World.GetHero() == null)
        {
            return null;
        }
        var laser = Take<Laser>(shooter, "LaserEnemyBullet", shooter.Transform.Position);
        laser.SetRange(width);
        laser.SetLaserDirectionEnemy(direction, shooter);
        laser.SetDamage(Engine.Core.FloatToInt.Truncate(damage));
        PlaySound("sfx_Laser");
        return laser;
    }

    /// <summary>A shock wave at the shooter that strikes around it after <paramref name="delay"/>.</summary>
    public static ShockWave ShotShockWave(float delay, float damage, float range, Enemy shooter)
    {
        var wave = Take<ShockWave>(shooter, "FXShockWave", shooter.Transform.Position);
        wave.StartRoutine(wave.Attack(delay, Engine.Core.FloatToInt.Truncate(damage), range, shooter));
        return wave;
    }

    /// <summary>A lightning strike at a point: the hero within <paramref name="range"/> of it (the edge included) is hurt at once.</summary>
    public static void ThunderShot(Enemy shooter, Vector3 position, float range, float damage)
    {
        Take<AutoDespawn>(shooter, "FXEnemyThunder", position);
        var hero = World.World.GetHero();
        var heroAt = World.World.GetHeroPosition();
        if (hero != null && Vector2.Distance(new Vector2(position.X, position.Y), new Vector2(heroAt.X, heroAt.Y)) <= range)
        {
            hero.ApplyDamage(Engine.Core.FloatToInt.Truncate(damage), shooter);
        }
        PlaySound("sfx_FXThunder");
    }

    /// <summary>A bullet lobbed from the shooter onto the hero's position plus <paramref name="offset"/>, landing after <paramref name="duration"/>.</summary>
    public static EnemyParabolicBullet ParabolicShot(Enemy shooter, float damage, float duration, int bulletId, float range, Vector3 offset)
    {
        var bullet = Take<EnemyParabolicBullet>(shooter, "ParabolicEnemyBullet", shooter.Transform.Position);
        var record = bullet.Record(damage, 0f);
        record._parabolicity = true;
        record._destination = World.World.GetHeroPosition() + offset;
        record._duration = duration;
        record._attackRange = range;
        bullet.SetRoot(shooter);
        bullet.SetBulletData(record);
        bullet.StartParabolicMove();
        bullet.SetBulletId(bulletId);
        return bullet;
    }

    /// <summary>The hero when it stands within <paramref name="range"/> of <paramref name="point"/> (the edge included), else null.</summary>
    internal static Hero? HeroWithin(Vector3 point, float range)
    {
        var hero = World.World.GetHero();
        if (hero == null)
        {
            return null;
        }
        var heroAt = hero.Transform.Position;
        return Vector2.Distance(new Vector2(point.X, point.Y), new Vector2(heroAt.X, heroAt.Y)) <= range ? hero : null;
    }

    private static EnemyBulletBase Directed(EnemyBulletBase bullet, Enemy shooter, Vector2 direction, float damage, float speed, int bulletId, float directionModifier, bool penetrating = false)
    {
        var record = bullet.Record(damage, speed);
        record._penetrability = penetrating;
        bullet.SetRoot(shooter);
        bullet.SetDirection(direction.X, direction.Y);
        bullet.SetBulletData(record);
        bullet.SetBulletId(bulletId);
        bullet.SetDirectionModifier(directionModifier);
        return bullet;
    }

    private static T Take<T>(Enemy shooter, string template, Vector3 at) where T : class
    {
        var go = EnemyPool(shooter).Spawn(template, at);
        go.Transform.LocalScale = Vector3.One;
        return go.GetComponent<T>() ?? throw new InvalidOperationException($"template '{template}' has no {typeof(T).Name}");
    }

    private static Pool EnemyPool(Enemy shooter) => shooter.Loop.Pools[BattlePools.Enemy];

    private static void PlaySound(string clip)
    {
        SoundManager.Instance.PlaySFX(clip);
    }
}
