using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Game.Battle.Weapons.Areas;
using Quarnel.Game.Battle.Weapons.Projectiles;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons.Templates;

/// <summary>The weapons' templates of the pool "fx": strikes, blasts, marked circles, meteors and lingering patches.</summary>
internal static class EffectTemplates
{
    public static void Register(TemplateRegistry templates, WeaponParts parts)
    {
        // Plain effects: a sprite (two units across, so a scale by a radius covers it) and a burst, gone after a moment.
        Flash(templates, parts, "FXThunder", "fx_thunder", new Color(1f, 0.95f, 0.45f), 1.2f, 0.35f);
        Flash(templates, parts, "FXUpgradedThunder", "fx_thunder", new Color(0.6f, 0.75f, 1f), 1.4f, 0.35f);
        Flash(templates, parts, Thunderclap.WallHitTemplate, "fx_spark", new Color(1f, 1f, 0.7f), 0.6f, 0.3f);
        Flash(templates, parts, "FXParabolicBulletHit", "fx_splash", new Color(0.45f, 0.95f, 0.3f, 0.7f), 2f, 0.5f);
        Flash(templates, parts, "FXVenomBulletHit", "fx_splash", new Color(0.7f, 0.3f, 0.95f, 0.7f), 2f, 0.5f);
        Flash(templates, parts, "FXRocketBulletHit", "fx_blast", new Color(1f, 0.6f, 0.2f, 0.8f), 2f, 0.45f);
        Flash(templates, parts, "FXGrenadeExplosion", "fx_blast", new Color(1f, 0.45f, 0.15f, 0.8f), 2f, 0.5f);
        Flash(templates, parts, "FXFireGrenadeHit", "fx_blast", new Color(1f, 0.3f, 0.1f, 0.8f), 2f, 0.5f);
        Flash(templates, parts, "FXIceGrenadeHit", "fx_frost", new Color(0.55f, 0.85f, 1f, 0.8f), 2f, 0.5f);
        Flash(templates, parts, "FXLightningGrenadeHit", "fx_thunder", new Color(1f, 0.95f, 0.4f, 0.8f), 2f, 0.5f);
        Flash(templates, parts, "FXHitIceMeteor", "fx_frost", new Color(0.7f, 0.9f, 1f, 0.8f), 2.4f, 0.6f);
        foreach (var (_, _, burst, color) in ProjectileTemplates.FairyShots)
        {
            if (burst == "FXFairyAHit")
            {
                Patch(templates, parts, burst, "fx_fire_patch", color.WithAlpha(0.55f), 2f);
            }
            else
            {
                Flash(templates, parts, burst, "fx_spark", color, 0.9f, 0.35f);
            }
        }

        Patch(templates, parts, GrenadeBullet.DotPatchTemplate, "fx_fire_patch", new Color(1f, 0.45f, 0.15f, 0.55f), 1f);
        Patch(templates, parts, ToxicGas.PatchTemplate, "fx_toxic_patch", new Color(0.45f, 0.9f, 0.25f, 0.35f), 2f);
        Cone(templates, "FXRadialAttack", new Color(1f, 0.7f, 0.3f));
        Cone(templates, "FXMeltingPot", new Color(1f, 0.35f, 0.2f));
        Circle(templates, parts, "FXMagicCircle", new Color(0.5f, 0.6f, 1f, 0.5f));
        Circle(templates, parts, "FXBigMagicCircle", new Color(0.85f, 0.45f, 1f, 0.55f));
        BattleTemplates.Ensure(templates, "FXThunderclapFlash", () =>
        {
            var go = WeaponParts.Root("FXThunderclapFlash", BattleLayers.Field);
            var clap = go.AddComponent<Thunderclap>();
            clap.lineRenderer = WeaponParts.Line(go, new Color(1f, 1f, 0.6f, 0.9f), 0.22f);
            go.AddComponent<FxLifetime>().seconds = 0.3f;
            return go;
        });
        BattleTemplates.Ensure(templates, "FXIceMeteor", () =>
        {
            var go = WeaponParts.Root("FXIceMeteor", BattleLayers.Field);
            var meteor = go.AddComponent<IceMeteor>();
            var mark = WeaponParts.Child(go, "Mark");
            parts.Sprite(mark, "fx_magic_circle", new Color(0.6f, 0.85f, 1f, 0.35f), 2f, BattleSortingLayer.Field);
            var root = WeaponParts.Child(go, "Slant");
            var falling = WeaponParts.Child(root, "Meteor");
            parts.Sprite(falling, "weapon_ice_meteor", new Color(0.75f, 0.9f, 1f), 0.8f, BattleSortingLayer.Effects);
            var impact = WeaponParts.Child(go, "Impact");
            parts.Sprite(impact, "fx_frost", new Color(0.8f, 0.95f, 1f, 0.8f), 2f, BattleSortingLayer.Effects);
            meteor.root = root.Transform;
            meteor.fxMeteor = falling.Transform;
            meteor._ps = [WeaponParts.Trail(falling, new Color(0.7f, 0.9f, 1f, 0.6f), 0.3f)];
            meteor._activeAfterDelay = [impact];
            return go;
        });
    }

