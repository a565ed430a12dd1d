/*
 * Assembles the battle scene in code. Build fills the loop-wide registries first (battle sprites,
 * collision layers, pool templates), then creates the world, the hero and the camera that targets
 * it, and last the canvas and the parts from the weapon, enemy and screen builders. Components are
 * wired by assigning their fields directly, so an object has to exist before whatever refers to
 * it: the hero comes before the camera, the joystick and the weapons. The private helpers create
 * child objects and renderers with the layer and sorting values that the hero and the templates
 * share.
 */
using System.Numerics;
using Quarnel.Engine.Content;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Physics;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Scenes;
using Quarnel.Engine.UI;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.Weapons;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Field;
using Quarnel.Game.Battle.World.Heroes;
using Quarnel.Game.Battle.World.Items;
using Quarnel.Game.Content.Battle;
using Quarnel.Game.Core.Effects;
using Quarnel.Game.Core.Platform;
using Quarnel.Game.UI.Battle;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Shop;
using SkiaSharp;

namespace Quarnel.Game.Scenes;

/// <summary>
/// Builds the battle scene ("Game"): physics layers, the world and its spawners, the hero, the camera, the battle
/// canvas with the joystick, HUD and popups, and the templates of the world's pools. The weapons, the enemies and
/// the battle screens add their own parts through their scene builders.
/// </summary>
public static class GameScene
{
    /// <summary>
    /// GameBootstrap registers Build under this key, so loading the scene by name depends on it.
    /// </summary>
    public const string Name = "Game";

    /// <summary>The camera's starting half-height in world units.</summary>
    public const float StartOrthographicSize = 7f;

    /// <summary>
    /// The order of the calls matters: sprites and templates are registered before objects use
    /// them, and the hero is built before the code that takes it as an argument.
    /// </summary>
    public static void Build(Scene scene)
    {
        var loop = scene.Loop;
        // Before anything here looks a battle sprite up, so none of them becomes a placeholder.
        BattleContent.Register(RenderWorld.Of(loop).Content);
        RenderWorld.Of(loop).DefaultParticle = RenderWorld.Of(loop).Content.GetSprite(BattleSprites.Particle);
        // Done before the first collider of this scene is created in BuildHero.
        BattleLayers.Configure(PhysicsWorld.For(loop).Layers);
        RegisterTemplates(scene);

        var worldObject = scene.Add(new GameObject("World"));
        var world = worldObject.AddComponent<World>();
        worldObject.AddComponent<ItemSpawner>();
        worldObject.AddComponent<BackgroundSpawner>();

        var hero = BuildHero(scene);
        // The world object is created before the hero, so this reference can only be filled in
        // afterwards; World cannot count on it while it is being added.
        world._hero = hero;

        var cameraObject = scene.Add(new GameObject("HeroCamera"));
        var camera = cameraObject.AddComponent<Camera2D>();
        // This is half the visible height, so 7 shows 14 world units from top to bottom.
        camera.OrthographicSize = StartOrthographicSize;
        camera.Background = new Color(0.16f, 0.2f, 0.14f);
        var heroCamera = cameraObject.AddComponent<HeroCamera>();
        heroCamera.cam = camera;
        // The camera gets the transform of the hero's root object, not that of the Model child
        // that carries the sprite.
        heroCamera._target = hero.Transform;

        var canvas = Ui.Canvas(scene, "BattleCanvas");
        // The joystick's input area joins the canvas before the Hud, so it is the earlier sibling
        // of the two stretched nodes.
        BuildJoystick(canvas, hero, RenderWorld.Of(loop).Content);
        var hud = Ui.Node(canvas, "Hud").Stretch();
        // Only the Hud node gets the safe-area component; the joystick's input area is a sibling
        // and keeps the whole canvas.
        hud.GameObject.AddComponent<SafeAreaRect>();

        WeaponScene.Build(scene, hero);
        EnemyScene.Build(scene);
        // The screens receive the Hud node instead of the canvas, which places them inside the
        // safe-area rectangle.
        BattleScreens.Build(scene, hud);

        // One list joins the system popups, the reward popup and the battle's own popups, since
        // all of them go to a single popup canvas.
        PopupCanvas.Build(scene, [.. SystemPopups.Templates(), PopupRewards.Template, .. BattleScreens.PopupTemplates()]);
        TransitionOverlay.Build(scene);
    }

