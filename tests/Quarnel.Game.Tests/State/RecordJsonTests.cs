/*
 * Pins down the stored JSON form of the player record: what a new player writes, what a changed
 * record keeps through a save and a reload, and which odd or broken input is accepted or refused.
 * Text goes through UserData.Parse into a hub owned by a HubHarness, and the tests then read the
 * hub's state or the records its scripted server received. Where a saved record is examined,
 * Settle runs first so that the save has gone out. Enrich supplies the changed state, and
 * Tolerated supplies the odd but readable records.
 */
using Quarnel.Game.State;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.State;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests need that, because the
/// state they set up is also reached through statics.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class RecordJsonTests
{
    // A new player created at 2026-01-01 10:00:00 UTC with seed 7, as its first save sends it.
    private const string NewPlayerRecord = """
        {"_timeStamp":0,"_lastDay":1767261600000,"_lastWeek":1767261600000,"_isValid":true,
         "_profileData":{"_level":1},
         "_currencyData":{"_gold":{"_saved":0,"_acc":0,"_acq":0},"_jewel":{"_saved":0,"_acc":0,"_acq":0},
          "_energy":{"_saved":30,"_acc":0,"_acq":30},"_statPoint":{"_saved":0,"_acc":0,"_acq":0},
          "_exp":{"_saved":0,"_acc":0,"_acq":0},"_normalScroll":{"_saved":0,"_acc":0,"_acq":0},
          "_rareScroll":{"_saved":0,"_acc":0,"_acq":0},"_epicScroll":{"_saved":0,"_acc":0,"_acq":0}},
         "_shopData":{"isPaid":false,"energyPurchasedCount":0,"epicBoxCount":0,"scrollPurchaseCount":0,
          "firstDailyPackPurchaseCount":0,"secondDailyPackPurchaseCount":0,"freeEquipmentBoxRareCount":0,
          "freeEquipmentBoxNormalCount":0,"freeGoldCount":0,"freeJewelCount":0,"rareBoxKey":0,"normalBoxKey":0,
          "lastUpdated":0,"dailyShopItemIds":[6,9,11,1,8,9],"dailyShopItemParams":[0,8,16,0,9,1],
          "dailyShopItemDiscounts":[30,0,0,20,0,0],"dailyShopItemPurchased":[false,false,false,false,false,false]},
         "_equipmentData":{"_packed":[]},
         "_battleData":{"_chapterPlayHistories":[],"lastRewardedId":0,"lastSelected":1},
         "_offlineRewardData":{"_rids":[3,1122,1,2,5,1,8,6,6],"_fastRids":[],"_lastChapter":1,"_lastRewarded":1767261600000},
         "_statBuildData":{"_statBuilds":[]},
         "_gamePlayData":{"_saveDatas":[{"key":"first_login","value":1767261600000},{"key":"update_energy","value":1767261600000},
          {"key":"ad_rewarded_gold_1","value":0},{"key":"ad_rewarded_jewel_1","value":0},
          {"key":"ad_rewarded_equipment_normal_1","value":0},{"key":"ad_rewarded_energy_ad","value":0}]},
         "_attendanceData":{"_lastClaimedTime":0,"_lastClaimedDay":-1},
         "_optionData":{"BGM":0,"SFX":0,"VIB":0,"LANG":0},
         "_battlePassData":{"FreeRewarded":[],"PremiumRewarded":[],"SuperPremiumRewarded":[],"passId":0,"premium":0,
          "superPremium":0,"level":0,"point":0,"freeRewarded":[],"premiumRewarded":[],"superPremiumRewarded":[]},
         "_questClearData":{"_dailyQuest":[],"_weeklyQuest":[],"_permanentQuest":[]}}
        """;

    /// <summary>
    /// Strips whitespace everywhere, inside string values too, so the indented constant can be
    /// compared with the record as sent. That loses nothing as long as no key or text value in the
    /// record contains a space.
    /// </summary>
    private static string Compact(string json) => string.Concat(json.Where(c => !char.IsWhiteSpace(c)));

    /// <summary>
    /// Compares the whole text, so a renamed key, a changed key order or a different default fails
    /// here. The shop items and reward ids are rolled values that depend on the seed, so a change
    /// in the number or order of random draws also breaks the match.
    /// </summary>
    [Fact]
    public void A_new_player_is_saved_at_once_as_the_golden_record()
    {
        using var h = new HubHarness();
        h.Load();
        h.Settle();
        // Assert.Single also requires that loading a new player leads to exactly one save, not
        // several.
        Assert.Equal(Compact(NewPlayerRecord), Assert.Single(h.Server.SavedRecords));
    }

    /// <summary>
    /// The invalid record carries 999 gold on purpose. Reading 0 gold and the starting 30 energy
    /// afterwards shows that its contents were dropped and not merged into the new player.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_record_or_one_marked_not_valid_makes_a_new_player(bool fromInvalidRecord)
    {
        using var h = new HubHarness();
        var hub = h.Load(fromInvalidRecord ? UserData.Parse("""{"_isValid":false,"_currencyData":{"_gold":{"_saved":999}}}""") : null);
        Assert.True(hub.record!.IsValid);
        Assert.Equal((30, 0), (hub.GetCurrencyData().GetEnergy(), hub.GetCurrencyData().GetGold()));
        Assert.Equal(StateSpec.Now, hub.GetGamePlayData().GetValue("first_login"));
        Assert.Equal(StateSpec.Now, hub.GetGamePlayData().GetValue("update_energy"));
    }

    /// <summary>
    /// Saves a changed record, loads that text into a second hub and saves again. Equal texts mean
    /// that reading and writing lose nothing and reorder nothing.
    /// </summary>
    [Fact]
    public void A_rich_record_survives_a_save_and_a_reload_byte_for_byte()
    {
        string first;
        using (var h = new HubHarness())
        {
            var hub = h.Load();
            Enrich(hub);
            hub.SaveNow();
            h.Settle();
            // Takes the newest record, because loading a new player already causes a save of its
            // own before the changed one.
            first = h.Server.SavedRecords[^1];
        }
        // The second harness gets another seed, so a value rolled again on load, instead of read
        // from the text, would be likely to show up as a difference.
        using (var h = new HubHarness(seed: 99))
        {
            var hub = h.Load(UserData.Parse(first));
            // Spot checks that the values really reached the hub: 1300 gold added less 66 spent is
            // 1234, and the two Equip calls leave two filled slots.
            Assert.Equal(1234, hub.GetCurrencyData().GetGold());
            Assert.Equal(2, hub.GetOfflineRewardData().LastChapter);
            Assert.Equal(2, hub.GetEquipmentData().Equipped.Count(p => p != null));
            Assert.Equal([1, 3], hub.GetBattlePassData().FreeRewarded);
            hub.SaveNow();
            h.Settle();
            Assert.Equal(first, h.Server.SavedRecords[^1]);
        }
    }

    /// <summary>
    /// Changes something in each section that the record stores, so the round trip doesn't pass
    /// merely because a section still holds its defaults. A section added to the record needs a
    /// change here to be covered.
    /// </summary>
    private static void Enrich(UserDataManager hub)
    {
        var wallet = hub.GetCurrencyData();
        wallet.AddGold(1300);
        wallet.SpendGold(66);
        wallet.AddJewel(77);
        wallet.AddExp(40);
        hub.GetProfileData().Level = 7;
        var equipment = hub.GetEquipmentData();
        // Three equal pieces, of which only the first is then equipped, exercise the packed form,
        // where one entry can stand for several copies and also carry an equipped mark.
        EquipmentItem[] pieces = [new(16, 3, 2), new(16, 3, 2), new(16, 3, 2), new(1, 1, 0), new(4, 2, 1)];
        foreach (var piece in pieces)
        {
            equipment.AddItem(piece);
        }
        equipment.Equip(pieces[0]);
        equipment.Equip(pieces[3]);
        var battle = hub.GetBattleData();
        battle.RecordResult(1, 95, 1, 1);
        battle.RecordResult(2, 40, 1, 1);
        battle.RecordResult(3, 20, 1, 0);
        battle.LastRewardedId = 2;
        var offline = hub.GetOfflineRewardData();
        offline.ResetClaim();
        offline.RollFastRids();
        var builds = hub.GetStatBuildData();
        builds.LevelUpStat(1);
        builds.LevelUpStat(1);
        builds.LevelUpStat(3);
        var counters = hub.GetGamePlayData();
        counters.AddValue("weekly_quest_enemy_kill", 321);
        // The half millisecond makes the value fractional, so the round trip also proves that
        // counters aren't cut to whole numbers.
        counters.SetValue("daily_jewel_end", StateSpec.Now + (3 * StateSpec.Day) + 0.5);
        hub.GetAttendanceData().RecordClaim(0, StateSpec.Now + 1000);
        var options = hub.GetOptionData();
        (options.BGM, options.VIB, options.LANG) = (1, 1, 23);
        var pass = hub.GetBattlePassData();
        pass.Premium = 1;
        pass.FreeRewarded.AddRange([1, 3]);
        pass.PremiumRewarded.Add(2);
        var quests = hub.GetQuestClearData();
        quests.MarkClaimed(1, 3);
        quests.MarkClaimed(2, 9);
        quests.MarkClaimed(3, 20);
        var shop = hub.GetShopData();
        shop.IsPaid = true;
        shop.NormalBoxKey = 2;
        shop.EpicBoxCount = 4;
        shop.MarkDailyItemPurchased(2);
    }

    /// <summary>
    /// Each row gives a record, a reader run on the loaded hub, and the expected result. Missing
    /// and null shop lists both end up with six items. Out-of-range levels are clamped, 150 to 100
    /// and 0 to 1. A repeated counter key keeps its first place but takes the last value, so a=1,
    /// b=2, a=5 reads as a=5,b=2. For a stat build, _id and _level win over Id and Level even when
    /// those come later. A packed count of 2 marked equipped unpacks to two pieces, only the first
    /// of them equipped.
    /// </summary>
    public static TheoryData<string, Func<UserDataManager, object>, object> Tolerated => new()
    {
        { """{"_isValid":true}""", hub => hub.GetProfileData().Level, 1 },
        { """{"_isValid":true}""", hub => hub.GetAttendanceData().LastClaimedDay, -1 },
        { """{"_isValid":true}""", hub => hub.GetBattleData().LastSelected, 1 },
        { """{"_isValid":true}""", hub => hub.GetShopData().DailyShopItemIds!.Count, 6 },
        { """{"_isValid":true,"_shopData":{"dailyShopItemIds":null}}""", hub => hub.GetShopData().DailyShopItemIds!.Count, 6 },
        { """{"_isValid":true,"_profileData":{"_level":150}}""", hub => hub.GetProfileData().Level, 100 },
        { """{"_isValid":true,"_profileData":{"_level":0}}""", hub => hub.GetProfileData().Level, 1 },
        { """{"_isValid":true,"_gamePlayData":{"_saveDatas":[{"key":"a","value":1},{"key":"b","value":2},{"key":"a","value":5}]}}""",
            hub => string.Join(",", hub.GetGamePlayData().Entries.Take(2).Select(e => $"{e.Key}={e.Value}")), "a=5,b=2" },
        { """{"_isValid":true,"_battlePassData":{"FreeRewarded":[1,2],"freeRewarded":[3]}}""",
            hub => string.Join(",", hub.GetBattlePassData().FreeRewarded), "3" },
        { """{"_isValid":true,"_statBuildData":{"_statBuilds":[{"_id":1,"_level":2,"Id":5,"Level":9}]}}""",
            hub => (hub.GetStatBuildData()._statBuilds[0].Id, hub.GetStatBuildData()._statBuilds[0].Level), (1, 2) },
        { """{"_isValid":true,"_equipmentData":{"_packed":[{"id":16,"grade":2,"level":1,"count":2,"equipped":true}]}}""",
            hub => string.Join(",", hub.GetEquipmentData().GetItems().Select(p => p.IsEquipped)), "True,False" },
        { """{"_isValid":true,"unknown":{"x":1},"_optionData":{"BGM":1,"Volume":7}}""", hub => hub.GetOptionData().BGM, 1 },
        { """{"_isValid":true,"_offlineRewardData":{"_lastChapter":0}}""", hub => hub.GetOfflineRewardData().LastChapter, 1 },
        { """{"_isValid":true,"_offlineRewardData":{"_lastChapter":4}}""", hub => hub.GetOfflineRewardData().LastChapter, 4 },
    };

    /// <summary>
    /// Reads through the hub and not from the parsed object, so corrections count whether they
    /// happen while parsing or while loading.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tolerated))]
    public void Stored_records_read_with_missing_keys_as_defaults_and_unknown_keys_ignored(
        string json, Func<UserDataManager, object> read, object expected)
    {
        using var h = new HubHarness();
        var hub = h.Load(UserData.Parse(json));
        Assert.Equal(expected, read(hub));
    }

    /// <summary>
    /// Key _currencydata differs from the real key only in case, so its 9 gold must not arrive.
    /// </summary>
    [Fact]
    public void Unknown_keys_are_not_written_back_and_keys_are_read_case_sensitively()
    {
        using var h = new HubHarness();
        var hub = h.Load(UserData.Parse("""{"_isValid":true,"_Gold":5,"_currencydata":{"_gold":{"_saved":9}},"extra":[1]}"""));
        Assert.Equal(0, hub.GetCurrencyData().GetGold());
        hub.SaveNow();
        h.Settle();
        var saved = h.Server.SavedRecords[^1];
        // The ordinal comparison matters for _Gold below: a search that ignored case would find
        // the proper _gold key and fail.
        Assert.DoesNotContain("extra", saved, StringComparison.Ordinal);
        Assert.DoesNotContain("_Gold", saved, StringComparison.Ordinal);
    }

    /// <summary>
    /// A missing section is tolerated elsewhere, but a value of the wrong kind is not: the text
    /// "12" isn't converted to a number, and 3000000000 is refused because it exceeds the int
    /// maximum of 2147483647. The third row has no _isValid, which the accepted records do carry.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("""{"_currencyData":{}}""")]
    [InlineData("""{"_isValid":"yes"}""")]
    [InlineData("""{"_isValid":true,"_currencyData":{"_gold":{"_saved":"12"}}}""")]
    [InlineData("""{"_isValid":true,"_currencyData":{"_gold":{"_saved":3000000000}}}""")]
    [InlineData("""{"_isValid":true,"_questClearData":{"_dailyQuest":[1,"2"]}}""")]
    [InlineData("""{"_isValid":true,"_equipmentData":{"_packed":[7]}}""")]
    public void A_record_that_cannot_be_read_is_refused_with_a_format_error(string json) =>
        Assert.Throws<UserDataFormatException>(() => UserData.Parse(json));

    /// <summary>
    /// Tries both ways to save, the deferred and the immediate one. The frames that follow give a
    /// deferred save its chance to go out, and Sent covers requests of any kind, not only records.
    /// </summary>
    [Fact]
    public void Nothing_is_ever_saved_before_a_record_is_loaded()
    {
        using var h = new HubHarness();
        h.Hub.RequestSave();
        h.Hub.SaveNow();
        h.Frames(3);
        Assert.Empty(h.Server.Sent);
    }
}
