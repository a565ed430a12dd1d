using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons.Areas;

/// <summary>
/// A patch that damages everything inside it at once and then every interval, and goes back to the pool "fx" when its
/// duration ends; a tick due in the frame of the return does not run.
/// </summary>
public sealed class DotAttack : Component
{
    public WeaponKind weaponKind;
    public float damage;
    public float interval;

    private double endAt = -1;
    private double nextTick = -1;
    private float range;

    public void StartAttack(float hitDamage, float duration, float tickInterval, float attackRange, WeaponKind kind)
    {
        damage = hitDamage;
        interval = tickInterval;
        weaponKind = kind;
        range = attackRange;
        endAt = Time.Time + duration;
        nextTick = -1;
        if (interval > 0f)
        {
            Tick();
        }
    }

    protected override void OnDisable()
    {
        endAt = -1;
        nextTick = -1;
    }

    protected override void Update()
    {
        if (endAt < 0)
        {
            return;
        }
        var now = Time.Time;
        if (now >= endAt - 1e-6)
        {
            endAt = -1;
            nextTick = -1;
            GameObject.SetActive(false);
            return;
        }
        if (nextTick >= 0 && now >= nextTick - 1e-6)
        {
            Tick();
        }
    }

    private void Tick()
    {
        AreaDamage.Strike(Transform.Position, range, weaponKind, FloatToInt.Truncate(damage));
        nextTick = Time.Time + interval;
    }
}
