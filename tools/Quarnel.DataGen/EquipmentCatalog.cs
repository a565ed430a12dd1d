/*
 * Holds the balance numbers and texts of the equipment, from which the other generator classes
 * derive their tables. EquipmentTable multiplies a base array entry by a kind's factor to get each
 * row's main statistic, and EquipmentLevelUpTable multiplies LevelBonus by the level. Options
 * publishes the grade and level limits and one RowId, while LocalizingTable takes names,
 * descriptions and option keys from Kinds. The arrays indexed by grade start with an unused 0, so
 * grade 1 sits at index 1 and a grade can be used as the index without subtracting one.
 */
namespace Quarnel.DataGen;

/// <summary>
/// The twenty equipment ids. Row ids are (eid − 1) × 6 + grade, so the first-clear weapon (eid 17, grade 2) is
/// row 98 and the two special weapons at grade 4 are rows 112 and 118, the pieces the shop previews.
/// </summary>
internal static class EquipmentCatalog
{
    /// <summary>
    /// The grade arrays here need MaxGrade + 1 entries, because the loops over grades run from 1 up
    /// to and including this value.
    /// </summary>
    public const int MaxGrade = 6;

    /// <summary>
    /// Highest level per grade, ten more for each grade: grade 3 stops at 30. The last entry, 60,
    /// has to agree with EquipmentLevelUpTable.MaxLevel, since that table has no cost rows beyond
    /// it.
    /// </summary>
    public static readonly int[] MaxLevel = [0, 10, 20, 30, 40, 50, 60];

    /// <summary>Main statistic at grade 1..6 before the slot factor.</summary>
    public static readonly int[] AtkBase = [0, 12, 24, 48, 96, 192, 384];

    /// <summary>
    /// Each entry is five times the attack base of the same grade and doubles from one grade to the
    /// next. A grade 3 Sage's Robe with factor 0.95 therefore starts at 240 × 0.95 = 228.
    /// </summary>
    public static readonly int[] HpBase = [0, 60, 120, 240, 480, 960, 1920];

    /// <summary>Main-statistic bonus per level for grade 1..6 (the level-cost table holds level × this).</summary>
    public static readonly int[] LevelBonus = [0, 2, 4, 7, 12, 20, 32];

    /// <summary>
    /// Gives each id a block of six consecutive rows, so ids stay unique only while grade is within
    /// 1..6: grade 7 of eid 1 would give 7, which is already grade 1 of eid 2. Adding a seventh
    /// grade means changing the factor 6 as well, and that renumbers the rows of later equipment. A
    /// kind that starts at grade 4 leaves gaps, so 109 to 111 and 115 to 117 have no row.
    /// </summary>
    public static int RowId(int eid, int grade) => (eid - 1) * 6 + grade;

