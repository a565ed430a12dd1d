using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Engine.RaylibBackend;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Scenes;
using Quarnel.Engine.UI;
using Raylib_cs;
using Camera2D = Quarnel.Engine.Rendering.Camera2D;
using Color = Quarnel.Engine.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace Quarnel.Bench.Rendering;

/// <summary>
/// A battle-like frame in a real window, side by side with a bare Raylib loop in the same run:
/// 2,000 enemies of 6 kinds, 1,000 projectiles of 4 kinds, 2,000 items of 3 kinds and 200 outlined
/// damage numbers through the engine, against 5,200 quads of one texture drawn straight with Raylib.
/// Both run uncapped; the phases alternate so that both see the same machine.
/// </summary>
public static class CrowdDrawRun
{
    public const string Command = "render-crowd";

    private const int Enemies = 2_000;
    private const int Projectiles = 1_000;
    private const int Items = 2_000;
    private const int Numbers = 200;
    private const int Width = 540;
    private const int Height = 960;

    public static int Run(string[] args)
    {
        double seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 3.0;
        int rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "crowd");
        Raylib.SetTargetFPS(0);
        try
        {
            var bare = new BareLoop();
            var engine = new EngineFrame();
            var bareFps = new List<double>();
            var engineFps = new List<double>();
            for (int r = 0; r < rounds; r++)
            {
                bareFps.Add(Measure(bare.Frame, seconds));
                engineFps.Add(Measure(engine.Frame, seconds));
            }

            bareFps.Sort();
            engineFps.Sort();
            double b = bareFps[rounds / 2], e = engineFps[rounds / 2];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"bare raylib, 5,200 quads of one texture: {b:F1} fps (rounds: {string.Join(", ", bareFps.Select(f => f.ToString("F1", CultureInfo.InvariantCulture)))})"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"engine, battle-like frame: {e:F1} fps (rounds: {string.Join(", ", engineFps.Select(f => f.ToString("F1", CultureInfo.InvariantCulture)))})"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio engine / bare: {e / b:F2}; engine draw commands {engine.Commands}"));
            engine.Dispose();
            bare.Dispose();
        }
        finally
        {
            Raylib.CloseWindow();
        }

