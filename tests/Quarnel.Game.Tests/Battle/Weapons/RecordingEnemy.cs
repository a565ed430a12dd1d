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

    private static readonly CrowdControlInfo Applied = new(CrowdControlKind.None, 0f, WeaponKind.None);

    /// <summary>Hits also go through the real damage intake (the enemy can die).</summary>
    public bool TakesDamage { get; set; }

    /// <summary>Off, nothing is kept, so a measured frame counts only the weapons' own allocations.</summary>
    public bool Records { get; set; } = true;

    public override void ApplyDamage(WeaponKind weapon, int damage, float knockback, bool silent, int hitIndex)
    {
        if (Records)
        {
            Hits.Add(new Hit(weapon, damage, knockback, silent, hitIndex, Time.Time));
        }
        if (TakesDamage)
        {
            base.ApplyDamage(weapon, damage, knockback, silent, hitIndex);
        }
    }

    public override CrowdControlInfo ApplyCC(WeaponKind weapon, CrowdControlKind kind, float duration, float value)
    {
        if (Records)
        {
            Effects.Add(new Effect(weapon, kind, duration, value, Time.Time));
        }
        return Applied;
    }

    public readonly record struct Hit(WeaponKind Kind, int Damage, float Knockback, bool Quiet, int Index, double Time);

    public readonly record struct Effect(WeaponKind Kind, CrowdControlKind Cc, float Duration, float Value, double Time);
}
