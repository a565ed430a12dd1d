/*
 * Carries out the strikes that hit without a flying shot. Thunder and cones apply their damage
 * here in the same call, while lasers and the thunderclap flash are spawned objects that receive
 * their numbers and work on their own. For cones, AimCone picks a direction and passes it through
 * the public cast method to CastCone, which collects the enemies, shows the effect and hits them.
 */
using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.Weapons.Areas;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Heroes;

namespace Quarnel.Game.Battle.Weapons;

// The strikes without a flying projectile: thunder, thunderclap flashes, lasers and cones.
public sealed partial class Shooter
{
    /// <summary>A thunder strike on a random enemy within range of a point: damage and a stun, credited to the magnetic field when upgraded.</summary>
    public static void st(Vector3 position, float damage, float stunSeconds, bool upgraded, float range)
    {
        // Being static, this takes its pools from the current game loop and searches around the
        // given point, not around the hero. Without a loop or an enemy in range nothing happens.
        if (!Playing || GameLoop.Current is not { } loop || Enemy.GetRandomInRange(position.X, position.Y, range) is not { } enemy)
        {
            return;
        }
        loop.Pools[BattlePools.Fx].Spawn(upgraded ? "FXUpgradedThunder" : "FXThunder", enemy.Transform.Position);
        // The kind decides who is credited for both the damage and the stun.
        var kind = upgraded ? WeaponKind.MagneticField : WeaponKind.Thunder;
        enemy.ApplyDamage(kind, FloatToInt.Truncate(damage), 0f, false, 0);
        enemy.ApplyCC(kind, CrowdControlKind.Stun, stunSeconds, 0f);
        Sfx("sfx_FXThunder");
    }

    public void CastThunderclapFlash(float damage, float range)
    {
        if (!Playing)
        {
            return;
        }
        var flash = FxPool.Spawn<Thunderclap>("FXThunderclapFlash", HeroPosition);
        flash.SetDamage(FloatToInt.Truncate(damage));
        flash.SetAttackRange(range);
        flash.Transform.LocalScale = new Vector3(range, range, range);
        // Damage, range and scale are set before this call, so the flash has its numbers when it
        // sets its point.
        flash.SetPoint();
    }

    public void ShootLaser(float damage, float range, float sight) => FireBeam("LaserBullet", WeaponKind.Laser, damage, range, sight);

    public void ShootBigLaser(float damage, float range, float sight) => FireBeam("BigLaserBullet", WeaponKind.BigLaser, damage, range, sight);

    public void CastRadialAttack(Vector2 direction, float range, float damage, float arc) =>
        CastCone(WeaponKind.RadialAttack, "FXRadialAttack", "sfx_explosion_common", direction, range, damage, arc);

    public void CastMeltingPot(Vector2 direction, float range, float damage, float arc) =>
        CastCone(WeaponKind.MeltingPot, "FXMeltingPot", "sfx_explosion_common2", direction, range, damage, arc);

    // A beam along the hero's facing, fired only while some enemy is on the field, though not at it.
    private void FireBeam(string template, WeaponKind kind, float damage, float range, float sight)
    {
        // Sight is just a condition here: the enemy found is dropped and the beam takes the hero's
        // facing.
        if (!Playing || Nearest(sight) == null)
        {
            return;
        }
        var laser = BulletPool.Spawn<Laser>(template, HeroPosition);
        laser.SetRange(range);
        laser.SetUpgradeType(kind);
        laser.SetLaserDirection(Hero.FacingDirection);
        laser.SetDamage(damage);
        Sfx("sfx_Laser");
    }

    /// <summary>One aimed cone at the nearest enemy, turned by a random angle within the kind's spread; false with no enemy.</summary>
    private bool AimCone(WeaponKind kind, float range, float damage, float arc, float sight)
    {
        // False tells Shoot that no cone was cast, so it skips the spacing wait and the volley
        // moves on.
        if (Nearest(sight) is not { } target)
        {
            return false;
        }
        // Degrees to either side: a melting pot cone may turn up to 20, a radial one up to 10.
        var spread = kind == WeaponKind.MeltingPot ? 20f : 10f;
        var toward = BattleVector.Normalized(target.Transform.Position - HeroPosition);
        var direction = BattleVector.Planar(Rotate(toward, BattleRandom.Range(-spread, spread)));
        if (kind == WeaponKind.MeltingPot)
        {
            CastMeltingPot(direction, range, damage, arc);
        }
        else
        {
            CastRadialAttack(direction, range, damage, arc);
        }
        return true;
    }

    /// <summary>
    /// Damage lands at once on the enemies inside the arc at the moment of the cast; the effect is
    /// just the picture and takes no part in the hit.
    /// </summary>
    private void CastCone(WeaponKind kind, string template, string sound, Vector2 direction, float range, float damage, float arc)
    {
        if (!Playing)
        {
            return;
        }
        // The list is rented, so it must go back in the finally block even if a hit throws, and
        // must not be kept afterwards.
        var enemies = AreaDamage.Rent();
        try
        {
            Enemy.GetEnemiesInRadialRange(HeroPosition, range, direction, arc, enemies);
            var fx = FxPool.Spawn<FXRadialAttack>(template, HeroPosition);
            fx.Setup(arc);
            // Atan2 with x first measures from straight up, and the minus turns it into a
            // counterclockwise rotation in degrees: direction (0, 1) gives 0, direction (1, 0)
            // gives -90.
            fx.Transform.LocalRotation = -MathF.Atan2(direction.X, direction.Y) * 57.29578f;
            fx.Transform.LocalScale = new Vector3(range, range, 1f);
            Sfx(sound);
            var hit = FloatToInt.Truncate(damage);
            foreach (var enemy in enemies)
            {
                enemy.ApplyDamage(kind, hit, 0f, false, 0);
            }
        }
        finally
        {
            AreaDamage.Return(enemies);
        }
    }

    /// <summary>
    /// Turns counterclockwise in the plane and leaves z alone: (1, 0) by 90 degrees becomes (0, 1).
    /// </summary>
    private static Vector3 Rotate(Vector3 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        return new Vector3((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos), v.Z);
    }
}
