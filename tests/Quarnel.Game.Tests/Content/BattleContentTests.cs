using Quarnel.Engine.Content;
using Quarnel.Engine.Rendering;
using Quarnel.Game.Content.Battle;
using Quarnel.Game.Core.Resources;

namespace Quarnel.Game.Tests.Content;

public sealed class BattleContentTests
{
    private static readonly int[] WaveEnemies = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 9999];
    private static readonly int[] Bosses = [.. Enumerable.Range(101, 12)];

    /// <summary>Pictures the battle's templates take by their own name.</summary>
    private static readonly string[] Names =
    [
        "fence", "altar", "danger_rect", "danger_circle", "hero_sight", "FXItemSpawned", "FXTreasureSpawned",
        "enemy_bullet", "enemy_laser", "enemy_beam", "enemy_spider_mine", "enemy_shockwave",
        "FXEnemyDeath", "FXEnemyThunder", "FXEnemyParabolicBulletHit", "FXEnemyBomb", "FXHole",
        "Bullet", "MagicGattlingBullet", "LightningBullet", "SnowBullet", "RocketBullet", "BoundBullet", "DeathSideBullet",
        "ChainDeathSideBullet", "FractalBullet", "ParabolicBullet", "VenomBullet", "FireGrenadeBullet", "IceGrenadeBullet",
        "LightningGrenadeBullet", "Grenade", "LaserBullet", "BigLaserBullet", "WhirlwindBullet", "CannonBullet",
        "Cannon", "ExpandingUniverseCannon", "MagneticCannon", "Satellite", "Fairy", "FairyA", "FairyB", "FairyC", "FairyKing",
        "FXMagicCircle", "FXBigMagicCircle", "FXIceMeteor", "FXHitIceMeteor", "FXThunder", "FXUpgradedThunder",
        "FXRadialAttack", "FXMeltingPot", "FXThunderclapFlash", "FXWallHitThunderclapFlash", "FXParabolicBulletHit",
        "FXVenomBulletHit", "FXRocketBulletHit", "FXGrenadeExplosion", "FXHitFireGrenadeDot", "DotAttack",
        "FXShield", "FXUpgradedShield", "FXToxic",
    ];

    public static TheoryData<string> TemplateNames => [.. Names];

    private static readonly Lazy<(ContentRegistry Content, ResourceManager Resources)> Filled = new(() =>
    {
        var content = new ContentRegistry();
        var resources = new ResourceManager();
        ResourceCatalog.Fill(resources, content);
        return (content, resources);
    });

    private static ContentRegistry Content => Filled.Value.Content;

    private static ResourceManager Resources => Filled.Value.Resources;

    [Theory]
    [MemberData(nameof(TemplateNames))]
    public void Every_template_picture_is_drawn_not_a_placeholder(string name)
    {
        Assert.True(Content.HasSprite(name), name);
        Assert.StartsWith("battle_", Content.GetSprite(name).Kind);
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
        var placeholders = battle.Where(s => s.Kind is not { } kind || !kind.StartsWith("battle_", StringComparison.Ordinal)).Select(s => s.Name).Distinct().ToList();
        Assert.Empty(placeholders);
        Assert.All(Resources.enemySpriteList, e => Assert.Equal(4, e.sprites.Length));
        Assert.All(Resources.heroSpriteList, e => Assert.Equal(4, e.sprites.Length));
        Assert.All(Resources.backgroundSpriteList, e => Assert.Equal(3, e.sprites.Length));
        Assert.Equal(4, Resources.itemSpriteList.Single(e => e.type == global::Quarnel.Game.Battle.World.FieldItemType.Point).sprites.Distinct().Count());
    }

    [Fact]
    public void Registering_again_keeps_the_first_drawings()
    {
        var first = Content.GetSprite(BattleSprites.Fence);
        BattleContent.Register(Content);
        Assert.Same(first, Content.GetSprite(BattleSprites.Fence));
    }

    [Fact]
    public void Each_crowd_of_one_family_draws_from_a_single_page()
    {
        Assert.Single(Pages(WaveEnemies.SelectMany(id => Content.GetFrames(BattleSprites.Enemy(id)))));
        Assert.Single(Pages(Bosses.SelectMany(id => Content.GetFrames(BattleSprites.Enemy(id)))));
        Assert.Single(Pages(Resources.itemSpriteList.SelectMany(e => e.sprites)));
        var shots = Names.Where(n => Content.GetSprite(n).Kind == BattleKinds.Shot);
        Assert.Single(Pages([.. shots.Select(n => Content.GetSprite(n)), .. Resources.enemyBulletSpriteList.Select(e => e.sprite)]));
        var effects = Names.Where(n => Content.GetSprite(n).Kind == BattleKinds.Effect);
        Assert.Single(Pages(effects.Select(n => Content.GetSprite(n))));

        static Texture[] Pages(IEnumerable<Sprite> sprites) => [.. sprites.Select(s => s.Texture).Distinct()];
    }

    [Fact]
    public void Every_battle_sprite_paints_pixels_and_ground_tiles_are_opaque_and_wrap_without_a_seam()
    {
        IEnumerable<Sprite> all =
        [
            .. Names.Select(n => Content.GetSprite(n)),
            .. Resources.enemySpriteList.SelectMany(e => e.sprites),
            .. Resources.enemyBulletSpriteList.Select(e => e.sprite),
            .. Resources.heroSpriteList.SelectMany(e => e.sprites),
            .. Resources.itemSpriteList.SelectMany(e => e.sprites),
            .. Resources.backgroundSpriteList.SelectMany(e => e.sprites),
            .. Resources.bossEnemyPortraitSpriteList,
        ];
        foreach (var sprite in all.Distinct())
        {
            Assert.True(Coverage(sprite) > 0.02, $"{sprite.Name} is nearly empty");
        }
        for (var chapter = 1; chapter <= 6; chapter++)
        {
            var tile = Content.GetSprite(BattleSprites.ChapterGround(chapter, 0));
            Assert.Equal(1.0, Coverage(tile), 3);
            // Across the wrap the colours step no more than between neighbouring columns and rows.
            Assert.True(EdgeStep(tile, across: true) < 3 * EdgeStep(tile, across: false) + 2, $"{tile.Name} has a seam");
        }
    }

    private static double Coverage(Sprite sprite)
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
        for (var i = 0; i < w; i++)
        {
            sum += Step(px, page.Width, x0 + i, y0, x0 + i, across ? y0 + h - 1 : y0 + 1);
            sum += Step(px, page.Width, x0, y0 + i, across ? x0 + w - 1 : x0 + 1, y0 + i);
        }
        return sum / (2 * w);
    }

    private static double Step(byte[] px, int width, int ax, int ay, int bx, int by)
    {
        int a = ((ay * width) + ax) * 4, b = ((by * width) + bx) * 4;
        return (Math.Abs(px[a] - px[b]) + Math.Abs(px[a + 1] - px[b + 1]) + Math.Abs(px[a + 2] - px[b + 2])) / 3.0;
    }
}
