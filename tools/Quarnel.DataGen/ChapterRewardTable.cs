namespace Quarnel.DataGen;

/// <summary>
/// Three chapter rewards per chapter, claimed in order: survive two minutes, reach the first boss, clear.
/// Granted with the source "post".
/// </summary>
internal static class ChapterRewardTable
{
    public static List<Row> Build()
    {
        var rows = new List<Row>();
        var id = 1;
        for (var c = 1; c <= Curves.ChapterMax; c++)
        {
            rows.Add(Entry(id++, c, 120, 0, ("gold", 1000 * c), ("normal_scroll", 5 + c), ("", 0)));
            rows.Add(Entry(id++, c, Curves.FirstBossTime(c), 0, ("jewel", 50 + 10 * c), ("rare_scroll", 2 + c / 3), ("", 0)));
            var clearKey = c % 3 == 0 ? ("random_equipment_grade_" + Math.Min(5, 2 + c / 6), 1) : ("equipment_rare_key", 1);
            rows.Add(Entry(id++, c, Curves.Length(c), 1, ("jewel", 100 + 20 * c), clearKey, ("epic_scroll", c >= 6 ? 1 + c / 8 : 0)));
        }

        return rows;
    }

    private static Row Entry(int id, int chapter, double time, int clear, (string, int) r1, (string, int) r2, (string, int) r3)
    {
        // An empty third reward keeps its type empty so the builder skips it.
        var third = r3.Item2 > 0 ? r3 : ("", 0);
        return new Row()
            .Set("id", id)
            .Set("chapter", chapter)
            .Set("time", time)
            .Set("chapter_clear", clear)
            .Set("reward_type_1", r1.Item1)
            .Set("reward_value_1", r1.Item2)
            .Set("reward_type_2", r2.Item1)
            .Set("reward_value_2", r2.Item2)
            .Set("reward_type_3", third.Item1)
            .Set("reward_value_3", third.Item2);
    }
}