    /// <summary>
    /// Builds the tree Hero &gt; ItemGet, Model &gt; Flash, Look, Sight, HeroStatus &gt; Hp and
    /// Gauge. The Hero component is added only after these parts exist and then receives its
    /// references, so a new part needs both a child here and an assignment at the end.
    /// </summary>
    private static Hero BuildHero(Scene scene)
    {
        var content = RenderWorld.Of(scene.Loop).Content;
        var go = scene.Add(new GameObject("Hero") { Layer = BattleLayers.Hero });
        go.AddComponent<CircleCollider>().Radius = 0.35f;

        // A layer belongs to a whole object, so the pickup circle needs a child of its own to be
        // on a different layer from the body. Its radius of 0.8 reaches beyond the body's 0.35.
        var pickup = Child(go, "ItemGet", BattleLayers.HeroPickup);
        var pickupCollider = pickup.AddComponent<CircleCollider>();
        pickupCollider.Radius = 0.8f;

        var model = Child(go, "Model", BattleLayers.Hero);
        var body = model.AddComponent<SpriteRenderer>();
        body.SortingLayer = BattleSortingLayer.Hero;
        var flash = Child(model, "Flash", BattleLayers.Hero).AddComponent<SpriteRenderer>();
        flash.SortingLayer = BattleSortingLayer.Hero;
        // The flash shares the body's sorting layer, so its order places it over the body; the
        // zero alpha set next keeps it invisible until something raises it.
        flash.SortingOrder = 1;
        flash.Color = Color.White.WithAlpha(0f);
        // The flash draws the hero's shape in white.
        flash.Fill = Color.White;
        var sequence = model.AddComponent<SpriteSequence>();
        sequence.mainRenderer = body;
        sequence._flashSpriteRenderer = flash;
        sequence.stopFrames = [0];

        // This child has no renderer; Hero is given just its transform.
        var look = Child(go, "Look", BattleLayers.Hero);
        var sight = Child(go, "Sight", BattleLayers.Hero);
        var sightRenderer = sight.AddComponent<SpriteRenderer>();
        sightRenderer.Sprite = content.GetSprite("hero_sight");
        sightRenderer.SortingLayer = BattleSortingLayer.Field;
        sightRenderer.Color = Color.White.WithAlpha(0.35f);
        sight.Transform.LocalScale = new Vector3(6f, 6f, 1f);
        // The sight starts hidden, and Hero holds the object as goSight so that it can be switched
        // on.
        sight.SetActive(false);

        var statusObject = Child(go, "HeroStatus", BattleLayers.Hero);
        // The shift of -0.4 is half the bars' x scale of 0.8. Their sprite is pivoted on its left
        // edge, so a bar one unit wide before scaling runs from -0.4 to 0.4 and is centred under
        // the hero.
        statusObject.Transform.LocalPosition = new Vector3(-0.4f, -0.55f, 0f);
        var status = statusObject.AddComponent<HeroStatus>();
        status._hpRenderer = Bar(statusObject, "Hp", new Color(0.9f, 0.2f, 0.25f), 0f);
        // Placed 0.1 below the Hp bar; with a y scale of 0.08, bars one unit high before scaling
        // keep a gap of 0.02.
        status._mpRenderer = Bar(statusObject, "Gauge", new Color(0.3f, 0.7f, 1f), -0.1f);

        var hero = go.AddComponent<Hero>();
        hero._itemGetCollider = pickupCollider;
        hero._spriteSequence = sequence;
        hero._renderer = body;
        hero._flash = flash;
        hero._heroModel = model.Transform;
        hero.look = look.Transform;
        hero.goSight = sight;
        hero._heroStatus = status;
        hero._shooter = go.AddComponent<Shooter>();
        return hero;
    }

    /// <summary>
    /// Creates one status bar at full length. Its fill can be changed through the x scale alone,
    /// because the left-edge pivot keeps the start of the bar in place.
    /// </summary>
    private static SpriteRenderer Bar(GameObject parent, string name, Color color, float y)
    {
        var bar = Child(parent, name, BattleLayers.Hero);
        bar.Transform.LocalPosition = new Vector3(0f, y, 0f);
        bar.Transform.LocalScale = new Vector3(0.8f, 0.08f, 1f);
        var renderer = bar.AddComponent<SpriteRenderer>();
        // An object's Loop can be null, in which case the current loop supplies the content
        // registry.
        renderer.Sprite = BarSprite(parent.Loop ?? Engine.Core.GameLoop.Current!);
        renderer.Color = color;
        renderer.SortingLayer = BattleSortingLayer.Hero;
        renderer.SortingOrder = 5;
        return renderer;
    }

