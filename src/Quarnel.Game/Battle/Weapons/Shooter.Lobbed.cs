/*
 * Throws flasks and grenades in an arc and places strikes that land after a delay. The arcing
 * shots go through Lob, which writes the landing point and flight time into the data; the caller
 * then hands the data over with SetBulletData and starts the move, in that order. Magic circles
 * and meteors come from the effect pool and count down their own delay. The plain grenade needs no
 * target, and the meteor needs none either.
 */
using System.Numerics;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.Weapons.Areas;
using Quarnel.Game.Battle.Weapons.Projectiles;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons;

// The throws and delayed strikes: flasks, grenades, magic circles and ice meteors.
public sealed partial class Shooter
{
    /// <summary>Fixed reach of the poison flask and of the element grenades, whatever the weapon's sight.</summary>
    public const float FlaskReach = 7f;
    /// <summary>
    /// A throw at this full reach would take 2 s at a quarter second per unit, so the clamp in Lob
    /// cuts it to 1.1 s.
    /// </summary>
    public const float GrenadeReach = 8f;

    /// <summary>The poison flask; it is thrown even outside the playing state.</summary>
    public void ThrowParabolic(float damage, float range, float poisonSeconds, float poisonDamage)
    {
        // The search uses the fixed reach, so the weapon's sight plays no part; with nobody within
        // 7 units nothing is thrown.
        if (RandomInRange(FlaskReach) is not { } target)
        {
            return;
        }
        // Unclamped flight: an enemy 6 units away gives 1.5 s, and one right beside the hero gives
        // almost none.
        var flask = Lob<ParabolicBullet>("ParabolicBullet", WeaponKind.Parabolic, damage, target, clamped: false, out var data);
        flask.SetBulletData(data);
        // The move needs the destination and duration that Lob stored in the data, so
        // SetBulletData has to come before it.
        flask.StartParabolicMove();
        flask.SetAttackRange(range);
        flask.SetDotDuration(poisonSeconds);
        flask.SetDotDamage(poisonDamage);
    }

    /// <summary>
    /// Differs from the poison flask in that it needs the playing state, searches within the
    /// weapon's own sight, clamps the flight time and plays a sound.
    /// </summary>
    public void ThrowVenom(float damage, float range, float poisonSeconds, float sight, float poisonDamage)
    {
        if (!Playing || RandomInRange(sight) is not { } target)
        {
            return;
        }
        var flask = Lob<VenomBullet>("VenomBullet", WeaponKind.Venom, damage, target, clamped: true, out var data);
        flask.SetBulletData(data);
        flask.StartParabolicMove();
        flask.SetAttackRange(range);
        flask.SetDotDuration(poisonSeconds);
        flask.SetDotDamage(poisonDamage);
        Sfx("sfx_explosion_common3");
    }

    public void ThrowFireGrenade(float damage, float range, float patchSeconds, float patchInterval, float patchDamage, float patchRadius)
    {
        if (!Playing || RandomInRange(GrenadeReach) is not { } target)
        {
            return;
        }
        var grenade = Lob<GrenadeBullet>("FireGrenadeBullet", WeaponKind.FireGrenade, damage, target, clamped: true, out var data);
        // The burning patch takes its damage, duration, tick interval and radius here, apart from
        // the blast, whose range is set below.
        grenade.SetDoT(patchDamage, patchSeconds, patchInterval, patchRadius);
        grenade.SetBulletData(data);
        grenade.StartParabolicMove(WeaponKind.FireGrenade);
        grenade.SetAttackRange(range);
    }

    public void ThrowIceGrenade(float damage, float range, float freezeSeconds) =>
        ThrowElementGrenade("IceGrenadeBullet", WeaponKind.IceGrenade, damage, range, CrowdControlKind.Freeze, freezeSeconds);

    public void ThrowLightningGrenade(float damage, float range, float stunSeconds) =>
        ThrowElementGrenade("LightningGrenadeBullet", WeaponKind.LightningGrenade, damage, range, CrowdControlKind.Stun, stunSeconds);

