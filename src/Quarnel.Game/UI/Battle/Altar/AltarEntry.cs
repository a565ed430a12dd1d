using System.Globalization;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Net.Spec;

namespace Quarnel.Game.UI.Battle.Altar;

/// <summary>One of the altar's 26 entries, read from the options "ALTAR_KEY_{0}", "ALTAR_VAL_{0}" and "ALTAR_IS_GOLD_{0}".</summary>
public readonly record struct AltarEntry(int Number, string Key, float Value, bool IsGold)
{
    public const int Count = 26;
    public const string InstantLevelUp = "instant_level_up";
    public const string ReviveCount = "revive_count";

    public static AltarEntry Of(int number)
    {
        var n = number.ToString(CultureInfo.InvariantCulture);
        return new AltarEntry(
            number,
            SpecDataManager.GetOptionString("ALTAR_KEY_" + n),
            SpecDataManager.GetOptionFloat("ALTAR_VAL_" + n),
            SpecDataManager.GetOptionInt("ALTAR_IS_GOLD_" + n) == 1);
    }

    /// <summary>The entry's text: its key's localised text with the value in it.</summary>
    public string Text => Localization.Format(Key, Value);
}
