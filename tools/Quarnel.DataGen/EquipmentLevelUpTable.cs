namespace Quarnel.DataGen;

/// <summary>
/// Level costs 1..60: gold rises 8.5 % a level, normal scrolls from level 1, rare scrolls from 21, epic scrolls
/// from 41. A level's bonus column holds the whole bonus at that level for each grade.
/// </summary>
internal static class EquipmentLevelUpTable
{
    public const int MaxLevel = 60;

    public static int Gold(int level) => (int)Math.Round(80 * Math.Pow(1.085, level - 1) / 10) * 10;

    public static int NormalScroll(int level) => 1 + level / 5;

    public static int RareScroll(int level) => level > 20 ? 1 + (level - 21) / 5 : 0;

    public static int EpicScroll(int level) => level > 40 ? 1 + (level - 41) / 5 : 0;

    public static List<Row> Build()
    {
        var rows = new List<Row>();
        for (var level = 1; level <= MaxLevel; level++)
        {
            var row = new Row()
                .Set("id", level)
                .Set("grade", 0)
                .Set("level", level)
                .Set("gold", Gold(level))
                .Set("normal_scroll", NormalScroll(level))
                .Set("rare_scroll", RareScroll(level))
                .Set("epic_scroll", EpicScroll(level))
                .Set("legendary_scrol", 0);
            for (var grade = 1; grade <= 6; grade++)
            {
                row.Set($"stat_increase_{grade}", EquipmentCatalog.LevelBonus[grade] * level);
            }

            rows.Add(row);
        }

        return rows;
    }
}
