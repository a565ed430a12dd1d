/*
 * Registers, by name, how the battle's enemy objects are put together. Build hands each template
 * name to BattleTemplates.Ensure with a factory, and each factory creates a GameObject tree, adds
 * its components and assigns the fields those components work with, such as an enemy's body and
 * overlays or a bullet's collider and view. Battle code later asks the pools for these names, so a
 * name here must match the one used when spawning. The tree's shape matters too: pictures hang on
 * child objects, so that they can be scaled or turned apart from the root.
 */
using System.Globalization;
using System.Numerics;
using Quarnel.Engine.Content;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Physics;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Scenes;
using Quarnel.Game.Battle.Enemies.Bosses;
using Quarnel.Game.Battle.Enemies.Projectiles;
using Quarnel.Game.Battle.Weapons;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Items;
using Quarnel.Game.Core.Effects;

namespace Quarnel.Game.Battle.Enemies;

/// <summary>
/// The enemies' part of the battle scene: the templates of the pool "enemy" (the units, the bosses with their
/// patterns, the enemy shots, mines, beams and shock waves) and the enemies' effects of the pool "fx".
/// </summary>
public static class EnemyScene
{
    /// <summary>The boss ids the wave rows may name.</summary>
    public static readonly int[] BossIds = [101, 102, 103, 104, 105, 106, 107, 108, 109, 110, 111, 112];

    public const float UnitRadius = 0.3f;
    /// <summary>
    /// Set apart from the picture's scale: 0.3 enlarged by BossViewScale would be 0.72, while the
    /// circle is 0.7. Changing one does not move the other.
    /// </summary>
    public const float BossRadius = 0.7f;

    /// <summary>A boss's picture against an ordinary enemy's.</summary>
    public const float BossViewScale = 2.4f;

    public const float ThunderSeconds = 0.6f;

    public static void Build(Scene scene)
    {
        var templates = scene.Loop.Templates;
        // Looked up once here and captured by the factories below, so the loop's render world must
        // be obtainable when Build is called.
        var content = RenderWorld.Of(scene.Loop).Content;
        BattleTemplates.Ensure(templates, "Enemy", () => BuildUnit<Enemy>("Enemy", content));
        BattleTemplates.Ensure(templates, "GoldGoblin", () => BuildUnit<ItemBox>("GoldGoblin", content));
        foreach (var id in BossIds)
        {
            // Declared inside the loop so that each factory captures its own name and id; 101
            // gives "EnemyBoss101". A variable shared by the iterations would leave a factory that
            // runs later with the last boss's values.
            var name = "EnemyBoss" + id.ToString(CultureInfo.InvariantCulture);
            BattleTemplates.Ensure(templates, name, () => BuildBoss(name, id, content));
        }
        BattleTemplates.Ensure(templates, "EnemyBullet", () => BuildBullet<EnemyBulletBase>("EnemyBullet", content));
        // Boomerang looks for an EnemyBulletBase on its own object and gives up without turning if
        // there is none, so it is added to a complete bullet.
        BattleTemplates.Ensure(templates, "BoomerangEnemyBullet", () => WithComponent<Boomerang>(BuildBullet<EnemyBulletBase>("BoomerangEnemyBullet", content)));
        BattleTemplates.Ensure(templates, "StingerEnemyBullet", () => WithComponent<StingerBullet>(BuildBullet<EnemyBulletBase>("StingerEnemyBullet", content)));
        BattleTemplates.Ensure(templates, "VoidEnemyBullet", () =>
        {
            var go = BuildBullet<EnemyBulletBase>("VoidEnemyBullet", content);
            go.AddComponent<VoidBullet>();
            go.AddComponent<AutoDespawn>().delay = 0f;
            return go;
        });
        // This bullet's behaviour comes from a subclass of EnemyBulletBase instead of an extra
        // component beside it, so BuildBullet wires it through the same inherited fields.
        BattleTemplates.Ensure(templates, "ParabolicEnemyBullet", () => BuildBullet<EnemyParabolicBullet>("ParabolicEnemyBullet", content));
        BattleTemplates.Ensure(templates, "LaserEnemyBullet", () => BuildLaser(content));
        BattleTemplates.Ensure(templates, "FXShockWave", () => BuildShockWave(content));
        // Goes back to the pool "enemy", unlike the effects below, which are given the pool "fx".
        BattleTemplates.Ensure(templates, "FXEnemyThunder", () => Effect("FXEnemyThunder", content, BattlePools.Enemy, ThunderSeconds));
        BattleTemplates.Ensure(templates, "SpiderMine", () => BuildMine(content));
        BattleTemplates.Ensure(templates, "Velcoz", () => BuildBeam(content));
        // EnemyBoss.Die spawns this name from the pool "fx", so the name and the pool key must
        // stay in step with that call.
        BattleTemplates.Ensure(templates, "FXEnemyDeath", () => Effect("FXEnemyDeath", content, BattlePools.Fx, 0.5f));
        BattleTemplates.Ensure(templates, "FXEnemyParabolicBulletHit", () => Effect("FXEnemyParabolicBulletHit", content, BattlePools.Fx, 0.5f));
        BattleTemplates.Ensure(templates, "FXEnemyBomb", () => Effect("FXEnemyBomb", content, BattlePools.Fx, 0.6f));
        // The pull routine returns the hole after its duration.
        BattleTemplates.Ensure(templates, "FXHole", () => Effect("FXHole", content, BattlePools.Fx, 0f));
    }

