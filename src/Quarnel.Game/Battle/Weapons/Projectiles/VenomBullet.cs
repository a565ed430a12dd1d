using System.Numerics;
using Quarnel.Engine.Tweens;
using Quarnel.Game.Battle.Weapons.Areas;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons.Projectiles;

/// <summary>The venom flask: on landing it only envenoms what stands within its range; the venom spreads on death.</summary>
public sealed class VenomBullet : ParabolicBullet
{
    public override void StartParabolicMove() => Lob(showFlask: true, Ease.Linear);

    protected override void Land(Vector3 at)
    {
        Despawn();
        Loop.Pools[BattlePools.Fx].Spawn("FXVenomBulletHit", at).Transform.LocalScale = new Vector3(attackRange);
        var enemies = AreaDamage.Collect(at, attackRange);
        try
        {
            foreach (var enemy in enemies)
            {
                enemy.ApplyCC(WeaponKind.Venom, CrowdControlKind.Venomed, dotDuration, dotDamage);
            }
        }
        finally
        {
            AreaDamage.Return(enemies);
        }
    }
}
