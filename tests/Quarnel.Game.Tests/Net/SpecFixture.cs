/*
 * Holds the specification that the network tests share, as one JSON object with a property per
 * table and an array of rows under it. LoopbackServer parses it by default and writes each
 * property to a file named after it, so a table name must also be usable as a file name. Other
 * tests pass the text straight to SpecTables.Parse. Since it is a constant, a test that needs
 * other rows builds its own, as SpecOptionsTests does with its Options helper.
 */
namespace Quarnel.Game.Tests.Net;

/// <summary>A small specification record with one or two rows in every table.</summary>
internal static class SpecFixture
{
    /// <summary>
    /// Tests depend on details of these rows. SpecExchangeTests expects 5 option rows and the
    /// English text of "net_err". SpecOptionsTests needs one row each of int, float and string,
    /// plus two that no lookup takes: type "bool", and "Int", which differs from "int" in its
    /// capital. Option values are text even for numbers, because they are parsed later by type.
    /// "popup_entry_need_update_title" stands twice on purpose of covering a repeated key, and
    /// "reward_type_2" shows a null. In this raw string no content line may be indented less than
    /// the closing quotes, or it does not compile.
    /// </summary>
    public const string Json = """
        {
          "option": [
            {"key": "GAME_ENERGY_COST", "type": "int", "val": "5"},
            {"key": "ENEMY_HP_GAIN_1", "type": "float", "val": "1.25"},
            {"key": "ALTAR_KEY_1", "type": "string", "val": "attack_per"},
            {"key": "IGNORED_BOOL", "type": "bool", "val": "true"},
            {"key": "IGNORED_CAPITAL", "type": "Int", "val": "3"}
          ],
          "chapter": [
            {"id": 1, "chapter": 1, "level": 1, "need_exp": 10},
            {"id": 2, "chapter": 1, "level": 2, "need_exp": 25},
            {"id": 3, "chapter": 2, "level": 1, "need_exp": 99}
          ],
          "upgrade": [
            {"id": 1, "key": "bullet", "sight": 6.5, "level": 1, "live": 1,
             "condition_key_1": "weapon", "condition_value_1": "16",
             "stat_key_1": "damage_per", "stat_value_1": "100", "stat_key_2": "shot_interval", "stat_value_2": "1.2"}
          ],
          "localizing": [
            {"id": 1, "key": "popup_entry_need_update_title", "en": "Update needed", "kr": "업데이트 필요"},
            {"id": 2, "key": "popup_entry_need_update_title", "en": "Duplicate", "kr": "중복"},
            {"id": 3, "key": "net_err", "en": "Network error", "kr": "네트워크 오류"}
          ],
          "equipment": [
            {"id": 101, "eid": 1, "grade": 1, "equip_type": "armor", "equip_index": 0, "base_stat_key": "hp",
             "base_stat_value": 100, "base_stat_increase": 10, "grade_stat_key_2": "hp_per", "grade_stat_value_2": 2.5}
          ],
          "equipment_level_up": [
            {"id": 1, "grade": 0, "level": 1, "gold": 100, "normal_scroll": 1, "rare_scroll": 0, "epic_scroll": 0,
             "legendary_scrol": 0, "stat_increase_1": 1, "stat_increase_2": 2, "stat_increase_3": 3,
             "stat_increase_4": 4, "stat_increase_5": 5, "stat_increase_6": 6}
          ],
          "enemy": [
            {"id": 1, "chapter": 1, "time_start": 0, "time_end": 60.5, "spawn_id": 1, "count": 3, "interval": 1.5,
             "hp": 10, "damage": 2, "is_big": 0, "warning": 0, "direction": "1,2", "exp_min": 1, "exp_max": 3,
             "distance_min": 8, "distance_max": 10}
          ],
          "stat": [
            {"id": 1, "group": 1, "condition_1": 0, "condition_2": 0, "stat_key": "atk", "stat_value": 5,
             "stat_value_increase": 1.5, "max_level": 10, "row": 1, "col": 1, "need_point": 1}
          ],
          "player_level": [
            {"id": 1, "need_exp": 100, "reward_jewel": 10, "reward_stat_point": 1, "reward_key": "", "reward_value": 0}
          ],
          "quest": [
            {"id": 1, "group": 1, "condition_key": "quest_login", "condition_value": 1, "reward_type": "jewel", "reward_count": 20}
          ],
          "shop": [
            {"id": 1, "key": "gold_1", "key_2": "", "live": 1, "tag_value": 0, "bonus_value": 0,
             "price_type": "ad_rewarded", "price_value": 3, "reward_type_1": "gold", "reward_value_1": 500}
          ],
          "offline_reward": [
            {"id": 1, "chapter": 1, "reward_type": "gold", "reward_value": 60}
          ],
          "season_pass": [
            {"id": 1, "season": 1, "level": 1, "need_point": 0, "reward_type_free": "gold", "reward_value_free": 100,
             "reward_type_premium_1": "jewel", "reward_value_premium_1": 10,
             "reward_type_premium_2": "jewel", "reward_value_premium_2": 20}
          ],
          "attendance": [
            {"id": 1, "day": 0, "reward_type": "gold", "reward_value": 1000}
          ],
          "chapter_reward": [
            {"id": 1, "chapter": 1, "time": 300.5, "chapter_clear": 0, "reward_type_1": "jewel", "reward_value_1": 30,
             "reward_type_2": null, "reward_value_2": 0}
          ]
        }
        """;
}
