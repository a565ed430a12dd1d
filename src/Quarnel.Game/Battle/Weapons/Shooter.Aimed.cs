/*
 * Fires the aimed weapons' single shots. Most methods follow one path: leave if the game is not
 * playing or no enemy is found, take a projectile and its data from Launch, fill in the data and
 * the projectile's own settings, hand the data over with SetBulletData and play a sound. Nearest
 * and RandomInRange choose the enemy around the hero's current position. Missiles and blades share
 * private helpers, since their variants differ just in template, kind, sound or angle.
 */
using System.Numerics;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.Weapons.Projectiles;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons;

// The shots of the aimed weapons: missiles, chain lightning, snow, rockets, bouncing shots, fractals and blades.
public sealed partial class Shooter
{
    public void ShootMagicMissile(float speed, float damage, float sight) => ShootMissile("Bullet", WeaponKind.Bullet, speed, damage, sight, "sfx_shot");

    public void ShootMagicGattling(float speed, float damage, float sight) =>
        ShootMissile("MagicGattlingBullet", WeaponKind.MagicGattling, speed, damage, sight, null);

    /// <summary>
    /// Aims at the nearest enemy. The chain limit, chain distance, stun time and target go to the
    /// bolt itself, while speed and penetration travel in the data. With nobody in sight nothing is
    /// launched and no sound plays.
    /// </summary>
    public void ShootLightning(float speed, float damage, int chainCount, float chainDistance, float sight, float stunSeconds)
    {
        if (!Playing || Nearest(sight) is not { } target)
        {
            return;
        }
        var bolt = Launch<LightningBullet>("LightningBullet", WeaponKind.Lightning, damage, out var data);
        data._penetrability = true;
        data._speed = speed;
        bolt.SetBoundMax(chainCount);
        bolt.SetMaxDistance(chainDistance);
        bolt.SetStunDuration(stunSeconds);
        bolt.SetTarget(target);
        bolt.SetBulletData(data);
        Sfx("sfx_LightningBullet");
    }

    /// <summary>
    /// Picks a random enemy in sight rather than the nearest, so the flakes of one volley can
    /// spread over several enemies.
    /// </summary>
    public void ShootSnow(float damage, float speed, float freezeSeconds, float sight)
    {
        if (!Playing || RandomInRange(sight) is not { } target)
        {
            return;
        }
        // Snow leaves from a small ring around the hero before it homes.
        var ring = BattleVector.Normalized(BattleRandom.InsideUnitCircle()) * 0.25f;
        // The ring offset is 0.25 units long in a random direction, added to x and y; z stays the
        // hero's.
        var at = HeroPosition;
        var snow = Launch<SnowBullet>("SnowBullet", WeaponKind.Snow, damage, new Vector3(at.X + ring.X, at.Y + ring.Y, at.Z), out var data);
        data._speed = speed;
        snow.SetTarget(target);
        snow.SetBulletData(data);
        // The freeze is written into the crowd-control record the shot itself carries, with Snow
        // as the source, and then attached to the shot.
        snow.SetCCInfo(snow.OwnCrowdControl.Set(CrowdControlKind.Freeze, freezeSeconds, WeaponKind.Snow));
        Sfx("sfx_whoosh_common");
    }

    public void ShootRocket(float speed, float damage, float blastRange, float scale, float sight)
    {
        if (!Playing || RandomInRange(sight) is not { } target)
        {
            return;
        }
        var rocket = Launch<RocketBullet>("RocketBullet", WeaponKind.Rocket, damage, out var data);
        data._speed = speed;
        data._scale = scale;
        data._attackRange = scale;
        rocket.SetTarget(target);
        rocket.SetBulletData(data);
        rocket.SetRange(blastRange);
        Sfx("sfx_RocketBullet");
    }