    // A white square pivoted on its left edge, so a bar scaled along x fills from the left.
    private static Sprite BarSprite(Engine.Core.GameLoop loop)
    {
        var content = RenderWorld.Of(loop).Content;
        const string name = "battle_bar";
        // The sprite is defined once per registry: the Hp bar's call creates it, and the Gauge bar
        // and later builds on the same loop find it there.
        if (!content.HasSprite(name))
        {
            content.Define(name, SpriteKind.Default, 8, (c, _) => c.Clear(SKColors.White), 8f, new Vector2(0f, 0.5f));
        }
        return content.GetSprite(name);
    }

    /// <summary>
    /// Builds an invisible area over the whole canvas that carries the InputController, with the
    /// base circle inside it and the knob inside the base. Both circles ignore raycasts, so a touch
    /// on them still reaches the area.
    /// </summary>
    private static void BuildJoystick(RectTransform canvas, Hero hero, ContentRegistry content)
    {
        var area = Ui.Image(canvas, "InputArea", color: Color.Clear).Stretch();
        var input = area.GameObject.AddComponent<InputController>();
        input._hero = hero;
        input._rectTransform = area.RectTransform;
        // Pivoted on its centre, so the base sits centred under the finger.
        var outer = Ui.Image(area.RectTransform, "OutCircle", JoystickSprite(content, "joystick_base"), new Color(1f, 1f, 1f, 0.35f))
            .Anchor(0f, 0f).Pivot(0.5f, 0.5f).Size(512, 512);
        outer.RaycastTarget = false;
        // The knob is a child of the base and is scaled with it: the base's 512 shows as 256 and
        // the knob's 200 as 100.
        outer.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var inner = Ui.Image(outer.RectTransform, "InnerCircle", JoystickSprite(content, "joystick_knob"), new Color(1f, 1f, 1f, 0.6f))
            .Anchor(0.5f, 0.5f).Size(200, 200);
        inner.RaycastTarget = false;
        input.outCircle = outer.RectTransform;
        input.innerCircle = inner.RectTransform;
        // Hiding the base hides the knob too; InputController holds both rectangles and can bring
        // them back.
        outer.GameObject.SetActive(false);
    }

    // The joystick's pictures once the battle's art defines them; a plain quad until then, never a labelled placeholder.
    private static Sprite? JoystickSprite(ContentRegistry content, string name) => content.HasSprite(name) ? content.GetSprite(name) : null;