    /// <summary>
    /// An enemy object: a body and a trigger on the "Enemy" layer; a view holding the picture with its frame
    /// animation, the hit flash and the five effect overlays, which mirror the picture's frames.
    /// </summary>
    public static GameObject BuildUnit<T>(string name, ContentRegistry content, float viewScale = 1f, float radius = UnitRadius) where T : Enemy, new()
    {
        var go = new GameObject(name) { Layer = BattleLayers.Enemy };
        var view = Child(go, "View");
        // The scale goes on the view and not on the root, which carries the collider. A boss is
        // therefore drawn at 2.4 while its root stays at scale 1 and its circle at the radius
        // passed in.
        view.Transform.LocalScale = new Vector3(viewScale);
        var model = Child(view, "Model");
        var renderer = model.AddComponent<SpriteRenderer>();
        renderer.SortingLayer = BattleSortingLayer.Units;
        var sequence = model.AddComponent<SpriteSequence>();
        sequence.mainRenderer = renderer;
        var body = go.AddComponent<PhysicsBody>();
        body.FreezeRotation = true;
        go.AddComponent<CircleCollider>().Radius = radius;
        var enemy = go.AddComponent<T>();
        enemy._body = body;
        enemy._model = renderer;
        enemy._spriteSequence = sequence;
        // The flash has the highest order, 5, so a hit shows over the status colours. Burned and
        // poisoned share order 3.
        enemy._flash = Overlay(model, "Flash", 5, Color.White);
        sequence._flashSpriteRenderer = enemy._flash;
        enemy._flashStunned = Overlay(model, "Stunned", 1, new Color(1f, 0.92f, 0.35f));
        enemy._flashFrozen = Overlay(model, "Frozen", 2, new Color(0.55f, 0.85f, 1f));
        enemy._flashBurned = Overlay(model, "Burned", 3, new Color(1f, 0.5f, 0.15f));
        enemy._flashPoisoned = Overlay(model, "Poisoned", 3, new Color(0.55f, 1f, 0.3f));
        enemy._flashVenomed = Overlay(model, "Venomed", 4, new Color(0.8f, 0.35f, 1f));
        return go;
    }

    /// <summary>A boss: a larger unit with its authored patterns.</summary>
    public static GameObject BuildBoss(string name, int id, ContentRegistry content)
    {
        var go = BuildUnit<EnemyBoss>(name, content, BossViewScale, BossRadius);
        // The component exists because BuildUnit has just added it. Without patterns in the list
        // chosen for a fight, the boss's AttackRoutine ends after its first second and the boss
        // only chases.
        BossRoster.Author(go.GetComponent<EnemyBoss>()!, id);
        return go;
    }

    private static GameObject BuildBullet<T>(string name, ContentRegistry content) where T : EnemyBulletBase, new()
    {
        var go = new GameObject(name) { Layer = BattleLayers.EnemyBullet };
        var collider = go.AddComponent<CircleCollider>();
        // Half the view's scale, 0.15 for 0.3, the same ratio EnemyBulletBase.SetScale keeps when
        // a shot changes the size.
        collider.Radius = 0.5f * 0.3f;
        // Three levels keep the transforms apart: SetTarget and SetDirection reset the root's
        // scale to 1, UpdateMove turns the view to the heading, and SetBulletId spins the sprite.
        // Merging view and sprite would make heading and spin overwrite each other.
        var view = Child(go, "View");
        view.Transform.LocalScale = new Vector3(0.3f);
        var sprite = Child(view, "Sprite").AddComponent<SpriteRenderer>();
        sprite.Sprite = content.GetSprite("enemy_bullet");
        sprite.SortingLayer = BattleSortingLayer.Projectiles;
        var bullet = go.AddComponent<T>();
        bullet._collider = collider;
        bullet._bulletView = view.Transform;
        bullet._bulletSprite = sprite;
        return go;
    }

