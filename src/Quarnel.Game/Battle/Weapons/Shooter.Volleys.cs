/*
 * Drives the weapons that fire again and again. FireLoop runs one routine per kind: it checks that
 * the hero lives and the entry is held, has ReadVolley turn the entry and the statistics into a
 * Volley, fires the shots through Shoot with a wait after each, then waits the interval and reads
 * everything anew. Volley's fields N, A, B, C and D mean something different for each kind, so a
 * kind's case in ReadVolley and its case in Shoot must be changed together. Thunder has a simpler
 * loop of its own.
 */
using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core;

namespace Quarnel.Game.Battle.Weapons;

// The common fire loop and what each kind reads for a volley and does for a shot.
public sealed partial class Shooter
{
    /// <summary>
    /// A kind listed here needs a case in both ReadVolley and Shoot. Thunder is absent because
    /// ThunderLoop serves it.
    /// </summary>
    private static readonly WeaponKind[] FireLoopKinds =
    [
        WeaponKind.Bullet, WeaponKind.MagicGattling, WeaponKind.Lightning, WeaponKind.Snow, WeaponKind.Rocket, WeaponKind.Bound,
        WeaponKind.Fractal, WeaponKind.DeathSide, WeaponKind.ChainDeathSide,
        WeaponKind.Parabolic, WeaponKind.Venom, WeaponKind.Grenade, WeaponKind.FireGrenade, WeaponKind.IceGrenade,
        WeaponKind.LightningGrenade, WeaponKind.MagicCircle, WeaponKind.BigMagicCircle, WeaponKind.IceMeteor,
        WeaponKind.ThunderclapFlash, WeaponKind.Laser, WeaponKind.BigLaser, WeaponKind.RadialAttack, WeaponKind.MeltingPot,
    ];

    // The blade fan's shuffled order, reused volley after volley.
    private readonly List<int> fanOrder = [];

    /// <summary>The kinds that write the one weapon gauge of the hero's status bar.</summary>
    public static bool IsGaugeKind(WeaponKind kind) => kind is WeaponKind.Bullet or WeaponKind.Laser or WeaponKind.MagicCircle
        or WeaponKind.RadialAttack or WeaponKind.DeathSide or WeaponKind.BigMagicCircle or WeaponKind.BigLaser
        or WeaponKind.ChainDeathSide or WeaponKind.MeltingPot;

    private static bool IsFireLoopKind(WeaponKind kind) => Array.IndexOf(FireLoopKinds, kind) >= 0;

    /// <summary>
    /// Endless until the hero dies, the entry is gone or the routine is stopped. Entry and
    /// statistics are read again for every volley, so an upgrade counts from the next volley on,
    /// not in the middle of one.
    /// </summary>
    private IEnumerator<Wait> FireLoop(WeaponKind kind)
    {
        var gauge = IsGaugeKind(kind);
        while (true)
        {
            // A missing IsAlive callback counts as dead, since null is not true. The kind is noted
            // before the loop ends.
            if (IsAlive?.Invoke() != true)
            {
                NoteEndedWhileDead(kind);
                yield break;
            }
            if (Held(kind) is not { } entry)
            {
                yield break;
            }
            // The magic missile stops by itself once absorbed; the others are stopped by the refresh.
            if (kind == WeaponKind.Bullet && entry.IsLocked)
            {
                yield break;
            }
            var volley = ReadVolley(kind, entry);
            // The gauge is reset as the volley begins and started after its last shot, so it
            // covers the interval and not the time spent shooting.
            if (gauge)
            {
                ResetGauge();
            }
            for (var i = 0; i < volley.Count; i++)
            {
                var wait = Shoot(kind, ref volley, i);
                // NoWait lets the next shot leave in the same step; any other value pauses, after
                // the last shot too.
                if (wait != Volley.NoWait)
                {
                    yield return Wait.Seconds(wait);
                }
            }
            if (gauge)
            {
                StartGauge(volley.Interval);
            }
            // The interval comes on top of the shot waits: 3 shots with spacing 0.1 and interval 2
            // repeat every 2.3 s.
            yield return Wait.Seconds(volley.Interval);
        }
    }

