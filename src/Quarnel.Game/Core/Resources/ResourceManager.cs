/*
 * Holds the game's artwork lists and answers lookups on them by id, kind, key or position. As a
 * singleton component it fills the lists once, in OnInitialize, through ResourceCatalog, and the
 * lookups only read them afterwards. Lists of records are searched from the front, so the first
 * matching entry wins; lists of bare sprites are indexed through range checks. A missing picture
 * comes back as null and a missing card colour as white, so callers must handle a null sprite.
 */
using Quarnel.Engine.Rendering;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core.Singletons;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State;

namespace Quarnel.Game.Core.Resources;

/// <summary>
/// Artwork for game entities, looked up by id or kind in lists that <see cref="ResourceCatalog"/> fills
/// from the content registry. A key without an entry gives none.
/// </summary>
public sealed class ResourceManager : SingletonComponent<ResourceManager>
{
    public readonly Sprite?[] numSprites = new Sprite?[10];

    /// <summary>The '+' of heal numbers.</summary>
    public Sprite? plusSprite;

    public Sprite? normalKey;
    public Sprite? rareKey;
    public Sprite? adIcon;
    /// <summary>
    /// Indexed by GetUpgradeCellColor, so the order of the entries carries their meaning.
    /// </summary>
    public readonly List<Color> upgradeCellColors = [];
    public readonly List<BackgroundSprite> backgroundSpriteList = [];
    public readonly List<ButtonSprite> buttonSpriteList = [];
    public readonly List<ItemSprite> itemSpriteList = [];
    /// <summary>
    /// Has no ids: the entry at index 0 is chapter 1, so inserting or removing one shifts the
    /// chapters after it.
    /// </summary>
    public readonly List<Sprite> chapterWorldSpriteList = [];
    public readonly List<Sprite> gradeCellBackground = [];
    public readonly List<Sprite> gradeCellPartsBackground = [];
    public readonly List<Sprite> gradeCellPartsImage = [];
    public readonly List<CurrencySprite> currencySpriteList = [];
    public readonly List<UpgradeSprite> upgradeSpriteList = [];
    public readonly List<EquipmentSprite> equipmentSpriteList = [];
    /// <summary>
    /// Holds two entries per enemy id, one per EnemySpriteState.
    /// </summary>
    public readonly List<EnemySprite> enemySpriteList = [];
    public readonly List<EnemyBulletSprite> enemyBulletSpriteList = [];
    public readonly List<Sprite> bossEnemyPortraitSpriteList = [];
    public readonly List<Sprite> statBgSpriteList = [];
    public readonly List<Sprite> statSpriteList = [];
    public readonly List<HeroSprite> heroSpriteList = [];
    public readonly List<TimeRewardSprite> timeRewardSpriteList = [];
    public readonly List<PackageRewardSprite> packageRewardSpriteList = [];
    public readonly List<ShopItemSprite> shopItemSpriteList = [];

    /// <summary>An item's sprite; experience picks one of four sizes by its amount.</summary>
    public Sprite? GetItemSprite(FieldItemData item)
    {
        // A plain loop: items spawn by the hundred, and a capturing predicate would allocate on each.
        ItemSprite? entry = null;
        foreach (var candidate in itemSpriteList)
        {
            if (candidate.type == item.kind)
            {
                entry = candidate;
                break;
            }
        }
        // An entry without frames counts as missing, which keeps the read of index 0 below in
        // range.
        if (entry is null || entry.sprites.Length == 0)
        {
            return null;
        }
        if (item.kind != FieldItemType.Point)
        {
            return entry.sprites[0];
        }
        // Each limit is exclusive and tested in rising order, so the options must ascend. If they
        // were 10, 50 and 100, an amount of 9 would give index 0, 10 would give 1, 99 would give 2
        // and 100 would give 3.
        var a = item.amount;
        var index = a < SpecDataManager.GetOptionInt("EXP_LEVEL_1") ? 0
            : a < SpecDataManager.GetOptionInt("EXP_LEVEL_2") ? 1
            : a < SpecDataManager.GetOptionInt("EXP_LEVEL_3") ? 2
            : 3;
        // With fewer than four frames, an amount whose size has no frame gives null, not the
        // nearest smaller size.
        return index < entry.sprites.Length ? entry.sprites[index] : null;
    }

    /// <summary>
    /// Find gives null when nothing matches and the null passes through, so CurrencyType.None,
    /// which the catalog skips, has no sprite.
    /// </summary>
    public Sprite? GetCurrencySprite(CurrencyType type) => currencySpriteList.Find(e => e.type == type)?.sprite;

    /// <summary>
    /// Keys match by exact case.
    /// </summary>
    public Sprite? GetShopImage(string key) => shopItemSpriteList.Find(e => e.id == key)?.sprite;

    public Sprite? GetPackageSprite(string id) => packageRewardSpriteList.Find(e => e.id == id)?.sprite;

