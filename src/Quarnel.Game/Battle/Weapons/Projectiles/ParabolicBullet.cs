/*
 * Throws a flask that strikes and poisons an area where it lands. StartParabolicMove shows the
 * flask and starts the jump through Lob, whose completion calls Land. VenomBullet reuses the throw
 * and the dot fields with its own landing.
 */
using System.Numerics;
using Quarnel.Engine.Tweens;
using Quarnel.Game.Battle.Weapons.Areas;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core.Audio;

namespace Quarnel.Game.Battle.Weapons.Projectiles;

/// <summary>The poison flask: on landing it splashes damage and poison on everything within its range.</summary>
public class ParabolicBullet : LobbedBullet
{
    /// <summary>
    /// Neither dot field is reset here on a spawn, so a reused flask needs both setters called
    /// again.
    /// </summary>
    public float dotDuration;
    public float dotDamage;

    public void SetDotDuration(float seconds) => dotDuration = seconds;

    public void SetDotDamage(float value) => dotDamage = value;

    public virtual void StartParabolicMove() => Lob(showFlask: true, Ease.OutCirc);

    public override void Despawn()
    {
        base.Despawn();
        // Hidden here because Lob shows it again on the next throw.
        _flask?.GameObject.SetActive(false);
    }

    protected override void Land(Vector3 at)
    {
        Despawn();
        Loop.Pools[BattlePools.Fx].Spawn("FXParabolicBulletHit", at).Transform.LocalScale = new Vector3(attackRange);
        SoundManager.Instance.PlaySFX("sfx_FXParabolicBulletHit");
        var enemies = AreaDamage.Collect(at, attackRange);
        try
        {
            for (var i = 0; i < enemies.Count; i++)
            {
                var enemy = enemies[i];
                enemy.ApplyDamage(WeaponKind.Parabolic, bulletData?.Damage ?? 0, 0f, false, i);
                enemy.ApplyCC(WeaponKind.Parabolic, CrowdControlKind.Poison, dotDuration, dotDamage);
            }
        }
        finally
        {
            // The finally block returns the list even when a hit throws.
            AreaDamage.Return(enemies);
        }
    }
}