    /// <summary>Thunder keeps its own cadence: one strike per "attack_interval", no count, no shot-interval statistic.</summary>
    private IEnumerator<Wait> ThunderLoop()
    {
        while (true)
        {
            if (IsAlive?.Invoke() != true)
            {
                NoteEndedWhileDead(WeaponKind.Thunder);
                yield break;
            }
            if (Held(WeaponKind.Thunder) is not { } entry)
            {
                yield break;
            }
            var damage = Damage(entry, 0f);
            // Read straight from the entry and not through Interval, so the zero check has to be
            // made here.
            var interval = CheckInterval(entry.GetValue("attack_interval"));
            var stun = entry.GetValue("stun_duration");
            // The strike is centred on the hero, with the weapon's sight as its range; false
            // selects the plain thunder.
            st(HeroPosition, damage, stun, false, entry.Sight);
            yield return Wait.Seconds(interval);
        }
    }

    /// <summary>
    /// Passes the interval through unchanged, but throws on exactly zero, which would leave an
    /// endless loop without a pause between volleys.
    /// </summary>
    private static float CheckInterval(float interval) =>
        interval == 0f ? throw new InvalidOperationException(ShotIntervalZero) : interval;

    /// <summary>
    /// Takes one snapshot of numbers for a whole volley. Chance rolls are made here as well, so an
    /// extra count holds for the volley and is drawn again for the next.
    /// </summary>
    private Volley ReadVolley(WeaponKind kind, UpgradeData e)
    {
        var v = new Volley { Entry = e };
        switch (kind)
        {
            case WeaponKind.Bullet or WeaponKind.MagicGattling:
                // Both parts are cut to whole numbers before they are added: 1.6 and 1.6 give 2,
                // not 3. The sum is then clamped for this kind.
                v.Count = Clamp(kind, "bullet_count", Whole(e.GetValue("bullet_count")) + Whole(Stat("bullet_count_magic_missile")));
                v.Interval = Interval(e);
                v.Spacing = e.GetValue("bullet_interval");
                v.Speed = GetBulletSpeed(e);
                // Statistics are in per cent and add up before use: 20 and 10 give an extra of
                // 0.3.
                v.Damage = Damage(e, (Stat("attack_per_magic_missile") * 0.01f) + (Stat("weapon_attack_increase") * 0.01f));
                break;
            case WeaponKind.Lightning:
                ReadAimed(ref v, e, 0f);
                v.N = Count(e, "bound_count");
                v.A = e.GetValue("bound_distance");
                v.B = e.GetValue("stun_duration");
                break;
            case WeaponKind.Snow:
                ReadAimed(ref v, e, 0f);
                v.A = e.GetValue("freeze_duration");
                break;
            case WeaponKind.Rocket:
                ReadAimed(ref v, e, 0f);
                v.Range = Range(e);
                v.A = e.GetValue("scale");
                break;
            case WeaponKind.Bound:
                ReadAimed(ref v, e, Stat("bound_bullet_damage_increase") * 0.01f);
                v.N = Count(e, "bound_count");
                break;
            case WeaponKind.Fractal:
                ReadAimed(ref v, e, 0f);
                // The depth has its own upper limit, MaxFractalDepth, since it sets how far a bolt
                // goes on splitting.
                v.N = Clamp(kind, "bound_count", Whole(e.GetValue("bound_count")), MaxFractalDepth);
                v.A = e.GetValue("bound_distance");
                v.Range = Range(e);
                break;
            case WeaponKind.DeathSide or WeaponKind.ChainDeathSide:
                // When the chance roll succeeds the volley gets 2 more blades, otherwise none.
                v.Count = Count(e, "bullet_count", Chance("death_side_count_two_per") ? 2 : 0);
                v.Interval = Interval(e);
                v.Spacing = e.GetValue("bullet_interval");
                v.Damage = Damage(e, (Stat("attack_per_death_side") * 0.01f) + (Stat("weapon_attack_increase") * 0.01f));
                // The statistic raises the speed in per cent: 25 gives 1.25 times the bullet
                // speed.
                v.Speed = GetBulletSpeed(e) * (1f + (Stat("bullet_speed_increase_death_side") * 0.01f));
                v.Range = Range(e);
                break;
            case WeaponKind.Parabolic or WeaponKind.Venom:
                ReadThrown(ref v, e);
                v.A = e.GetValue("dot_duration");
                // Poison damage goes through the damage calculation under its own key, not as the
                // raw entry value.
                v.B = DamageOf(e, 0f, "dot_damage");
                break;
            case WeaponKind.Grenade:
                v.Count = Count(e, "bullet_count");
                v.Interval = Interval(e);
                // All grenades of the volley leave in the same step.
                v.Spacing = Volley.NoWait;
                v.Damage = Damage(e, 0f);
                v.A = e.GetValue("delay");
                v.Range = Range(e);
                break;
            case WeaponKind.FireGrenade:
                ReadThrown(ref v, e);
                v.A = e.GetValue("dot_duration");
                v.B = e.GetValue("dot_attack_interval");
                v.C = DamageOf(e, 0f, "dot_damage");
                v.D = e.GetValue("dot_attack_range");
                break;
            case WeaponKind.IceGrenade:
                ReadThrown(ref v, e);
                v.A = e.GetValue("freeze_duration");
                break;
            case WeaponKind.LightningGrenade:
                ReadThrown(ref v, e);
                v.A = e.GetValue("stun_duration");
                break;
            case WeaponKind.MagicCircle or WeaponKind.BigMagicCircle:
                v.Count = Count(e, "bullet_count", Chance("magic_circle_count_three_per") ? 3 : 0);
                v.Interval = Interval(e);
                v.Spacing = e.GetValue("bullet_interval");
                v.Damage = Damage(e, (Stat("attack_per_magic_circle") * 0.01f) + (Stat("weapon_attack_increase") * 0.01f));
                // The statistic shortens the delay before the circle strikes: a delay of 1 s with
                // 20 per cent becomes 0.8 s.
                v.A = e.GetValue("attack_delay") * (1f - (Stat("shot_interval_decrease_per_magic_circle") * 0.01f));
                v.Range = Range(e);
                break;
            case WeaponKind.IceMeteor:
                ReadThrown(ref v, e);
                v.A = e.GetValue("attack_delay");
                break;
            case WeaponKind.ThunderclapFlash:
                v.Count = Count(e, "bullet_count");
                v.Damage = Damage(e, 0f);
                v.Interval = Interval(e);
                v.Range = Range(e);
                v.Spacing = 0.08f;
                break;
            case WeaponKind.Laser or WeaponKind.BigLaser:
                // Lasers cut the interval further by a statistic of their own. The check follows
                // the cut because a full 100 per cent would bring it to zero.
                v.Interval = CheckInterval(Interval(e) * (1f - (Stat("shot_interval_decrease_per_laser") * 0.01f)));
                v.Count = Count(e, "bullet_count");
                v.Damage = Damage(e, (Stat("attack_per_laser") * 0.01f) + (Stat("weapon_attack_increase") * 0.01f));
                v.Range = Range(e);
                // Plain lasers of one volley fire together; big ones follow each other after 0.05
                // s.
                v.Spacing = kind == WeaponKind.Laser ? Volley.NoWait : 0.05f;
                break;
            case WeaponKind.RadialAttack or WeaponKind.MeltingPot:
                v.Count = Count(e, "bullet_count");
                v.Damage = Damage(e, (Stat("attack_per_radial_attack") * 0.01f) + (Stat("weapon_attack_increase") * 0.01f));
                v.Interval = Interval(e);
                v.Range = Range(e);
                // A is the cone's opening angle, widened in per cent: 60 degrees with 50 per cent
                // gives 90.
                v.A = e.GetValue("degree") * (1f + (Stat("attack_degree_increase_per_radial_attack") * 0.01f));
                v.Spacing = e.GetValue("bullet_interval");
                break;
        }
        // Checked once for every kind, before any shot is fired.
        CheckInterval(v.Interval);
        // The blade fan needs two things fixed for the whole volley: a shuffled order holding each
        // index from 0 to Count - 1 once, and one common target. Shoot indexes the order by shot
        // number, so it must be refilled whenever the count is read.
        if (kind == WeaponKind.ChainDeathSide)
        {
            fanOrder.Clear();
            for (var i = 0; i < v.Count; i++)
            {
                fanOrder.Add(i);
            }
            SpecCipher.Shuffle(fanOrder, RandomSource.Current);
            var at = HeroPosition;
            // May be null. The volley then launches nothing, yet still runs through its waits.
            v.Target = Enemy.GetNearEnemy(at.X, at.Y, e.Sight);
        }
        return v;
    }

