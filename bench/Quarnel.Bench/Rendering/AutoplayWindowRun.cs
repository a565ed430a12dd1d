using System.Diagnostics;
using System.Globalization;
using Quarnel.Autoplay;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Engine.RaylibBackend;
using Quarnel.Engine.Rendering;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Net.Spec;
using Raylib_cs;

namespace Quarnel.Bench.Rendering;

/// <summary>
/// The game in its window, unpaced, the scripted player at the controls from a fresh data folder, in a first battle
/// kept at a crowd of enemies (their hit points out of reach, the hero not to be killed), measured for a number of
/// frames once the crowd is up; then a bare Raylib loop drawing as many quads as the game's frames drew, before
/// and after, in the same run. Prints both frame rates and the game's frame statistics.
/// </summary>
public static class AutoplayWindowRun
{
    public const string Command = "autoplay-window";

    public static int Run(string[] args)
    {
        int frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 3600;
        int crowd = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 400;
        double bareSeconds = args.Length > 2 ? double.Parse(args[2], CultureInfo.InvariantCulture) : 5;
        var dataDir = Path.Combine(Path.GetTempPath(), "quarnel-autoplay-window-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (game, stats) = RunGame(dataDir, frames, crowd);
            int quads = (int)Math.Round(game.MeanCommands);
            double before = RunBare(quads, bareSeconds / 2);
            double after = RunBare(quads, bareSeconds / 2);
            double bare = (before + after) / 2;
            Console.WriteLine(stats.Summary());
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"game, first battle with {game.MeanEnemies:F0} enemies, unpaced in the window: {game.Fps:F1} fps over {game.Measured} frames ({game.MeanCommands:F0} draw commands a frame)"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"bare raylib, {quads} quads of one 2048-pixel texture: {bare:F1} fps (before {before:F1}, after {after:F1})"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"game / bare: {game.Fps / bare:F2}"));
            return game.Measured == frames ? 0 : 1;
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

    private static (CrowdKeeper Game, FrameStats Stats) RunGame(string dataDir, int frames, int crowd)
    {
        var options = new AppOptions { DataDir = dataDir, Autoplay = true, Unpaced = true, Stats = true, Language = "en" };
        using var launch = new AppLaunch(options, null, _ => { });
        var loop = launch.Loop;
        var stats = new FrameStats(frames);
        var keeper = new CrowdKeeper(crowd, frames);
        launch.Start();
        loop.Scenes.Persistent.CreateObject("CrowdKeeper").AddComponent(keeper);
        new WindowHost(loop, new WindowHostOptions
        {
            Input = new AutoplayPlayer(loop),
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
                if (keeper.Measuring)
                {
                    stats.AddDraw(s);
                }
            },
        }).Run();
        return (keeper, stats);
    }

    private static double RunBare(int quads, double seconds)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "bare");
        Raylib.SetTargetFPS(0);
        try
        {
            using var bare = new CrowdDrawRun.BareLoop(small: false, quads);
            return CrowdDrawRun.Measure(bare.Frame, seconds);
        }
        finally
        {
            Raylib.CloseWindow();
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
        private double commands;
        private double enemies;

        public bool Measuring { get; private set; }

        public int Measured { get; private set; }

        public double Fps { get; private set; }

        public double MeanCommands => Measured == 0 ? 0 : commands / Measured;

        public double MeanEnemies => Measured == 0 ? 0 : enemies / Measured;

        protected override void Update()
        {
            if (World.Instance is not { } world || world._hero is not { } hero || StaticIntHolder.GameState != GameState.IN_FIGHT)
            {
                return;
            }

            hero.isInvincible = true;
            if (waves.Length == 0)
            {
                waves = [.. EnemyWave.GetForChapter(1).Where(w => w.spawn_id is > 0 and < 101).Select(w => new EnemyWave
                {
                    chapter = w.chapter,
                    spawn_id = w.spawn_id,
                    count = 1,
                    hp = 1_000_000,
                    damage = w.damage,
                    exp_min = w.exp_min,
                    exp_max = w.exp_max,
                    direction = w.direction.Length == 0 ? [1, 2, 3, 4, 5, 6, 7, 8] : w.direction,
                    distance_min = 3f,
                    distance_max = 12f,
                })];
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
                    Fps = Measured / Stopwatch.GetElapsedTime(started).TotalSeconds;
                    Measuring = false;
                    Loop.RequestQuit();
                }
            }
        }
    }
}
