/*
 * Registers the effect objects that weapons spawn. Register passes each name and a builder to
 * BattleTemplates.Ensure, and the private helpers cover the recurring shapes: a timed flash, a
 * lingering patch, a particle cone and a delayed circle. Where a helper draws a picture, the
 * template name is also the sprite name, so a rename must reach the content and the spawning code
 * too. Every root sits on the Field layer, which the collision matrix lets touch nothing.
 */
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Game.Battle.Weapons.Areas;
using Quarnel.Game.Battle.Weapons.Projectiles;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons.Templates;

/// <summary>
/// The weapons' templates of the pool "fx": strikes, blasts, marked circles, meteors and lingering patches. An
/// effect's picture is 2 units across at scale 1, so the shots that scale it by a radius cover that radius.
/// </summary>
internal static class EffectTemplates
{
    public static void Register(TemplateRegistry templates, WeaponParts parts)
    {
        // After the name come scale, spark colour and seconds: 0.8 draws the picture 1.6 units
        // across.
        Flash(templates, parts, "FXThunder", 0.8f, new Color(1f, 0.95f, 0.45f), 0.35f);
        Flash(templates, parts, "FXUpgradedThunder", 0.8f, new Color(0.6f, 0.75f, 1f), 0.35f);
        Flash(templates, parts, Thunderclap.WallHitTemplate, 0.4f, new Color(1f, 1f, 0.7f), 0.3f);
        Flash(templates, parts, "FXParabolicBulletHit", 1f, new Color(0.45f, 0.95f, 0.3f), 0.5f);
        Flash(templates, parts, "FXVenomBulletHit", 1f, new Color(0.7f, 0.3f, 0.95f), 0.5f);
        Flash(templates, parts, "FXRocketBulletHit", 1f, new Color(1f, 0.6f, 0.2f), 0.45f);
        Flash(templates, parts, "FXGrenadeExplosion", 1f, new Color(1f, 0.45f, 0.15f), 0.5f);
        Flash(templates, parts, "FXFireGrenadeHit", 1f, new Color(1f, 0.3f, 0.1f), 0.5f);
        Flash(templates, parts, "FXIceGrenadeHit", 1f, new Color(0.55f, 0.85f, 1f), 0.5f);
        Flash(templates, parts, "FXLightningGrenadeHit", 1f, new Color(1f, 0.95f, 0.4f), 0.5f);
        Flash(templates, parts, "FXHitIceMeteor", 1.5f, new Color(0.7f, 0.9f, 1f), 0.6f);
        // ProjectileTemplates puts the burst names of this same table into BezierBullet.fxName, so
        // a new row gets its shot and its burst under matching names.
        foreach (var (kind, _, burst, color) in ProjectileTemplates.FairyShots)
        {
            if (kind == WeaponKind.FairyA)
            {
                // Its lingering patch returns it when the patch ends.
                Patch(templates, parts, burst);
            }
            else
            {
                // The radius serves directly as the scale because the picture has radius 1 at
                // scale 1; a radius of 0.5 would draw it 1 unit across.
                Flash(templates, parts, burst, BezierBullet.BurstRadius, color, 0.35f);
            }
        }
        Patch(templates, parts, GrenadeBullet.DotPatchTemplate);
        Patch(templates, parts, ToxicGas.PatchTemplate);
        Cone(templates, "FXRadialAttack", new Color(1f, 0.7f, 0.3f));
        Cone(templates, "FXMeltingPot", new Color(1f, 0.35f, 0.2f));
        Circle(templates, parts, "FXMagicCircle", new Color(0.5f, 0.6f, 1f));
        Circle(templates, parts, "FXBigMagicCircle", new Color(0.85f, 0.45f, 1f));
        BattleTemplates.Ensure(templates, "FXThunderclapFlash", () =>
        {
            var go = WeaponParts.Root("FXThunderclapFlash", BattleLayers.Field);
            var clap = go.AddComponent<Thunderclap>();
            // The line works in world space, so moving the root does not move points already set.
            clap.lineRenderer = WeaponParts.Line(go, new Color(1f, 1f, 0.6f, 0.9f), 0.22f);
            go.AddComponent<FxLifetime>().seconds = 0.3f;
            return go;
        });
        BattleTemplates.Ensure(templates, "FXIceMeteor", () =>
        {
            var go = WeaponParts.Root("FXIceMeteor", BattleLayers.Field);
            var meteor = go.AddComponent<IceMeteor>();
            // The mark hangs on the root and the falling picture on Slant, so moving or tilting
            // meteor.root carries the picture and its trail while the mark stays put.
            parts.View(go, "FXIceMeteorMark", 1f, BattleSortingLayer.Field);
            var slant = WeaponParts.Child(go, "Slant");
            var falling = parts.View(slant, "FXIceMeteor", 0.5f, BattleSortingLayer.Effects);
            meteor.root = slant.Transform;
            meteor.fxMeteor = falling;
            meteor._ps = [WeaponParts.Trail(falling.GameObject, new Color(0.7f, 0.9f, 1f, 0.6f), 0.3f)];
            return go;
        });
    }

