/*
 * Supplies the English and Korean texts for the upgrades, tied to the catalog by id. Describe
 * picks a sentence by id: weapons fill theirs with values read from the given level, passives go
 * through the shared stat templates in Passive, and ultras and fillers use fixed sentences. Line
 * builds short phrases from Names. N and P format the numbers for both languages, so the two texts
 * show the same figures.
 */
using System.Globalization;

namespace Quarnel.DataGen;

/// <summary>Names, per-level descriptions and pick-up lines of the upgrades; descriptions quote the table's own numbers.</summary>
internal static class UpgradeTexts
{
    /// <summary>
    /// The id is the only link to the catalog, whose keys can differ: "bound" is shown as Ricochet
    /// and "shield" as Frost Shield. An id listed twice here would not fail; the later entry would
    /// replace the earlier one. An id left out makes Line throw.
    /// </summary>
    public static readonly Dictionary<int, (string En, string Kr)> Names = new()
    {
        [1] = ("Magic Missile", "매직 미사일"), [2] = ("Rocket", "로켓"), [3] = ("Ricochet", "도탄"),
        [4] = ("Poison Flask", "독 플라스크"), [5] = ("Chain Lightning", "체인 라이트닝"), [6] = ("Satellite", "위성"),
        [7] = ("Fairy", "요정"), [10] = ("Frost Shield", "냉기 보호막"), [11] = ("Cannon", "대포"),
        [12] = ("Thunder", "낙뢰"), [13] = ("Toxic Gas", "독가스"), [14] = ("Laser", "레이저"),
        [15] = ("Grenade", "수류탄"), [16] = ("Snowball", "눈덩이"), [17] = ("Whirlwind", "회오리"),
        [18] = ("Magic Circle", "마법진"), [19] = ("Flame Burst", "화염 폭발"), [20] = ("Death Blades", "데스 블레이드"),
        [101] = ("Haste", "신속"), [102] = ("Wide Reach", "광역화"), [103] = ("Vigor", "활력"),
        [104] = ("Regeneration", "재생"), [105] = ("Iron Skin", "강철 피부"), [106] = ("Wisdom", "지혜"),
        [107] = ("Greed", "탐욕"), [108] = ("Swiftness", "민첩"), [109] = ("Might", "괴력"),
        [110] = ("Battle Rhythm", "전투 리듬"), [111] = ("Last Stand", "최후의 저항"),
        [1001] = ("Magic Gatling", "매직 개틀링"), [1002] = ("Grand Circle", "대마법진"), [1003] = ("Grand Laser", "거대 레이저"),
        [1004] = ("Chain Blades", "연쇄 블레이드"), [1005] = ("Melting Pot", "용광로"), [1006] = ("Ice Meteor", "얼음 운석"),
        [1007] = ("Venom Flask", "맹독 플라스크"), [1008] = ("Thunderclap", "천둥벽력"), [1009] = ("Fairy King", "요정왕"),
        [1010] = ("Guardian Fairy", "수호 요정"), [1011] = ("Fire Grenade", "화염 수류탄"), [1012] = ("Ice Grenade", "얼음 수류탄"),
        [1013] = ("Storm Grenade", "번개 수류탄"), [1014] = ("Fractal", "프랙탈"), [1015] = ("Expanding Universe", "팽창하는 우주"),
        [1016] = ("Magnetic Field", "자기장"), [1017] = ("Ember Fairy", "불꽃 요정"), [1018] = ("Venom Fairy", "맹독 요정"),
        [1019] = ("Frost Fairy", "서리 요정"),
        [10001] = ("Gold Bundle", "골드 꾸러미"), [10002] = ("Healing Potion", "회복 물약"),
    };

