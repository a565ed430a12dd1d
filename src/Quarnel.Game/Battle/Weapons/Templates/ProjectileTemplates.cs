using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Game.Battle.Weapons.Projectiles;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons.Templates;

/// <summary>The templates of the pool "bullet": every hero projectile, the lobbed shots, the turrets and the fairies' shots.</summary>
internal static class ProjectileTemplates
{
    /// <summary>The fairies' shot template and its burst effect, by fairy kind.</summary>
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
        Missile(templates, parts, "Bullet", "weapon_magic_missile", new Color(0.55f, 0.9f, 1f), 0.34f);
        Missile(templates, parts, "MagicGattlingBullet", "weapon_magic_gattling", new Color(0.75f, 0.7f, 1f), 0.28f);
        Flying<LightningBullet>(templates, parts, "LightningBullet", "weapon_lightning", new Color(1f, 0.95f, 0.35f), 0.42f, 0.2f, trail: true);
        Flying<SnowBullet>(templates, parts, "SnowBullet", "weapon_snow", new Color(0.85f, 0.95f, 1f), 0.36f, 0.18f, trail: true);
        Flying<RocketBullet>(templates, parts, "RocketBullet", "weapon_rocket", new Color(1f, 0.55f, 0.2f), 0.42f, 0.2f, trail: true);
        Flying<BoundBullet>(templates, parts, "BoundBullet", "weapon_bound", new Color(0.4f, 1f, 0.55f), 0.36f, 0.18f, trail: false);
        Flying<FractalBullet>(templates, parts, FractalBullet.Template, "weapon_fractal", new Color(0.3f, 1f, 0.9f), 0.34f, 0.18f, trail: true);
        Blade(templates, parts, "DeathSideBullet", "weapon_death_side", new Color(0.75f, 0.45f, 1f));
        Blade(templates, parts, "ChainDeathSideBullet", "weapon_chain_death_side", new Color(1f, 0.35f, 0.75f));
        BattleTemplates.Ensure(templates, "WhirlwindBullet", () =>
        {
            var go = WeaponParts.Root("WhirlwindBullet");
            var w = go.AddComponent<WhirlwindBullet>();
            w._collider = WeaponParts.Trigger(go, 0.5f);
            w._bulletView = parts.View(go, "weapon_whirlwind", new Color(0.85f, 0.95f, 0.9f, 0.85f), 1f);
            w._animation = w._bulletView;
            return go;
        });
        Flask<ParabolicBullet>(templates, parts, "ParabolicBullet", "weapon_poison_flask", new Color(0.45f, 0.95f, 0.3f), null);
        Flask<VenomBullet>(templates, parts, "VenomBullet", "weapon_venom_flask", new Color(0.7f, 0.35f, 0.95f), null);
        Flask<GrenadeBullet>(templates, parts, "FireGrenadeBullet", "weapon_fire_grenade", new Color(1f, 0.35f, 0.2f), "FXFireGrenadeHit");
        Flask<GrenadeBullet>(templates, parts, "IceGrenadeBullet", "weapon_ice_grenade", new Color(0.45f, 0.8f, 1f), "FXIceGrenadeHit");
        Flask<GrenadeBullet>(templates, parts, "LightningGrenadeBullet", "weapon_lightning_grenade", new Color(1f, 0.9f, 0.3f), "FXLightningGrenadeHit");
        BattleTemplates.Ensure(templates, "Grenade", () =>
        {
            var go = WeaponParts.Root("Grenade");
            parts.Sprite(go, "weapon_grenade", new Color(0.45f, 0.55f, 0.35f), 0.45f);
            go.AddComponent<Grenade>();
            return go;
        });
        Beam(templates, "LaserBullet", new Color(1f, 0.3f, 0.35f, 0.85f));
        Beam(templates, "BigLaserBullet", new Color(1f, 0.5f, 0.95f, 0.9f));
        BattleTemplates.Ensure(templates, "CannonBullet", () =>
        {
            var go = WeaponParts.Root("CannonBullet");
            var ball = go.AddComponent<CannonBullet>();
            ball._collider = WeaponParts.Trigger(go, 0.16f);
            ball._bulletView = parts.View(go, "weapon_cannon_ball", new Color(0.3f, 0.3f, 0.35f), 0.3f);
            var glow = WeaponParts.Child(go, "Glow");
            parts.Sprite(glow, "weapon_cannon_glow", new Color(1f, 0.8f, 0.4f, 0.6f), 0.3f, BattleSortingLayer.Projectiles, -1);
            ball.bulletPs = glow.Transform;
            return go;
        });
        foreach (var (kind, shot, burst, color) in FairyShots)
        {
            BattleTemplates.Ensure(templates, shot, () =>
            {
                var go = WeaponParts.Root(shot);
                parts.Sprite(go, "weapon_fairy_shot", color, 0.26f);
                var bezier = go.AddComponent<BezierBullet>();
                bezier.fxName = burst;
                bezier._ps = [WeaponParts.Trail(go, color, 0.12f)];
                return go;
            });
        }
    }

    private static void Missile(TemplateRegistry templates, WeaponParts parts, string name, string sprite, Color color, float size) =>
        Flying<Bullet>(templates, parts, name, sprite, color, size, 0.15f, trail: true);

    private static void Flying<T>(TemplateRegistry templates, WeaponParts parts, string name, string sprite, Color color, float size, float radius, bool trail)
        where T : BulletBase, new() =>
        BattleTemplates.Ensure(templates, name, () =>
        {
            var go = WeaponParts.Root(name);
            var bullet = go.AddComponent<T>();
            bullet._collider = WeaponParts.Trigger(go, radius);
            bullet._bulletView = parts.View(go, sprite, color, size);
            if (trail)
            {
                bullet._ps = [WeaponParts.Trail(go, color.WithAlpha(0.7f), size * 0.5f)];
            }
            return go;
        });

    private static void Blade(TemplateRegistry templates, WeaponParts parts, string name, string sprite, Color color) =>
        BattleTemplates.Ensure(templates, name, () =>
        {
            var go = WeaponParts.Root(name);
            var blade = go.AddComponent<DeathSideBullet>();
            blade._collider = WeaponParts.Trigger(go, 0.4f);
            blade._animation = parts.View(go, sprite, color, 0.9f);
            return go;
        });

    // Lobbed shots touch nothing in flight, so they carry no trigger.
    private static void Flask<T>(TemplateRegistry templates, WeaponParts parts, string name, string sprite, Color color, string? hitFx)
        where T : LobbedBullet, new() =>
        BattleTemplates.Ensure(templates, name, () =>
        {
            var go = WeaponParts.Root(name);
            var flask = go.AddComponent<T>();
            var view = WeaponParts.Child(go, "Flask");
            parts.Sprite(view, sprite, color, 0.45f);
            flask._flask = view.Transform;
            if (flask is GrenadeBullet grenade && hitFx != null)
            {
                grenade.hitFXName = hitFx;
            }
            return go;
        });

    private static void Beam(TemplateRegistry templates, string name, Color color) =>
        BattleTemplates.Ensure(templates, name, () =>
        {
            var go = WeaponParts.Root(name);
            go.AddComponent<LaserBullet>();
            var laser = go.AddComponent<Laser>();
            laser._beam = WeaponParts.Line(go, color, 0.5f, BattleSortingLayer.Projectiles);
            return go;
        });
}