    private static void Flash(TemplateRegistry templates, WeaponParts parts, string name, float scale, Color sparks, float seconds) =>
        BattleTemplates.Ensure(templates, name, () =>
        {
            var go = WeaponParts.Root(name, BattleLayers.Field);
            parts.View(go, name, scale, BattleSortingLayer.Effects);
            var life = go.AddComponent<FxLifetime>();
            life.seconds = seconds;
            // The sparks leave at speeds from 1.2 to 3, since Burst takes 0.4 of the given speed
            // as its minimum.
            life.burst = WeaponParts.Burst(go, sparks, 0.12f, 3f, 12);
            return go;
        });

    /// <summary>
    /// A patch gets no FxLifetime, because its duration arrives with DotAttack.StartAttack. The
    /// view stays at scale 1 so that the spawner can scale the root by a radius: ToxicGas with
    /// range 3 gets a patch 6 units across.
    /// </summary>
    private static void Patch(TemplateRegistry templates, WeaponParts parts, string name) =>
        BattleTemplates.Ensure(templates, name, () =>
        {
            var go = WeaponParts.Root(name, BattleLayers.Field);
            // Order 1 sorts the patch above the circle and meteor marks, which share this layer at
            // order 0.
            parts.View(go, name, 1f, BattleSortingLayer.Field, 1);
            go.AddComponent<DotAttack>();
            return go;
        });

    private static void Cone(TemplateRegistry templates, string name, Color color) =>
        BattleTemplates.Ensure(templates, name, () =>
        {
            var go = WeaponParts.Root(name, BattleLayers.Field);
            var fx = go.AddComponent<FXRadialAttack>();
            var arc = WeaponParts.Child(go, "Arc");
            fx.root = arc.Transform;
            // Both emitters sit on the one Arc child, so a change to fx.root applies to the two
            // together.
            fx.psroot = ConeParticles(arc, color, 0.22f);
            fx.ps1 = ConeParticles(arc, color.WithAlpha(0.7f), 0.14f);
            go.AddComponent<FxLifetime>().seconds = 0.6f;
            return go;
        });

    private static ParticleEmitter ConeParticles(GameObject go, Color color, float size)
    {
        var ps = WeaponParts.Burst(go, color, size, 7f, 40);
        // These replace the 0.25 to 0.5 seconds set by Burst, so they must come after it. The
        // longest life, 0.45, stays below the cone's own 0.6 seconds.
        ps.LifetimeMin = 0.3f;
        ps.LifetimeMax = 0.45f;
        return ps;
    }

    // The mark shows through the delay; its blast only at the strike.
    private static void Circle(TemplateRegistry templates, WeaponParts parts, string name, Color sparks) =>
        BattleTemplates.Ensure(templates, name, () =>
        {
            var go = WeaponParts.Root(name, BattleLayers.Field);
            var attack = go.AddComponent<DelayedAttack>();
            var mark = parts.View(go, name, 1f, BattleSortingLayer.Field);
            // The blast is a sibling of the mark, so it can be switched without hiding the mark.
            // Its sprite name is derived, for example FXMagicCircleBlast, and must exist in the
            // content.
            var blast = parts.View(go, name + "Blast", 1f, BattleSortingLayer.Effects);
            attack._activeAfterDelay = [blast.GameObject];
            attack._particles = [WeaponParts.Trail(mark.GameObject, sparks, 0.15f, 20f)];
            return go;
        });
}
