/*
 * Fills a ResourceManager's lists with sprites fetched from the content registry by built names
 * such as "stat_3". ResourceManager calls Fill from its one-time set-up, and its lookups then read
 * what was added here. Some lists hold records that carry an id, kind or key, while others hold
 * bare sprites whose position is the key, so the loop bounds and the order of adding are part of
 * the contract with those lookups. The drawings are registered first, then the lists are filled
 * group by group.
 */
using Quarnel.Engine.Content;
using Quarnel.Engine.Rendering;
using Quarnel.Game.UI.Battle.Art;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Content.Battle;
using Quarnel.Game.Content.Interface;
using Quarnel.Game.State;

namespace Quarnel.Game.Core.Resources;

/// <summary>
/// The artwork lists of the resource lookup: which ids have pictures, and the content names they are
/// drawn under. A name that nobody has drawn yet gets the content registry's distinct placeholder.
/// </summary>
public static class ResourceCatalog
{
    /// <summary>
    /// Chapters are numbered from 1, so the ids run from 1 to 24; GetChapterSprite and
    /// GetBackgroundSprite give null beyond that until this count grows.
    /// </summary>
    public const int ChapterCount = 24;
    public const int StatNodeCount = 21;
    public const int BossPortraitCount = 12;

    /// <summary>The enemy ids that spawn: ordinary ones, the bosses and the gold goblin.</summary>
    public static readonly int[] EnemyIds =
        [.. Enumerable.Range(1, 12), .. Enumerable.Range(101, 12), 9999];

    /// <summary>The product keys that have a shop picture.</summary>
    public static readonly string[] ShopKeys =
    [
        "jewel_1", "gold_1", "energy_1", "equipment_normal_1", "equipment_normal_2", "equipment_normal_3",
        "equipment_rare_1", "equipment_rare_2", "equipment_rare_3", "equipment_epic_1", "equipment_epic_2",
        "gold_2", "gold_3", "scroll_1", "scroll_2", "scroll_3", "energy_2", "jewel_2", "jewel_3", "jewel_4",
        "jewel_5", "jewel_6", "jewel_pack_1", "daily_pack_1", "daily_pack_2", "first_paid_pack", "first_clear_pack",
        "battle_pass_premium", "battle_pass_super_premium",
        .. Enumerable.Range(1, 13).Select(kind => "daily_shop_" + kind.ToString(System.Globalization.CultureInfo.InvariantCulture)),
    ];

    /// <summary>The keyed rewards that have a picture of their own.</summary>
    public static readonly string[] PackageKeys =
    [
        "pass_premium", "pass_super_premium", "ad_remove", "equipment_normal_key", "equipment_rare_key",
        "random_equipment_box_epic", "daily_jewel", "random_equipment_grade_1", "random_equipment_grade_2",
        "random_equipment_grade_3", "random_equipment_grade_4", "random_equipment_grade_5", "random_equipment_grade_6",
        "restore",
    ];

