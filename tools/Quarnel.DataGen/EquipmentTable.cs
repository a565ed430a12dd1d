/*
 * Expands each kind of EquipmentCatalog into rows from its first grade up to the maximum grade.
 * Each row has the same columns whatever its grade, with unopened option slots written as an empty
 * key and 0.
 */
namespace Quarnel.DataGen;

/// <summary>One equipment row per (eid, grade); option slot k is set from grade k on.</summary>
internal static class EquipmentTable
{
    public static List<Row> Build()
    {
        var rows = new List<Row>();
        foreach (var kind in EquipmentCatalog.Kinds)
        {
            for (var grade = kind.FirstGrade; grade <= EquipmentCatalog.MaxGrade; grade++)
            {
                var bases = kind.Stat == "atk" ? EquipmentCatalog.AtkBase : EquipmentCatalog.HpBase;
                // The index counts within a slot in threes, so eids 16 to 18 give 1 to 3 and eids
                // 19 and 20 give 1 and 2 again. The main value is rounded to a whole number: eid
                // 19 at grade 4 is 96 × 1.3 = 124.8, stored as 125.
                var row = new Row()
                    .Set("id", EquipmentCatalog.RowId(kind.Eid, grade))
                    .Set("eid", kind.Eid)
                    .Set("grade", grade)
                    .Set("equip_type", kind.Slot)
                    .Set("equip_index", (kind.Eid - 1) % 3 + 1)
                    .Set("base_stat_key", kind.Stat)
                    .Set("base_stat_value", (int)Math.Round(bases[grade] * kind.Factor))
                    .Set("base_stat_increase", EquipmentCatalog.LevelBonus[grade]);
                for (var slot = 2; slot <= 6; slot++)
                {
                    // Slots start at 2 because grade 1 opens no option, so slot 2 reads
                    // Options[0]. The entry is read even when closed, so a kind with fewer than
                    // five options throws at any grade.
                    var (key, value) = kind.Options[slot - 2];
                    var open = slot <= grade;
                    row.Set($"grade_stat_key_{slot}", open ? key : "");
                    row.Set($"grade_stat_value_{slot}", open ? value : 0.0);
                }

                rows.Add(row);
            }
        }

        return rows;
    }
}
