/*
 * Decides which lobby badges are lit, from the player's data, the spec tables and one server
 * reply, and writes the result to RedDot under fixed keys. UpdateRedDot runs the whole set; Lobby
 * calls it in Start and registers it for the return from a long pause. The updaters are public and
 * none needs another's result, so one can run alone when its data changes. Only UpdateRedDot
 * checks that the user data is loaded; a caller of a single updater has to ensure that itself.
 */
using System.Globalization;
using Quarnel.Game.Net.Api;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Tables;
using Quarnel.Game.UI.Common.Widgets;
using Quarnel.Game.UI.Progression;

namespace Quarnel.Game.UI.Lobby;

/// <summary>The lobby's badge updaters: each reads the player state it is about and sets its badge keys.</summary>
public sealed partial class Lobby
{
    /// <summary>
    /// Yields "equipment/equip/level_up/0" to ".../5". The number is the EquipmentType value of the
    /// slot, as UpdateEquipmentLevelUpRedDot casts the index back to that enum.
    /// </summary>
    private static readonly string[] LevelUpKeys =
        [.. Enumerable.Range(0, 6).Select(slot => "equipment/equip/level_up/" + slot.ToString(CultureInfo.InvariantCulture))];

    /// <summary>
    /// AdOffers and AdKeys are read in parallel: the offer at index i lights the key at index i.
    /// Add, remove or move entries in both at once.
    /// </summary>
    private static readonly string[] AdOffers = ["equipment_rare_1", "equipment_normal_1", "jewel_1", "gold_1"];
    private static readonly string[] AdKeys = ["shop/equipment_rare_ad", "shop/equipment_normal_ad", "shop/jewel_ad", "shop/gold_ad"];

    /// <summary>Runs every updater, in the order of the badge table.</summary>
    public static void UpdateRedDot()
    {
        // Also false when there is no instance. The badges then keep their last state; they are
        // not cleared.
        if (UserDataManager.Instance is not { loaded: true })
        {
            return;
        }
        UpdateShopAdRedDot();
        UpdateEquipmentLevelUpRedDot();
        UpdateAutoEquipRedDot();
        UpdateAutoUpgradeRedDot();
        UpdateQuestRedDot();
        UpdateAttendanceRedDot();
        UpdateChapterRewardRedDot();
        UpdatePostBox();
        UpdateBattlePassRedDot();
        UpdatePurchaseBonusRedDot();
        UpdateOfflineRedDot();
        UpdateStatRedDot();
    }

    private static UserDataManager Hub => UserDataManager.Instance;

    /// <summary>
    /// Gates the quest, attendance and battle pass updaters. While chapter 2 is locked they return
    /// without writing, so their badges stay as they are.
    /// </summary>
    private static bool Chapter2Unlocked => Hub.GetBattleData().IsChapterUnlocked(2);

    public static void UpdateShopAdRedDot()
    {
        var shop = Hub.GetShopData();
        RedDot.SetValue("shop/equipment_rare_key", shop.RareBoxKey > 0);
        RedDot.SetValue("shop/equipment_normal_key", shop.NormalBoxKey > 0);
        for (var i = 0; i < AdOffers.Length; i++)
        {
            // An offer the shop table does not have cannot be watched.
            RedDot.SetValue(AdKeys[i], ShopProduct.Find(AdOffers[i]) is not null && shop.CanWatchAd(AdOffers[i]));
        }
    }

    public static void UpdateEquipmentLevelUpRedDot()
    {
        var equipment = Hub.GetEquipmentData();
        for (var slot = 0; slot < LevelUpKeys.Length; slot++)
        {
            // An empty slot gives null, which turns its badge off.
            var piece = EquippedIn(equipment, (EquipmentType)slot);
            RedDot.SetValue(LevelUpKeys[slot], piece is not null && piece.CanLevelUp());
        }
    }

    private static EquipmentItem? EquippedIn(EquipmentData equipment, EquipmentType type) => type switch
    {
        EquipmentType.Armor => equipment.Armor,
        EquipmentType.Glove => equipment.Glove,
        EquipmentType.Shoes => equipment.Shoes,
        EquipmentType.Neck => equipment.Neck,
        EquipmentType.Ring => equipment.Ring,
        EquipmentType.Weapon => equipment.Weapon,
        _ => null,
    };

    public static void UpdateAutoEquipRedDot()
    {
        var equipment = Hub.GetEquipmentData();
        var items = equipment.GetItems();
        var lit = false;
        // Looks for an empty slot that an owned piece could fill and stops at the first. A
        // stronger piece for a slot already in use lights nothing.
        for (var slot = 0; slot < 6 && !lit; slot++)
        {
            var type = (EquipmentType)slot;
            lit = EquippedIn(equipment, type) is null && Array.Exists(items, p => p.GetEquipmentType() == type);
        }
        RedDot.SetValue("equipment/equip/auto", lit);
    }