    /// <summary>
    /// Shows at most two decimals and drops trailing zeros, so 0.95 stays "0.95" and 2.0 becomes
    /// "2". A value with a third decimal would be shown rounded and no longer match the table
    /// exactly.
    /// </summary>
    private static string N(double v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// Turns an attack multiplier into a whole percentage: 1.35 gives "135". The format also rounds
    /// away the floating-point tail of 1.1 * 100. Values stored as percentages already, such as
    /// slow_per, must go through N instead, or 20 would read as 2000.
    /// </summary>
    private static string P(double v) => (v * 100).ToString("0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Levels count from 1. For id 1 at level 2 the catalog gives 2 missiles, 0.95 s and 1.1, so
    /// the text reads "Fires 2 homing missiles every 0.95 s for 110% attack." The ultra sentences
    /// do not read the catalog: the 6 shots of 1001, the five blades of 1004 and the 45% of 1010
    /// must be edited by hand when those values change.
    /// </summary>
    public static (string En, string Kr) Describe(UpgradeKind k, int level)
    {
        // Throws when the level lacks the key, so removing or renaming a catalog column that a
        // sentence quotes stops the run instead of printing a wrong number.
        double V(string key) => k.Value(level, key);
        // Only the matching arm is evaluated, so an upgrade needs just the keys its own sentence
        // uses; thunder has no bullet_count and never asks for it. A passive above 111 would reach
        // the last arm and throw until the range is widened.
        return k.Id switch
        {
            1 => ($"Fires {N(V("bullet_count"))} homing missiles every {N(V("shot_interval"))} s for {P(V("damage_per"))}% attack.",
                $"{N(V("shot_interval"))}초마다 유도 미사일 {N(V("bullet_count"))}발, 공격력의 {P(V("damage_per"))}% 피해."),
            2 => ($"Launches {N(V("bullet_count"))} rockets that explode for {P(V("damage_per"))}% attack in an area.",
                $"로켓 {N(V("bullet_count"))}발을 발사해 범위에 공격력의 {P(V("damage_per"))}% 폭발 피해."),
            3 => ($"Shoots {N(V("bullet_count"))} orbs that bounce off the screen edge {N(V("bound_count"))} times for {P(V("damage_per"))}% attack.",
                $"화면 끝에서 {N(V("bound_count"))}번 튕기는 구슬 {N(V("bullet_count"))}개, 공격력의 {P(V("damage_per"))}% 피해."),
            4 => ($"Throws {N(V("bullet_count"))} flasks that poison an area for {N(V("dot_duration"))} s.",
                $"플라스크 {N(V("bullet_count"))}개를 던져 {N(V("dot_duration"))}초 동안 범위에 독을 퍼뜨립니다."),
            5 => ($"Lightning leaps between enemies and stuns them for {N(V("stun_duration"))} s; {P(V("damage_per"))}% attack.",
                $"적 사이를 튀는 번개가 {N(V("stun_duration"))}초 기절시킵니다. 공격력의 {P(V("damage_per"))}% 피해."),
            6 => ($"{N(V("bullet_count"))} satellites orbit you for {P(V("damage_per"))}% attack on contact.",
                $"위성 {N(V("bullet_count"))}개가 주위를 돌며 닿은 적에게 공격력의 {P(V("damage_per"))}% 피해."),
            7 => ($"A fairy fights by your side, firing {N(V("bullet_count"))} bolts every {N(V("shot_interval"))} s.",
                $"요정이 곁에서 {N(V("shot_interval"))}초마다 마법탄 {N(V("bullet_count"))}발을 쏩니다."),
            10 => ($"A frost aura hurts and slows nearby enemies by {N(V("slow_per"))}% every {N(V("attack_interval"))} s.",
                $"냉기 오라가 {N(V("attack_interval"))}초마다 주변 적에게 피해를 주고 {N(V("slow_per"))}% 느리게 합니다."),
            11 => ($"Deploys {N(V("cannon_count"))} cannons for {N(V("attack_duration"))} s that shell the nearest enemy.",
                $"대포 {N(V("cannon_count"))}문을 {N(V("attack_duration"))}초 동안 설치해 가까운 적을 포격합니다."),
            12 => ($"Calls thunder on a nearby enemy every {N(V("attack_interval"))} s for {P(V("damage_per"))}% attack.",
                $"{N(V("attack_interval"))}초마다 주변 적에게 낙뢰, 공격력의 {P(V("damage_per"))}% 피해."),
            13 => ($"A toxic cloud leaves poison pools for {N(V("attack_duration"))} s, then rests {N(V("attack_cooltime"))} s.",
                $"독구름이 {N(V("attack_duration"))}초 동안 독 웅덩이를 남기고 {N(V("attack_cooltime"))}초 쉽니다."),
            14 => ($"Fires {N(V("bullet_count"))} piercing beams the way you face for {P(V("damage_per"))}% attack.",
                $"바라보는 방향으로 관통 광선 {N(V("bullet_count"))}줄기, 공격력의 {P(V("damage_per"))}% 피해."),
            15 => ($"Throws {N(V("bullet_count"))} grenades around you for {P(V("damage_per"))}% attack.",
                $"주변에 수류탄 {N(V("bullet_count"))}개를 던져 공격력의 {P(V("damage_per"))}% 피해."),
            16 => ($"Hurls {N(V("bullet_count"))} snowballs that freeze enemies for {N(V("freeze_duration"))} s.",
                $"눈덩이 {N(V("bullet_count"))}개로 적을 {N(V("freeze_duration"))}초 동안 얼립니다."),
            17 => ($"{N(V("bullet_count"))} whirlwinds roam the field for {P(V("damage_per"))}% attack.",
                $"회오리 {N(V("bullet_count"))}개가 전장을 휩쓸며 공격력의 {P(V("damage_per"))}% 피해."),
            18 => ($"Marks {N(V("bullet_count"))} spots that erupt after {N(V("attack_delay"))} s for {P(V("damage_per"))}% attack.",
                $"{N(V("attack_delay"))}초 뒤 폭발하는 마법진 {N(V("bullet_count"))}개, 공격력의 {P(V("damage_per"))}% 피해."),
            19 => ($"Blasts a {N(V("degree"))}° cone of fire at the nearest enemy for {P(V("damage_per"))}% attack.",
                $"가장 가까운 적에게 {N(V("degree"))}° 부채꼴 화염, 공격력의 {P(V("damage_per"))}% 피해."),
            20 => ($"Throws {N(V("bullet_count"))} blades that fly out and return for {P(V("damage_per"))}% attack.",
                $"날아갔다 돌아오는 칼날 {N(V("bullet_count"))}개, 공격력의 {P(V("damage_per"))}% 피해."),
            >= 101 and <= 111 => Passive(k, level),
            1001 => ("A storm of missiles: 6 shots in a blink.", "순식간에 6발을 쏟아내는 미사일 폭풍."),
            1002 => ("Giant circles erupt across the field.", "전장 곳곳에서 거대한 마법진이 폭발합니다."),
            1003 => ("Three huge beams sweep the field.", "거대한 광선 세 줄기가 전장을 휩씁니다."),
            1004 => ("A fan of five blades that return to you.", "다섯 개의 칼날이 부채꼴로 날아갔다 돌아옵니다."),
            1005 => ("Wide cones of molten fire.", "넓은 부채꼴로 녹아내린 불길을 뿜습니다."),
            1006 => ("Meteors of ice crash all around you.", "얼음 운석이 주변에 쏟아집니다."),
            1007 => ("Venom that spreads to the next enemy when one dies.", "적이 쓰러지면 옆의 적에게 번지는 맹독."),
            1008 => ("Lightning walls race across the screen.", "번개 벽이 화면을 가로지릅니다."),
            1009 => ("The Fairy King fires twin volleys.", "요정왕이 쌍둥이 탄막을 쏩니다."),
            1010 => ("A wide guardian aura that slows foes by 45%.", "적을 45% 느리게 하는 넓은 수호 오라."),
            1011 => ("Grenades that leave burning ground.", "불타는 땅을 남기는 수류탄."),
            1012 => ("Grenades that freeze everything they hit.", "맞은 적을 모두 얼리는 수류탄."),
            1013 => ("Grenades that stun everything they hit.", "맞은 적을 모두 기절시키는 수류탄."),
            1014 => ("Bolts that split again and again.", "계속해서 갈라지는 번개 화살."),
            1015 => ("Cannons carrying rings of satellites.", "위성 고리를 두른 대포."),
            1016 => ("Three cannons call thunder between them.", "대포 세 문이 낙뢰를 불러옵니다."),
            1017 => ("A fairy whose shots set the ground ablaze.", "맞은 자리를 불태우는 요정."),
            1018 => ("A fairy whose shots poison enemies.", "적을 중독시키는 요정."),
            1019 => ("A fairy whose shots freeze enemies.", "적을 얼리는 요정."),
            10001 => ("Gain a pouch of gold.", "골드 꾸러미를 얻습니다."),
            10002 => ("Restore some HP.", "체력을 회복합니다."),
            _ => throw new InvalidOperationException($"no description for upgrade {k.Id}"),
        };
    }

    /// <summary>
    /// Builds the sentence from the stat rather than the upgrade id, so two passives with the same
    /// stat key would share their wording. Attack_speed at level 3 puts "24" into the template for
    /// shot_interval_decrease_per.
    /// </summary>
    private static (string En, string Kr) Passive(UpgradeKind k, int level)
    {
        var (key, value) = k.Levels[level - 1][0];
        var (en, kr) = Texts.Stats[key];
        var v = N(value);
        // A plain replacement fills each "{0}" and leaves other braces alone, where string.Format
        // would try to parse them.
        return (en.Replace("{0}", v, StringComparison.Ordinal), kr.Replace("{0}", v, StringComparison.Ordinal));
    }

    /// <summary>
    /// Line(2, 1) gives "Rocket, go!" with its Korean counterpart.
    /// </summary>
    public static (string En, string Kr) Line(int id, int r)
    {
        var (en, kr) = Names[id];
        // Any number other than 1 or 2, including 0 and negatives, takes the third phrase.
        return r switch
        {
            1 => ($"{en}, go!", $"{kr}, 간다!"),
            2 => ($"I've got {en}!", $"{kr} 획득!"),
            _ => ($"Feel the power of {en}!", $"{kr}의 힘을 받아라!"),
        };
    }
}
