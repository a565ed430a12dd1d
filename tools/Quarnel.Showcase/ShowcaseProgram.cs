using System.Globalization;
using Quarnel.Engine.Objects;
using Quarnel.Engine.RaylibBackend;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Storage;
using Quarnel.Game.Core.Startup;
using Quarnel.Game.Battle.World;
using Quarnel.Game.State;
using Quarnel.Game.UI.Battle;

namespace Quarnel.Showcase;

/// <summary>
/// Plays the game in its window as a player would, but grants the hero weapons as soon as its first battle starts, so
/// a screenshot shows them firing together. It skips the prologue. Arguments: the game's own (--data-dir, --frames, --screenshot, --seed),
/// then optionally --weapons with comma-separated upgrade ids (default: the eighteen base weapons), --level, --clock
/// with seconds to move the battle clock on at the start (to reach a boss wave at once), and --circle to walk the hero
/// round a circle in boss fights, --no-pickup to leave the dropped items on the field (no level-up stops the battle), or
/// --lobby with a lobby screen to stage instead (see <see cref="LobbyStage"/>), or --progression with a progression
/// screen to stage (see <see cref="ProgressionStage"/>), or --shop with a shop screen (see <see cref="ShopStage"/>).
/// </summary>
public static class ShowcaseProgram
{
    public static int Main(string[] args)
    {
        var weapons = Enumerable.Range(1, 20).Where(id => id is not (8 or 9)).ToArray();
        var level = 4;
        var clock = 0f;
        var circle = false;
        var noPickup = false;
        string? lobby = null;
        string? progression = null;
        string? shop = null;
        var rest = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--weapons" && i + 1 < args.Length)
            {
                weapons = [.. args[++i].Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture))];
            }
            else if (args[i] == "--circle")
            {
                circle = true;
            }
            else if (args[i] == "--no-pickup")
            {
                noPickup = true;
            }
            else if (args[i] == "--clock" && i + 1 < args.Length)
            {
                clock = float.Parse(args[++i], CultureInfo.InvariantCulture);
            }
            else if (args[i] == "--lobby" && i + 1 < args.Length)
            {
                lobby = args[++i];
            }
            else if (args[i] == "--shop" && i + 1 < args.Length)
            {
                shop = args[++i];
            }
            else if (args[i] == "--progression" && i + 1 < args.Length)
            {
                progression = args[++i];
            }
            else if (args[i] == "--level" && i + 1 < args.Length)
            {
                level = int.Parse(args[++i], CultureInfo.InvariantCulture);
            }
            else
            {
                rest.Add(args[i]);
            }
        }
        var (options, error) = AppOptions.Parse(rest);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        // Straight to the battle: the prologue has been seen.
        Directory.CreateDirectory(options.DataDir);
        var flags = LocalStorage.Open(options.DataDir).KeyValues;
        flags.SetInt(GameEntry.PrologueFlag, 1);
        flags.Save();
        using var launch = new AppLaunch(options, null, message => Console.Error.WriteLine(message));
        var loop = launch.Loop;
        loop.Scenes.SceneActivated += scene =>
        {
            Console.WriteLine($"scene {scene.Name}");
            // The first battle's tutorial would stop the game to teach it.
            UserDataManager.Instance?.GetGamePlayData().SetValue(InGameTutorial.Counter, 1);
        };
        launch.Start();
        var stage = loop.Scenes.Persistent.CreateObject("Showcase");
        if (lobby is not null)
        {
            stage.AddComponent(new LobbyStage(lobby));
        }
        else if (progression is not null)
        {
            stage.AddComponent(new ProgressionStage(progression));
        }
        else if (shop is not null)
        {
            stage.AddComponent(new ShopStage(shop));
        }
        else
        {
            stage.AddComponent(new Grant(weapons, level, clock, circle, noPickup));
        }
        new WindowHost(loop, new WindowHostOptions { Frames = options.Frames, ScreenshotPath = options.Screenshot }).Run();
        if (loop.Renderer is RenderSystem renderer)
        {
            var frame = renderer.LastFrame;
            Console.WriteLine($"last frame: world {frame.World.Count} quads in {TextureRuns(frame.World)} texture runs, overlay {frame.Overlay.Count} in {TextureRuns(frame.Overlay)}");
        }
        return 0;
    }

    // Runs of one texture in drawing order: what the backend's batches follow.
    private static int TextureRuns(DrawList list)
    {
        var runs = 0;
        Texture? last = null;
        for (var i = 0; i < list.Count; i++)
        {
            var texture = list[i].Texture;
            if (i == 0 || !ReferenceEquals(texture, last))
            {
                runs++;
            }
            last = texture;
        }
        return runs;
    }

    // Waits for the battle, then grants every weapon at the level, moves the clock on and keeps the hero alive.
    private sealed class Grant(int[] weapons, int level, float clock, bool circle, bool noPickup) : Component
    {
        private bool done;
        private int steps;

        protected override void Update()
        {
            if ((noPickup || (done && circle && World.IsBossFight)) && World.Instance?._hero is { } holder && holder._itemGetCollider != null)
            {
                // Picking up points would stop the battle with a level-up.
                holder._itemGetCollider.Enabled = false;
            }
            if (done && circle && World.IsBossFight && World.Instance?._hero is { } walker)
            {
                var angle = steps++ * 0.02f;
                walker.Move(new System.Numerics.Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            }
            if (done || World.Instance?._hero is not { } hero || World.GetHeroData() is not { } stats || hero.stats == null)
            {
                return;
            }
            done = true;
            hero.isInvincible = true;
            foreach (var id in weapons)
            {
                if (UpgradeData.Lookup(id, level) is { } entry)
                {
                    stats.ApplyUpgrade(entry);
                }
            }
            World.Data?.AddTime(clock);
            Console.WriteLine($"showcase: granted {stats.upgradeDatas.Count} weapons");
        }
    }
}
