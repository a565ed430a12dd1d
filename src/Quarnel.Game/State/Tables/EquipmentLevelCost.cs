using Quarnel.Game.Net.Spec;

namespace Quarnel.Game.State.Tables;

/// <summary>
/// One row of the level-cost table: the costs of reaching a level and the whole base-statistic bonus at that
/// level for each grade. The table holds one row per level, whatever the row's grade.
/// </summary>
public sealed class EquipmentLevelCost
{
    private static EquipmentLevelCost?[] rows = [];

    public int level;
    public int grade;
    public int gold;
    public int normal_scroll;
    public int rare_scroll;
    public int epic_scroll;
    public int legendary_scrol;
    public int stat_increase_1;
    public int stat_increase_2;
    public int stat_increase_3;
    public int stat_increase_4;
    public int stat_increase_5;
    public int stat_increase_6;

    public static int MaxLevel => rows.Length - 1;

    public static void LoadFromSpec()
    {
        var spec = SpecDataManager.Spec ?? throw new InvalidOperationException("specification not applied");
        var maxLevel = SpecDataManager.GetOptionInt("EQUIPMENT_MAX_LEVEL");
        if (maxLevel < 0)
        {
            throw new InvalidDataException($"EQUIPMENT_MAX_LEVEL is {maxLevel}");
        }
        var table = new EquipmentLevelCost?[maxLevel + 1];
        foreach (var row in spec.equipment_level_up ?? [])
        {
            if (row.level >= 0 && row.level < table.Length)
            {
                table[row.level] = new EquipmentLevelCost
                {
                    level = row.level,
                    grade = row.grade,
                    gold = row.gold,
                    normal_scroll = row.normal_scroll,
                    rare_scroll = row.rare_scroll,
                    epic_scroll = row.epic_scroll,
                    legendary_scrol = row.legendary_scrol,
                    stat_increase_1 = row.stat_increase_1,
                    stat_increase_2 = row.stat_increase_2,
                    stat_increase_3 = row.stat_increase_3,
                    stat_increase_4 = row.stat_increase_4,
                    stat_increase_5 = row.stat_increase_5,
                    stat_increase_6 = row.stat_increase_6,
                };
            }
        }
        // Every level a piece can reach needs its costs and bonus.
        for (var level = 1; level < table.Length; level++)
        {
            if (table[level] == null)
            {
                throw new InvalidDataException($"equipment_level_up has no row for level {level}");
            }
        }
        spec.ReleaseEquipmentLevelUp();
        rows = table;
    }

    internal static void Reset() => rows = [];

    public static EquipmentLevelCost GetRow(int level) =>
        level >= 0 && level < rows.Length && rows[level] is { } row
            ? row
            : throw new ArgumentOutOfRangeException(nameof(level), level, "no equipment level-cost row");

    /// <summary>The row of the next level, which holds the costs of levelling up from this one.</summary>
    public static EquipmentLevelCost GetNext(int level) => GetRow(level + 1);

    public static int GetStatIncrease(EquipmentLevelCost row, int grade) => grade switch
    {
        1 => row.stat_increase_1,
        2 => row.stat_increase_2,
        3 => row.stat_increase_3,
        4 => row.stat_increase_4,
        5 => row.stat_increase_5,
        6 => row.stat_increase_6,
        _ => 0,
    };
}
