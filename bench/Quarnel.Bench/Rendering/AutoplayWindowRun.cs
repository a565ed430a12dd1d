using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Quarnel.Autoplay;
using Quarnel.Bench.Battle.Parts;
using Quarnel.Engine.Input;
using Quarnel.Engine.Objects;
using Quarnel.Engine.RaylibBackend;
using Quarnel.Engine.Rendering;
using Quarnel.Game.Battle.World;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Quarnel.Bench.Rendering;

/// <summary>
/// The game in its window, unpaced, the scripted player at the controls from a fresh data folder, in a first battle
/// kept at a crowd of enemies (their hit points out of reach, the hero not to be killed), measured for a number of
/// frames once the crowd is up. Every hundred of those frames, the same window draws a round of bare Raylib frames:
/// the sprites of the game's last frame (the same number, places, sizes, turns and tints) from one 2048-pixel
/// texture, so both see the same machine at the same moment. Prints both frame rates and the game's statistics.
/// </summary>
public static class AutoplayWindowRun
{
    public const string Command = "autoplay-window";

    public static int Run(string[] args)
    {
        int frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 3600;
        int crowd = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 400;
        var dataDir = Path.Combine(Path.GetTempPath(), "quarnel-autoplay-window-" + Guid.NewGuid().ToString("N"));
        try
        {
            var options = new AppOptions { DataDir = dataDir, Autoplay = true, Unpaced = true, Stats = true, Language = "en" };
            using var launch = new AppLaunch(options, null, _ => { });
            var loop = launch.Loop;
            var stats = new FrameStats(frames);
            var keeper = new CrowdKeeper(crowd, frames);
            launch.Start();
            loop.Scenes.Persistent.CreateObject("CrowdKeeper").AddComponent(keeper);
            using var bare = new BareRounds();
            var timed = new TimedInput(new AutoplayPlayer(loop));
            new WindowHost(loop, new WindowHostOptions
            {
                Input = timed,
                Unpaced = true,
                Stepped = s =>
                {
                    if (keeper.Measuring)
                    {
                        stats.AddUpdate(s);
                    }
                },
                Drawn = s =>
                {
                    if (!keeper.Measuring)
                    {
                        return;
                    }

                    stats.AddDraw(s);
                    if (keeper.Measured % 100 == 99 && loop.Renderer is RenderSystem renderer)
                    {
                        keeper.Pause(bare.Round(renderer.LastFrame));
                    }
                },
            }).Run();

            Console.WriteLine(stats.Summary());
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"the scripted player's share of the update: {timed.MeanMs:F3} ms a frame"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"game, first battle with {keeper.MeanEnemies:F0} enemies, unpaced in the window: {keeper.Fps:F1} fps over {keeper.Measured} frames ({keeper.MeanCommands:F0} draw commands a frame)"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"bare raylib in the same window, the game's last frame's {bare.MeanSprites:F0} sprites from one 2048-pixel texture: {bare.Fps:F1} fps over {bare.Frames} frames in {bare.Rounds} rounds"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"game / bare: {keeper.Fps / bare.Fps:F2}"));
            return keeper.Measured == frames ? 0 : 1;
        }
        finally
        {
            try
            {
                Directory.Delete(dataDir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>Times the scripted player's decisions, which a player's own input would not cost.</summary>
    private sealed class TimedInput(IInputSource inner) : IInputSource
    {
        private long ticks;
        private long polls;

        public double MeanMs => polls == 0 ? 0 : ticks * 1000.0 / Stopwatch.Frequency / polls;

        public void Poll(ref InputState state)
        {
            long start = Stopwatch.GetTimestamp();
            inner.Poll(ref state);
            ticks += Stopwatch.GetTimestamp() - start;
            polls++;
        }
    }

    /// <summary>Rounds of bare frames drawing what a game frame drew, each sprite from one texture.</summary>
    private sealed class BareRounds : IDisposable
    {
        private const int FramesPerRound = 50;
        private readonly List<(Rectangle Source, Rectangle Dest, Vector2 Origin, float Rotation, RlColor Tint)> sprites = [];
        private Texture2D texture;
        private bool loaded;
        private long ticks;
        private long drawn;

        public int Frames { get; private set; }

        public int Rounds { get; private set; }

        public double Fps => ticks == 0 ? 0 : Frames / (ticks / (double)Stopwatch.Frequency);

        public double MeanSprites => Frames == 0 ? 0 : drawn / (double)Frames;

        /// <summary>Draws a round; returns the real seconds it took, which the game's own rate leaves out.</summary>
        public double Round(RenderFrame frame)
        {
            if (!loaded)
            {
                var image = Raylib.GenImageChecked(2048, 2048, 8, 8, RlColor.White, RlColor.Gray);
                texture = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                Raylib.UnloadImage(image);
                loaded = true;
            }

            sprites.Clear();
            Collect(frame.World);
            Collect(frame.Overlay);
            long start = Stopwatch.GetTimestamp();
            for (int f = 0; f < FramesPerRound; f++)
            {
                float dx = MathF.Sin(f * 0.2f) * 2f;
                Raylib.BeginDrawing();
                Raylib.ClearBackground(RlColor.DarkGreen);
                foreach (var s in sprites)
                {
                    var dest = s.Dest with { X = s.Dest.X + dx };
                    Raylib.DrawTexturePro(texture, s.Source, dest, s.Origin, s.Rotation, s.Tint);
                }

                Raylib.EndDrawing();
            }

            long took = Stopwatch.GetTimestamp() - start;
            ticks += took;
            Frames += FramesPerRound;
            drawn += (long)sprites.Count * FramesPerRound;
            Rounds++;
            return took / (double)Stopwatch.Frequency;
        }

        public void Dispose()
        {
            if (loaded)
            {
                Raylib.UnloadTexture(texture);
            }
        }

        private void Collect(DrawList list)
        {
            var commands = list.Commands;
            var keys = list.SortedKeys;
            for (int i = 0; i < commands.Length; i++)
            {
                ref readonly var c = ref commands[keys.IsEmpty ? i : (int)(keys[i] & DrawList.IndexMask)];
                if (c.Kind != DrawKind.Quad)
                {
                    continue;
                }

                var source = c.Texture == null ? new Rectangle(0, 0, 8, 8) : new Rectangle(c.Source.X, c.Source.Y, c.Source.Width, c.Source.Height);
                var tint = new RlColor((byte)(c.Color.R * 255), (byte)(c.Color.G * 255), (byte)(c.Color.B * 255), (byte)(c.Color.A * 255));
                sprites.Add((source, new Rectangle(c.Position.X, c.Position.Y, c.Size.X, c.Size.Y), c.Origin, c.Rotation, tint));
            }
        }
    }

    /// <summary>
    /// Keeps the battle at its crowd, the hero alive, and counts the measured frames: from the first frame with the
    /// whole crowd on the field until the wanted number, when it ends the run.
    /// </summary>
    private sealed class CrowdKeeper(int crowd, int frames) : Component
    {
        private EnemyWave[] waves = [];
        private int next;
        private long started;
        private double paused;
        private double commands;
        private double enemies;

        public bool Measuring { get; private set; }

        public int Measured { get; private set; }

        public double Fps { get; private set; }

        public double MeanCommands => Measured == 0 ? 0 : commands / Measured;

        public double MeanEnemies => Measured == 0 ? 0 : enemies / Measured;

        /// <summary>Leaves real seconds spent on something else out of the game's rate.</summary>
        public void Pause(double seconds) => paused += seconds;

        protected internal override void Update()
        {
            if (Measured >= frames || World.Instance is not { } world || world._hero is not { } hero || StaticIntHolder.GameState != GameState.IN_FIGHT)
            {
                return;
            }

            hero.isInvincible = true;
            if (waves.Length == 0)
            {
                waves = [.. EnemyWave.GetForChapter(1).Where(w => w.spawn_id is > 0 and < 101).Select(w => ChasingCrowdPart.Sturdy(w, 3f, 12f))];
            }

            var pool = Loop.Pools[BattlePools.Enemy];
            while (waves.Length > 0 && pool.CountActive < crowd && world.SpawnEnemy(waves[next++ % waves.Length]) != null)
            {
            }

            if (!Measuring && pool.CountActive >= crowd)
            {
                Measuring = true;
                started = Stopwatch.GetTimestamp();
                return;
            }

            if (Measuring && Loop.Renderer is RenderSystem renderer)
            {
                Measured++;
                commands += renderer.LastFrame.World.Count + renderer.LastFrame.Overlay.Count;
                enemies += pool.CountActive;
                if (Measured >= frames)
                {
                    Fps = Measured / (Stopwatch.GetElapsedTime(started).TotalSeconds - paused);
                    Measuring = false;
                    Loop.RequestQuit();
                }
            }
        }
    }
}
