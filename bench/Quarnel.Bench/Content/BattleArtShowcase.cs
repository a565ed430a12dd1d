/*
 * Run opens a window, loads one scene through Build, steps and renders it for 20 frames, and
 * captures the last. Build registers the content first, then lays down camera, ground and hero,
 * and lets the mode choose Crowd, Boss or Weapons for the rest. These all create their sprites
 * through Place, directly or by way of Unit, and adjust the returned renderer where a uniform
 * scale or zero rotation is not enough. The random generators have fixed seeds, so placement
 * repeats from run to run.
 */
using System.Globalization;
using System.Numerics;
using Quarnel.Engine.Content;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Engine.RaylibBackend;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Scenes;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Content.Battle;
using Raylib_cs;
using Camera2D = Quarnel.Engine.Rendering.Camera2D;
using Color = Quarnel.Engine.Rendering.Color;

namespace Quarnel.Bench.Content;

/// <summary>
/// Battle art in a real window at the battle's scale, without the battle's logic: a crowd (2,000 enemies, 1,000
/// shots, 2,000 items), a boss in its arena with markers and bullets, or the hero amid every weapon's shots and
/// effects. Saves a screenshot and prints how many texture switches the frame's world took.
/// <code>battle-art crowd|boss|weapons OUT.png [boss id or chapter]</code>
/// </summary>
public static class BattleArtShowcase
{
    public const string Command = "battle-art";

    /// <summary>
    /// These are lookup keys for GetSprite, so each must match a registered sprite name. Crowd
    /// cycles through them, while Weapons spreads them evenly round the hero, so adding one narrows
    /// the angle between shots.
    /// </summary>
    private static readonly string[] HeroShots =
    [
        "Bullet", "MagicGattlingBullet", "LightningBullet", "SnowBullet", "RocketBullet", "BoundBullet", "DeathSideBullet",
        "ChainDeathSideBullet", "FractalBullet", "ParabolicBullet", "VenomBullet", "FireGrenadeBullet", "IceGrenadeBullet",
        "LightningGrenadeBullet", "Grenade", "WhirlwindBullet", "CannonBullet", "FairyBullet",
    ];

    /// <summary>
    /// Sixteen names fill the four-column grid in Weapons exactly; a seventeenth would start a
    /// fifth row.
    /// </summary>
    private static readonly string[] HeroEffects =
    [
        "FXMagicCircle", "FXBigMagicCircle", "FXIceMeteor", "FXHitIceMeteor", "FXThunder", "FXUpgradedThunder", "FXFireGrenadeHit",
        "FXIceGrenadeHit", "FXWallHitThunderclapFlash", "FXParabolicBulletHit", "FXVenomBulletHit", "FXRocketBulletHit", "FXGrenadeExplosion",
        "FXHitFireGrenadeDot", "DotAttack", "FXToxic",
    ];