    // Count, interval, spacing, speed and damage of the aimed shots.
    private void ReadAimed(ref Volley v, UpgradeData e, float extra)
    {
        v.Count = Count(e, "bullet_count");
        v.Interval = Interval(e);
        v.Spacing = e.GetValue("bullet_interval");
        v.Speed = GetBulletSpeed(e);
        // Extra is the kind's own bonus as a fraction, 0 for kinds without one.
        v.Damage = Damage(e, extra);
    }

    // Count, interval, spacing, damage and range of the thrown and dropped shots.
    private void ReadThrown(ref Volley v, UpgradeData e)
    {
        // No speed is read here: lobbed shots get a flight time from their distance, and meteors
        // have a delay.
        v.Count = Count(e, "bullet_count");
        v.Interval = Interval(e);
        v.Spacing = e.GetValue("bullet_interval");
        v.Damage = Damage(e, 0f);
        v.Range = Range(e);
    }

    /// <summary>Fires shot i of a volley; returns the wait after it.</summary>
    private float Shoot(WeaponKind kind, ref Volley v, int i)
    {
        var sight = v.Entry.Sight;
        switch (kind)
        {
            case WeaponKind.Bullet:
                ShootMagicMissile(v.Speed, v.Damage, sight);
                // Runs for every shot of the volley, even if no enemy was in sight and nothing was
                // launched.
                CountMissile();
                break;
            case WeaponKind.MagicGattling:
                ShootMagicGattling(v.Speed, v.Damage, sight);
                CountMissile();
                break;
            case WeaponKind.Lightning:
                ShootLightning(v.Speed, v.Damage, v.N, v.A, sight, v.B);
                break;
            case WeaponKind.Snow:
                ShootSnow(v.Damage, v.Speed, v.A, sight);
                break;
            case WeaponKind.Rocket:
                ShootRocket(v.Speed, v.Damage, v.Range, v.A, sight);
                break;
            case WeaponKind.Bound:
                ShootBoundBullet(v.Speed, v.Damage, v.N);
                break;
            case WeaponKind.Fractal:
                ShootFractal(v.Speed, v.Damage, v.N, v.A, v.Range, sight);
                break;
            case WeaponKind.DeathSide:
                ShootDeathSide(v.Speed, v.Damage, v.Range, sight);
                break;
            case WeaponKind.ChainDeathSide:
                // Spreads the blades 12 degrees apart, centred on the target: a count of 3 gives
                // -12, 0 and 12, a count of 4 gives -18, -6, 6 and 18. The shuffled order changes
                // which blade leaves first, not the set of angles.
                ShootChainDeathSide(v.Target, v.Speed, v.Damage, (fanOrder[i] + 0.5f - (v.Count * 0.5f)) * 12f, v.Range);
                break;
            case WeaponKind.Parabolic:
                ThrowParabolic(v.Damage, v.Range, v.A, v.B);
                break;
            case WeaponKind.Venom:
                ThrowVenom(v.Damage, v.Range, v.A, sight, v.B);
                break;
            case WeaponKind.Grenade:
                ThrowGrenade(v.Damage, v.A, v.Range);
                break;
            case WeaponKind.FireGrenade:
                ThrowFireGrenade(v.Damage, v.Range, v.A, v.B, v.C, v.D);
                break;
            case WeaponKind.IceGrenade:
                ThrowIceGrenade(v.Damage, v.Range, v.A);
                break;
            case WeaponKind.LightningGrenade:
                ThrowLightningGrenade(v.Damage, v.Range, v.A);
                break;
            case WeaponKind.MagicCircle:
                // The range is passed twice, as the reach of the hit and as the size of the
                // circle, so the picture grows with the area.
                CastMagicCircle(v.A, v.Range, v.Damage, v.Range, sight);
                break;
            case WeaponKind.BigMagicCircle:
                CastBigMagicCircle(v.A, v.Range, v.Damage, v.Range, sight);
                break;
            case WeaponKind.IceMeteor:
                DropIceMeteor(v.A, v.Range, v.Damage);
                break;
            case WeaponKind.ThunderclapFlash:
                CastThunderclapFlash(v.Damage, v.Range);
                break;
            case WeaponKind.Laser:
                ShootLaser(v.Damage, v.Range, sight);
                break;
            case WeaponKind.BigLaser:
                ShootBigLaser(v.Damage, v.Range, sight);
                break;
            case WeaponKind.RadialAttack or WeaponKind.MeltingPot:
                // A cone with nothing to aim at goes on to the next at once.
                return AimCone(kind, v.Range, v.Damage, v.A, sight) ? v.Spacing : Volley.NoWait;
        }
        // The spacing is returned even when the shot found no target, so except for cones an empty
        // shot keeps the volley's rhythm.
        return v.Spacing;
    }

    /// <summary>A chance in per cent from a statistic: a uniform draw from 0 to 100 below it.</summary>
    private static bool Chance(string statKey) => BattleRandom.Range(0f, 100f) < Stat(statKey);

    private static int Whole(float value) => Engine.Core.FloatToInt.Truncate(value);
}
