/*
 * Assembles the child objects a hero carries in battle and stores them in the hero's own fields,
 * and registers the effect templates that some of them refer to. Build does the assembly through
 * one helper for each sort of companion, while RegisterEffects hands factories to the template
 * registry. The two halves meet only through the effect name constants: shields and gas receive a
 * name, not an object, so a name must be registered before its effect can be spawned. Nothing is
 * kept here between calls, as the results live on the hero or in the registry.
 */
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Physics;
using Quarnel.Engine.Rendering;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Heroes;

namespace Quarnel.Game.Battle.Weapons.Templates;

/// <summary>
/// The hero's companions, built once with the hero: satellite rings, five fairies, the two shields, the toxic gas
/// and the bounding box, plus the effect templates the shields and the gas make their one effect from.
/// </summary>
internal static class CompanionBuilder
{
    /// <summary>
    /// Length of each ring. Build makes two rings, so a hero gets 16 satellite objects, all created
    /// up front.
    /// </summary>
    public const int RingSize = 8;
    public const string ShieldEffect = "FXShield";
    public const string UpgradedShieldEffect = "FXUpgradedShield";
    public const string ToxicCloud = "FXToxic";

    // Fairy slots as the hero holds them: FairyA, FairyB, FairyC, FairyKing, Fairy; each with its place by the hero.
    private static readonly (WeaponKind Kind, Vector2 Place)[] FairySlots =
    [
        (WeaponKind.FairyA, new Vector2(0.85f, -0.35f)),
        (WeaponKind.FairyB, new Vector2(-0.85f, -0.35f)),
        (WeaponKind.FairyC, new Vector2(0f, 1.05f)),
        (WeaponKind.FairyKing, new Vector2(-0.8f, 0.6f)),
        (WeaponKind.Fairy, new Vector2(0.8f, 0.6f)),
    ];

    public static void RegisterEffects(TemplateRegistry templates, WeaponParts parts)
    {
        Aura(templates, parts, ShieldEffect, new Color(0.45f, 0.8f, 1f, 0.8f));
        Aura(templates, parts, UpgradedShieldEffect, new Color(1f, 0.85f, 0.4f, 0.8f));
        BattleTemplates.Ensure(templates, ToxicCloud, () =>
        {
            var go = WeaponParts.Root(ToxicCloud, BattleLayers.Field);
            parts.View(go, ToxicCloud, 1f, BattleSortingLayer.Field, 2);
            var cloud = go.AddComponent<ParticleEmitter>();
            cloud.Rate = 12f;
            cloud.SpeedMin = 0.1f;
            cloud.SpeedMax = 0.5f;
            cloud.StartSize = 0.5f;
            cloud.EndSize = 0.9f;
            cloud.StartColor = new Color(0.5f, 0.95f, 0.3f, 0.35f);
            // Same colour as the start with alpha going from 0.35 to 0, so the puffs fade out
            // without changing hue.
            cloud.EndColor = new Color(0.5f, 0.95f, 0.3f, 0f);
            cloud.SortingLayer = BattleSortingLayer.Field;
            cloud.SortingOrder = 3;
            return go;
        });
    }

    /// <summary>
    /// Expects the hero's fairy array to be allocated already, because its length is read and its
    /// slots are filled in place. A second call would add another set of children and overwrite the
    /// references to the first.
    /// </summary>
    public static void Build(Hero hero, WeaponParts parts)
    {
        var go = hero.GameObject;
        hero._satelliteBullets = Ring(go, parts, curved: false);
        hero._expandingSatelliteBullets = Ring(go, parts, curved: false);
        // Bounded by both lengths: an array of 3 would get FairyA, FairyB and FairyC only, and
        // slots past the fifth would stay untouched.
        for (var slot = 0; slot < FairySlots.Length && slot < hero._faries.Length; slot++)
        {
            hero._faries[slot] = BuildFairy(go, parts, slot);
        }
        hero._shield = BuildShield(go, "Shield", upgraded: false);
        hero._upgradedShield = BuildShield(go, "UpgradedShield", upgraded: true);
        var gas = WeaponParts.Child(go, "ToxicGas");
        gas.Layer = BattleLayers.Field;
        hero._gas = gas.AddComponent<ToxicGas>();
        hero._gas.fxToxicTemplate = ToxicCloud;
        hero._bounder = BuildBounder(go);
        // Comes after the bounder is built, since the shooter keeps this reference. Without a
        // shooter the hand-over is skipped.
        hero._shooter?.SetBounder(hero._bounder);
    }