        return 0;
    }

    private static double Measure(Action frame, double seconds)
    {
        for (int i = 0; i < 30; i++)
        {
            frame();
        }

        var sw = Stopwatch.StartNew();
        int frames = 0;
        while (sw.Elapsed.TotalSeconds < seconds)
        {
            frame();
            frames++;
        }

        return frames / sw.Elapsed.TotalSeconds;
    }

    /// <summary>The reference: one texture, quads of the same sizes and count, moving as the crowd does.</summary>
    private sealed class BareLoop : IDisposable
    {
        private readonly Texture2D texture;
        private readonly Vector2[] positions = new Vector2[Enemies + Projectiles + Items + Numbers];
        private readonly float[] sizes = new float[Enemies + Projectiles + Items + Numbers];
        private int frame;

        public BareLoop()
        {
            var image = Raylib.GenImageChecked(64, 64, 8, 8, RlColor.White, RlColor.Gray);
            texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            var random = new GameRandom(3);
            for (int i = 0; i < positions.Length; i++)
            {
                positions[i] = new Vector2(random.Range(0f, Width), random.Range(0f, Height));
                sizes[i] = i < Enemies ? 40f : i < Enemies + Projectiles ? 16f : i < Enemies + Projectiles + Items ? 20f : 18f;
            }
        }

        public void Frame()
        {
            frame++;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RlColor.DarkGreen);
            var src = new Rectangle(0, 0, 64, 64);
            for (int i = 0; i < positions.Length; i++)
            {
                var p = positions[i];
                float dx = MathF.Sin((frame + i) * 0.02f) * 20f;
                float s = sizes[i];
                Raylib.DrawTexturePro(texture, src, new Rectangle(p.X + dx, p.Y, s, s), new Vector2(s * 0.5f), 0f, RlColor.White);
            }

            Raylib.EndDrawing();
        }

        public void Dispose() => Raylib.UnloadTexture(texture);
    }

    /// <summary>The engine's frame: logic step and render through the window backend.</summary>
    private sealed class EngineFrame : IDisposable
    {
        private readonly GameLoop loop;
        private readonly RaylibDrawBackend backend = new();
        private readonly RenderSystem renderer;

        public EngineFrame()
        {
            loop = new GameLoop(new GameRandom(1));
            renderer = new RenderSystem(backend);
            loop.Renderer = renderer;
            renderer.Attach(loop);
            loop.Scenes.Register("Crowd", Build);
            loop.Scenes.LoadNow("Crowd");
            loop.Step(GameTime.DefaultFrameStep);
        }

        public int Commands => renderer.LastFrame.World.Count + renderer.LastFrame.Overlay.Count;

        public void Frame()
        {
            loop.Step(GameTime.DefaultFrameStep);
            Raylib.BeginDrawing();
            loop.Render();
            Raylib.EndDrawing();
        }

        public void Dispose() => backend.Dispose();

        private static void Build(Scene scene)
        {
            var content = RenderWorld.Of(scene.Loop).Content;
            var camera = new GameObject("Camera");
            // 40 pixels per unit in a 960-pixel-high window.
            camera.AddComponent<Camera2D>().OrthographicSize = 12f;
            scene.Add(camera);
            var random = new GameRandom(5);
            var mover = new GameObject("Mover").AddComponent<CrowdMover>();
            scene.Add(mover.GameObject);
            Add(scene, mover, random, content, "enemy_kind", 6, Enemies, 1f, 2);
            Add(scene, mover, random, content, "bullet_kind", 4, Projectiles, 0.4f, 3);
            Add(scene, mover, random, content, "item_kind", 3, Items, 0.5f, 1);

            var canvas = Ui.Canvas(scene, "Hud");
            var numbers = new Text[Numbers];
            for (int i = 0; i < Numbers; i++)
            {
                var t = Ui.Text(canvas, "Damage", (random.Range(1, 9999)).ToString(CultureInfo.InvariantCulture), 36f, new Color(1f, 0.9f, 0.3f));
                t.OutlineWidth = 3f;
                t.OutlineColor = Color.Black;
                t.Wrap = false;
                t.RectTransform.SetLayout(Vector2.Zero, Vector2.Zero, new Vector2(random.Range(0f, 1000f), random.Range(0f, 1800f)), new Vector2(160, 50));
                numbers[i] = t;
            }

            mover.Numbers = numbers;
        }

        private static void Add(Scene scene, CrowdMover mover, GameRandom random, Quarnel.Engine.Content.ContentRegistry content, string prefix, int kinds, int count, float scale, int layer)
        {
            for (int i = 0; i < count; i++)
            {
                var go = new GameObject(prefix);
                var r = go.AddComponent<SpriteRenderer>();
                r.Sprite = content.GetSprite(prefix + (i % kinds).ToString(CultureInfo.InvariantCulture));
                r.SortingLayer = layer;
                go.Transform.LocalScale = new Vector3(scale, scale, 1f);
                go.Transform.LocalPosition = new Vector3(random.Range(-6.5f, 6.5f), random.Range(-11.5f, 11.5f), 0);
                scene.Add(go);
                mover.Objects.Add(go.Transform);
            }
        }
    }

    /// <summary>Moves every crowd member a little each frame and renumbers a few damage numbers, as a battle does.</summary>
    private sealed class CrowdMover : Component
    {
        private static readonly string[] Values = Enumerable.Range(0, 1000).Select(i => (i * 37 % 9999).ToString(CultureInfo.InvariantCulture)).ToArray();
        private int frame;

        public List<Quarnel.Engine.Objects.Transform> Objects { get; } = [];

        public Text[] Numbers { get; set; } = [];

        protected internal override void Update()
        {
            frame++;
            float dx = MathF.Sin(frame * 0.05f) * 0.01f;
            foreach (var t in Objects)
            {
                var p = t.LocalPosition;
                t.LocalPosition = new Vector3(p.X + dx, p.Y, p.Z);
            }

            for (int i = frame % 30; i < Numbers.Length; i += 30)
            {
                Numbers[i].Value = Values[(frame + i) % Values.Length];
            }
        }
    }
}
