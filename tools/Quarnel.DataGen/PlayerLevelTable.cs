/*
 * Computes the rewards and experience need of account levels 1 to 100 from small formulas, which
 * Build calls once per level to fill a row.
 */
namespace Quarnel.DataGen;

/// <summary>Account levels 1..100: experience to leave the level, jewels, statistic points and a keyed extra every fifth level.</summary>
internal static class PlayerLevelTable
{
    /// <summary>
    /// Dividing by 10 before rounding and multiplying afterwards gives multiples of ten: level 1
    /// needs 40, level 2 needs 100 (from 101.96) and level 10 needs 900 (from about 895).
    /// </summary>
    public static int NeedExp(int level) => (int)Math.Round(40 * Math.Pow(level, 1.35) / 10) * 10;

    public static int Jewels(int level) => 20 + level;

    public static int StatPoints(int level) => level % 10 == 0 ? 3 : 2;

    /// <summary>
    /// The order of the arms decides levels that fit several: 50 and 100 match 25 first and give
    /// grade 5, not grade 4. The rare key is left for 5, 15, 35 and 45, and grade 3 for 55, 65, 85
    /// and 95.
    /// </summary>
    public static (string Type, int Value) Extra(int level) => level switch
    {
        _ when level % 25 == 0 => ("random_equipment_grade_5", 1),
        _ when level % 10 == 0 => ("random_equipment_grade_4", 1),
        _ when level % 5 == 0 && level < 50 => ("equipment_rare_key", 1),
        _ when level % 5 == 0 => ("random_equipment_grade_3", 1),
        _ => ("", 0),
    };

    public static List<Row> Build()
    {
        var rows = new List<Row>();
        for (var level = 1; level <= 100; level++)
        {
            var (type, value) = Extra(level);
            rows.Add(new Row()
                .Set("id", level)
                .Set("need_exp", NeedExp(level))
                .Set("reward_jewel", Jewels(level))
                .Set("reward_stat_point", StatPoints(level))
                .Set("reward_key", type)
                .Set("reward_value", value));
        }

        return rows;
    }
}
