/*
 * Measures how close the engine's rendering comes to bare Raylib calls under a similar load. Run
 * opens the window, builds a BareLoop and an EngineFrame, and hands their Frame methods in turn to
 * Measure, which returns frames per second. Both objects also add up their own timer ticks, which
 * their Split properties turn into mean milliseconds for the report. On the engine side,
 * CrowdMover changes the scene in the logic step, and TimedBackend wraps the window backend to
 * single out its part of the render. The window must be open before either object is built and
 * until both are disposed, since they hold GPU resources.
 */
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

    /// <summary>
    /// These counts and the window size serve both sides: the bare loop sizes its arrays by their
    /// sum, 5,200, and the scene builder creates the same number of objects. Changing one therefore
    /// keeps the sides level, but the printed text names 5,200 literally.
    /// </summary>
    private const int Enemies = 2_000;
    private const int Projectiles = 1_000;
    private const int Items = 2_000;
    private const int Numbers = 200;
    private const int Width = 540;
    private const int Height = 960;

    public static int Run(string[] args)
    {
        // Arguments are positional and optional: seconds per phase, rounds, then the texture
        // choice, so "0.5 5 small" runs five rounds of two half-second phases. The defaults take
        // about 18 seconds plus warm-up. Parsing is culture-invariant, so the decimal separator is
        // a point on any machine.
        double seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 1.0;
        int rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 9;
        // The reference samples a texture of an atlas page's size in cells of a sprite's size, as the
        // engine does; "small" draws from a 64-pixel texture instead.
        bool small = args.Length > 2 && args[2] == "small";
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "crowd");
        // Zero means no frame-rate target, so EndDrawing adds no wait of its own to the measured
        // frames.
        Raylib.SetTargetFPS(0);
        try
        {
            var bare = new BareLoop(small);
            var engine = new EngineFrame();
            var bareFps = new double[rounds];
            var engineFps = new double[rounds];
            var ratios = new double[rounds];
            for (int r = 0; r < rounds; r++)
            {
                // Short alternating phases, so both see the same load on a shared machine.
                bareFps[r] = Measure(bare.Frame, seconds);
                engineFps[r] = Measure(engine.Frame, seconds);
                // The ratio is taken within a round, from two phases that ran back to back, so a
                // slow spell on the machine tends to affect both halves. The median of these
                // ratios need not equal the ratio of the two medians.
                ratios[r] = engineFps[r] / bareFps[r];
            }

            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"bare raylib, 5,200 quads of one {(small ? "64-pixel" : "2048-pixel")} texture: median {Median(bareFps):F1} fps"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"engine, battle-like frame ({engine.Commands} draw commands): median {Median(engineFps):F1} fps"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"engine / bare, median of {rounds} paired rounds: {Median(ratios):F2} (rounds: {string.Join(", ", ratios.Select(x => x.ToString("F2", CultureInfo.InvariantCulture)))})"));
            var (bareDraw, barePresent) = bare.Split;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare frame: draw calls {bareDraw:F2} ms, present (GPU flush and swap) {barePresent:F2} ms"));
            var (step, render, drawCalls, present) = engine.Split;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"engine frame: logic step {step:F2} ms, render {render:F2} ms (of which the backend's draw calls {drawCalls:F2} ms), present (GPU flush and swap) {present:F2} ms"));
            // Textures are released while the window's graphics context still exists; the finally
            // block closes it afterwards.
            engine.Dispose();
            bare.Dispose();
        }
        finally
        {
            Raylib.CloseWindow();
        }

        return 0;
    }

    /// <summary>
    /// Needs at least one value. An odd count gives the middle one (index 4 of 9); an even count
    /// gives the upper of the two middle values (index 2 of 4), not their mean.
    /// </summary>
    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    internal static double Measure(Action frame, double seconds)
    {
        // Ten uncounted frames let the switch from the other phase settle before the clock starts.
        // The frame's own tick counters do include them, so the Split means cover slightly more
        // frames than the rate.
        for (int i = 0; i < 10; i++)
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

        // The last frame usually runs past the limit, so the division uses the time really
        // elapsed, not the requested seconds.
        return frames / sw.Elapsed.TotalSeconds;
    }

    /// <summary>The reference: one texture, quads of the same sizes and count, moving as the crowd does.</summary>
    private sealed class BareLoop : IDisposable
    {
        private readonly Texture2D texture;
        /// <summary>
        /// Parallel arrays, one entry per quad, ordered by kind: enemies at 0 to 1999, projectiles
        /// to 2999, items to 4999 and numbers to 5199. The constructor's size and kind choices rely
        /// on that order.
        /// </summary>
        private readonly Vector2[] positions = new Vector2[Enemies + Projectiles + Items + Numbers];
        private readonly float[] sizes = new float[Enemies + Projectiles + Items + Numbers];
        private readonly float[] cellX = new float[Enemies + Projectiles + Items + Numbers];
        private int frame;
        private int cell;

        public BareLoop(bool small)
        {
            int side = small ? 64 : 2048;
            cell = small ? 64 : 96;
            var image = Raylib.GenImageChecked(side, side, 8, 8, RlColor.White, RlColor.Gray);
            texture = Raylib.LoadTextureFromImage(image);
            // Filtered as the engine's sprite pages are.
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.UnloadImage(image);
            var random = new GameRandom(3);
            for (int i = 0; i < positions.Length; i++)
            {
                positions[i] = new Vector2(random.Range(0f, Width), random.Range(0f, Height));
                // Sizes in pixels follow the engine scene, where a unit is 40 pixels: scales of 1,
                // 0.4 and 0.5 make a one-unit sprite 40, 16 and 20 pixels wide.
                sizes[i] = i < Enemies ? 40f : i < Enemies + Projectiles ? 16f : i < Enemies + Projectiles + Items ? 20f : 18f;
                // One cell per kind, as the engine's kinds each have their own image on the page.
                int kind = i < Enemies ? i % 6 : i < Enemies + Projectiles ? 6 + i % 4 : i < Enemies + Projectiles + Items ? 10 + i % 3 : 13;
                // Cells lie in one row with a gap of 2 pixels. Kind 0 starts at 8, and the last,
                // kind 13, at 8 + 13 * 98 = 1282, so it ends at 1378, well inside the 2048-pixel
                // texture.
                cellX[i] = small ? 0 : 8 + kind * (cell + 2);
            }
        }

        private long drawTicks;
        private long presentTicks;

        /// <summary>
        /// The frame check avoids a division by zero before the first frame. The frame count
        /// includes warm-up frames, as do the tick totals, so the means stay consistent.
        /// </summary>
        public (double Draw, double Present) Split =>
            frame == 0 ? default : (drawTicks * 1000.0 / Stopwatch.Frequency / frame, presentTicks * 1000.0 / Stopwatch.Frequency / frame);

        public void Frame()
        {
            frame++;
            long t0 = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RlColor.DarkGreen);
            for (int i = 0; i < positions.Length; i++)
            {
                var p = positions[i];
                var src = new Rectangle(cellX[i], 2, cell, cell);
                // The offset is computed afresh from the frame number and added to a fixed
                // position, so a quad sways up to 20 pixels either way and never drifts off. The
                // index shifts the phase, so neighbours do not move in step.
                float dx = MathF.Sin((frame + i) * 0.02f) * 20f;
                float s = sizes[i];
                Raylib.DrawTexturePro(texture, src, new Rectangle(p.X + dx, p.Y, s, s), new Vector2(s * 0.5f), 0f, RlColor.White);
            }

            // The split falls before EndDrawing, which flushes the batched quads and swaps the
            // buffers; the time before it is mostly the processor's cost of issuing draw calls.
            long t1 = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            presentTicks += Stopwatch.GetTimestamp() - t1;
            drawTicks += t1 - t0;
        }

        public void Dispose() => Raylib.UnloadTexture(texture);
    }

    /// <summary>The engine's frame: logic step and render through the window backend.</summary>
    internal sealed class EngineFrame : IDisposable
    {
        private readonly GameLoop loop;
        private readonly RaylibDrawBackend backend = new();
        private readonly RenderSystem renderer;
        private readonly TimedBackend timed = null!;

        public EngineFrame()
        {
            loop = new GameLoop(new GameRandom(1));
            // The wrapper is kept in a field as well as passed on, because Split later reads the
            // ticks it has gathered.
            renderer = new RenderSystem(timed = new TimedBackend(backend));
            loop.Renderer = renderer;
            renderer.Attach(loop);
            loop.Scenes.Register("Crowd", Build);
            loop.Scenes.LoadNow("Crowd");
            loop.Step(GameTime.DefaultFrameStep);
        }

        /// <summary>
        /// Describes the last rendered frame, so Run reads it only after the rounds.
        /// </summary>
        public int Commands => renderer.LastFrame.World.Count + renderer.LastFrame.Overlay.Count;

        private readonly Stopwatch clock = new();
        private long stepTicks;
        private long renderTicks;
        private long presentTicks;
        private int frames;

        /// <summary>Mean milliseconds of the logic step, the render (submission, layout and the backend's calls) and the present.</summary>
        public (double Step, double Render, double Backend, double Present) Split =>
            frames == 0 ? default : (Ms(stepTicks), Ms(renderTicks), Ms(timed.Ticks), Ms(presentTicks));

        /// <summary>
        /// Divides by the frame count without a check; Split, its caller, returns early when that
        /// count is zero.
        /// </summary>
        private double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency / frames;

        public void Frame()
        {
            long t0 = Stopwatch.GetTimestamp();
            loop.Step(GameTime.DefaultFrameStep);
            long t1 = Stopwatch.GetTimestamp();
            // BeginDrawing counts towards the render, and the swap is timed apart. The backend's
            // ticks are gathered inside loop.Render, so they are a part of the render figure and
            // must not be added to it.
            Raylib.BeginDrawing();
            loop.Render();
            long t2 = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            long t3 = Stopwatch.GetTimestamp();
            stepTicks += t1 - t0;
            renderTicks += t2 - t1;
            presentTicks += t3 - t2;
            frames++;
        }

        public void Dispose() => backend.Dispose();

        /// <summary>The crowd scene: also built headless by <see cref="CrowdFrameBench"/>.</summary>
        internal static void Build(Scene scene)
        {
            var content = RenderWorld.Of(scene.Loop).Content;
            var camera = new GameObject("Camera");
            // 40 pixels per unit in a 960-pixel-high window.
            camera.AddComponent<Camera2D>().OrthographicSize = 12f;
            scene.Add(camera);
            var random = new GameRandom(5);
            // The mover comes first because Add registers the transform of each object it creates
            // with it.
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
            // Kinds take turns, so six enemy kinds give sprite names enemy_kind0 to enemy_kind5,
            // and neighbours in creation order differ in image.
            for (int i = 0; i < count; i++)
            {
                var go = new GameObject(prefix);
                var r = go.AddComponent<SpriteRenderer>();
                r.Sprite = content.GetSprite(prefix + (i % kinds).ToString(CultureInfo.InvariantCulture));
                r.SortingLayer = layer;
                go.Transform.LocalScale = new Vector3(scale, scale, 1f);
                // The camera sees 12 units up and down and, at 540 by 960, 6.75 to either side, so
                // the centres start inside the view and few sprites are lost to culling.
                go.Transform.LocalPosition = new Vector3(random.Range(-6.5f, 6.5f), random.Range(-11.5f, 11.5f), 0);
                scene.Add(go);
                mover.Objects.Add(go.Transform);
            }
        }
    }

    /// <summary>Times the window backend's share of the render.</summary>
    private sealed class TimedBackend(IDrawBackend inner) : IDrawBackend
    {
        public long Ticks { get; private set; }

        public (int Width, int Height) WindowSize => inner.WindowSize;

        public bool PaintsPixels => inner.PaintsPixels;

        public void Draw(RenderFrame frame)
        {
            long t0 = Stopwatch.GetTimestamp();
            inner.Draw(frame);
            Ticks += Stopwatch.GetTimestamp() - t0;
        }
    }

    /// <summary>Moves every crowd member a little each frame and renumbers a few damage numbers, as a battle does.</summary>
    private sealed class CrowdMover : Component
    {
        /// <summary>
        /// The texts are made once, so renumbering creates no strings during a measured frame. The
        /// remainder keeps them below 9999: index 300 gives 11100, which becomes 1101.
        /// </summary>
        private static readonly string[] Values = Enumerable.Range(0, 1000).Select(i => (i * 37 % 9999).ToString(CultureInfo.InvariantCulture)).ToArray();
        private int frame;

        public List<Quarnel.Engine.Objects.Transform> Objects { get; } = [];

        public Text[] Numbers { get; set; } = [];

        protected internal override void Update()
        {
            frame++;
            // This step is added to the position, so it accumulates, but the sine's halves cancel:
            // the crowd slides about 0.4 units to the right and back over some 126 frames.
            float dx = MathF.Sin(frame * 0.05f) * 0.01f;
            foreach (var t in Objects)
            {
                var p = t.LocalPosition;
                t.LocalPosition = new Vector3(p.X + dx, p.Y, p.Z);
            }

            // Each frame touches every thirtieth number from a moving start, six or seven of the
            // 200, so a given number changes once in 30 frames. With the initial empty array the
            // loop does nothing.
            for (int i = frame % 30; i < Numbers.Length; i += 30)
            {
                Numbers[i].Value = Values[(frame + i) % Values.Length];
            }
        }
    }
}
