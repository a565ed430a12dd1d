namespace Quarnel.Game.Battle.Weapons.Projectiles;

/// <summary>The marker on the laser templates; the beam itself is the <see cref="Laser"/> next to it.</summary>
public sealed class LaserBullet : BulletBase
{
    public LaserBullet() => maxLifetime = 0f;

    // The beam does its own work; this marker never flies.
    protected override void Tick()
    {
    }
}
