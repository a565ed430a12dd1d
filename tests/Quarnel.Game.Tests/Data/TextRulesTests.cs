/*
 * Checks the game's localisation table against the text keys that the game asks for. Keys come
 * from three sources: the hand-kept lists, a walk over the spec tables in DataKeys, and a regex
 * scan of the game's source in CodeKeys. Each key carries a label saying where it came from, and
 * the tests gather their findings in a Problems object that is asserted once at the end, so one
 * run reports them together. One test looks keys up in both languages, one compares placeholders,
 * and one proves that the source scan still finds something. Lookup switches the static
 * Localization.SystemLanguage, so these tests share a collection with others that touch game
 * statics and do not run in parallel with them.
 */
using System.Text.RegularExpressions;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Net.Spec.Rows;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Tables;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.Tests.Data;

/// <summary>
/// Every text key the screens, the code and the data name exists in both languages, as the localisation reads
/// it, with the placeholders its reader fills.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed partial class TextRulesTests
{
    /// <summary>
    /// The strings must equal the table's keys letter for letter, odd spellings included, since
    /// they are looked up as they stand. In the ranges at the end the second argument is a count,
    /// not an upper bound: Range(2, 11) runs from 2 to 12 and gives 22 keys, speech_game_start_2_1
    /// to speech_game_start_12_2.
    /// </summary>
    private static readonly string[] ScreenKeys =
    [
        "popup_entry_need_update_title", "popup_entry_need_update_desc", "popup_entry_need_update_button",
        "popup_entry_maintenance_title", "popup_entry_maintenance_desc", "popup_entry_session_closed_title",
        "popup_entry_blockeed_title", "popup_entry_blockeed_desc", "popup_entry_blockeed_button",
        "popup_entry_delayed_account_title", "popup_entry_delayed_account_desc", "popup_entry_delayed_account_button",
        "net_err", "not_enough_gold", "not_enough_jewel", "not_enough_normal_scroll", "not_enough_rare_scroll", "not_enough_energy",
        "ad_not_ready", "ad_reward_failed", "cannot_purchase_item", "not_enough_reward_count", "alert_stat_reset",
        "alert_failed_to_level_up_max_level", "alert_failed_to_level_up", "alert_failed_to_grade_up", "not_enough_stat_point",
        "cannot_level_up_stat_condition", "cannot_level_up_stat_max_level", "popup_reward_title_default", "popup_reward_title_shop",
        "popup_reward_title_equipment_gacha", "popup_reward_title_post", "popup_reward_title_chapter_reward",
        "popup_reward_title_attendance", "popup_reward_title_quest", "popup_reward_title_level_up",
        "popup_reward_title_equipment_grade_up", "popup_reward_title_equipment_grade_up_all", "equipment_full",
        "cancel_game_title", "cancel_game_desc", "cancel_game_ok", "cancel_game_no", "stage_result_clear", "stage_result_fail",
        "popup_chapter_result_desc_clear", "popup_chapter_result_desc_fail", "altar_ui_text", "ingame_tutorial_navi",
        "ingame_tutorial_point", "ingame_tutorial_goblin", "ingame_tutorial_bonus", "ingame_tutorial_altar",
        "exit_game_title", "exit_game_desc", "exit_game_ok", "exit_game_no", "bottom_tab_locked_1", "option_turn_off",
        "option_turn_on", "popup_settings_copied", "ui_alert_wait_for_level_tween", "screen_equipment_gradeup",
        "screen_equipment_current", "stat_attack", "stat_hp", "new_grade_stat", "alert_max_grade_equipment",
        "equipment_gradeup_alert_auto_select_zero", "equipment_gradeup_alert_auto_select_max",
        "equipment_gradeup_alert_not_enough_item", "equipment_gradeup_alert_equipped_item_cannot_be_material",
        "equipment_auto_grade_up_failed", "auto_equip_failed", "screen_stat_reset_failed", "free_item", "chance_title_normal",
        "chance_title_rare", "chance_title_epic", "need_clear_chapter_current", "cannot_enter_chapter_locked",
        "chpater_history_not_exist", "popup_chapter_reward_failed_to_claim", "popup_chapter_reward_failed_to_claim_boss_kill",
        "time_hour", "offline_rewards_elapsed_full", "screen_offline_claim_failed", "offline_fast_claim_title",
        "offline_fast_claim_ok", "offline_fast_claim_no", "pass_need_purchase_super_premium", "pass_need_purchase_premium",
        "battle_pass_alert_not_unlocked", "popup_quest_title_daily", "popup_quest_title_weekly", "popup_quest_title_permanant",
        "popup_quest_claim_failed_already", "popup_quest_claim_failed_not_yet", "cannot_claim_attendance_before",
        "cannot_claim_attendance_twice", "cannot_claim_attendance_yet", "failed_to_get_post", "failed_to_claim_post",
        "screen_stat_button_1", "screen_stat_button_2", "screen_stat_button_3",
        .. Enumerable.Range(1, 4).Select(k => $"speech_game_start_1_{k}"),
        .. Enumerable.Range(2, 11).SelectMany(c => new[] { $"speech_game_start_{c}_1", $"speech_game_start_{c}_2" }),
        .. Enumerable.Range(1, 4).Select(k => $"speech_on_hit_{k}"), .. Enumerable.Range(1, 3).Select(k => $"speech_on_dead_{k}"),
        .. Enumerable.Range(1, 2).Select(k => $"speech_revive_{k}"), .. Enumerable.Range(1, 4).Select(k => $"speech_on_warning_{k}"),
        .. Enumerable.Range(1, 4).Select(k => $"speech_on_boss_warning_{k}"), .. Enumerable.Range(1, 6).Select(g => $"item_grade_{g}"),
        .. Enumerable.Range(1, 20).SelectMany(e => new[] { $"item_name_{e}", $"item_desc_{e}" }),
    ];

    /// <summary>Formats and the number of arguments their readers pass.</summary>
    private static readonly (string Key, int Args)[] Formats =
    [
        ("popup_chapter_result_1", 1), ("popup_chapter_result_2", 1), ("popup_chapter_result_3", 1), ("bottom_tab_locked_0", 1),
        ("bottom_tab_locked_3", 1), ("bottom_tab_locked_4", 1), ("uid_form", 1), ("battle_chapter_desc", 1),
        ("shop_daily_remained", 1), ("epic_box_bonus_desc", 1), ("purchasable_count", 2), ("price_tag_text", 1),
        ("sale_amount_daily_shop", 1), ("popup_jewel_pack_enabled", 1), ("chpater_history_my_best", 1),
        ("offline_rewards_elapsed", 1), ("screen_offline_reward_button_remained", 1), ("offline_fast_claim_desc", 1),
        ("battle_pass_level_text", 1), ("attendance_cell", 1), ("popup_attendance_desc", 1), ("post_restore_title", 1),
        ("post_restore_desc", 1), ("popup_post_expire", 1), ("battle_chapter_stat_7", 4), ("battle_chapter_stat_9", 4),
        ("battle_chapter_stat_10", 4), ("battle_chapter_stat_12", 6),
    ];

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test loads its own copy.
    /// </summary>
    private readonly SpecData data = SpecData.Load();

    /// <summary>
    /// Where is more than a message: the placeholder test picks its keys by the prefixes "stat
    /// node", "equipment" and "ALTAR" and by the exact label "buff bar". Rewording one of these
    /// labels drops its keys from that test without a failure.
    /// </summary>
    private IEnumerable<(string Key, string Where)> DataKeys()
    {
        var r = data.Rows;
        foreach (var q in Quest.dailyQuests.Concat(Quest.weeklyQuests).Concat(Quest.permanentQuests))
        {
            yield return (q.conditionKey, $"quest {q.id}");
        }

        foreach (var s in StatNode.All)
        {
            yield return (s.stat_key, $"stat node {s.id}");
            // Has the same label as the key above, but is a plain name without a value; the
            // placeholder test tells the two apart by the stat_name_ prefix.
            yield return ($"stat_name_{s.id}", $"stat node {s.id}");
        }

        foreach (var e in r.equipment!)
        {
            // An equipment row without a template adds no keys instead of throwing.
            foreach (var key in EquipmentItem.GetTemplateBySpecId(e.id)?.optionKeys ?? [])
            {
                yield return (key, $"equipment row {e.id}");
            }
        }

        for (var k = 1; k <= 26; k++)
        {
            // The text key is the value of the option, not its name, so it is read from the spec
            // first; the label keeps the option's name to make a failure traceable.
            yield return (SpecData.Text($"ALTAR_KEY_{k}"), $"ALTAR_KEY_{k}");
        }

        foreach (var s in ShopProduct.products)
        {
            yield return ($"shop_item_name_{s.key}", $"shop {s.key}");
            yield return ($"post_{s.key}", $"shop {s.key} delivered by post");
        }

        // The table holds a row per id and level, while names and speech lines exist once per id,
        // so Distinct keeps a missing text from being reported for each level. Rows with live 0
        // need no text.
        foreach (var id in r.upgrade!.Where(u => u.live != 0).Select(u => u.id).Distinct())
        {
            yield return ($"upgrade_data_name_{id}", $"upgrade {id}");
            for (var n = 1; n <= 3; n++)
            {
                yield return ($"speech_upgrade_data_{id}_{n}", $"upgrade {id}");
            }
        }

        // Descriptions differ by level, so this pass visits each live row rather than each id.
        foreach (var u in r.upgrade!.Where(u => u.live != 0))
        {
            yield return ($"upgrade_data_desc_{u.id}_{u.level}", $"upgrade {u.id} level {u.level}");
        }

        foreach (var w in r.enemy!.Where(w => w.spawn_id is >= 101 and <= 999))
        {
            // Boss names are numbered in blocks of 12 chapters, using integer division. Spawn id
            // 103 in chapter 5 gives 3 + 12 * (4 / 12) = 3, and in chapter 14 it gives 3 + 12 *
            // (13 / 12) = 15. Chapter 12 still belongs to the first block; chapter 13 starts the
            // second.
            yield return ($"boss_name_{w.spawn_id - 100 + 12 * ((w.chapter - 1) / 12)}", $"enemy row {w.id}");
        }

        for (var c = 1; c <= SpecData.Int("CHAPTER_MAX"); c++)
        {
            yield return ($"battle_chapter_title_{c}", $"chapter {c}");
        }

        for (var k = 1; k <= 12; k++)
        {
            // Numbers 7, 9, 10 and 12 are also in Formats, where their argument counts are
            // checked.
            yield return ($"battle_chapter_stat_{k}", $"chapter rule {k}");
        }

        // The buff bar formats these statistic keys whether or not a source grants them.
        foreach (var key in new[]
        {
            "move_speed_increase_per_magic_missile_5", "move_speed_per_increase_toxic_kill", "attack_per_increase_per_radial_attack",
            "move_speed_per_increase_200_kill", "attack_range_increase_200_kill", "atk_increase_10_sec_on_hit",
            "attack_per_increase_every_10_second", "attack_per_increase_every_20_second", "move_speed_inc_under_20_hp",
            "move_speed_inc_under_50_hp",
        })
        {
            yield return (key, "buff bar");
        }
    }

    [Fact]
    public void Every_key_has_an_english_and_a_korean_text()
    {
        var p = new Problems();
        // The scan's file name becomes the label, giving these pairs the same shape as the other
        // sources so that they can be concatenated.
        var inCode = CodeKeys().Select(k => (k.Key, $"code {k.File}"));
        foreach (var (key, where) in ScreenKeys.Select(k => (k, "screen")).Concat(Formats.Select(f => (f.Key, "format"))).Concat(DataKeys()).Concat(inCode))
        {
            var (en, kr) = Lookup(key);
            // A missing key comes back as the key itself in both languages, so it is the two
            // matches together that mean "missing". A text that equals its key in just one
            // language passes; an empty text in either language fails.
            p.Check(en.Length > 0 && kr.Length > 0 && (en != key || kr != key), $"{where}: text \"{key}\" is missing in English or Korean");
        }

        foreach (var row in data.Rows.localizing!)
        {
            p.Check(row.key.Length > 0, $"localizing row {row.id} has no key");
        }

        p.Check(data.Rows.localizing!.GroupBy(r => r.key).All(g => g.Count() == 1), "a text key appears twice: only the first row counts");
        p.AssertNone();
    }

    [Fact]
    public void Placeholders_match_across_languages_and_cover_what_readers_pass()
    {
        var rows = Texts();
        var p = new Problems();
        foreach (var row in rows.Values)
        {
            // Sets are compared, so word order and repetition may differ between languages: "{0}
            // of {1}" agrees with "{1}: {0}, {0}".
            var en = Placeholders(row.en);
            var kr = Placeholders(row.kr);
            p.Check(en.SetEquals(kr), $"text {row.key}: placeholders {{{string.Join(",", en)}}} in English but {{{string.Join(",", kr)}}} in Korean");
            // Comparing sets can't see a stray brace, as "{0" yields no placeholder in either
            // language; only a trial formatting shows it.
            p.Check(IsValidFormat(row.en) && IsValidFormat(row.kr), $"text {row.key}: a brace that is no placeholder");
        }

        foreach (var (key, args) in Formats)
        {
            // With 2 arguments the set must be exactly 0 and 1, so both an unused argument and an
            // index too high fail. English alone is enough here because the loop above holds
            // Korean to the same set.
            p.Check(Placeholders(Lookup(key).En).SetEquals(Enumerable.Range(0, args)), $"text {key} must use {{0}}..{{{args - 1}}}");
        }

        // Statistic texts are formats with the value; so are quest names with the goal, except the login quest.
        foreach (var (key, where) in DataKeys().Where(k => k.Where.StartsWith("stat node", StringComparison.Ordinal) && !k.Key.StartsWith("stat_name_", StringComparison.Ordinal)
            || k.Where.StartsWith("equipment", StringComparison.Ordinal) || k.Where.StartsWith("ALTAR", StringComparison.Ordinal) || k.Where == "buff bar"))
        {
            // Looks for {0} only, so a text may have further placeholders.
            p.Check(Lookup(key).En.Contains("{0}", StringComparison.Ordinal), $"{where}: text {key} must show the value through {{0}}");
        }

        p.AssertNone();
    }

    /// <summary>
    /// If the patterns stopped matching, CodeKeys would return nothing and the existence test would
    /// pass without having checked any key from the code.
    /// </summary>
    [Fact]
    public void The_code_scan_finds_the_keys_of_every_lookup_form()
    {
        // Guards the scan itself: a literal toast, a literal text element and a key held in a constant.
        var keys = CodeKeys().Select(k => k.Key).ToHashSet(StringComparer.Ordinal);
        Assert.Contains("alert_save_failed", keys);
        Assert.Contains("net_err", keys);
        // Comes from the constants path of the scan. The expected value is the constant itself, so
        // changing its text does not break this line as long as it keeps the lower-case key form.
        Assert.Contains(PopupRewards.DefaultTitle, keys);
    }

    /// <summary>
    /// Taking the first row of each group keeps a duplicate key from throwing in ToDictionary; the
    /// existence test reports the duplicate instead.
    /// </summary>
    private Dictionary<string, LocalizingSpec> Texts() =>
        data.Rows.localizing!.GroupBy(r => r.key).ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);

    /// <summary>The key's text in each language as the game shows it; a missing key reads as itself.</summary>
    private static (string En, string Kr) Lookup(string key)
    {
        // The language is static state, so each Get must directly follow its own assignment. The
        // method leaves the language at English, whatever it was before.
        Localization.SystemLanguage = Localization.English;
        var en = Localization.Get(key);
        Localization.SystemLanguage = Localization.Korean;
        var kr = Localization.Get(key);
        Localization.SystemLanguage = Localization.English;
        return (en, kr);
    }

    /// <summary>
    /// Keys the game's code passes to a text lookup as a literal, or as a constant of the same file. Keys built by
    /// concatenation belong to the data-driven families above; keys handed through a variable are in the screen list.
    /// </summary>
    private static IEnumerable<(string Key, string File)> CodeKeys()
    {
        // The scan reads source files from disk, so the tests need the repository around them, not
        // just the built assemblies.
        var root = SpecData.FindRepositoryFile(Path.Combine("src", "Quarnel.Game"));
        foreach (var path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            // Build output under obj would add generated code to the scan. The separators on both
            // sides make this match a whole directory name only.
            if (path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            {
                continue;
            }

            var source = File.ReadAllText(path);
            // One file can declare the same constant name in several classes, so each name maps to
            // a list and all its values are yielded, whichever one the call means.
            var constants = ConstantPattern().Matches(source).GroupBy(m => m.Groups[1].Value, StringComparer.Ordinal)
                .ToDictionary(g => g.Key, g => g.Select(m => m.Groups[2].Value).ToList(), StringComparer.Ordinal);
            foreach (Match call in LookupPattern().Matches(source))
            {
                // LookupPattern ends with the opening parenthesis, so the end of the match is the
                // first character of the arguments, as Arguments expects.
                var arguments = Arguments(source, call.Index + call.Length);
                // Literals anywhere in the arguments count, so both branches of a conditional such
                // as ok ? "key_a" : "key_b" are checked.
                foreach (Match literal in KeyLiteralPattern().Matches(arguments))
                {
                    yield return (literal.Groups[1].Value, Path.GetFileName(path));
                }

                foreach (Match name in IdentifierPattern().Matches(arguments))
                {
                    // Most capitalised words are types or members and not constants of this file;
                    // for them the lookup gives null and the loop is skipped.
                    foreach (var key in constants.GetValueOrDefault(name.Value) ?? [])
                    {
                        yield return (key, Path.GetFileName(path));
                    }
                }
            }
        }
    }

    /// <summary>The text between an opening parenthesis (just before <paramref name="start"/>) and its match.</summary>
    private static string Arguments(string source, int start)
    {
        // Starts at 1 for the parenthesis already passed. From just inside Get("a)", F(x)) the
        // bracket in the string is ignored, F( raises the depth to 2, and the next two brackets
        // lower it to 1 and 0, which returns "a)", F(x).
        var depth = 1;
        var inString = false;
        for (var i = start; i < source.Length; i++)
        {
            var c = source[i];
            if (inString)
            {
                if (c == '\\')
                {
                    // Steps over the escaped character, so that \" does not end the string.
                    i++;
                }
                else if (c == '"')
                {
                    inString = false;
                }
            }
            else if (c == '"')
            {
                inString = true;
            }
            else if (c == '(')
            {
                depth++;
            }
            else if (c == ')' && --depth == 0)
            {
                return source[start..i];
            }
        }

        // Reached when no matching parenthesis follows; the call then contributes no keys.
        return "";
    }

    /// <summary>
    /// A new method that takes a text key must be added here, or the scan passes over its calls.
    /// Keep the parenthesis at the end of the pattern, as Arguments starts counting from there.
    /// </summary>
    [GeneratedRegex(@"\b(?:AlertUI\.Show|Localization\.Get|Localization\.Format|SaysKey|PopupRewards\.SetKey|\.Toast|\.ShowRewards)\(")]
    private static partial Regex LookupPattern();

    // A whole key: not interpolated, not verbatim, not a piece of a concatenation.
    [GeneratedRegex(@"(?<![$@""]|\+\s*)""([a-z][a-z0-9_]*)""(?!\s*\+)")]
    private static partial Regex KeyLiteralPattern();

    /// <summary>
    /// Group 1 is the name and group 2 the key. The semicolon must follow the literal, which leaves
    /// out constants built by concatenation.
    /// </summary>
    [GeneratedRegex(@"\bconst\s+string\s+(\w+)\s*=\s*""([a-z][a-z0-9_]*)""\s*;")]
    private static partial Regex ConstantPattern();

    /// <summary>
    /// Only names with a capital first letter, so locals and parameters are left out. A qualified
    /// name such as PopupRewards.DefaultTitle gives two matches, and the second is the one that can
    /// hit a constant.
    /// </summary>
    [GeneratedRegex(@"\b[A-Z]\w*\b")]
    private static partial Regex IdentifierPattern();

    /// <summary>
    /// A repeated index counts once: "{0}/{1} ({0})" gives 0 and 1.
    /// </summary>
    private static HashSet<int> Placeholders(string text) =>
        [.. PlaceholderPattern().Matches(text).Select(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture))];

    /// <summary>
    /// Formats with the ten arguments 0 to 9 and discards the result; only the exception matters.
    /// An unbalanced brace fails, and so does an index of 10 or more.
    /// </summary>
    private static bool IsValidFormat(string text)
    {
        try
        {
            _ = string.Format(System.Globalization.CultureInfo.InvariantCulture, text, Enumerable.Range(0, 10).Cast<object>().ToArray());
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>
    /// Matches the bare form only. An index with a format or alignment, such as {0:N0}, is not
    /// counted, so a text listed in Formats has to use plain {0}.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)\}")]
    private static partial Regex PlaceholderPattern();
}