    public static int Run(string[] args)
    {
        var mode = args.Length > 0 ? args[0] : "crowd";
        var output = args.Length > 1 ? args[1] : "battle-art.png";
        // 0 stands for no choice, and Build turns it into a default. Text that is not an integer
        // throws here, before a window is open.
        var pick = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 0;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "battle art");
        // Created only after InitWindow, since raylib's drawing needs the graphics context that
        // the window brings.
        var backend = new RaylibDrawBackend();
        try
        {
            var loop = new GameLoop(new GameRandom(7));
            var renderer = new RenderSystem(backend);
            loop.Renderer = renderer;
            renderer.Attach(loop);
            // The closure carries mode and pick into Build, because a scene builder is handed only
            // the scene.
            loop.Scenes.Register("Art", scene => Build(scene, mode, pick));
            loop.Scenes.LoadNow("Art");
            for (var i = 0; i < 20; i++)
            {
                loop.Step(GameTime.DefaultFrameStep);
                Raylib.BeginDrawing();
                loop.Render();
                if (i == 19)
                {
                    // Raylib queues draw calls in a batch, so it is flushed before the screen is
                    // read; otherwise sprites still queued would be missing from the picture. The
                    // capture also has to come before EndDrawing, which swaps the buffers.
                    Rlgl.DrawRenderBatchActive();
                    var image = Raylib.LoadImageFromScreen();
                    Raylib.ExportImage(image, Path.GetFullPath(output));
                    // The image's pixels live in native memory that the garbage collector does not
                    // track, so they are released by hand.
                    Raylib.UnloadImage(image);
                }
                Raylib.EndDrawing();
            }
            var world = renderer.LastFrame.World;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"battle-art {mode}: {world.Count} world sprites in {Switches(world)} texture runs; saved {output}"));
        }
        finally
        {
            // The backend goes first, while the window's graphics context still exists. Being in
            // finally, this also happens when building or drawing throws.
            backend.Dispose();
            Raylib.CloseWindow();
        }
        return 0;
    }

    /// <summary>Runs of one texture in drawing order: what the backend's batches follow.</summary>
    private static int Switches(DrawList list)
    {
        var runs = 0;
        Texture? last = null;
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i].Texture;
            // The index test counts the first sprite even if its texture is null, which would
            // equal the initial last. Textures A, A, B, A give 3 runs: returning to A counts
            // again.
            if (i == 0 || !ReferenceEquals(t, last))
            {
                runs++;
            }
            last = t;
        }
        return runs;
    }

    private static void Build(Scene scene, string mode, int pick)
    {
        // The registry belongs to the loop's render world, and it must be filled before the sprite
        // lookups below.
        var content = RenderWorld.Of(scene.Loop).Content;
        BattleContent.Register(content);
        var camera = new GameObject("Camera");
        camera.AddComponent<Camera2D>().OrthographicSize = 7f;
        scene.Add(camera);
        var random = new GameRandom(11);
        // A boss id carries its chapter as an offset from 100: 103 gives chapter 3, and the
        // default 101 gives chapter 1. In the other modes pick is the chapter itself, raised to at
        // least 1.
        var chapter = mode == "boss" ? ((pick == 0 ? 101 : pick) - 100) : Math.Max(pick, 1);
        Ground(scene, content, chapter);
        Unit(scene, content.GetFrames(BattleSprites.Hero(1)), Vector3.Zero, BattleSortingLayer.Hero, 1f);
        switch (mode)
        {
            case "boss":
                Boss(scene, content, pick == 0 ? 101 : pick);
                break;
            case "weapons":
                Weapons(scene, content, random);
                break;
            // A mode that is neither boss nor weapons lands here, so an unknown word draws the
            // crowd.
            default:
                Crowd(scene, content, random);
                break;
        }
    }

    private static void Ground(Scene scene, ContentRegistry content, int chapter)
    {
        var tile = content.GetSprite(BattleSprites.ChapterGround(chapter, 0));
        // Nine tiles are centred at -12, 0 and 12 on both axes. Each is scaled to 12 units wide,
        // matching the spacing whatever the sprite's own width; height follows the same factor, so
        // the tile has to be square to meet its neighbours.
        for (var x = -1; x <= 1; x++)
        {
            for (var y = -1; y <= 1; y++)
            {
                var at = new Vector3(x * 12f, y * 12f, 0f);
                Place(scene, tile, at, BattleSortingLayer.Background, 12f / tile.WorldSize.X);
                Place(scene, content.GetSprite(BattleSprites.ChapterGround(chapter, 1)), at + new Vector3(-3f, 2.5f, 0f), BattleSortingLayer.Background, 1f, 1);
                Place(scene, content.GetSprite(BattleSprites.ChapterGround(chapter, 2)), at + new Vector3(3.5f, -2f, 0f), BattleSortingLayer.Background, 1f, 1);
            }
        }
    }

    private static void Crowd(Scene scene, ContentRegistry content, GameRandom random)
    {
        int[] ids = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 9999];
        for (var i = 0; i < 2000; i++)
        {
            var id = ids[i % ids.Length];
            var at = new Vector3(random.Range(-4.5f, 4.5f), random.Range(-8f, 8f), 0f);
            // Keeps a clearing of about 1.22 units (the root of 1.5) round the hero at the origin.
            // Skipped positions are not drawn again, so slightly fewer than 2,000 enemies may
            // appear.
            if (at.LengthSquared() < 1.5f)
            {
                continue;
            }
            // Starting frames 0 to 3 vary the poses, and units right of the hero are mirrored.
            Unit(scene, content.GetFrames(BattleSprites.Enemy(id)), at, BattleSortingLayer.Units, id == 10 ? 2f : 1f, i % 4, flip: at.X > 0);
        }
        for (var i = 0; i < 1000; i++)
        {
            var at = new Vector3(random.Range(-4.5f, 4.5f), random.Range(-8f, 8f), 0f);
            var shot = Place(scene, content.GetSprite(HeroShots[i % HeroShots.Length]), at, BattleSortingLayer.Projectiles, 0.5f);
            shot.Transform.LocalRotation = random.Range(0f, 360f);
        }
        for (var i = 0; i < 2000; i++)
        {
            var at = new Vector3(random.Range(-4.5f, 4.5f), random.Range(-8f, 8f), 0f);
            // Every fiftieth item is gold, 40 of the 2,000; the others cycle through four gem
            // kinds.
            var name = i % 50 == 0 ? BattleSprites.Item("Gold") : BattleSprites.ExpGem(i % 4);
            Place(scene, content.GetSprite(name), at, BattleSortingLayer.Items, random.Range(0.5f, 1f));
        }
    }

    private static void Boss(Scene scene, ContentRegistry content, int id)
    {
        var fence = content.GetSprite(BattleSprites.Fence);
        for (var i = 0; i <= 20; i++)
        {
            Place(scene, fence, new Vector3(-5f + (i * 0.5f), 5f, 0f), BattleSortingLayer.Field, 1f);
            Place(scene, fence, new Vector3(-5f + (i * 0.5f), -5f, 0f), BattleSortingLayer.Field, 1f);
        }
        // The sides run from -4.5 to 4.5 because the rows above already hold the corners; starting
        // at -5 would draw those four posts twice.
        for (var i = 0; i <= 18; i++)
        {
            Place(scene, fence, new Vector3(5f, -4.5f + (i * 0.5f), 0f), BattleSortingLayer.Field, 1f);
            Place(scene, fence, new Vector3(-5f, -4.5f + (i * 0.5f), 0f), BattleSortingLayer.Field, 1f);
        }
        Unit(scene, content.GetFrames(BattleSprites.Enemy(id)), new Vector3(0f, 2.5f, 0f), BattleSortingLayer.Units, 2.4f, 1, flip: true);
        var red = new Color(1f, 0.15f, 0.1f, 0.45f);
        var rect = Place(scene, content.GetSprite(BattleSprites.DangerRect), new Vector3(-1.5f, 0.5f, 0f), BattleSortingLayer.Field, 1f, 10, red);
        // Place takes a single scale for both axes, so stretched sprites get their LocalScale
        // replaced afterwards.
        rect.Transform.LocalScale = new Vector3(7f, 0.65f, 1f);
        rect.Transform.LocalRotation = -35f;
        Place(scene, content.GetSprite(BattleSprites.DangerCircle), new Vector3(2.5f, -2.5f, 0f), BattleSortingLayer.Field, 1.35f * 1.2f, 10, red);
        for (var i = 0; i < 24; i++)
        {
            // Bullets stand 15 degrees apart on a circle of radius 3 round the boss at (0, 2.5).
            // For i = 6 the angle is a quarter turn, giving (0, 5.5) and a rotation of 90, as
            // LocalRotation is in degrees.
            var a = i * MathF.Tau / 24;
            var at = new Vector3(MathF.Cos(a) * 3f, 2.5f + (MathF.Sin(a) * 3f), 0f);
            var b = Place(scene, content.GetSprite(BattleSprites.EnemyBulletOf(id)), at, BattleSortingLayer.Projectiles, 0.4f);
            b.Transform.LocalRotation = a * 180f / MathF.PI;
        }
        Place(scene, content.GetSprite("FXEnemyThunder"), new Vector3(-3f, -3f, 0f), BattleSortingLayer.Effects, 1.2f);
        Place(scene, content.GetSprite("FXHole"), new Vector3(3f, -0.5f, 0f), BattleSortingLayer.Effects, 1.2f);
        Place(scene, content.GetSprite(BattleSprites.SpiderMine), new Vector3(-3f, 0.5f, 0f), BattleSortingLayer.Units, 0.8f);
        Place(scene, content.GetSprite(BattleSprites.ShockWave), new Vector3(0f, 2.5f, 0f), BattleSortingLayer.Effects, 2.5f, 0, new Color(1f, 0.85f, 0.6f, 0.8f));
        Place(scene, content.GetSprite("FXEnemyDeath"), new Vector3(3.5f, 3.5f, 0f), BattleSortingLayer.Effects, 1f);
        var beam = Place(scene, content.GetSprite(BattleSprites.EnemyBeam), new Vector3(-2.5f, -6f, 0f), BattleSortingLayer.Effects, 1f, 0, new Color(1f, 0.35f, 0.9f, 0.85f));
        beam.Transform.LocalScale = new Vector3(1f, 6f, 1f);
        beam.Transform.LocalRotation = 60f;
        var laser = Place(scene, content.GetSprite(BattleSprites.EnemyLaser), new Vector3(1f, -5.8f, 0f), BattleSortingLayer.Projectiles, 1f);
        laser.Transform.LocalScale = new Vector3(8f, 0.6f, 1f);
    }

    private static void Weapons(Scene scene, ContentRegistry content, GameRandom random)
    {
        int[] ids = [1, 2, 3, 5, 6, 8];
        for (var i = 0; i < 60; i++)
        {
            var a = random.Range(0f, MathF.Tau);
            var r = random.Range(3f, 6.5f);
            // Narrowing x by 0.7 turns the ring into an upright ellipse for the portrait window:
            // at most 4.55 units sideways and 6.5 up or down.
            var at = new Vector3(MathF.Cos(a) * r * 0.7f, MathF.Sin(a) * r, 0f);
            var unit = Unit(scene, content.GetFrames(BattleSprites.Enemy(ids[i % ids.Length])), at, BattleSortingLayer.Units, 1f, i % 4, flip: at.X > 0);
            if (i % 10 == 0)
            {
                // Hit flashes and status tints as the enemies' overlays draw them.
                Color[] fills = [Color.White, new(0.55f, 0.85f, 1f), new(1f, 0.5f, 0.15f), new(0.55f, 1f, 0.3f), new(0.8f, 0.35f, 1f), new(1f, 0.92f, 0.35f)];
                // The overlay reuses the unit's sprite, position and flip so that the outlines
                // coincide, and order 5 ranks it above the unit's 0. Units 0, 10, up to 50 get
                // one, so i / 10 visits each of the six fills once.
                var flash = Place(scene, unit.Sprite!, at, BattleSortingLayer.Units, 1f, 5, Color.White.WithAlpha(0.7f));
                flash.FlipX = unit.FlipX;
                flash.Fill = fills[i / 10 % fills.Length];
            }
        }
        for (var i = 0; i < HeroShots.Length; i++)
        {
            var a = i * MathF.Tau / HeroShots.Length;
            var at = new Vector3(MathF.Cos(a) * 1.8f, MathF.Sin(a) * 1.8f, 0f);
            var shot = Place(scene, content.GetSprite(HeroShots[i]), at, BattleSortingLayer.Projectiles, 0.6f);
            shot.Transform.LocalRotation = a * 180f / MathF.PI;
        }
        for (var i = 0; i < HeroEffects.Length; i++)
        {
            var col = i % 4;
            var row = i / 4;
            // Columns lie at x -3.3, -1.1, 1.1 and 3.3. Rows 0 and 1 lie at y 6.2 and 3.6, and the
            // extra 7.2 drops rows 2 and 3 to -6.2 and -8.8, leaving the middle to the hero.
            var at = new Vector3(-3.3f + (col * 2.2f), 6.2f - (row * 2.6f) - (row >= 2 ? 7.2f : 0f), 0f);
            Place(scene, content.GetSprite(HeroEffects[i]), at, BattleSortingLayer.Effects, 0.8f);
        }
        var laser = Place(scene, content.GetSprite("LaserBullet"), new Vector3(2.5f, 0f, 0f), BattleSortingLayer.Projectiles, 1f);
        laser.Transform.LocalScale = new Vector3(5f, 0.5f, 1f);
        string[] companions = ["Satellite", "Fairy", "FairyKing", "Cannon", "MagneticCannon", "ExpandingUniverseCannon"];
        for (var i = 0; i < companions.Length; i++)
        {
            // The half step puts the six companions at 30, 90, 150 degrees and so on, one unit
            // from the hero and inside the shots' ring of 1.8.
            var a = (i + 0.5f) * MathF.Tau / companions.Length;
            Place(scene, content.GetSprite(companions[i]), new Vector3(MathF.Cos(a) * 1f, MathF.Sin(a) * 1f, 0f), BattleSortingLayer.Projectiles, 0.7f);
        }
        Place(scene, content.GetSprite("FXShield"), Vector3.Zero, BattleSortingLayer.Effects, 1.6f);
    }

    /// <summary>
    /// Configures the object fully before adding it to the scene, and returns the renderer so
    /// callers can still change rotation, scale, flip or fill. Without a tint the colour is white.
    /// </summary>
    private static SpriteRenderer Place(Scene scene, Sprite sprite, Vector3 at, int layer, float scale, int order = 0, Color? tint = null)
    {
        var go = new GameObject(sprite.Name);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayer = layer;
        r.SortingOrder = order;
        r.Color = tint ?? Color.White;
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        scene.Add(go);
        return r;
    }

    /// <summary>
    /// The frame number wraps round the array, so callers may pass any non-negative number, but
    /// frames must not be empty.
    /// </summary>
    private static SpriteRenderer Unit(Scene scene, Sprite[] frames, Vector3 at, int layer, float scale, int frame = 0, bool flip = false)
    {
        var r = Place(scene, frames[frame % frames.Length], at, layer, scale);
        r.FlipX = flip;
        return r;
    }
}