    /// <summary>
    /// Creates an object that joins the scene through its parent, not through scene.Add. With
    /// worldPositionStays off it keeps its local values, so it starts at the parent's origin, and
    /// its layer must be passed because none is taken from the parent.
    /// </summary>
    private static GameObject Child(GameObject parent, string name, int layer)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return go;
    }

    /// <summary>
    /// Templates belong to the loop and can outlive this scene. The factories therefore capture
    /// nothing but the content registry, which also belongs to the loop; capturing an object of the
    /// scene would keep it referenced after the scene is gone.
    /// </summary>
    private static void RegisterTemplates(Scene scene)
    {
        var templates = scene.Loop.Templates;
        var content = RenderWorld.Of(scene.Loop).Content;
        BattleTemplates.Ensure(templates, "Item", () =>
        {
            var go = new GameObject("Item") { Layer = BattleLayers.ItemBig };
            var collider = go.AddComponent<CircleCollider>();
            collider.Radius = 0.25f;
            // The renderer gets no sprite here, so whoever spawns an item has to supply its
            // picture.
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.SortingLayer = BattleSortingLayer.Items;
            var item = go.AddComponent<Item>();
            item.collider2d = collider;
            item._renderer = renderer;
            return go;
        });
        // An item's spawn effect stays with the item until the item takes it back on pick-up.
        BattleTemplates.Ensure(templates, "FXItemSpawned", () => Effect(content, "FXItemSpawned", 0f));
        BattleTemplates.Ensure(templates, "FXTreasureSpawned", () => Effect(content, "FXTreasureSpawned", 0f));
        // Unlike the altar, the fence gets no collider in its template.
        BattleTemplates.Ensure(templates, "Fence", () =>
        {
            var go = new GameObject("Fence") { Layer = BattleLayers.Field };
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.Sprite = content.GetSprite("fence");
            renderer.SortingLayer = BattleSortingLayer.Field;
            go.AddComponent<Fence>();
            return go;
        });
        BattleTemplates.Ensure(templates, "Altar", () =>
        {
            var go = new GameObject("Altar") { Layer = BattleLayers.Altar };
            go.AddComponent<CircleCollider>().Radius = 0.5f;
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.Sprite = content.GetSprite("altar");
            renderer.SortingLayer = BattleSortingLayer.Field;
            go.AddComponent<Altar>();
            return go;
        });
        // Both shapes are created here and start at the same alpha; the template does not choose
        // between rectangle and circle.
        BattleTemplates.Ensure(templates, "DangerZone", () =>
        {
            var go = new GameObject("DangerZone") { Layer = BattleLayers.Field };
            var zone = go.AddComponent<DangerZone>();
            zone.rect = Marker(go, "Rect", content.GetSprite("danger_rect"));
            zone.circle = Marker(go, "Circle", content.GetSprite("danger_circle"));
            return go;
        });
        BattleTemplates.Ensure(templates, "BackgroundSegment", () =>
        {
            var go = new GameObject("BackgroundSegment") { Layer = BattleLayers.Field };
            var segment = go.AddComponent<BackgroundSegment>();
            // The tile and the props hang under View, so the segment can show or hide its picture
            // without deactivating its own root object.
            var view = Child(go, "View", BattleLayers.Field);
            segment.view = view;
            var tileObject = Child(view, "Tile", BattleLayers.Field);
            var tile = tileObject.AddComponent<SpriteRenderer>();
            tile.SortingLayer = BattleSortingLayer.Background;
            segment.tile = tile;
            segment.props1 = [Prop(view, "Prop1", new Vector3(-3f, 2.5f, 0f)), Prop(view, "Prop2", new Vector3(3.5f, -2f, 0f))];
            segment.props2 = [Prop(view, "Prop3", new Vector3(1f, 4f, 0f)), Prop(view, "Prop4", new Vector3(-2.5f, -4f, 0f))];
            // Takes the second prop of each group, Prop2 at (3.5, -2) and Prop4 at (-2.5, -4), as
            // objects, while props1 and props2 hold renderers. The two groups must be filled
            // first.
            segment.props = [segment.props1[1].GameObject, segment.props2[1].GameObject];
            return go;
        });
        BattleTemplates.Ensure(templates, "MagneticMove", () =>
        {
            var go = new GameObject("MagneticMove");
            go.AddComponent<MagneticMove>();
            return go;
        });
    }

    /// <summary>
    /// The name serves as both the object's name and the sprite's key, so a sprite has to be
    /// registered under exactly that name. The seconds go unchanged into AutoDespawn's delay.
    /// </summary>
    private static GameObject Effect(Engine.Content.ContentRegistry content, string name, float seconds)
    {
        var go = new GameObject(name);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = content.GetSprite(name);
        renderer.SortingLayer = BattleSortingLayer.Effects;
        var despawn = go.AddComponent<AutoDespawn>();
        despawn.delay = seconds;
        // Names the pool the effect belongs to; an effect spawned from another pool would not
        // match this key.
        despawn.poolKey = BattlePools.Fx;
        return go;
    }

    private static SpriteRenderer Marker(GameObject parent, string name, Sprite sprite)
    {
        var child = Child(parent, name, BattleLayers.Field);
        var renderer = child.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = new Color(1f, 0.15f, 0.1f, DangerZone.StartAlpha);
        renderer.SortingLayer = BattleSortingLayer.Field;
        // Lifts the marker over fences and altars, which use the same sorting layer without
        // setting an order.
        renderer.SortingOrder = 10;
        return renderer;
    }

    /// <summary>
    /// Creates a prop without a sprite, at a position relative to View. Order 1 puts it above the
    /// tile, which is on the same Background layer.
    /// </summary>
    private static SpriteRenderer Prop(GameObject parent, string name, Vector3 at)
    {
        var child = Child(parent, name, BattleLayers.Field);
        child.Transform.LocalPosition = at;
        var renderer = child.AddComponent<SpriteRenderer>();
        renderer.SortingLayer = BattleSortingLayer.Background;
        renderer.SortingOrder = 1;
        return renderer;
    }
}
