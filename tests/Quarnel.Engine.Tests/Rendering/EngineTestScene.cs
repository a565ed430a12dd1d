/*
 * Builds a scene from code that draws sprites, particles, a beam and a canvas in one frame. Build
 * has the signature the scene registry takes, and TestSceneTests registers and loads it under
 * Name. World objects are configured first and then added to the scene, and BuildCanvas adds the
 * interface last. After loading, motion comes from Orbiter and the particle emitter, so successive
 * frames differ without outside input. Content is looked up through the loop's RenderWorld, and
 * the test attaches its renderer to the loop before loading.
 */
using System.Globalization;
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Fonts;
using Quarnel.Engine.Scenes;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Layout;

namespace Quarnel.Engine.Tests.Rendering;

/// <summary>
/// A scene that puts most of the engine's drawing in one frame: sprites moving in the world, particles
/// and a beam, and on the canvas a Korean and an English text, a button that counts its clicks and a
/// scrolling list.
/// </summary>
internal static class EngineTestScene
{
    public const string Name = "EngineTest";

    /// <summary>
    /// The index of a name also sets its orbit below. TestSceneTests expects more than 8 world
    /// commands, which these eight sprites alone cannot reach, so a longer list weakens that check
    /// unless its bound is raised too.
    /// </summary>
    private static readonly string[] SpriteNames = ["Enemy", "EnemyBoss101", "Bullet", "FXThunder", "Item", "GoldGoblin", "IceGrenadeBullet", "Altar"];

    public static void Build(Scene scene)
    {
        var content = RenderWorld.Of(scene.Loop).Content;

        var camera = new GameObject("Camera");
        camera.AddComponent<Camera2D>().OrthographicSize = 8f;
        scene.Add(camera);

        for (int i = 0; i < SpriteNames.Length; i++)
        {
            var go = new GameObject(SpriteNames[i]);
            go.AddComponent<SpriteRenderer>().Sprite = content.GetSprite(SpriteNames[i]);
            var orbit = go.AddComponent<Orbiter>();
            orbit.Center = new Vector2(0f, 2.5f);
            // The remainder binds first, so the radii cycle through 1.5, 2.5 and 3.5.
            orbit.Radius = 1.5f + i % 3;
            orbit.Speed = 0.6f + i * 0.07f;
            // Phases run from 0 to 5.6 radians, just under a full turn, so the sprites start
            // spread round the circle.
            orbit.Phase = i * 0.8f;
            go.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
            scene.Add(go);
        }

        var sparks = new GameObject("Sparks");
        var emitter = sparks.AddComponent<ParticleEmitter>();
        emitter.Rate = 40f;
        emitter.SpeedMin = 1.5f;
        emitter.SpeedMax = 3.5f;
        emitter.Gravity = new Vector2(0, -3f);
        emitter.StartColor = new Color(1f, 0.8f, 0.3f);
        // Alpha 0 at the end makes a spark fade out as it ages.
        emitter.EndColor = new Color(1f, 0.3f, 0.1f, 0f);
        emitter.SortingOrder = 10;
        sparks.Transform.LocalPosition = new Vector3(0f, 2.5f, 0f);
        scene.Add(sparks);

        var beam = new GameObject("Beam");
        var line = beam.AddComponent<LineRenderer>();
        line.Width = 0.12f;
        line.Color = new Color(0.4f, 0.9f, 1f, 0.8f);
        // Four points make three connected segments.
        line.SetPoints([new Vector2(-4f, -1f), new Vector2(-1.5f, 0.2f), new Vector2(1.5f, -0.4f), new Vector2(4f, 0.8f)]);
        scene.Add(beam);

        BuildCanvas(scene);
    }

    private static void BuildCanvas(Scene scene)
    {
        var root = Ui.Canvas(scene, "Canvas");
        var title = Ui.Text(root, "Korean", "엔진 시험 장면 · 한글 표시", 64, Color.White).Anchor(0.5f, 1f).At(0, -70).Size(1000, 90);
        title.Bold = true;
        title.OutlineWidth = 3f;
        Ui.Text(root, "English", "Engine test scene: sprites, text, button, list", 40, new Color(0.85f, 0.9f, 1f)).Anchor(0.5f, 1f).At(0, -165).Size(1000, 60);

        var panel = Ui.Image(root, "Panel", color: new Color(0.05f, 0.06f, 0.1f, 0.85f)).Anchor(0.5f, 0f).At(0, 60).Size(1000, 900);
        int clicks = 0;
        // Declared before the button because the click handler captures the variable, not its
        // value. It is assigned a few lines down, before a click can arrive, which is what makes
        // the null-forgiving use in the handler hold.
        Text? counter = null;
        var button = Ui.Button(panel.Rect(), "Button", label: "눌러 보세요 Press", onClick: () =>
        {
            clicks++;
            counter!.Value = string.Format(CultureInfo.InvariantCulture, "<color=#ffd54a>{0}</color> 번 눌림 · clicks", clicks);
        }).Anchor(0.5f, 1f).At(-200, -40).Size(520, 130);
        _ = button;
        counter = Ui.Text(panel.Rect(), "Counter", "<color=#ffd54a>0</color> 번 눌림 · clicks", 40).Anchor(0.5f, 1f).At(300, -40).Size(380, 130);

        var scroll = Ui.ScrollView(panel.Rect(), "List").Stretch(30, 30, 30, 200);
        var list = scroll.Content!;
        var layout = list.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = Padding.All(12);
        layout.Spacing = 10;
        layout.ChildForceExpandWidth = true;
        // The content takes the height its rows ask for: 30 rows of 90, 29 gaps of 10 and 12 of
        // padding at both ends make 3014, far more than the 900 of the panel, so the list has
        // something to scroll.
        list.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (int i = 1; i <= 30; i++)
        {
            // Even rows get the lighter colour, so neighbouring rows stay distinguishable.
            var row = Ui.Image(list, "Row" + i, color: i % 2 == 0 ? new Color(0.2f, 0.24f, 0.34f) : new Color(0.16f, 0.19f, 0.28f));
            var element = row.GameObject.AddComponent<LayoutElement>();
            element.PreferredHeight = 90;
            var label = string.Format(CultureInfo.InvariantCulture, "{0}. 목록 항목 <size=30><color=#9fd3ff>item {0}</color></size>", i);
            Ui.Text(row.Rect(), "Label", label, 38, alignment: TextAnchor.MiddleLeft).Stretch(30, 0, 30, 0);
        }

        _ = Font.Default;
    }
}
