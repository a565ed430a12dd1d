using Quarnel.Engine.Objects;
using Quarnel.Engine.Tweens;

namespace Quarnel.Game.Battle.Weapons.Projectiles;

/// <summary>A cannon's ball: a piercing homing shot whose glow pops in when it appears.</summary>
public sealed class CannonBullet : Bullet
{
    public Transform? bulletPs;

    public override void OnSpawned()
    {
        base.OnSpawned();
        if (bulletPs == null)
        {
            return;
        }
        // The spawn has ended the last life's tweens, so the glow pops in afresh.
        bulletPs.LocalScale = default;
        bulletPs.ScaleTo(0.3f, 0.25f).SetEase(Ease.OutBack);
    }
}