    /// <summary>A ring of hidden satellites under a parent; a curved ring breathes in and out.</summary>
    public static SatelliteBullet[] Ring(GameObject parent, WeaponParts parts, bool curved)
    {
        var ring = new SatelliteBullet[RingSize];
        for (var i = 0; i < ring.Length; i++)
        {
            var go = WeaponParts.Child(parent, "Satellite");
            go.Layer = BattleLayers.HeroBullet;
            var satellite = go.AddComponent<SatelliteBullet>();
            satellite._collider = WeaponParts.Trigger(go, 0.25f);
            satellite._bulletView = parts.View(go, "Satellite", 1f);
            if (curved)
            {
                satellite.applyCurve = true;
                satellite.applyCurveDuration = 2f;
                // For t from 0 to 1 the factor goes from 1 up to 1.6 at t = 0.5 and back to 1, so
                // a repeat joins without a jump.
                satellite.curve = static t => 1f + (0.6f * MathF.Sin(t * MathF.PI));
            }
            go.SetActive(false);
            ring[i] = satellite;
        }
        return ring;
    }

    /// <summary>
    /// The slot must be a valid index of FairySlots, which the loop in Build ensures.
    /// </summary>
    private static Fairy BuildFairy(GameObject hero, WeaponParts parts, int slot)
    {
        var (kind, place) = FairySlots[slot];
        var go = WeaponParts.Child(hero, "Fairy");
        go.Layer = BattleLayers.Field;
        go.Transform.LocalPosition = new Vector3(place, 0f);
        var fairy = go.AddComponent<Fairy>();
        fairy.type = kind;
        // Looked up by kind rather than by slot, so the two tables may differ in order, but each
        // fairy kind needs its own entry there.
        fairy._bezierBulletTemplateName = Array.Find(ProjectileTemplates.FairyShots, s => s.Kind == kind).Shot;
        fairy.fairyView = parts.View(go, kind.ToString(), 0.45f, BattleSortingLayer.Hero, 2);
        fairy.attackTarget = WeaponParts.Child(go, "AttackTarget").Transform;
        go.SetActive(false);
        return fairy;
    }

    /// <summary>
    /// Both shields receive both template names, so the flag is what tells them apart. Unlike
    /// satellites and fairies, a shield is left active here.
    /// </summary>
    private static Shield BuildShield(GameObject hero, string name, bool upgraded)
    {
        var go = WeaponParts.Child(hero, name);
        go.Layer = BattleLayers.Field;
        var shield = go.AddComponent<Shield>();
        shield._isUpgraded = upgraded;
        shield.fxShieldTemplate = ShieldEffect;
        shield.fxUpgradedShieldTemplate = UpgradedShieldEffect;
        return shield;
    }

    private static void Aura(TemplateRegistry templates, WeaponParts parts, string name, Color sparks) =>
        BattleTemplates.Ensure(templates, name, () =>
        {
            var go = WeaponParts.Root(name, BattleLayers.Field);
            parts.View(go, name, 1f, BattleSortingLayer.Field, 2);
            var shield = go.AddComponent<FXShield>();
            var ps = go.AddComponent<ParticleEmitter>();
            ps.Rate = 10f;
            ps.SpeedMin = 0.2f;
            ps.SpeedMax = 0.6f;
            ps.StartSize = 0.15f;
            ps.StartColor = sparks;
            ps.EndColor = sparks.WithAlpha(0f);
            ps.SortingLayer = BattleSortingLayer.Effects;
            shield.fx = ps;
            return go;
        });

    /// <summary>
    /// The edges form a unit square centred on the box, with corners at ±0.5.
    /// </summary>
    private static Bounder BuildBounder(GameObject hero)
    {
        var box = WeaponParts.Child(hero, "Bounder");
        box.Layer = BattleLayers.Wall;
        var bounder = box.AddComponent<Bounder>();
        Edge(box, "LB", new Vector2(-0.5f, -0.5f), new Vector2(-0.5f, 0.5f));
        Edge(box, "RB", new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f));
        Edge(box, "UB", new Vector2(-0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        Edge(box, "DB", new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f));
        return bounder;
    }

    /// <summary>
    /// The tag doubles as the child's name and marks which side the edge is.
    /// </summary>
    private static void Edge(GameObject box, string tag, Vector2 from, Vector2 to)
    {
        var edge = WeaponParts.Child(box, tag);
        edge.Tag = tag;
        edge.AddComponent<EdgeCollider>().Points = [from, to];
    }
}
