using Quarnel.Engine.Objects;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons.Projectiles;

/// <summary>
/// The chain lightning: it damages and stuns whatever it touches and, on reaching its target, jumps to another enemy
/// within reach. Each jump uses two counts, so a chain maximum of N gives at most ⌈N / 2⌉ jumps.
/// </summary>
public sealed class LightningBullet : BulletBase
{
    public int chainCount;
    public int chainMax;
    public float maxDistance;
    public float stunDuration;

    public void SetBoundMax(int max)
    {
        chainMax = max;
        chainCount = 0;
    }

    public void SetMaxDistance(float distance) => maxDistance = distance;

    public void SetStunDuration(float seconds) => stunDuration = seconds;

    public override void Despawn()
    {
        base.Despawn();
        hasHit = true;
    }

    public override void HandleTriggerEnter(Component other)
    {
        if (hasHit || bulletData == null)
        {
            return;
        }
        if (other.GetComponent<Enemy>() is not { } enemy)
        {
            Despawn();
            return;
        }
        enemy.ApplyDamage(WeaponKind.Lightning, bulletData.Damage, 0f, false, 0);
        enemy.ApplyCC(WeaponKind.Lightning, CrowdControlKind.Stun, stunDuration, 0f);
        if (enemy != target)
        {
            return;
        }
        chainCount++;
        if (chainCount <= chainMax)
        {
            var at = Transform.Position;
            if (Enemy.GetAnotherNearEnemy(at.X, at.Y, target, maxDistance) is { } next)
            {
                SetTarget(next);
                chainCount++;
                return;
            }
        }
        Despawn();
    }

    // The bolt keeps moving after its last hit while its trail fades.
    protected override void Tick() => UpdateMove();
}
