/*
 * Builds the season pass rows in memory with one loop over the ids. The remainder of id divided by
 * 5 picks the reward kind on each of three tracks, so the kinds repeat every five rows while jewel
 * and scroll amounts grow with the id. The level is twice the id, so the last row stands at level
 * 100.
 */
namespace Quarnel.DataGen;

/// <summary>Fifty pass levels, one every second account level; ids run 1..50 in order because claims record positions.</summary>
internal static class SeasonPassTable
{
    public static List<Row> Build()
    {
        var rows = new List<Row>();
        for (var id = 1; id <= 50; id++)
        {
            // Jewels here go from 60 at id 5 to 150 at id 50; scrolls use integer division, giving
            // 11 at id 2 and 33 at id 47.
            var (freeType, freeValue) = (id % 5) switch
            {
                0 => ("jewel", 50 + id * 2),
                1 => ("offline_gold", 2),
                2 => ("normal_scroll", 10 + id / 2),
                3 => ("energy", 10),
                _ => ("equipment_normal_key", 1),
            };
            var (premiumType, premiumValue) = (id % 5) switch
            {
                0 => ("random_equipment_grade_4", 1),
                1 => ("jewel", 100 + id * 4),
                2 => ("rare_scroll", 5 + id / 5),
                3 => ("equipment_rare_key", 1),
                _ => ("random_equipment_grade_3", 1),
            };
            // Grade 6 falls only on ids 25 and 50, and the other multiples of 5 give grade 5.
            var (superType, superValue) = (id % 5) switch
            {
                0 => (id % 25 == 0 ? "random_equipment_grade_6" : "random_equipment_grade_5", 1),
                1 => ("jewel", 200 + id * 6),
                2 => ("epic_scroll", 2 + id / 10),
                3 => ("random_equipment_box_epic", 1),
                _ => ("offline_gold", 8),
            };
            rows.Add(new Row()
                .Set("id", id)
                .Set("season", 1)
                .Set("level", id * 2)
                .Set("need_point", 0)
                .Set("reward_type_free", freeType)
                .Set("reward_value_free", freeValue)
                .Set("reward_type_premium_1", premiumType)
                .Set("reward_value_premium_1", premiumValue)
                .Set("reward_type_premium_2", superType)
                .Set("reward_value_premium_2", superValue));
        }

        return rows;
    }
}
