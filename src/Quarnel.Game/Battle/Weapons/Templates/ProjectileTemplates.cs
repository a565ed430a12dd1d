/*
 * Builds the objects that weapons fire and registers each under its name through
 * BattleTemplates.Ensure. Generic helpers share the wiring of flying shots, blades, flasks and
 * beams, while the whirlwind, the grenade and the fairies' shots are written out in Register. Each
 * builder makes a root on the default HeroBullet layer, adds the behaviour component and fills the
 * fields it works with, such as collider, picture or trail. Flying shots, blades and the whirlwind
 * get a trigger circle, and their layer lets it meet enemies and walls.
 */
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Game.Battle.Weapons.Projectiles;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons.Templates;

/// <summary>The templates of the pool "bullet": every hero projectile, the lobbed shots, the beams and the fairies' shots.</summary>
internal static class ProjectileTemplates
{
    /// <summary>The fairies' shot template, its burst effect and its trail colour, by fairy kind.</summary>
    public static readonly (WeaponKind Kind, string Shot, string Burst, Color Color)[] FairyShots =
    [
        (WeaponKind.Fairy, "FairyBullet", "FXFairyHit", new Color(1f, 0.85f, 0.95f)),
        (WeaponKind.FairyKing, "FairyKingBullet", "FXFairyKingHit", new Color(1f, 0.85f, 0.3f)),
        (WeaponKind.FairyA, "FairyABullet", "FXFairyAHit", new Color(1f, 0.45f, 0.2f)),
        (WeaponKind.FairyB, "FairyBBullet", "FXFairyBHit", new Color(0.55f, 1f, 0.35f)),
        (WeaponKind.FairyC, "FairyCBullet", "FXFairyCHit", new Color(0.55f, 0.85f, 1f)),
    ];

    public static void Register(TemplateRegistry templates, WeaponParts parts)
    {
        // The first number is the picture's width, the second the trigger's radius: a picture 0.34
        // wide reaches 0.17 from its centre, just past the 0.15 trigger.
        Flying<Bullet>(templates, parts, "Bullet", 0.34f, 0.15f, new Color(0.55f, 0.9f, 1f));
        Flying<Bullet>(templates, parts, "MagicGattlingBullet", 0.28f, 0.14f, new Color(0.75f, 0.7f, 1f));
        Flying<LightningBullet>(templates, parts, "LightningBullet", 0.42f, 0.2f, new Color(1f, 0.95f, 0.35f));
        Flying<SnowBullet>(templates, parts, "SnowBullet", 0.36f, 0.18f, new Color(0.85f, 0.95f, 1f));
        Flying<RocketBullet>(templates, parts, "RocketBullet", 0.42f, 0.2f, new Color(1f, 0.55f, 0.2f));
        // A null colour means no trail is built and _ps is left as the class has it.
        Flying<BoundBullet>(templates, parts, "BoundBullet", 0.36f, 0.18f, null);
        Flying<FractalBullet>(templates, parts, FractalBullet.Template, 0.34f, 0.18f, new Color(0.3f, 1f, 0.9f));
        Flying<CannonBullet>(templates, parts, "CannonBullet", 0.3f, 0.16f, null, ball =>
        {
            // bulletPs receives the transform of a second picture, not an emitter. Order -1 at the
            // same scale puts the glow behind the ball, whose view has order 0.
            ball.bulletPs = parts.View(ball.GameObject, "CannonBulletGlow", 0.3f, BattleSortingLayer.Projectiles, -1);
        });
        // Both names build the same DeathSideBullet component; they differ in template name and
        // sprite.
        Blade(templates, parts, "DeathSideBullet");
        Blade(templates, parts, "ChainDeathSideBullet");
        BattleTemplates.Ensure(templates, "WhirlwindBullet", () =>
        {
            var go = WeaponParts.Root("WhirlwindBullet");
            var w = go.AddComponent<WhirlwindBullet>();
            w._collider = WeaponParts.Trigger(go, 0.5f);
            w._bulletView = parts.View(go, "WhirlwindBullet", 1f);
            // Both fields hold the same transform, so a turn or scale made through one also shows
            // through the other.
            w._animation = w._bulletView;
            return go;
        });
        Flask<ParabolicBullet>(templates, parts, "ParabolicBullet", null);
        Flask<VenomBullet>(templates, parts, "VenomBullet", null);
        // The last argument must name a template that EffectTemplates registers, here one of its
        // flashes.
        Flask<GrenadeBullet>(templates, parts, "FireGrenadeBullet", "FXFireGrenadeHit");
        Flask<GrenadeBullet>(templates, parts, "IceGrenadeBullet", "FXIceGrenadeHit");
        Flask<GrenadeBullet>(templates, parts, "LightningGrenadeBullet", "FXLightningGrenadeHit");
        BattleTemplates.Ensure(templates, "Grenade", () =>
        {
            var go = WeaponParts.Root("Grenade");
            parts.View(go, "Grenade", 0.45f);
            go.AddComponent<Grenade>();
            return go;
        });
        Beam(templates, parts, "LaserBullet");
        Beam(templates, parts, "BigLaserBullet");
        // Each pass has its own copies of shot, burst and color, so a builder keeps its own row
        // even if it runs after the loop has ended.
        foreach (var (_, shot, burst, color) in FairyShots)
        {
            BattleTemplates.Ensure(templates, shot, () =>
            {
                var go = WeaponParts.Root(shot);
                parts.View(go, shot, 0.26f);
                var bezier = go.AddComponent<BezierBullet>();
                bezier.fxName = burst;
                bezier._ps = [WeaponParts.Trail(go, color, 0.12f)];
                return go;
            });
        }
    }

