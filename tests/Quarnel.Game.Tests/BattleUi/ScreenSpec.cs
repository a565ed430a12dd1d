/*
 * Writes the option values that the pot, revive, result and altar screens look up into a
 * BattleSpec, each as a type name and a text value, replacing any entry under the same key.
 */
using System.Globalization;
using Quarnel.Game.Tests.Battle;

namespace Quarnel.Game.Tests.BattleUi;

/// <summary>The options the battle screens read, added to the small battle specification.</summary>
internal static class ScreenSpec
{
    public static void Apply(BattleSpec spec)
    {
        // The three chances add up to 100. The tutorial set puts all the weight on 3, which leaves
        // nothing to chance there.
        spec.Options["UPGRADE_BONUS_CHANCE_1"] = ("float", "60");
        spec.Options["UPGRADE_BONUS_CHANCE_3"] = ("float", "32");
        spec.Options["UPGRADE_BONUS_CHANCE_5"] = ("float", "8");
        spec.Options["TUTORIAL_UPGRADE_BONUS_CHANCE_1"] = ("float", "0");
        spec.Options["TUTORIAL_UPGRADE_BONUS_CHANCE_3"] = ("float", "100");
        spec.Options["TUTORIAL_UPGRADE_BONUS_CHANCE_5"] = ("float", "0");
        spec.Options["REVIVE_PRICE_JEWEL"] = ("int", "100");
        spec.Options["WORLD_CLEAR_EXP_PER"] = ("float", "1");
        spec.Options["FIRST_CHAPTER_CLEAR_REWARD_EQUIPMENT_ID"] = ("int", "1");
        // Entries 1 and 2 have effects a test can count; the others raise attack by their own
        // number. Entry 5, for example, becomes attack_per with value 5 and is gold, as are 10,
        // 15, 20 and 25.
        for (var k = 1; k <= 26; k++)
        {
            var n = k.ToString(CultureInfo.InvariantCulture);
            var key = k switch
            {
                1 => "instant_level_up",
                2 => "revive_count",
                _ => "attack_per",
            };
            spec.Options["ALTAR_KEY_" + n] = ("string", key);
            spec.Options["ALTAR_VAL_" + n] = ("float", k <= 2 ? "1" : n);
            spec.Options["ALTAR_IS_GOLD_" + n] = ("int", k % 5 == 0 ? "1" : "0");
        }
    }
}