    /// <summary>
    /// The five options of a kind are ordered by the grade that opens them: the first belongs to
    /// grade 2 and the last to grade 6. A key may appear twice, as hp_max_increase_per does on
    /// Knight's Plate with 6 at grade 3 and 10 at grade 6, and both stay in the row. Eids must be
    /// unique, because they form the row ids and the item_name_ keys, and each option key needs an
    /// entry in Texts.Stats or LocalizingTable throws. The trailing 4 on the last two weapons is
    /// their first grade, so they have no rows below it.
    /// </summary>
    public static readonly EquipmentKind[] Kinds =
    [
        new(1, "armor", "hp", 1.0, "Traveller's Coat", "여행자의 코트", "A sturdy coat that has seen many roads.", "수많은 길을 함께한 튼튼한 코트.",
            [("hp_max_increase_per", 5), ("reduce_damage_from_enemy", 3), ("hp_recovery_per_second", 0.3), ("boss_damage_decrease", 5), ("equipment_value_increase", 8)]),
        new(2, "armor", "hp", 1.1, "Knight's Plate", "기사의 판금 갑옷", "Heavy plate that turns aside claws and fangs.", "발톱과 송곳니를 막아내는 묵직한 판금 갑옷.",
            [("reduce_damage_from_enemy", 4), ("hp_max_increase_per", 6), ("stop_damage_reduce", 10), ("boss_damage_decrease", 6), ("hp_max_increase_per", 10)]),
        new(3, "armor", "hp", 0.95, "Sage's Robe", "현자의 로브", "Woven with runes that mend wounds.", "상처를 아물게 하는 룬이 수놓인 로브.",
            [("hp_recovery_per_second", 0.4), ("hp_heal_increase_per", 15), ("hp_max_increase_per", 5), ("immediate_heal_under_hp", 15), ("equipment_value_increase", 8)]),
        new(4, "glove", "atk", 0.7, "Leather Gloves", "가죽 장갑", "Light gloves for a steady aim.", "조준이 흔들리지 않는 가벼운 장갑.",
            [("attack_per", 5), ("critical_chance", 3), ("critical_damage_per", 15), ("boss_critical_chance", 5), ("damage_increase_per", 8)]),
        new(5, "glove", "atk", 0.75, "Gauntlets", "건틀릿", "Iron fists that hit twice as hard.", "두 배로 강하게 내려치는 강철 주먹.",
            [("damage_increase_per", 5), ("attack_per", 6), ("critical_damage_per", 20), ("stop_attack_per", 15), ("attack_per", 10)]),
        new(6, "glove", "atk", 0.65, "Hunter's Bracers", "사냥꾼의 팔찌", "Made for those who strike first.", "먼저 치는 자를 위한 팔찌.",
            [("critical_chance", 3), ("shot_interval_decrease_per", 3), ("attack_per", 5), ("immediate_kill_per", 1), ("critical_chance", 5)]),
        new(7, "shoes", "hp", 0.7, "Swift Boots", "날쌘 장화", "Every step a little lighter.", "걸음마다 조금씩 가벼워진다.",
            [("move_speed", 10), ("move_speed_increase_per", 5), ("item_get_range_increase", 20), ("stop_damage_reduce", 8), ("move_speed_increase_per", 8)]),
        new(8, "shoes", "hp", 0.8, "Iron Greaves", "강철 정강이받이", "They do not bend, and neither will you.", "휘지 않는 다리, 꺾이지 않는 의지.",
            [("reduce_damage_from_enemy", 3), ("move_speed", 10), ("hp_max_increase_per", 5), ("stop_damage_reduce", 12), ("boss_damage_decrease", 8)]),
        new(9, "shoes", "hp", 0.65, "Windwalkers", "바람걸음 신발", "Said to have outrun a storm.", "폭풍보다 빨리 달렸다는 신발.",
            [("move_speed_increase_per", 5), ("exp_acquisition_increase_per", 5), ("item_get_range_increase", 30), ("move_speed", 15), ("exp_acquisition_increase_per", 10)]),
        new(10, "neck", "hp", 0.8, "Amber Pendant", "호박 펜던트", "Warm to the touch, even in winter.", "한겨울에도 따스한 펜던트.",
            [("hp_max_increase_per", 5), ("gold_acquisition_increase_per", 10), ("hp_heal_increase_per", 15), ("reroll_count", 1), ("gold_acquisition_increase_per", 20)]),
        new(11, "neck", "hp", 0.85, "Scholar's Locket", "학자의 로켓", "Holds a page that was never read.", "아무도 읽지 못한 책장이 들어 있다.",
            [("exp_acquisition_increase_per", 8), ("hp_max_increase_per", 4), ("reroll_count", 1), ("exp_acquisition_increase_per", 12), ("equipment_value_increase", 8)]),
        new(12, "neck", "hp", 0.75, "Lucky Charm", "행운의 부적", "Goblins seem to like it.", "고블린들이 좋아하는 것 같다.",
            [("gold_acquisition_increase_per", 10), ("gold_double_per", 5), ("gold_goblin_count", 0.5), ("item_box_chance_increase", 10), ("gold_double_per", 10)]),
        new(13, "ring", "atk", 0.6, "Silver Ring", "은반지", "Sharpens the wearer's focus.", "착용자의 집중력을 날카롭게 한다.",
            [("attack_per", 5), ("shot_interval_decrease_per", 3), ("attack_range_increase_per", 8), ("critical_chance", 3), ("attack_per", 10)]),
        new(14, "ring", "atk", 0.65, "Ruby Signet", "루비 인장 반지", "Burns with a quiet fire.", "조용한 불꽃이 타오른다.",
            [("damage_increase_per", 5), ("critical_damage_per", 15), ("attack_per", 5), ("increase_normal_damage", 10), ("damage_increase_per", 10)]),
        new(15, "ring", "atk", 0.55, "Sapphire Band", "사파이어 반지", "Cold, clear and precise.", "차갑고 맑으며 정확하다.",
            [("shot_interval_decrease_per", 3), ("attack_range_increase_per", 10), ("bullet_speed_increase_per", 10), ("increase_ultra_damage", 10), ("shot_interval_decrease_per", 5)]),
        new(16, "weapon", "atk", 1.0, "Apprentice Staff", "견습생의 지팡이", "Starts the battle with Magic Missile.", "매직 미사일을 들고 전투를 시작합니다.",
            [("attack_per", 5), ("bullet_count_magic_missile", 1), ("attack_per_magic_missile", 15), ("critical_chance", 5), ("attack_per", 15)]),
        new(17, "weapon", "atk", 1.05, "Storm Rod", "폭풍의 막대", "Starts the battle with Chain Lightning.", "체인 라이트닝을 들고 전투를 시작합니다.",
            [("attack_per", 5), ("thunder_attack_on_critical", 10), ("critical_chance", 5), ("damage_increase_per", 10), ("attack_per", 15)]),
        new(18, "weapon", "atk", 1.05, "Frost Wand", "서리 지팡이", "Starts the battle with Snowball.", "눈덩이를 들고 전투를 시작합니다.",
            [("attack_per", 5), ("enemy_move_speed_reduce_per", 5), ("critical_damage_per", 20), ("damage_increase_per", 10), ("attack_per", 15)]),
        new(19, "weapon", "atk", 1.3, "Crescent Blades", "초승달 쌍검", "Starts the battle with Death Blades. Only from the epic box.", "데스 블레이드를 들고 전투를 시작합니다. 에픽 상자에서만 나옵니다.",
            [("attack_per", 10), ("death_side_count_two_per", 20), ("attack_per_death_side", 20), ("critical_chance", 8), ("attack_per", 20)], 4),
        new(20, "weapon", "atk", 1.3, "Flame Orb", "화염 구슬", "Starts the battle with Flame Burst. Only from the epic box.", "화염 폭발을 들고 전투를 시작합니다. 에픽 상자에서만 나옵니다.",
            [("attack_per", 10), ("attack_degree_increase_per_radial_attack", 20), ("attack_per_radial_attack", 20), ("critical_damage_per", 30), ("attack_per", 20)], 4),
    ];

    /// <summary>The upgrade id each weapon eid starts the battle with.</summary>
    public static readonly Dictionary<int, int> StartWeapon = new() { [16] = 1, [17] = 5, [18] = 16, [19] = 20, [20] = 19 };
}
