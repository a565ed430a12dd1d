using Quarnel.Engine.Core;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons;

/// <summary>The ultra cannon: it fires nothing itself but carries a ring of satellites.</summary>
public sealed class ExpandingUniverseCannon : Cannon
{
    /// <summary>Damage of an entry with an extra fraction; the hero installs its <c>GetSkillDamage</c>.</summary>
    public Func<UpgradeData, float, float>? GetDamage;

    public SatelliteBullet[] _satelliteBullets = [];

    // The ring's shared record, kept with the cannon so each placement allocates none.
    private readonly BulletData ringRecord = new();

    public override void Fire(float fireSight, float scale)
    {
    }

    /// <summary>Gives the ring its numbers from the entry and shows the satellites its count asks for.</summary>
    public void UpdateSatellites(UpgradeData entry, float satelliteSize)
    {
        var count = Math.Clamp(FloatToInt.Truncate(entry.GetValue("bullet_count")), 0, Shooter.MaxCount);
        var damage = GetDamage?.Invoke(entry, 0f) ?? 0f;
        var rotateSpeed = entry.GetValue("rotate_speed");
        var radius = entry.GetValue("radius");
        ringRecord.Reset();
        ringRecord.SetUpgradeType(WeaponKind.ExpandingUniverse);
        ringRecord.SetDamageFromFloat(damage);
        var id = 0;
        foreach (var satellite in _satelliteBullets)
        {
            if (satellite == null)
            {
                continue;
            }
            id++;
            satellite.InitializeSatellite(count, id, rotateSpeed, ringRecord, radius, satelliteSize);
        }
        foreach (var satellite in _satelliteBullets)
        {
            satellite?.GameObject.SetActive(satellite.Id <= count);
        }
    }
}