    public Sprite? GetTimeRewardSprite(int id) => timeRewardSpriteList.Find(e => e.id == id)?.sprite;

    public Sprite? GetButtonSprite(ButtonLook look) => buttonSpriteList.Find(e => e.type == look)?.sprite;

    /// <summary>
    /// Hands out the stored array itself, so a caller that writes to it changes the background for
    /// later callers too.
    /// </summary>
    public Sprite[]? GetBackgroundSprite(int id) => backgroundSpriteList.Find(e => e.id == id)?.sprites;

    public EquipmentSprite? GetEquipmentSprite(int id) => equipmentSpriteList.Find(e => e.id == id);

    public UpgradeSprite? GetUpgradeSprite(int id) => upgradeSpriteList.Find(e => e.id == id);

    // The enemy lookups run on every spawn and shot, so they walk the list instead of allocating a predicate.
    public EnemyBulletSprite? GetEnemyBulletSprite(int id)
    {
        foreach (var entry in enemyBulletSpriteList)
        {
            if (entry.id == id)
            {
                return entry;
            }
        }
        return null;
    }

    /// <summary>The first frame set of an enemy id, whatever its state.</summary>
    public EnemySprite? GetEnemySprites(int id)
    {
        // Stops at the Move entry, since the catalog adds it before the Attack one.
        foreach (var entry in enemySpriteList)
        {
            if (entry.id == id)
            {
                return entry;
            }
        }
        return null;
    }

    public HeroSprite? GetHeroSprites(int id) => heroSpriteList.Find(e => e.id == id);

    public Sprite? GetStatSprite(int n) => OneBased(statSpriteList, n);

    public Sprite? GetBossPortraitSprite(int n) => OneBased(bossEnemyPortraitSpriteList, n);

    public Sprite? GetChapterSprite(int chapter) => OneBased(chapterWorldSpriteList, chapter);

    /// <summary>
    /// Takes a zero-based index, whereas GetStatSprite counts from 1.
    /// </summary>
    public Sprite? GetStatBgSprite(int i) => i >= 0 && i < statBgSpriteList.Count ? statBgSpriteList[i] : null;

    /// <summary>
    /// A grade above the last one shows the last background, while a negative grade gives null.
    /// </summary>
    public Sprite? GetGradeCellBackgroundSprite(int grade) => Clamped(gradeCellBackground, grade);

    public Sprite? GetGradeCellPartsBackgroundSprite(int grade) => Clamped(gradeCellPartsBackground, grade);

    /// <summary>
    /// Unlike the two backgrounds, an index past the end gives null here: with seven entries, 7
    /// finds no parts image but still finds a background.
    /// </summary>
    public Sprite? GetGradeCellPartsImageSprite(int index) =>
        index >= 0 && index < gradeCellPartsImage.Count ? gradeCellPartsImage[index] : null;

    /// <summary>An upgrade card's colour: none → 3, passive → 1 (tested first), ultra → 2, any other → 0.</summary>
    public Color GetUpgradeCellColor(UpgradeData? upgrade)
    {
        if (upgrade == null)
        {
            return GetUpgradeCellColor(3);
        }
        if (upgrade.IsPassive)
        {
            return GetUpgradeCellColor(1);
        }
        return GetUpgradeCellColor(upgrade.IsUltra ? 2 : 0);
    }

    /// <summary>
    /// White covers an index outside the list, including a list not yet filled.
    /// </summary>
    public Color GetUpgradeCellColor(int index) =>
        index >= 0 && index < upgradeCellColors.Count ? upgradeCellColors[index] : Color.White;

    /// <summary>The sprite of a digit '0'-'9', or of '+'; none for any other character.</summary>
    public Sprite? GetNum(char c) => c switch
    {
        >= '0' and <= '9' => numSprites[c - '0'],
        '+' => plusSprite,
        _ => null,
    };

    /// <summary>
    /// Run by the base class's Initialize, once per service class. The component's object must
    /// already be in a loop, because the content registry is reached through that loop's render
    /// world.
    /// </summary>
    protected override void OnInitialize() => ResourceCatalog.Fill(this, Engine.Rendering.RenderWorld.Of(GameObject.Loop!).Content);

    /// <summary>
    /// With 12 portraits, 1 reads index 0 and 12 reads index 11, while 0 and 13 give null.
    /// </summary>
    private static Sprite? OneBased(List<Sprite> list, int n) => n >= 1 && n <= list.Count ? list[n - 1] : null;

    /// <summary>
    /// With seven sprites, grade 9 reads index 6. The empty-list test comes first because Count - 1
    /// would otherwise give index -1.
    /// </summary>
    private static Sprite? Clamped(List<Sprite> list, int grade) =>
        list.Count == 0 || grade < 0 ? null : list[Math.Min(grade, list.Count - 1)];
}
