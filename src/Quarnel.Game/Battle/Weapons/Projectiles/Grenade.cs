using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Tweens;
using Quarnel.Game.Battle.Weapons.Areas;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core.Audio;

namespace Quarnel.Game.Battle.Weapons.Projectiles;

/// <summary>The plain grenade: it pops out of the hero with an elastic hop and blows up where it lies after its delay.</summary>
public sealed class Grenade : Component
{
    private double explodeAt = -1;
    private float damage;
    private float attackRange;

    public void StartAttack(Vector3 origin, float hitDamage, float delay, float range)
    {
        // Thrown right after its spawn, which has ended the last life's tweens.
        var hop = BattleVector.Normalized(BattleRandom.InsideUnitCircle());
        var rest = new Vector3(origin.X + hop.X, origin.Y + hop.Y, origin.Z);
        Transform.Position = rest + new Vector3(0f, -0.2f, 0f);
        // A delay of 0.05 s or less leaves no time for the hop; the explosion still waits for the delay.
        Transform.MoveTo(rest, Math.Max(0f, delay - 0.05f)).SetEase(Ease.OutElastic);
        Transform.LocalScale = default;
        Transform.ScaleTo(1f, Math.Max(0f, delay * 0.5f)).SetEase(Ease.OutBack);
        damage = hitDamage;
        attackRange = range;
        explodeAt = Time.Time + delay;
    }

    protected override void OnDisable() => explodeAt = -1;

    protected override void Update()
    {
        if (explodeAt < 0 || Time.Time < explodeAt - 1e-6)
        {
            return;
        }
        explodeAt = -1;
        var at = Transform.Position;
        Loop.Pools[BattlePools.Fx].Spawn("FXGrenadeExplosion", at).Transform.LocalScale = new Vector3(attackRange);
        GameObject.SetActive(false);
        SoundManager.Instance.PlaySFX("sfx_explosion_common");
        AreaDamage.Strike(at, attackRange, WeaponKind.Grenade, FloatToInt.Truncate(damage));
    }
}
