using Quarnel.Engine.Objects;

namespace Quarnel.Game.Battle.Weapons;

/// <summary>A projectile circling the hero; the hero's satellite rings hold them.</summary>
public sealed class SatelliteBullet : Component
{
    public int Id;
    public int Count;

    public void InitializeSatellite(int count, int id, float rotateSpeed, BulletData data, float radius, float size)
    {
        Id = id;
        Count = count;
    }

    public void InitializeBullet(BulletData data, float size)
    {
    }
}
