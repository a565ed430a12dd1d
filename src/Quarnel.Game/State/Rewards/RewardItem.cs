using Quarnel.Game.State.Equipment;

namespace Quarnel.Game.State.Rewards;

/// <summary>Anything the game hands to the player; tables describe one as a reward type text and a value.</summary>
public abstract class RewardItem
{
    /// <summary>Hands the reward to the player; the source decides whether the jewel ceiling applies.</summary>
    public abstract void Grant(string source);

    /// <summary>True for rewards the post box must not list after granting them.</summary>
    public virtual bool IsSpecialKey() => false;

    /// <summary>Builds the reward that a reward type text and its value describe.</summary>
    public static RewardItem Create(string type, int value)
    {
        switch (type)
        {
            case "gold": return new CurrencyReward(CurrencyType.Gold, value);
            case "jewel": return new CurrencyReward(CurrencyType.Jewel, value);
            case "energy": return new CurrencyReward(CurrencyType.Energy, value);
            case "exp": return new CurrencyReward(CurrencyType.Exp, value);
            case "normal_scroll": return new CurrencyReward(CurrencyType.NormalScroll, value);
            case "rare_scroll": return new CurrencyReward(CurrencyType.RareScroll, value);
            case "epic_scroll": return new CurrencyReward(CurrencyType.EpicScroll, value);
            case "offline_gold":
                return new CurrencyReward(CurrencyType.Gold, SaturatingMultiply(value, Models.OfflineRewardData.GoldUnitForCurrentChapter()));
            case "equipment": return new EquipmentItem(value);
            case "random_equipment_box_normal": return RandomEquipmentFromBox("NORMAL");
            case "random_equipment_box_rare": return RandomEquipmentFromBox("RARE");
            case "pass_premium":
            case "pass_super_premium":
            case "ad_remove":
            case "equipment_normal_key":
            case "equipment_rare_key":
            case "random_equipment_box_epic":
            case "daily_jewel":
                return new KeyedReward(type, value);
        }
        if (GradeSuffix(type, "daily_shop_random_equipment_grade_") is { } shopGrade)
        {
            return RandomEquipmentOfGrade(shopGrade);
        }
        if (GradeSuffix(type, "random_equipment_grade_") is not null)
        {
            return new KeyedReward(type, value);
        }
        throw new ArgumentException("unhandled type :: " + type);
    }

    /// <summary>Whether <see cref="Create"/> knows the reward type.</summary>
    public static bool IsKnownType(string type) => type switch
    {
        "gold" or "jewel" or "energy" or "exp" or "normal_scroll" or "rare_scroll" or "epic_scroll" or "offline_gold"
            or "equipment" or "random_equipment_box_normal" or "random_equipment_box_rare" or "pass_premium"
            or "pass_super_premium" or "ad_remove" or "equipment_normal_key" or "equipment_rare_key"
            or "random_equipment_box_epic" or "daily_jewel" => true,
        _ => GradeSuffix(type, "daily_shop_random_equipment_grade_") != null || GradeSuffix(type, "random_equipment_grade_") != null,
    };

    /// <summary>
    /// Fails start-up on a table row whose reward type the factory would refuse later, mid-claim.
    /// Empty types are unused slots, unless <paramref name="required"/>: then every slot is shown or claimed.
    /// </summary>
    internal static void RequireKnownTypes(string table, string[] types, bool required = false)
    {
        foreach (var type in types)
        {
            if (string.IsNullOrEmpty(type))
            {
                if (required)
                {
                    throw new InvalidDataException($"{table}: a reward type is missing");
                }
            }
            else if (!IsKnownType(type))
            {
                throw new InvalidDataException($"{table}: unhandled type :: {type}");
            }
        }
    }

    /// <summary>The grade digit 1 to 6 that ends a type with the prefix, or none.</summary>
    internal static int? GradeSuffix(string type, string prefix) =>
        type.Length == prefix.Length + 1 && type.StartsWith(prefix, StringComparison.Ordinal) && type[^1] is >= '1' and <= '6'
            ? type[^1] - '0'
            : null;

    public static EquipmentItem RandomEquipmentFromBox(string box)
    {
        var drawn = EquipmentItem.DrawBoxGrade(box);
        return box == "EPIC" && drawn == 5
            ? EquipmentItem.RandomSpecial(EquipmentItem.SpecialPieceGrade)
            : EquipmentItem.RandomRegular(drawn);
    }

    public static EquipmentItem RandomEquipmentOfGrade(int grade) => EquipmentItem.RandomRegular(grade);

    private static int SaturatingMultiply(int a, int b) => (int)Math.Clamp((long)a * b, int.MinValue, int.MaxValue);
}