    /// <summary>
    /// Lists are appended to and never cleared here, so a second call on the same manager would
    /// duplicate entries and push the position-keyed lists out of their expected length.
    /// </summary>
    public static void Fill(ResourceManager r, ContentRegistry content)
    {
        // Drawings defined before the lists take their sprites, so the lists hold them and not placeholders.
        InterfaceArt.Define(content);
        BattleContent.Register(content);
        BattleUiArt.Register(content);
        Sprite S(string name) => content.GetSprite(name);

        for (var d = 0; d < 10; d++)
        {
            // The digit is the index: GetNum subtracts '0' from a character and reads this array.
            r.numSprites[d] = S($"num_{d}");
        }
        r.plusSprite = S("num_plus");
        r.normalKey = S("icon_normal_key");
        r.rareKey = S("icon_rare_key");
        r.adIcon = S("icon_ad");
        // The order is fixed by GetUpgradeCellColor, which picks by position: 0 for an ordinary
        // upgrade, 1 for a passive one, 2 for an ultra one and 3 for none.
        r.upgradeCellColors.AddRange(
        [
            new Color(0.25f, 0.45f, 0.85f), new Color(0.3f, 0.7f, 0.4f), new Color(0.85f, 0.45f, 0.2f), new Color(0.35f, 0.35f, 0.4f),
        ]);

        foreach (var look in Enum.GetValues<ButtonLook>())
        {
            // The enum member's name goes into the content name, as in "button_Green", so renaming
            // a member changes which drawing is asked for. None gets an entry here too, unlike in
            // the item and currency loops.
            r.buttonSpriteList.Add(new ButtonSprite(look, S($"button_{look}")));
        }
        foreach (var kind in Enum.GetValues<FieldItemType>())
        {
            if (kind == FieldItemType.None)
            {
                continue;
            }
            // GetItemSprite picks an index from 0 to 3 for Point by its amount, so that kind needs
            // four sprites, "item_Point_0" to "item_Point_3"; the other kinds read index 0 only.
            var frames = kind == FieldItemType.Point ? 4 : 1;
            r.itemSpriteList.Add(new ItemSprite(kind, [.. Enumerable.Range(0, frames).Select(i => S($"item_{kind}_{i}"))]));
        }
        foreach (var currency in Enum.GetValues<CurrencyType>())
        {
            if (currency != CurrencyType.None)
            {
                r.currencySpriteList.Add(new CurrencySprite(currency, S($"currency_{currency}")));
            }
        }
        foreach (var kind in Enum.GetValues<WeaponKind>())
        {
            if (kind is not (WeaponKind.None or WeaponKind.End))
            {
                // The enum's number serves as both the entry's id and the name's suffix, so
                // renumbering WeaponKind changes the icon that GetUpgradeSprite finds.
                r.upgradeSpriteList.Add(new UpgradeSprite((int)kind, S($"upgrade_{(int)kind}")));
            }
        }
        for (var eid = 1; eid <= 20; eid++)
        {
            r.equipmentSpriteList.Add(new EquipmentSprite(eid, S($"equipment_{eid}")));
        }
        foreach (var id in EnemyIds)
        {
            // No attack pose is drawn: the walk frames stand in for it.
            var walk = Frames(BattleSprites.Enemy(id), 4);
            // Move is added before Attack because GetEnemySprites returns the first entry with a
            // matching id. Both entries share one array, so a change to a frame in it would show
            // in both states.
            r.enemySpriteList.Add(new EnemySprite(id, EnemySpriteState.Move, walk));
            r.enemySpriteList.Add(new EnemySprite(id, EnemySpriteState.Attack, walk));
            r.enemyBulletSpriteList.Add(new EnemyBulletSprite(id, S($"enemy_bullet_{id}")));
        }
        foreach (var hero in new[] { 1, 2, 3, 4, 5, 99 })
        {
            // The 4 only sets how many placeholders are made; a drawn animation keeps its own
            // number of frames.
            r.heroSpriteList.Add(new HeroSprite(hero, Frames(BattleSprites.Hero(hero), 4)));
        }
        // Ascending order from 1 matters for the chapter pictures: GetChapterSprite reads chapter
        // 5 at index 4. The background entries carry their id, so their position does not matter.
        for (var chapter = 1; chapter <= ChapterCount; chapter++)
        {
            r.chapterWorldSpriteList.Add(S($"chapter_{chapter}"));
            r.backgroundSpriteList.Add(new BackgroundSprite(chapter, [.. Enumerable.Range(0, 3).Select(i => S(BattleSprites.ChapterGround(chapter, i)))]));
        }
        // Starting at 0 makes the grade equal to the index in these three lists.
        for (var grade = 0; grade <= 6; grade++)
        {
            r.gradeCellBackground.Add(S($"grade_cell_{grade}"));
            r.gradeCellPartsBackground.Add(S($"grade_parts_bg_{grade}"));
            r.gradeCellPartsImage.Add(S($"grade_parts_{grade}"));
        }
        // Portraits are read by one-based position, so boss 1 must be added first.
        for (var boss = 1; boss <= BossPortraitCount; boss++)
        {
            r.bossEnemyPortraitSpriteList.Add(S($"boss_portrait_{boss}"));
        }
        // Read by zero-based index, unlike the stat icons added next, which are read from 1.
        for (var i = 0; i < 3; i++)
        {
            r.statBgSpriteList.Add(S($"stat_bg_{i}"));
        }
        for (var node = 1; node <= StatNodeCount; node++)
        {
            r.statSpriteList.Add(S($"stat_{node}"));
        }
        foreach (var key in ShopKeys)
        {
            r.shopItemSpriteList.Add(new ShopItemSprite(key, S($"shop_{key}")));
        }
        foreach (var key in PackageKeys)
        {
            r.packageRewardSpriteList.Add(new PackageRewardSprite(key, S($"package_{key}")));
        }

        // A drawn animation's frames; a name nobody drew gets a placeholder per frame.
        Sprite[] Frames(string name, int count) =>
            content.HasSprite(name) ? content.GetFrames(name) : [.. Enumerable.Range(0, count).Select(i => S($"{name}_{i}"))];
    }
}
