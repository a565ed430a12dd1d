using System.Numerics;
using Quarnel.Engine.Content;
using Quarnel.Engine.Rendering;

namespace Quarnel.Engine.Tests.Content;

public class ContentRegistryTests
{
    private static readonly string[] Names =
    [
        "Enemy", "EnemyBoss101", "EnemyBoss102", "Bullet", "FireGrenadeBullet", "IceGrenadeBullet", "LightningGrenadeBullet",
        "FXThunder", "FXUpgradedThunder", "Item", "GoldGoblin", "currency_1", "currency_2", "equipment_13", "", "한글 이름",
    ];

    [Fact]
    public void Every_name_resolves_and_the_same_name_gives_the_same_sprite()
    {
        var reg = new ContentRegistry();
        foreach (var n in Names)
        {
            var s = reg.GetSprite(n);
            Assert.Equal(n, s.Name);
            Assert.Same(s, reg.GetSprite(n));
            Assert.False(reg.HasSprite(n));
            Assert.False(s.Texture.HasPixels);   // nothing painted until a backend asks
        }

        Assert.False(reg.GetClip("sfx_coin").IsSynthesised);
        Assert.True(reg.GetMusic("bgm_lobby").Loops);
        Assert.False(reg.GetClip("sfx_coin").Loops);
        Assert.NotEmpty(reg.GetClip("sfx_coin").GetSamples());
    }

    [Fact]
    public void Placeholders_of_different_names_look_different_and_repeat_run_to_run()
    {
        var styles = Names.Select(PlaceholderStyle.For).ToList();
        Assert.Equal(Names.Length, styles.Select(s => s.Label).Distinct().Count());
        Assert.True(styles.Select(s => s.Shape).Distinct().Count() >= 5, "names spread over shapes");
        Assert.True(styles.Select(s => (int)(s.Fill.R * 8) * 64 + (int)(s.Fill.G * 8) * 8 + (int)(s.Fill.B * 8)).Distinct().Count() >= 10, "and over colours");
        Assert.Equal(PlaceholderStyle.For("EnemyBoss101"), PlaceholderStyle.For("EnemyBoss101"));

        var reg = new ContentRegistry();
        var a = reg.GetSprite("FireGrenadeBullet").Texture.GetPixels();
        var b = reg.GetSprite("IceGrenadeBullet").Texture.GetPixels();
        Assert.NotEqual(a, b);
        Assert.Equal(a, new ContentRegistry().GetSprite("FireGrenadeBullet").Texture.GetPixels());
        Assert.Contains(a.Where((_, i) => i % 4 == 3), alpha => alpha == 255);   // something opaque is drawn
    }

    [Fact]
    public void A_drawing_registered_by_code_replaces_the_placeholder()
    {
        var reg = new ContentRegistry();
        var before = reg.GetSprite("Coin");
        var mine = reg.RegisterSprite("Coin", 32, 32, c => c.FillCircle(new Vector2(16, 16), 14, Color.Yellow), pixelsPerUnit: 64);
        Assert.NotSame(before, reg.GetSprite("Coin"));
        Assert.Same(mine, reg.GetSprite("Coin"));
        Assert.True(reg.HasSprite("Coin"));
        Assert.Equal(new Vector2(0.5f, 0.5f), mine.WorldSize);
        var px = mine.Texture.GetPixels();
        Assert.Equal(255, px[(16 * 32 + 16) * 4 + 3]);
        Assert.Equal(0, px[3]);
    }
}
