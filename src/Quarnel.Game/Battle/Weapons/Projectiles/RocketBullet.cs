using Quarnel.Engine.Objects;
using Quarnel.Game.Battle.Weapons.Areas;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core.Audio;

namespace Quarnel.Game.Battle.Weapons.Projectiles;

/// <summary>The rocket: its first contact blows up everything within its blast range; with nothing there it flies on, spent.</summary>
public sealed class RocketBullet : BulletBase
{
    public float range = 2f;

    public void SetRange(float blastRange) => range = blastRange;

    public override void HandleTriggerEnter(Component other)
    {
        if (hasHit || bulletData == null)
        {
            return;
        }
        hasHit = true;
        var at = Transform.Position;
        if (AreaDamage.Strike(at, range, WeaponKind.Rocket, bulletData.Damage) == 0)
        {
            return;
        }
        Loop.Pools[BattlePools.Fx].Spawn("FXRocketBulletHit", at).Transform.LocalScale = new(range, range, range);
        SoundManager.Instance.PlaySFX("sfx_FXRocketBulletHit");
        Despawn();
    }

    // The blast itself is the show: the rocket leaves at once, trails or not.
    public override void Despawn() => ReturnToPool();
}
