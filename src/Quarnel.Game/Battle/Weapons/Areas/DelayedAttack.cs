using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons.Areas;

/// <summary>
/// A marked circle that strikes once after its delay: everything within its range takes the damage. It returns
/// itself to the pool "fx" a little after its strike, so a short template life can never lose the strike.
/// </summary>
public class DelayedAttack : Component
{
    /// <summary>Seconds the struck circle stays to be seen before it goes back to its pool.</summary>
    public const float Linger = 0.4f;

    public WeaponKind attackType;
    public ParticleEmitter[] _particles = [];
    public GameObject[] _activeAfterDelay = [];

    private double strikeAt = -1;
    private double returnAt = -1;
    private float range;
    private float damage;

    public void SetAttackType(WeaponKind kind) => attackType = kind;

    public virtual void StartAttack(float delay, float attackRange, float hitDamage)
    {
        foreach (var go in _activeAfterDelay)
        {
            go.SetActive(false);
        }
        foreach (var ps in _particles)
        {
            ps.Clear();
            ps.Emitting = true;
        }
        range = attackRange;
        damage = hitDamage;
        strikeAt = Time.Time + delay;
        returnAt = -1;
    }

    /// <summary>The strike once the delay has passed: show what waited for it and damage the circle.</summary>
    protected virtual void Strike(float attackRange, float hitDamage)
    {
        foreach (var go in _activeAfterDelay)
        {
            go.SetActive(true);
        }
        AreaDamage.Strike(Transform.Position, attackRange, attackType, FloatToInt.Truncate(hitDamage));
    }

    /// <summary>Seconds from the strike to the return to the pool.</summary>
    protected virtual float AfterStrike => Linger;

    protected override void OnDisable()
    {
        strikeAt = -1;
        returnAt = -1;
    }

    protected override void Update()
    {
        var now = Time.Time;
        if (strikeAt >= 0 && now >= strikeAt - 1e-6)
        {
            strikeAt = -1;
            returnAt = now + AfterStrike;
            Strike(range, damage);
        }
        else if (returnAt >= 0 && now >= returnAt - 1e-6)
        {
            returnAt = -1;
            GameObject.SetActive(false);
        }
    }
}
