/*
 * Grants rewards that are named by a key and are more than a plain currency amount. Grant first
 * matches the key against fixed names, then against the graded equipment prefix, and changes the
 * player's data through UserDataManager. What the value means depends on the key: a number of box
 * keys, boxes, pieces or days, while the two passes ignore it. Screens learn of passes, box keys,
 * epic pieces and the jewel subscription through StateNotifier.
 */
using Quarnel.Game.Core;
using Quarnel.Game.Core.Clock;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Notices;

namespace Quarnel.Game.State.Rewards;

/// <summary>A grant named by a key: a pass track, box keys, random pieces, the daily jewel subscription.</summary>
public sealed class KeyedReward : RewardItem
{
    public const string Restore = "restore";
    private const double DayMs = 86_400_000;

    private readonly string key;
    private readonly int value;

    public KeyedReward(string key, int value)
    {
        this.key = key;
        this.value = value;
    }

    public string Key => key;

    public int Amount => value;

    /// <summary>
    /// Epic boxes are special because GrantEpicBoxes lists each drawn piece itself; listing the
    /// reward again would show the box beside its contents.
    /// </summary>
    public override bool IsSpecialKey() => key is Restore or "random_equipment_box_epic" or "daily_jewel";

    public override void Grant(string source)
    {
        // Box keys and the jewel pass's days would be taken away, so a negative amount grants nothing.
        if (value < 0)
        {
            GameLog.Warn($"ignored a negative grant of {value} {key}");
            return;
        }
        var hub = UserDataManager.Instance;
        switch (key)
        {
            case "pass_premium":
                // A flag rather than a count, so a repeated grant leaves it at 1.
                hub.GetBattlePassData().Premium = 1;
                StateNotifier.Current.PassChanged();
                hub.RequestSave();
                return;
            case "pass_super_premium":
                hub.GetBattlePassData().SuperPremium = 1;
                StateNotifier.Current.PassChanged();
                hub.RequestSave();
                return;
            case "equipment_normal_key":
                hub.GetShopData().AddNormalBoxKey(source, value);
                AfterKeysGranted(hub);
                return;
            case "equipment_rare_key":
                hub.GetShopData().AddRareBoxKey(source, value);
                AfterKeysGranted(hub);
                return;
            case "random_equipment_box_epic":
                GrantEpicBoxes(hub);
                return;
            case "daily_jewel":
                // The end is counted from the current server time: a value of 30 puts it
                // 2,592,000,000 ms ahead. That exceeds an int, but DayMs is a double, so the
                // product does not wrap.
                hub.GetGamePlayData().SetValue("daily_jewel_end", ServerClock.Now() + (value * DayMs));
                hub.RequestSave();
                StateNotifier.Current.DailyJewelStarted();
                return;
        }
        // Reached only by keys without a case above. "random_equipment_grade_4" with value 3 draws
        // three separate grade 4 pieces.
        if (GradeSuffix(key, "random_equipment_grade_") is { } grade)
        {
            for (var i = 0; i < value; i++)
            {
                RandomEquipmentOfGrade(grade).Grant(source);
            }
        }
    }

    private static void AfterKeysGranted(UserDataManager hub)
    {
        StateNotifier.Current.BoxKeysChanged();
        hub.RequestSave();
    }

    // Every EPIC_BOX_BONUS_COUNT-th epic box gives the special piece; the draws list themselves.
    private void GrantEpicBoxes(UserDataManager hub)
    {
        var shop = hub.GetShopData();
        for (var i = 0; i < value; i++)
        {
            shop.EpicBoxCount++;
            EquipmentItem piece;
            // The counter lives in the shop data and carries over between grants. With a bonus
            // count of 10 and a counter at 8, three boxes give a box draw at 9, the special piece
            // at 10, and a box draw at 1. A box draw may itself turn out special without resetting
            // the counter.
            if (shop.EpicBoxCount < SpecDataManager.GetOptionInt("EPIC_BOX_BONUS_COUNT"))
            {
                piece = RandomEquipmentFromBox("EPIC");
            }
            else
            {
                shop.EpicBoxCount = 0;
                piece = EquipmentItem.RandomSpecial(EquipmentItem.SpecialPieceGrade);
            }
            hub.AddEquipment(piece);
            StateNotifier.Current.ListReward(piece);
        }
    }
}
