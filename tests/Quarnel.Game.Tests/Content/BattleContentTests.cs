/*
 * Checks that the battle's sprites are real drawings, that they are packed by family onto shared
 * texture pages and that their pixels are usable. One test builds every registered template in a
 * live harness; the others read a registry and a resource lookup filled once and shared through a
 * Lazy. A sprite counts as drawn when its Kind has the battle prefix. The pixel checks read the
 * texture bytes through Coverage, EdgeStep and Step.
 */
using Quarnel.Engine.Content;
using Quarnel.Engine.Rendering;
using Quarnel.Game.Content.Battle;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.Tests.Battle;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.Content;

[Collection(GameStaticsCollection.Name)]

public sealed class BattleContentTests
{
    /// <summary>
    /// Enemy ids whose frames must share one page. Bosses, 101 to 112, are kept apart because they
    /// are checked as a family of their own.
    /// </summary>
    private static readonly int[] WaveEnemies = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 9999];
    private static readonly int[] Bosses = [.. Enumerable.Range(101, 12)];

    /// <summary>Templates of the battle's pools that the page checks read (the placeholder check covers every registered one).</summary>
    private static readonly string[] Templates =
    [
        "Item", "FXItemSpawned", "FXTreasureSpawned", "Fence", "Altar", "DangerZone", "BackgroundSegment",
        "Enemy", "GoldGoblin", "EnemyBoss101", "EnemyBoss112", "EnemyBullet", "BoomerangEnemyBullet", "StingerEnemyBullet",
        "VoidEnemyBullet", "ParabolicEnemyBullet", "LaserEnemyBullet", "FXShockWave", "FXEnemyThunder", "SpiderMine", "Velcoz",
        "FXEnemyDeath", "FXEnemyParabolicBulletHit", "FXEnemyBomb", "FXHole",
        "Bullet", "MagicGattlingBullet", "LightningBullet", "SnowBullet", "RocketBullet", "BoundBullet", "FractalBullet",
        "CannonBullet", "DeathSideBullet", "ChainDeathSideBullet", "WhirlwindBullet", "ParabolicBullet", "VenomBullet",
        "FireGrenadeBullet", "IceGrenadeBullet", "LightningGrenadeBullet", "Grenade", "LaserBullet", "BigLaserBullet",
        "FairyBullet", "FairyKingBullet", "FairyABullet", "FairyBBullet", "FairyCBullet", "Cannon", "ExpandingUniverseCannon",
        "MagneticCannon", "FXThunder", "FXUpgradedThunder", "FXWallHitThunderclapFlash", "FXParabolicBulletHit",
        "FXVenomBulletHit", "FXRocketBulletHit", "FXGrenadeExplosion", "FXFireGrenadeHit", "FXIceGrenadeHit",
        "FXLightningGrenadeHit", "FXHitIceMeteor", "FXFairyHit", "FXFairyKingHit", "FXFairyAHit", "FXFairyBHit", "FXFairyCHit",
        "FXHitFireGrenadeDot", "DotAttack", "FXMagicCircle", "FXBigMagicCircle", "FXIceMeteor", "FXShield", "FXUpgradedShield",
        "FXToxic",
    ];

    /// <summary>Pictures looked up by name outside the templates (the enemies' bullets take theirs by shooter id).</summary>
    private static readonly string[] Names =
    [
        "hero_sight", "enemy_bullet", "CannonFire", "ExpandingUniverseCannonFire", "MagneticCannonFire",
        "Fairy", "FairyA", "FairyB", "FairyC", "FairyKing", "Satellite", "joystick_base", "joystick_knob", "particle",
    ];

    /// <summary>
    /// Filled on first use and then shared by the tests that read Content and Resources, so no test
    /// may change its drawings. Registering again is allowed only because it keeps what is already
    /// there.
    /// </summary>
    private static readonly Lazy<(ContentRegistry Content, ResourceManager Resources)> Filled = new(() =>
    {
        var content = new ContentRegistry();
        var resources = new ResourceManager();
        ResourceCatalog.Fill(resources, content);
        return (content, resources);
    });

    private static ContentRegistry Content => Filled.Value.Content;

    private static ResourceManager Resources => Filled.Value.Resources;

    [Fact]
    public void Every_battle_template_shows_drawn_art_not_a_placeholder()
    {
        using var battle = new BattleHarness();
        var content = RenderWorld.Of(battle.Host.Loop).Content;
        var renderers = new List<SpriteRenderer>();
        var missing = new List<string>();
        var registered = battle.Host.Loop.Templates.Names.Order(StringComparer.Ordinal).ToList();
        // Every listed template must be registered, or the page checks would be reading stale
        // names; extra registered ones are fine and are checked too.
        Assert.Superset(Templates.ToHashSet(), registered.ToHashSet());
        foreach (var name in registered)
        {
            var go = battle.Host.Loop.Templates.Build(name);
            // The list is reused between templates, so it is emptied first. Inactive children are
            // included because art that is hidden at the start can be a placeholder as well.
            renderers.Clear();
            go.GetComponentsInChildren(renderers, includeInactive: true);
            // Renderers whose picture is set later (items, tiles, frames) are checked through the resource lookup.
            missing.AddRange(renderers.Where(r => r.Sprite is { } s && !IsArt(s)).Select(r => $"{name}: {r.Sprite!.Name}"));
        }
        // Failures are collected over all templates and names before the assert, so one run
        // reports every missing picture.
        missing.AddRange(Names.Where(n => !IsArt(content.GetSprite(n))));
        Assert.Empty(missing);
        // Emitters that name no picture draw the battle's soft dot, not squares.
        Assert.True(RenderWorld.Of(battle.Host.Loop).DefaultParticle is { } dot && IsArt(dot));
    }

    [Fact]
    public void The_resource_lookup_hands_out_drawn_battle_art_for_every_battle_entry()
    {
        IEnumerable<Sprite> battle =
        [
            .. Resources.enemySpriteList.SelectMany(e => e.sprites),
            .. Resources.enemyBulletSpriteList.Select(e => e.sprite),
            .. Resources.heroSpriteList.SelectMany(e => e.sprites),
            .. Resources.itemSpriteList.SelectMany(e => e.sprites),
            .. Resources.backgroundSpriteList.SelectMany(e => e.sprites),
            .. Resources.bossEnemyPortraitSpriteList,
        ];
        var placeholders = battle.Where(s => !IsArt(s)).Select(s => s.Name).Distinct().ToList();
        Assert.Empty(placeholders);
        Assert.All(Resources.enemySpriteList, e => Assert.Equal(4, e.sprites.Length));
        Assert.All(Resources.heroSpriteList, e => Assert.Equal(4, e.sprites.Length));
        Assert.All(Resources.backgroundSpriteList, e => Assert.Equal(3, e.sprites.Length));
        // Single demands exactly one entry for Point, and Distinct makes a picture used twice fail
        // the count of four.
        Assert.Equal(4, Resources.itemSpriteList.Single(e => e.type == global::Quarnel.Game.Battle.World.FieldItemType.Point).sprites.Distinct().Count());
    }

    [Fact]
    public void Registering_again_keeps_the_first_drawings()
    {
        var first = Content.GetSprite(BattleSprites.Fence);
        // A second registration into the filled registry must hand back the very same sprite
        // object, not an equal new one.
        BattleContent.Register(Content);
        Assert.Same(first, Content.GetSprite(BattleSprites.Fence));
    }

    [Fact]
    public void Each_crowd_of_one_family_draws_from_a_single_page()
    {
        // Pages reduces the sprites to their distinct textures, so one sprite on a second page
        // makes two entries and fails. Assert.Single also fails on an empty list, so a family
        // without sprites cannot pass.
        Assert.Single(Pages(WaveEnemies.SelectMany(id => Content.GetFrames(BattleSprites.Enemy(id)))));
        Assert.Single(Pages(Bosses.SelectMany(id => Content.GetFrames(BattleSprites.Enemy(id)))));
        Assert.Single(Pages(Resources.itemSpriteList.SelectMany(e => e.sprites)));
        // Names without a sprite of their own are dropped here, as GetSprite is meant only for
        // those present. The rest are split by Kind into shots and effects.
        var named = Templates.Concat(Names).Where(Content.HasSprite).Select(n => Content.GetSprite(n)).ToList();
        Assert.Single(Pages([.. named.Where(s => s.Kind == BattleKinds.Shot), .. Resources.enemyBulletSpriteList.Select(e => e.sprite)]));
        Assert.Single(Pages(named.Where(s => s.Kind == BattleKinds.Effect)));

        static Texture[] Pages(IEnumerable<Sprite> sprites) => [.. sprites.Select(s => s.Texture).Distinct()];
    }

    [Fact]
    public void Every_battle_sprite_paints_pixels_and_ground_tiles_are_opaque_and_wrap_without_a_seam()
    {
        IEnumerable<Sprite> all =
        [
            .. Templates.Concat(Names).Where(Content.HasSprite).Select(n => Content.GetSprite(n)),
            .. Resources.enemySpriteList.SelectMany(e => e.sprites),
            .. Resources.enemyBulletSpriteList.Select(e => e.sprite),
            .. Resources.heroSpriteList.SelectMany(e => e.sprites),
            .. Resources.itemSpriteList.SelectMany(e => e.sprites),
            .. Resources.backgroundSpriteList.SelectMany(e => e.sprites),
            .. Resources.bossEnemyPortraitSpriteList,
        ];
        // A sprite can arrive through several of these lists, and Distinct saves reading its
        // pixels more than once.
        foreach (var sprite in all.Distinct())
        {
            Assert.True(Coverage(sprite) > 0.02, $"{sprite.Name} is nearly empty");
        }
        for (var chapter = 1; chapter <= 6; chapter++)
        {
            var tile = Content.GetSprite(BattleSprites.ChapterGround(chapter, 0));
            // Compared after rounding to three decimals; a ground tile has to be painted over its
            // whole area.
            Assert.Equal(1.0, Coverage(tile), 3);
            // Across the wrap the colours step no more than between neighbouring columns and rows.
            Assert.True(EdgeStep(tile, across: true) < 3 * EdgeStep(tile, across: false) + 2, $"{tile.Name} has a seam");
        }
    }

    /// <summary>
    /// A sprite without a Kind is not art. The prefix is compared ordinally, so case matters and
    /// culture does not.
    /// </summary>
    private static bool IsArt(Sprite s) => s.Kind is { } kind && kind.StartsWith("battle_", StringComparison.Ordinal);

    /// <summary>
    /// Share of the sprite's region with alpha above 0, from 0 to 1. In a 64 by 64 region, 82 such
    /// pixels of 4096 give 0.0200195, just over the 0.02 limit. An empty region gives NaN, which
    /// fails any greater-than check.
    /// </summary>
    internal static double Coverage(Sprite sprite)
    {
        var page = sprite.Texture;
        var px = page.GetPixels();
        var r = sprite.Region;
        int x0 = (int)r.X, y0 = (int)r.Y, w = (int)r.Width, h = (int)r.Height;
        var seen = 0;
        for (var y = y0; y < y0 + h; y++)
        {
            for (var x = x0; x < x0 + w; x++)
            {
                // Pixels are four bytes each with alpha last, and rows are as long as the page,
                // not the region. On a page 256 wide, x 2 and y 1 give (256 + 2) * 4 + 3 = 1035.
                if (px[(((y * page.Width) + x) * 4) + 3] > 0)
                {
                    seen++;
                }
            }
        }
        return (double)seen / (w * h);
    }

    // Mean colour step between the first and last column and row (across the wrap), or between the first two.
    private static double EdgeStep(Sprite tile, bool across)
    {
        var page = tile.Texture;
        var px = page.GetPixels();
        var r = tile.Region;
        int x0 = (int)r.X, y0 = (int)r.Y, w = (int)r.Width, h = (int)r.Height;
        double sum = 0;
        // One index walks both the columns and the rows, so the tile is expected to be square. The
        // caller allows three times the neighbour step plus 2: a neighbour mean of 4 permits up to
        // 14 across the wrap.
        for (var i = 0; i < w; i++)
        {
            sum += Step(px, page.Width, x0 + i, y0, x0 + i, across ? y0 + h - 1 : y0 + 1);
            sum += Step(px, page.Width, x0, y0 + i, across ? x0 + w - 1 : x0 + 1, y0 + i);
        }
        // Each pass adds two steps, one vertical and one horizontal, hence the division by twice
        // the width.
        return sum / (2 * w);
    }

    /// <summary>
    /// Mean absolute difference of the three colour bytes of two page pixels; alpha is left out.
    /// Colours (10, 20, 30) and (13, 20, 24) give (3 + 0 + 6) / 3 = 3. Bytes are widened to int
    /// before subtracting, so a negative difference does not wrap.
    /// </summary>
    private static double Step(byte[] px, int width, int ax, int ay, int bx, int by)
    {
        int a = ((ay * width) + ax) * 4, b = ((by * width) + bx) * 4;
        return (Math.Abs(px[a] - px[b]) + Math.Abs(px[a + 1] - px[b + 1]) + Math.Abs(px[a + 2] - px[b + 2])) / 3.0;
    }
}
