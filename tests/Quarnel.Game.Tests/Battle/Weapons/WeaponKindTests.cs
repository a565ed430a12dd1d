/*
 * Runs one theory over the table of kinds, each row in a battle of its own. The kind is granted
 * amid a crowd of recording enemies, four seconds pass, and the recorded damage and crowd control
 * are compared with what the row and WeaponSpec predict. Because WeaponSpec gives each kind a
 * different damage share, the amount of a hit tells which formula produced it. The hero is then
 * switched off and the clock runs past the longest projectile life, after which the pools must be
 * empty but for the whirlwinds.
 */
using global::Quarnel.Game.Battle.Weapons;
using Quarnel.Game.Tests.Core;
using global::Quarnel.Game.Battle.World;

namespace Quarnel.Game.Tests.Battle.Weapons;

/// <summary>
/// Every weapon kind and ultra on a small field: it deals its own formula's damage under the kind it is credited
/// with, applies its crowd control, and everything it puts in the pools "bullet" and "fx" goes back.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class WeaponKindTests
{
    // Kind granted, kind credited with the damage (None: the kind deals none), whether it applies "damage_per" twice
    // (fairies and shields take the hero's skill damage, which already holds it), and the crowd control expected.
    public static TheoryData<WeaponKind, WeaponKind, bool, WeaponKind, CrowdControlKind, float> Kinds => new()
    {
        { WeaponKind.Bullet, WeaponKind.Bullet, false, WeaponKind.None, CrowdControlKind.None, 0f },
        { WeaponKind.Rocket, WeaponKind.Rocket, false, WeaponKind.None, CrowdControlKind.None, 0f },
        { WeaponKind.Bound, WeaponKind.Bound, false, WeaponKind.None, CrowdControlKind.None, 0f },
        { WeaponKind.Parabolic, WeaponKind.Parabolic, false, WeaponKind.Parabolic, CrowdControlKind.Poison, 2f },
        { WeaponKind.Lightning, WeaponKind.Lightning, false, WeaponKind.Lightning, CrowdControlKind.Stun, 0.5f },
        { WeaponKind.Satellite, WeaponKind.Satellite, false, WeaponKind.None, CrowdControlKind.None, 0f },
        { WeaponKind.Fairy, WeaponKind.Fairy, true, WeaponKind.None, CrowdControlKind.None, 0f },
        { WeaponKind.Shield, WeaponKind.Shield, true, WeaponKind.Shield, CrowdControlKind.Slow, 0.5f },
        { WeaponKind.Cannon, WeaponKind.Cannon, false, WeaponKind.None, CrowdControlKind.None, 0f },
        { WeaponKind.Thunder, WeaponKind.Thunder, false, WeaponKind.Thunder, CrowdControlKind.Stun, 0.5f },
        { WeaponKind.ToxicGas, WeaponKind.ToxicGas, false, WeaponKind.None, CrowdControlKind.None, 0f },
        { WeaponKind.Laser, WeaponKind.Laser, false, WeaponKind.None, CrowdControlKind.None, 0f },
        { WeaponKind.Grenade, WeaponKind.Grenade, false, WeaponKind.None, CrowdControlKind.None, 0f },
        { WeaponKind.Snow, WeaponKind.Snow, false, WeaponKind.Snow, CrowdControlKind.Freeze, 1.5f },
        { WeaponKind.Whirlwind, WeaponKind.Whirlwind, false, WeaponKind.None, CrowdControlKind.None, 0f },
        { WeaponKind.MagicCircle, WeaponKind.MagicCircle, false, WeaponKind.None, CrowdControlKind.None, 0f },
        { WeaponKind.RadialAttack, WeaponKind.RadialAttack, false, WeaponKind.None, CrowdControlKind.None, 0f },
        { WeaponKind.DeathSide, WeaponKind.DeathSide, false, WeaponKind.None, CrowdControlKind.None, 0f },
        { WeaponKind.MagicGattling, WeaponKind.MagicGattling, false, WeaponKind.None, CrowdControlKind.None, 0f },
        { WeaponKind.BigMagicCircle, WeaponKind.BigMagicCircle, false, WeaponKind.None, CrowdControlKind.None, 0f },
        { WeaponKind.BigLaser, WeaponKind.BigLaser, false, WeaponKind.None, CrowdControlKind.None, 0f },
        { WeaponKind.ChainDeathSide, WeaponKind.ChainDeathSide, false, WeaponKind.None, CrowdControlKind.None, 0f },
        { WeaponKind.MeltingPot, WeaponKind.MeltingPot, false, WeaponKind.None, CrowdControlKind.None, 0f },
        { WeaponKind.IceMeteor, WeaponKind.IceMeteor, false, WeaponKind.None, CrowdControlKind.None, 0f },
        { WeaponKind.Venom, WeaponKind.None, false, WeaponKind.Venom, CrowdControlKind.Venomed, 2f },
        { WeaponKind.ThunderclapFlash, WeaponKind.ThunderclapFlash, false, WeaponKind.None, CrowdControlKind.None, 0f },
        { WeaponKind.FairyKing, WeaponKind.FairyKing, true, WeaponKind.None, CrowdControlKind.None, 0f },
        { WeaponKind.GuardianFairy, WeaponKind.GuardianFairy, true, WeaponKind.Shield, CrowdControlKind.Slow, 0.5f },
        { WeaponKind.FireGrenade, WeaponKind.FireGrenade, false, WeaponKind.None, CrowdControlKind.None, 0f },
        { WeaponKind.IceGrenade, WeaponKind.IceGrenade, false, WeaponKind.IceGrenade, CrowdControlKind.Freeze, 1f },
        { WeaponKind.LightningGrenade, WeaponKind.LightningGrenade, false, WeaponKind.LightningGrenade, CrowdControlKind.Stun, 1f },
        { WeaponKind.Fractal, WeaponKind.Fractal, false, WeaponKind.Fractal, CrowdControlKind.Stun, 1f },
        { WeaponKind.ExpandingUniverse, WeaponKind.ExpandingUniverse, false, WeaponKind.None, CrowdControlKind.None, 0f },
        { WeaponKind.MagneticField, WeaponKind.MagneticField, false, WeaponKind.MagneticField, CrowdControlKind.Stun, MagneticCannon.DefaultStun },
        { WeaponKind.FairyA, WeaponKind.FairyA, true, WeaponKind.None, CrowdControlKind.None, 0f },
        { WeaponKind.FairyB, WeaponKind.None, true, WeaponKind.FairyB, CrowdControlKind.Poison, 1f },
        { WeaponKind.FairyC, WeaponKind.FairyC, true, WeaponKind.FairyB, CrowdControlKind.Freeze, 1f },
    };

    /// <summary>
    /// The seconds in the table repeat values from the WeaponSpec rows: Parabolic's 2 is its
    /// dot_duration and Snow's 1.5 its freeze_duration. A change to such a row has to be carried
    /// into the table as well.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_hits_with_its_formula_applies_its_effect_and_gives_back_what_it_spawned(
        WeaponKind kind, WeaponKind credited, bool sharedTwice, WeaponKind ccKind, CrowdControlKind cc, float ccSeconds)
    {
        using var h = new WeaponHarness();
        // A crowd close around the hero, in reach of every weapon and every fairy's aim point.
        foreach (var (x, y) in new[] { (0f, 1.6f), (1.3f, 0.6f), (-1.3f, 0.6f), (0.8f, -1.2f), (-0.8f, -1.2f), (0f, 2.6f) })
        {
            // These enemies have speed 0 and leave TakesDamage off, so none moves away or dies and
            // the crowd stands as placed for the whole run.
            h.Enemy(x, y);
        }
        // Granted after the crowd is placed, because many kinds fire their first volley within
        // Grant and look for a target then.
        h.Grant(kind);
        // A fairy bursts where its circling aim point is: ring that circle with enemies.
        foreach (var fairy in h.Battle.Hero._faries)
        {
            // The pattern skips empty slots and switched-off fairies alike, so a kind that brings
            // no active fairy adds no further enemies.
            if (fairy is { GameObject.ActiveSelf: true })
            {
                var at = fairy.Transform.Position;
                // Sixteen steps of 22.5 degrees close the circle. At radius 1.5 a point midway
                // between two neighbours is about 0.294 from either, just inside the fairies'
                // attack_range of 0.3, so a burst anywhere on the circle has an enemy in reach.
                for (var i = 0; i < 16; i++)
                {
                    // Sine goes to x and cosine to y, so the ring starts straight above the fairy
                    // and runs clockwise.
                    var (sin, cos) = MathF.SinCos(i * MathF.PI / 8f);
                    h.Enemy(at.X + (1.5f * sin), at.Y + (1.5f * cos));
                }
            }
        }
        // Long enough for several volleys at a shot interval of 1, including the kinds whose
        // damage lands after a delay of 0.5.
        h.Seconds(4);

        if (credited != WeaponKind.None)
        {
            // The share is looked up by the kind granted, while the hits further down are picked
            // by the kind credited.
            var share = WeaponSpec.DamagePer(kind);
            // Fairy stands seventh in WeaponSpec.Values, so its share is 2.75, and applied twice
            // it is 7.5625 times the base attack. The cast then drops the fraction.
            var expected = (int)(h.BaseAttack * (sharedTwice ? share * share : share));
            // The fire grenade's burning patches tick its "dot_damage" share under the same kind.
            var patch = kind == WeaponKind.FireGrenade ? (int)(h.BaseAttack * 0.5f) : expected;
            var hits = h.AllHits.Where(x => x.Kind == credited).ToList();
            // At least one hit must carry the full amount. The All check that follows cannot show
            // this, since it passes on an empty list and accepts patch ticks alone.
            Assert.Contains(hits, x => x.Damage == expected);
            // For kinds other than the fire grenade, patch equals expected, so just one amount is
            // accepted.
            Assert.All(hits, x => Assert.True(x.Damage == expected || x.Damage == patch, $"{x.Damage} is neither {expected} nor {patch}"));
        }
        else
        {
            // Reached by Venom and FairyB, which work through crowd control. The enemy's ApplyCC
            // only notes the effect without starting it, so no later tick can appear among the
            // hits.
            Assert.DoesNotContain(h.AllHits, x => x.Kind == kind);
        }
        if (cc != CrowdControlKind.None)
        {
            // Filtered by the effect alone and not by its source, so the same effect credited to a
            // wrong kind fails the comparison instead of being left out.
            var effects = h.AllEffects.Where(e => e.Cc == cc).ToList();
            // Needed because the All check passes when there are no effects.
            Assert.NotEmpty(effects);
            // The credited source can differ from the kind granted: GuardianFairy's slow comes in
            // under Shield, and FairyC's freeze under FairyB.
            Assert.All(effects, e => Assert.Equal((ccKind, ccSeconds), (e.Kind, e.Duration)));
        }

        // With the hero gone every routine ends; whatever flew or lingered is back in its pool within its life.
        var whirlwinds = h.Shooter.whirlwinds.Count;
        // The whirlwind count is read before this step, as whirlwinds are the one thing expected
        // to stay active in the bullet pool. For a kind that has none, the expected number is 0.
        h.Battle.Hero.GameObject.SetActive(false);
        // The extra second is a margin over the longest life, so an object that expires right at
        // the limit has been returned.
        h.Seconds(BulletBaseLife + 1);
        Assert.Equal(whirlwinds, h.ActiveIn(BattlePools.Bullet));
        Assert.Equal(0, h.ActiveIn(BattlePools.Fx));
    }

    /// <summary>
    /// Free flight and trail fade follow one another, so their sum is the longest a projectile
    /// stays out. Built from the game's own constants, it moves along when they change.
    /// </summary>
    private const double BulletBaseLife = global::Quarnel.Game.Battle.Weapons.Projectiles.BulletBase.FreeFlightLifetime
        + global::Quarnel.Game.Battle.Weapons.Projectiles.BulletBase.TrailFadeSeconds;
}