    private static void Flash(TemplateRegistry templates, WeaponParts parts, string name, string sprite, Color color, float size, float seconds) =>
        BattleTemplates.Ensure(templates, name, () =>
        {
            var go = WeaponParts.Root(name, BattleLayers.Field);
            var view = WeaponParts.Child(go, "View");
            parts.Sprite(view, sprite, color, size, BattleSortingLayer.Effects);
            var life = go.AddComponent<FxLifetime>();
            life.seconds = seconds;
            life.burst = WeaponParts.Burst(go, color, 0.12f, 3f, 12);
            return go;
        });

    // A lingering patch returns itself when its duration ends.
    private static void Patch(TemplateRegistry templates, WeaponParts parts, string name, string sprite, Color color, float size) =>
        BattleTemplates.Ensure(templates, name, () =>
        {
            var go = WeaponParts.Root(name, BattleLayers.Field);
            var view = WeaponParts.Child(go, "View");
            parts.Sprite(view, sprite, color, size, BattleSortingLayer.Field, 1);
            go.AddComponent<DotAttack>();
            return go;
        });

    private static void Cone(TemplateRegistry templates, string name, Color color) =>
        BattleTemplates.Ensure(templates, name, () =>
        {
            var go = WeaponParts.Root(name, BattleLayers.Field);
            var fx = go.AddComponent<FXRadialAttack>();
            var root = WeaponParts.Child(go, "Arc");
            fx.root = root.Transform;
            fx.psroot = ConeParticles(root, color, 0.22f);
            fx.ps1 = ConeParticles(root, color.WithAlpha(0.7f), 0.14f);
            go.AddComponent<FxLifetime>().seconds = 0.6f;
            return go;
        });

    private static ParticleEmitter ConeParticles(GameObject go, Color color, float size)
    {
        var ps = WeaponParts.Burst(go, color, size, 7f, 40);
        ps.LifetimeMin = 0.3f;
        ps.LifetimeMax = 0.45f;
        return ps;
    }

    private static void Circle(TemplateRegistry templates, WeaponParts parts, string name, Color color) =>
        BattleTemplates.Ensure(templates, name, () =>
        {
            var go = WeaponParts.Root(name, BattleLayers.Field);
            var attack = go.AddComponent<DelayedAttack>();
            var mark = WeaponParts.Child(go, "Mark");
            parts.Sprite(mark, "fx_magic_circle", color, 2f, BattleSortingLayer.Field);
            var strike = WeaponParts.Child(go, "Strike");
            parts.Sprite(strike, "fx_blast", color.WithAlpha(0.85f), 2f, BattleSortingLayer.Effects);
            attack._activeAfterDelay = [strike];
            attack._particles = [WeaponParts.Trail(mark, color, 0.15f, 20f)];
            return go;
        });
}