    /// <summary>
    /// Three unequipped level-0 copies of a piece of one grade can merge; the highest grade cannot merge, so its
    /// copies light nothing.
    /// </summary>
    public static void UpdateAutoUpgradeRedDot()
    {
        var items = Hub.GetEquipmentData().GetItems();
        // With an option value of 6, top is 5 and grades 5 to 1 are checked; with 8, Math.Min caps
        // the start at 6. A value of 1 gives 0, so the loop never runs and the badge goes off.
        var top = SpecDataManager.GetOptionInt("EQUIPMENT_MAX_GRADE") - 1;
        var lit = false;
        for (var grade = Math.Min(6, top); grade >= 1 && !lit; grade--)
        {
            var g = grade;
            // Copies are counted per id within one grade: three of one id light the badge, two of
            // one id and one of another do not.
            lit = items.Where(p => p.GetGrade() == g && p.GetLevel() == 0 && !p.IsEquipped)
                .GroupBy(p => p.GetId())
                .Any(group => group.Count() >= 3);
        }
        RedDot.SetValue("equipment/upgrade/auto", lit);
    }

    public static void UpdateQuestRedDot()
    {
        if (!Chapter2Unlocked)
        {
            return;
        }
        RedDot.SetValue("lobby/quest/daily", Array.Exists(Quest.dailyQuests, q => q.IsClaimable()));
        RedDot.SetValue("lobby/quest/weekly", Array.Exists(Quest.weeklyQuests, q => q.IsClaimable()));
        RedDot.SetValue("lobby/quest/permanent", Array.Exists(Quest.permanentQuests, q => q.IsClaimable()));
    }

    public static void UpdateAttendanceRedDot()
    {
        if (Chapter2Unlocked)
        {
            RedDot.SetValue("lobby/attendance/claim", Hub.GetAttendanceData().CanClaimAny());
        }
    }

    public static void UpdateChapterRewardRedDot() =>
        RedDot.SetValue("lobby/chapter_reward/claim", PopupChapterReward.CanClaimChapterReward());

    /// <summary>Asks the server whether posts are waiting; only an answer of 200 changes the badge.</summary>
    public static void UpdatePostBox()
    {
        // The reply comes through a callback, so the badge may change after UpdateRedDot has
        // returned. A null reply fails the pattern too and leaves the badge alone.
        PostCheckApi.Send(static reply =>
        {
            if (reply is { status_code: 200 })
            {
                RedDot.SetValue("lobby/postbox/claim", reply.exist);
            }
        });
    }

    public static void UpdateBattlePassRedDot()
    {
        if (!Chapter2Unlocked)
        {
            return;
        }
        var pass = Hub.GetBattlePassData();
        // Stored as an array because the tests below may scan it up to three times.
        var reached = SeasonPassEntry.entries.Where(e => pass.IsLevelReached(e.id)).Select(e => e.id).ToArray();
        // The free track counts for everyone, the paid tracks only for their owners. If a reached
        // level has its free reward claimed but not its premium one, the badge lights only when
        // IsPremium is true.
        var lit = Array.Exists(reached, id => !pass.IsFreeRewarded(id))
            || (pass.IsPremium() && Array.Exists(reached, id => !pass.IsPremiumRewarded(id)))
            || (pass.IsSuperPremium() && Array.Exists(reached, id => !pass.IsSuperPremiumRewarded(id)));
        RedDot.SetValue("lobby/battle_pass/claim", lit);
    }

    public static void UpdatePurchaseBonusRedDot()
    {
        var counters = Hub.GetGamePlayData();
        // A counter that does not exist yet counts as not claimed, so a paying player without it
        // sees the badge.
        var claimed = counters.HasKey("claimed_first_paid_pack") && counters.GetValue("claimed_first_paid_pack") == 1;
        RedDot.SetValue("lobby/first_purchase/claim", Hub.GetShopData().IsPaid && !claimed);
    }

    /// <summary>
    /// Lit only once the reward is full; a partly filled one does not light it.
    /// </summary>
    public static void UpdateOfflineRedDot() =>
        RedDot.SetValue("offline_reward/claim", Hub.GetOfflineRewardData().IsFull());

    public static void UpdateStatRedDot() =>
        RedDot.SetValue("stats/claim", Hub.GetCurrencyData().GetStatPoint() > 0);
}
