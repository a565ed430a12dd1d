/*
 * One equipment_level_up table row: the gold and four kinds of scroll listed for a grade and
 * level, with six numbered statistic increases.
 */
namespace Quarnel.Game.Net.Spec.Rows;

public sealed class EquipmentLevelUpSpec : SpecRow
{
    public int grade;
    public int level;
    public int gold;
    public int normal_scroll;
    public int rare_scroll;
    public int epic_scroll;
    // Spelled as the stored column is.
    public int legendary_scrol;
    public int stat_increase_1;
    public int stat_increase_2;
    public int stat_increase_3;
    public int stat_increase_4;
    public int stat_increase_5;
    public int stat_increase_6;
}