    public void ShootBoundBullet(float speed, float damage, int bounces)
    {
        // Only an enemy within 6 units draws a bouncing shot, whatever the weapon's sight.
        if (!Playing || RandomInRange(6f) is not { } target)
        {
            return;
        }
        var shot = Launch<BoundBullet>("BoundBullet", WeaponKind.Bound, damage, out var data);
        data._speed = speed;
        data._bounder = bounder;
        shot.SetBoundMax(bounces);
        // This shot gets a direction, not a target: the line to the enemy is measured at launch
        // and flattened to the plane, so the shot does not follow an enemy that moves afterwards.
        shot.SetDirection(BattleVector.Planar(BattleVector.Normalized(target.Transform.Position - HeroPosition)));
        shot.SetBulletData(data);
        Sfx("sfx_BoundBullet");
    }

    /// <summary>The first bolt of a fractal volley, at a random enemy in sight; it fires even outside the playing state.</summary>
    public void ShootFractal(float speed, float damage, int depth, float splitDistance, float size, float sight)
    {
        if (RandomInRange(sight) is { } target)
        {
            // The bolt is not taken through Launch here; ShotFractal receives the pool, the start
            // position and the numbers instead.
            FractalBullet.ShotFractal(BulletPool, HeroPosition, target, speed, damage, depth, splitDistance, 0, size);
        }
    }

    public void ShootDeathSide(float speed, float damage, float size, float sight)
    {
        if (!Playing || Nearest(sight) is not { } target)
        {
            return;
        }
        // Angle 0 sends the single blade with no turn away from its target.
        LaunchBlade("DeathSideBullet", WeaponKind.DeathSide, target, speed, damage, 0f, size);
    }

    /// <summary>
    /// The target comes from the caller because a fan shares one enemy, chosen once in ReadVolley.
    /// It is null when nobody was in sight at that moment, and then no blade of the volley is
    /// launched.
    /// </summary>
    public void ShootChainDeathSide(Enemy? target, float speed, float damage, float angle, float size)
    {
        if (!Playing || target == null)
        {
            return;
        }
        LaunchBlade("ChainDeathSideBullet", WeaponKind.ChainDeathSide, target, speed, damage, angle, size);
    }

    /// <summary>
    /// Common body of the magic missile and the gattling shot. A null sound means silent, as the
    /// gattling uses it.
    /// </summary>
    private void ShootMissile(string template, WeaponKind kind, float speed, float damage, float sight, string? sound)
    {
        if (!Playing || Nearest(sight) is not { } target)
        {
            return;
        }
        var missile = Launch<Bullet>(template, kind, damage, out var data);
        data._speed = speed;
        missile.SetTarget(target);
        missile.SetBulletData(data);
        if (sound != null)
        {
            Sfx(sound);
        }
    }

    private void LaunchBlade(string template, WeaponKind kind, Enemy target, float speed, float damage, float angle, float size)
    {
        var blade = Launch<DeathSideBullet>(template, kind, damage, out var data);
        data._penetrability = true;
        data._speed = speed;
        // Size scales the blade in the plane; z stays 1.
        blade.Transform.LocalScale = new Vector3(size, size, 1f);
        blade.SetOrigin(Transform);
        blade.SetTarget(target);
        // The angle turns the blade away from the straight line to its target, which lets several
        // blades with one target form a fan.
        blade.SetDirectionModifier(angle);
        blade.SetBulletData(data);
        Sfx("sfx_whoosh_common");
    }

    /// <summary>
    /// Null means no enemy within sight of the hero; callers must treat that as no shot.
    /// </summary>
    private Enemy? Nearest(float sight)
    {
        var at = HeroPosition;
        return Enemy.GetNearEnemy(at.X, at.Y, sight);
    }

    /// <summary>
    /// Unlike Nearest, this may return a different enemy on every call, so a caller keeps the
    /// result for the whole shot instead of asking twice.
    /// </summary>
    private Enemy? RandomInRange(float radius)
    {
        var at = HeroPosition;
        return Enemy.GetRandomInRange(at.X, at.Y, radius);
    }
}