    /// <summary>The plain grenade: it hops out of the hero and blows up after its delay.</summary>
    public void ThrowGrenade(float damage, float delay, float range)
    {
        if (!Playing)
        {
            return;
        }
        // No enemy is looked up: the grenade starts at the hero and gets that same position
        // together with its delay and range.
        BulletPool.Spawn<Grenade>("Grenade", HeroPosition).StartAttack(HeroPosition, damage, delay, range);
        Sfx("sfx_whoosh_common");
    }

    /// <summary>
    /// Range is the reach of the hit and size the scale of the effect; they are separate here,
    /// though the volley code passes one value for both.
    /// </summary>
    public void CastMagicCircle(float delay, float range, float damage, float size, float sight) =>
        CastCircle("FXMagicCircle", WeaponKind.MagicCircle, delay, range, damage, size, sight, "sfx_skill_common");

    public void CastBigMagicCircle(float delay, float range, float damage, float size, float sight) =>
        CastCircle("FXBigMagicCircle", WeaponKind.BigMagicCircle, delay, range, damage, size, sight, "sfx_skill_common2");

    /// <summary>A meteor on a random spot of the 10 × 18 box around the hero, enemies there or not.</summary>
    public void DropIceMeteor(float delay, float range, float damage)
    {
        if (!Playing)
        {
            return;
        }
        var x = BattleRandom.Range(-5f, 5f);
        var y = BattleRandom.Range(-9f, 9f);
        var meteor = FxPool.Spawn<IceMeteor>("FXIceMeteor", HeroPosition + new Vector3(x, y, 0f));
        // The effect is scaled by the attack range, so a wider strike also looks wider.
        meteor.Transform.LocalScale = new Vector3(range, range, range);
        meteor.SetAttackType(WeaponKind.IceMeteor);
        meteor.StartAttack(delay, range, damage);
    }

    /// <summary>
    /// Shared by the ice and lightning grenades, which differ in template, kind and the effect they
    /// leave: a freeze or a stun for the given seconds, credited to the grenade's own kind.
    /// </summary>
    private void ThrowElementGrenade(string template, WeaponKind kind, float damage, float range, CrowdControlKind cc, float seconds)
    {
        if (!Playing || RandomInRange(GrenadeReach) is not { } target)
        {
            return;
        }
        var grenade = Lob<GrenadeBullet>(template, kind, damage, target, clamped: true, out var data);
        grenade.SetBulletData(data);
        grenade.StartParabolicMove(kind);
        grenade.SetAttackRange(range);
        grenade.SetCCInfo(grenade.OwnCrowdControl.Set(cc, seconds, kind));
    }

    private void CastCircle(string template, WeaponKind kind, float delay, float range, float damage, float size, float sight, string sound)
    {
        if (!Playing || RandomInRange(sight) is not { } target)
        {
            return;
        }
        // The circle is placed where the enemy stands at the cast. It is given no target, so an
        // enemy that walks on during the delay can leave it.
        var circle = FxPool.Spawn<DelayedAttack>(template, target.Transform.Position);
        circle.Transform.LocalScale = new Vector3(size, size, size);
        circle.SetAttackType(kind);
        circle.StartAttack(delay, range, damage);
        Sfx(sound);
    }

    /// <summary>A lobbed shot at where the enemy stands now; flight time a quarter second per unit, clamped to 0.5-1.1 s for most.</summary>
    private T Lob<T>(string template, WeaponKind kind, float damage, Enemy target, bool clamped, out BulletData data) where T : BulletBase
    {
        var shot = Launch<T>(template, kind, damage, out data);
        var destination = target.Transform.Position;
        // Distance is measured in the plane, without z, from the hero to the landing point.
        var flight = Vector2.Distance(BattleVector.Planar(HeroPosition), BattleVector.Planar(destination)) * 0.25f;
        data._parabolicity = true;
        data._destination = destination;
        // Clamped examples: 1 unit gives 0.25, raised to 0.5 s; 4 units give 1 s unchanged; 8
        // units give 2, cut to 1.1 s.
        data._duration = clamped ? Math.Clamp(flight, 0.5f, 1.1f) : flight;
        return shot;
    }
}
