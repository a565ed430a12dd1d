using System.Globalization;

namespace Quarnel.Game.Battle.World;

/// <summary>
/// Keys of the options that carry a chapter number ("SLOW_PER_CHAPTER_3"), made once per prefix and chapter:
/// they are read every frame or every hit, which must not build a string each time.
/// </summary>
public static class ChapterOptionKey
{
    public const string ExpDecrease = "EXP_DECREASE_";
    public const string HpDecrease = "HP_DECREASE_";
    public const string DamagePerChapter = "DAMAGE_PER_CHAPTER_";
    public const string SlowPerChapter = "SLOW_PER_CHAPTER_";
    public const string HealPercent = "WORLD_ITEM_HEAL_PERCENT_CHAPTER_";

    private static readonly Dictionary<(string Prefix, int Chapter), string> Keys = [];

    public static string Of(string prefix, int chapter)
    {
        if (!Keys.TryGetValue((prefix, chapter), out var key))
        {
            key = prefix + chapter.ToString(CultureInfo.InvariantCulture);
            Keys[(prefix, chapter)] = key;
        }
        return key;
    }
}
