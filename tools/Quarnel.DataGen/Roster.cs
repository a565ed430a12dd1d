/*
 * Lists the ordinary enemies and the boss names, and computes which bosses a chapter uses. Boss
 * ids 101 to 112 repeat every twelve chapters, while the names cover two such cycles. Options
 * turns the enemy entries and boss speeds into option rows, and LocalizingTable numbers the boss
 * names from 1.
 */
namespace Quarnel.DataGen;

/// <summary>Every enemy id the waves use. Move speed is in the option's units (value × 0.8 / 100 units per second).</summary>
internal static class Roster
{
    public const int Giant = 10;
    public const int Goblin = 9999;

    /// <summary>
    /// Ids must be unique, because each one is the suffix of several ENEMY_ option keys.
    /// </summary>
    public static readonly EnemyKind[] Kinds =
    [
        new(1, "Slime", "슬라임", 160, 1.0, 0, 0, 1),
        new(2, "Bat", "박쥐", 230, 0.6, 0, 0, 1),
        new(3, "Skeleton", "해골 병사", 180, 1.3, 0, 0, 2),
        new(4, "Spore Cap", "포자 버섯", 120, 1.0, 5.5, 3.5, 3),
        new(5, "Stone Golem", "돌 골렘", 110, 3.0, 0, 0, 4),
        new(6, "Wisp", "도깨비불", 200, 0.9, 0, 0, 5),
        new(7, "Imp", "임프", 170, 1.2, 6.5, 4.5, 6),
        new(8, "Iron Knight", "강철 기사", 150, 2.0, 0, 0, 7),
        new(9, "Dire Wolf", "광포한 늑대", 270, 1.0, 0, 0, 8),
        new(Giant, "Giant", "거인", 130, 6.0, 0, 0, 1),
        new(11, "Hex Caster", "저주술사", 140, 1.5, 7.0, 5.0, 9),
        new(12, "Horned Demon", "뿔 악마", 220, 2.2, 0, 0, 10),
        new(Goblin, "Gold Goblin", "황금 고블린", 200, 1.0, 0, 0, 1),
    ];

    /// <summary>Boss names by name index k = id − 100 + 12 × floor((chapter − 1) / 12).</summary>
    public static readonly (string En, string Kr)[] BossNames =
    [
        ("Jelly King", "젤리 킹"),
        ("Night Matriarch", "밤의 여왕 박쥐"),
        ("Bone Warden", "뼈의 파수꾼"),
        ("Mother Spore", "어미 포자"),
        ("Mountain Heart", "산의 심장"),
        ("Pale Lantern", "창백한 등불"),
        ("Ember Tyrant", "잿불 폭군"),
        ("Black Paladin", "흑기사 단장"),
        ("Moon Howler", "달을 삼킨 늑대"),
        ("Titan of the Gate", "관문의 거신"),
        ("Grand Hexer", "대저주사"),
        ("Abyss Lord", "심연의 군주"),
        ("Jelly Emperor", "젤리 황제"),
        ("Eclipse Matriarch", "일식의 여왕 박쥐"),
        ("Bone Sovereign", "뼈의 군주"),
        ("Blight Mother", "역병의 어미"),
        ("Molten Heart", "녹아내린 심장"),
        ("Drowned Lantern", "가라앉은 등불"),
        ("Inferno Tyrant", "업화의 폭군"),
        ("Fallen Paladin", "타락한 성기사"),
        ("Eclipse Howler", "일식의 늑대"),
        ("Titan Unchained", "해방된 거신"),
        ("Hexer Ascendant", "각성한 대저주사"),
        ("Abyss Sovereign", "심연의 지배자"),
    ];

    /// <summary>The boss that ends chapter c; the first boss of a chapter is the one six places on.</summary>
    public static int SecondBoss(int chapter) => 100 + ((chapter - 1) % 12) + 1;

    /// <summary>
    /// The shift by six wraps within the twelve bosses, so a chapter's two bosses always differ.
    /// Chapter 15 starts with 100 + 20 % 12 + 1 = 109 and ends with 103. In the second cycle these
    /// take name indexes 21 and 15, Eclipse Howler and Bone Sovereign.
    /// </summary>
    public static int FirstBoss(int chapter) => 100 + ((chapter + 5) % 12) + 1;

    /// <summary>
    /// Rises by 5 per boss, from 110 for boss 101 to 165 for boss 112, which is 0.88 to 1.32 units
    /// per second.
    /// </summary>
    public static int BossMoveSpeed(int bossId) => 110 + (bossId - 101) * 5;

    /// <summary>
    /// Throws for an id that is not in Kinds, which includes the boss ids 101 to 112.
    /// </summary>
    public static EnemyKind Kind(int id) => Kinds.First(k => k.Id == id);
}
