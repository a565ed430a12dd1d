using Quarnel.Engine.Objects;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core.Audio;

namespace Quarnel.Game.Battle.Weapons.Projectiles;

/// <summary>The snow shot: damage without knockback and the crowd control it carries, usually a freeze.</summary>
public sealed class SnowBullet : BulletBase
{
    public CrowdControlInfo? ccInfo;

    /// <summary>The record this shot reuses for what it carries, so a shot allocates none.</summary>
    public CrowdControlInfo OwnCrowdControl { get; } = new(CrowdControlKind.None, 0f, WeaponKind.Snow);

    public void SetCCInfo(CrowdControlInfo info) => ccInfo = info;

    public override void HandleTriggerEnter(Component other)
    {
        if ((hasHit && bulletData is not { IsPenetrable: true }) || bulletData == null || other.GetComponent<Enemy>() is not { } enemy)
        {
            return;
        }
        hasHit = true;
        enemy.ApplyDamage(WeaponKind.Snow, bulletData.Damage, 0f, false, 0);
        if (ccInfo != null)
        {
            enemy.ApplyCC(WeaponKind.Snow, ccInfo.kind, ccInfo.duration, 0f);
        }
        SoundManager.Instance.PlaySFX("sfx_SnowBulletHit");
        if (!bulletData.IsPenetrable)
        {
            Despawn();
        }
    }

    public override void OnSpawned()
    {
        base.OnSpawned();
        ccInfo = null;
    }

    protected override void Tick() => UpdateMove();
}