    /// <summary>
    /// Builds a shot that hits by its trigger. The collider radius and the picture size are
    /// separate, so changing how a shot looks does not change what it hits.
    /// </summary>
    private static void Flying<T>(TemplateRegistry templates, WeaponParts parts, string name, float size, float radius, Color? trail, Action<T>? more = null)
        where T : BulletBase, new() =>
        BattleTemplates.Ensure(templates, name, () =>
        {
            var go = WeaponParts.Root(name);
            var bullet = go.AddComponent<T>();
            bullet._collider = WeaponParts.Trigger(go, radius);
            bullet._bulletView = parts.View(go, name, size);
            if (trail is { } color)
            {
                // The trail starts at half the picture's width, 0.17 for a 0.34 shot, and at alpha
                // 0.7, from which Trail fades it to 0.
                bullet._ps = [WeaponParts.Trail(go, color.WithAlpha(0.7f), size * 0.5f)];
            }
            // The extra step runs last, so it finds the collider, view and trail already in place.
            more?.Invoke(bullet);
            return go;
        });

    private static void Blade(TemplateRegistry templates, WeaponParts parts, string name) =>
        BattleTemplates.Ensure(templates, name, () =>
        {
            var go = WeaponParts.Root(name);
            var blade = go.AddComponent<DeathSideBullet>();
            // The trigger ends slightly inside the picture, whose half width is 0.45.
            blade._collider = WeaponParts.Trigger(go, 0.4f);
            blade._animation = parts.View(go, name, 0.9f);
            return go;
        });

    // Lobbed shots touch nothing in flight, so they carry no trigger.
    private static void Flask<T>(TemplateRegistry templates, WeaponParts parts, string name, string? hitFx)
        where T : LobbedBullet, new() =>
        BattleTemplates.Ensure(templates, name, () =>
        {
            var go = WeaponParts.Root(name);
            var flask = go.AddComponent<T>();
            flask._flask = parts.View(go, name, 0.45f);
            // T is known only as a LobbedBullet, so the type test is needed to reach hitFXName.
            // With another type or a null name, nothing is set.
            if (flask is GrenadeBullet grenade && hitFx != null)
            {
                grenade.hitFXName = hitFx;
            }
            return go;
        });

    private static void Beam(TemplateRegistry templates, WeaponParts parts, string name) =>
        BattleTemplates.Ensure(templates, name, () =>
        {
            var go = WeaponParts.Root(name);
            go.AddComponent<LaserBullet>();
            var laser = go.AddComponent<Laser>();
            // View puts the renderer on a child, so it is fetched from there and not from the
            // root. The picture is 1 by 1 at scale 1, so an x scale set later equals the beam's
            // length in units.
            laser._beam = parts.View(go, name, 1f).GameObject.GetComponent<SpriteRenderer>();
            return go;
        });
}
