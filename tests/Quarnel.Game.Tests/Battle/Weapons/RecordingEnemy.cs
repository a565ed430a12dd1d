using global::Quarnel.Game.Battle.Enemies;
using global::Quarnel.Game.Battle.Weapons;
using global::Quarnel.Game.Battle.World;

namespace Quarnel.Game.Tests.Battle.Weapons;

/// <summary>
/// A stationary enemy that records every hit and status effect the weapons hand it, as they hand them (before the
/// enemy side's criticals and random bonus), and takes no damage unless told to.
/// </summary>
internal sealed class RecordingEnemy : Enemy
{
    public const string Template = "RecordingEnemy";

    public readonly List<Hit> Hits = [];
    public readonly List<Effect> Effects = [];

    /// <summary>Hits also go through the real damage intake (the enemy can die).</summary>
    public bool TakesDamage { get; set; }

    public override void ApplyDamage(WeaponKind weapon, int damage, float knockback, bool silent, int hitIndex)
    {
        Hits.Add(new Hit(weapon, damage, knockback, silent, hitIndex, Time.Time));
        if (TakesDamage)
        {
            base.ApplyDamage(weapon, damage, knockback, silent, hitIndex);
        }
    }

    public override CrowdControlInfo ApplyCC(WeaponKind weapon, CrowdControlKind kind, float duration, float value)
    {
        Effects.Add(new Effect(weapon, kind, duration, value, Time.Time));
        return new CrowdControlInfo(kind, duration, weapon) { value = value };
    }

    public readonly record struct Hit(WeaponKind Kind, int Damage, float Knockback, bool Quiet, int Index, double Time);

    public readonly record struct Effect(WeaponKind Kind, CrowdControlKind Cc, float Duration, float Value, double Time);
}