    private static GameObject BuildLaser(ContentRegistry content)
    {
        var go = new GameObject("LaserEnemyBullet") { Layer = BattleLayers.EnemyBullet };
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = content.GetSprite("enemy_laser");
        renderer.SortingLayer = BattleSortingLayer.Projectiles;
        go.AddComponent<Laser>();
        var despawn = go.AddComponent<AutoDespawn>();
        despawn.delay = 1f;
        despawn.poolKey = BattlePools.Enemy;
        return go;
    }

    private static GameObject BuildShockWave(ContentRegistry content)
    {
        var go = new GameObject("FXShockWave") { Layer = BattleLayers.Field };
        var wave = go.AddComponent<ShockWave>();
        var ring = Child(go, "Ring").AddComponent<SpriteRenderer>();
        ring.Sprite = content.GetSprite("enemy_shockwave");
        ring.Color = new Color(1f, 0.85f, 0.6f, 0.8f);
        ring.SortingLayer = BattleSortingLayer.Effects;
        wave.ring = ring;
        var dust = Child(go, "Dust").AddComponent<ParticleEmitter>();
        dust.Emitting = false;
        dust.Rate = 40f;
        dust.StartColor = new Color(0.9f, 0.8f, 0.6f, 0.8f);
        dust.SortingLayer = BattleSortingLayer.Effects;
        wave.psStart.Add(dust);
        // Added alongside the dust in psStart, so the emitter and its duration share index 0.
        wave.durationStart.Add(1.75f);
        var burst = Child(go, "Burst").AddComponent<ParticleEmitter>();
        burst.Emitting = false;
        burst.SpeedMin = 3f;
        burst.SpeedMax = 5f;
        burst.StartColor = new Color(1f, 0.6f, 0.3f);
        burst.SortingLayer = BattleSortingLayer.Effects;
        wave.psEnd.Add(burst);
        return go;
    }

    private static GameObject BuildMine(ContentRegistry content)
    {
        var go = new GameObject("SpiderMine") { Layer = BattleLayers.Field };
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = content.GetSprite("enemy_spider_mine");
        renderer.SortingLayer = BattleSortingLayer.Units;
        go.AddComponent<SpiderMine>();
        return go;
    }

    private static GameObject BuildBeam(ContentRegistry content)
    {
        var go = new GameObject("Velcoz") { Layer = BattleLayers.Field };
        go.AddComponent<Velcoz>();
        // The picture runs down from the summoning point, as the beam does at rotation 0.
        var beam = Child(go, "Beam");
        // The centre sits half a length down and the scale is the full length. With a length of
        // 10, a picture one unit high is centred at -5 and spans 0 to -10.
        beam.Transform.LocalPosition = new Vector3(0f, -Velcoz.BeamLength * 0.5f, 0f);
        beam.Transform.LocalScale = new Vector3(1f, Velcoz.BeamLength, 1f);
        var renderer = beam.AddComponent<SpriteRenderer>();
        renderer.Sprite = content.GetSprite("enemy_beam");
        renderer.Color = new Color(1f, 0.35f, 0.9f, 0.85f);
        renderer.SortingLayer = BattleSortingLayer.Effects;
        return go;
    }

    private static GameObject Effect(string name, ContentRegistry content, string pool, float seconds)
    {
        var go = new GameObject(name) { Layer = BattleLayers.Field };
        var renderer = go.AddComponent<SpriteRenderer>();
        // The template's name is also its sprite's name, so renaming an effect changes the picture
        // it asks for.
        renderer.Sprite = content.GetSprite(name);
        renderer.SortingLayer = BattleSortingLayer.Effects;
        var despawn = go.AddComponent<AutoDespawn>();
        despawn.delay = seconds;
        despawn.poolKey = pool;
        return go;
    }

    // An overlay draws the unit's shape alone, in its own colour: white for the hit flash, a hue per status.
    private static SpriteRenderer Overlay(GameObject model, string name, int order, Color fill)
    {
        var renderer = Child(model, name).AddComponent<SpriteRenderer>();
        renderer.Fill = fill;
        renderer.SortingLayer = BattleSortingLayer.Units;
        renderer.SortingOrder = order;
        // Hidden twice, by zero alpha and by an inactive object, so showing an overlay takes both
        // activating it and raising its alpha.
        renderer.Color = Color.White.WithAlpha(0f);
        renderer.GameObject.SetActive(false);
        return renderer;
    }

    private static GameObject WithComponent<T>(GameObject go) where T : Component, new()
    {
        // Returns the object it was given, so a factory can stay a single expression.
        go.AddComponent<T>();
        return go;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        // The layer is copied once, so the parent's must be set before children are added.
        var go = new GameObject(name) { Layer = parent.Layer };
        // Keeping the local values lets the parent's scale apply. Keeping the world pose would
        // shrink a boss's model by 2.4 to cancel its view's scale.
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return go;
    }
}
