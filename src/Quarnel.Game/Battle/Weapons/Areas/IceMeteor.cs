/*
 * Adds a sliding picture to the timed strike of DelayedAttack: StartAttack restarts the emitters
 * and the slide, the inherited Update calls Strike once the delay has passed, and AfterStrike sets
 * how long the object then stays active.
 */
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Tweens;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons.Areas;

/// <summary>A meteor that slides in on a slant during its delay, strikes its spot and leaves a second later.</summary>
public sealed class IceMeteor : DelayedAttack
{
    public const float StartX = -25f;

    public ParticleEmitter[] _ps = [];
    public Transform? fxMeteor;
    public Transform? root;

    public override void StartAttack(float delay, float attackRange, float hitDamage)
    {
        if (root != null)
        {
            // The integer range excludes its upper end, so the slant is a whole number from -54 to
            // -50 degrees.
            root.LocalRotation = BattleRandom.Range(-54, -49);
        }
        foreach (var ps in _ps)
        {
            ps.Clear();
        }
        base.StartAttack(delay, attackRange, hitDamage);
        foreach (var ps in _ps)
        {
            ps.Emitting = true;
        }
        if (fxMeteor != null)
        {
            fxMeteor.LocalPosition = new(StartX, 0f, 0f);
            // Lasts as long as the base class's strike timer, so the meteor reaches local x 0 as
            // the damage lands.
            fxMeteor.LocalMoveXTo(0f, delay).SetEase(Ease.InSine);
        }
    }

    protected override float AfterStrike => 1f;

    protected override void Strike(float attackRange, float hitDamage)
    {
        foreach (var ps in _ps)
        {
            ps.Emitting = false;
        }
        Loop.Pools[BattlePools.Fx].Spawn("FXHitIceMeteor", Transform.Position);
        base.Strike(attackRange, hitDamage);
    }
}
