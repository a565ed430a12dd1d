/*
 * Checks how the resource manager turns game values into sprites and colours: by experience
 * thresholds, by index, by character, by key and by upgrade kind. The constructor loads the
 * experience thresholds into the static options first, then an empty scene, and only then takes
 * the manager. Expected sprites are mostly read from the manager's own lists, so the tests fix the
 * mapping rather than the artwork.
 */
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.Net.Spec.Rows;
using Quarnel.Game.State;

namespace Quarnel.Game.Tests.Core;

[Collection(GameStaticsCollection.Name)]
public sealed class ResourceManagerTests
{
    private readonly TestHost host = new();
    private readonly ResourceManager resources;

    public ResourceManagerTests()
    {
        // The thresholds are 10, 50 and 100, and reaching one moves a drop up one sprite. An
        // amount of 49 has passed only the first and gets index 1; 50 gets index 2.
        SpecDataManager.InitializeOptionValues(new SpecTables
        {
            option =
            [
                new SpecOptionRow { key = "EXP_LEVEL_1", type = "int", val = "10" },
                new SpecOptionRow { key = "EXP_LEVEL_2", type = "int", val = "50" },
                new SpecOptionRow { key = "EXP_LEVEL_3", type = "int", val = "100" },
            ],
        });
        host.Host.Scenes.Register("Empty", _ => { });
        host.Host.LoadScene("Empty");
        resources = ResourceManager.Instance;
    }

    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(49, 1)]
    [InlineData(50, 2)]
    [InlineData(99, 2)]
    [InlineData(100, 3)]
    public void Experience_drops_get_the_sprite_of_their_size(int amount, int expected)
    {
        var point = resources.itemSpriteList.Find(e => e.type == FieldItemType.Point)!;
        Assert.Same(point.sprites[expected], resources.GetItemSprite(new FieldItemData(FieldItemType.Point, amount)));
    }

    [Fact]
    public void Gold_always_gets_its_first_sprite()
    {
        var gold = resources.itemSpriteList.Find(e => e.type == FieldItemType.Gold)!;
        Assert.Same(gold.sprites[0], resources.GetItemSprite(new FieldItemData(FieldItemType.Gold, 12345)));
    }

    [Fact]
    public void Index_lookups_answer_none_out_of_range_and_grades_clamp_to_the_last()
    {
        // Stat sprites count from 1: index 0 and Count + 1 answer null, while Count answers the
        // last entry.
        Assert.Null(resources.GetStatSprite(0));
        Assert.Same(resources.statSpriteList[^1], resources.GetStatSprite(resources.statSpriteList.Count));
        Assert.Null(resources.GetStatSprite(resources.statSpriteList.Count + 1));
        // Stat backgrounds count from 0 instead, so Count is already one past the end.
        Assert.Null(resources.GetStatBgSprite(resources.statBgSpriteList.Count));
        Assert.Null(resources.GetStatBgSprite(-1));
        // For the same grade of 99 the cell background falls back to the last entry, but the parts
        // image answers null.
        Assert.Same(resources.gradeCellBackground[^1], resources.GetGradeCellBackgroundSprite(99));
        Assert.Null(resources.GetGradeCellPartsImageSprite(99));
        Assert.Null(resources.GetChapterSprite(0));
        // Boss 101 becomes index 1 after subtracting 100, and index 1 gives entry 0 of the list.
        Assert.Same(resources.bossEnemyPortraitSpriteList[0], resources.GetBossPortraitSprite(101 - 100));
    }

    [Theory]
    [InlineData('7', "num_7")]
    [InlineData('0', "num_0")]
    [InlineData('+', "num_plus")]
    [InlineData(',', null)]
    [InlineData('-', null)]
    public void Digits_and_plus_have_sprites_and_other_characters_none(char c, string? name) =>
        Assert.Equal(name, resources.GetNum(c)?.Name);

    [Fact]
    public void Keyed_lookups_find_the_first_entry_or_none()
    {
        Assert.Null(resources.GetCurrencySprite(CurrencyType.None));
        Assert.Equal("currency_Gold", resources.GetCurrencySprite(CurrencyType.Gold)!.Name);
        Assert.Null(resources.GetShopImage("no_such_product"));
        Assert.Equal("shop_gold_1", resources.GetShopImage("gold_1")!.Name);
        Assert.Equal(EnemySpriteState.Move, resources.GetEnemySprites(3)!.state);
        Assert.Null(resources.GetEnemySprites(555));
        Assert.Null(resources.GetHeroSprites(6));
    }

    [Theory]
    [InlineData(null, 3)]
    [InlineData(WeaponKind.HpMax, 1)]
    [InlineData(WeaponKind.IceMeteor, 2)]
    [InlineData(WeaponKind.Bullet, 0)]
    [InlineData(WeaponKind.GoldBundle, 0)]
    public void Upgrade_cards_are_coloured_by_kind(WeaponKind? kind, int index)
    {
        // A null kind stands for a card with no upgrade entry; it has a colour of its own, at
        // index 3.
        var entry = kind is { } id ? new UpgradeData { _id = (int)id, _level = 1 } : null;
        Assert.Equal(resources.upgradeCellColors[index], resources.GetUpgradeCellColor(entry));
    }
}
