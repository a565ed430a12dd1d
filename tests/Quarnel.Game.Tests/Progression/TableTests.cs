/*
 * Pins down how the specification tables are turned into the static lookups the game reads, and
 * which faulty rows stop the start-up. StateSpec.Fresh builds the tables from default rows, after
 * the optional tweak has changed them, so a bad row surfaces as an InvalidDataException from that
 * call. The other checks read the built lookups directly, with stress on their edges: ids that do
 * not exist, levels past the end and empty slots. The lookups are static, which is why the class
 * shares the statics collection and resets them after each test.
 */
using Quarnel.Game.Core;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.Net.Spec.Rows;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.State.Tables;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.Tests.State;

namespace Quarnel.Game.Tests.Progression;

[Collection(GameStaticsCollection.Name)]
public sealed class TableTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance per test, so this runs after each one, also after those that
    /// leave the tables partly built by a refused row.
    /// </summary>
    public void Dispose() => GameStatics.ResetAll();

    [Fact]
    public void Every_builder_releases_its_table()
    {
        StateSpec.Fresh();
        var spec = SpecDataManager.Spec!;
        // A null table is the sign that its builder finished and let go of the raw rows; a builder
        // that refuses its rows leaves the table set.
        Assert.Null(spec.equipment);
        Assert.Null(spec.equipment_level_up);
        Assert.Null(spec.stat);
        Assert.Null(spec.player_level);
        Assert.Null(spec.quest);
        Assert.Null(spec.shop);
        Assert.Null(spec.offline_reward);
        Assert.Null(spec.season_pass);
        Assert.Null(spec.attendance);
        Assert.Null(spec.chapter_reward);
    }

    [Fact]
    public void The_level_cost_table_keeps_one_row_per_level_up_to_the_maximum_the_last_one_read_winning()
    {
        StateSpec.Fresh(tweak: spec =>
        {
            // A row above the maximum must not raise MaxLevel, which stays 5.
            spec.LevelCosts.Add(new EquipmentLevelUpSpec { id = 50, level = 6, gold = 9 });
            // Level 2 already has a row, so this later one must replace it, gold and statistic
            // increase included.
            spec.LevelCosts.Add(new EquipmentLevelUpSpec { id = 51, grade = 3, level = 2, gold = 777, stat_increase_3 = 5 });
        });
        Assert.Equal(5, EquipmentLevelCost.MaxLevel);
        var row = EquipmentLevelCost.GetRow(2);
        Assert.Equal((777, 5), (row.gold, EquipmentLevelCost.GetStatIncrease(row, 3)));
        // GetNext takes the current level and returns the row of the level after it: 1 gives the
        // level 2 row with its 777 gold. At 5 there is no next level, so it throws instead of
        // returning an empty row.
        Assert.Equal(777, EquipmentLevelCost.GetNext(1).gold);
        // A grade outside the row's increase columns, such as 0 or 7, reads as no increase and
        // does not throw.
        Assert.Equal(0, EquipmentLevelCost.GetStatIncrease(row, 0));
        Assert.Equal(0, EquipmentLevelCost.GetStatIncrease(row, 7));
        Assert.Throws<ArgumentOutOfRangeException>(() => EquipmentLevelCost.GetNext(5));
    }

    [Fact]
    public void A_level_without_a_cost_row_fails_at_start_up()
    {
        // The gap is found while the table is built, and the message names the missing level so
        // the data can be corrected.
        var e = Assert.Throws<InvalidDataException>(() => StateSpec.Fresh(tweak: spec => spec.LevelCosts.RemoveAll(r => r.level == 3)));
        Assert.Contains("level 3", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Statistic_nodes_keep_table_order_and_their_prerequisites_must_exist()
    {
        StateSpec.Fresh(tweak: spec => spec.Stats.Add(new SpecStatRow { id = 4, group = 1, stat_key = "hp", max_level = 1, need_point = 1 }));
        // Node 4 joins group 1 at the end of the table, so it comes after node 1.
        Assert.Equal([1, 4], StatNode.FindByGroup(1).Select(n => n.id));
        Assert.Null(StatNode.FindById(42));
        // Level 3 is two steps above the base: 2 + 2 * 0.5 = 3.
        Assert.Equal(3.0f, new StatNode { stat_value = 2, stat_value_increase = 0.5f }.ValueAt(3));
        // Level 0 is a case of its own: with no increase set, the formula alone would give the
        // base value 2, but a node without levels must give nothing.
        Assert.Equal(0f, new StatNode { stat_value = 2 }.ValueAt(0));
        // No node has id 99, so the prerequisite cannot be resolved and the build of the table
        // fails.
        Assert.Throws<InvalidDataException>(() => StateSpec.Fresh(tweak: spec => spec.Stats[0].condition_2 = 99));
    }

    [Fact]
    public void The_account_levels_need_a_row_for_each_of_the_hundred_levels()
    {
        StateSpec.Fresh();
        Assert.Equal(300, PlayerLevel.GetNeedExp(3));
        // Past the last level the jewel reward reads as 0, so callers need no range check of their
        // own.
        Assert.Equal(0, PlayerLevel.GetRewardJewel(101));
        // A level without a reward gives null, which a caller has to handle; level 5 carries 500
        // of a currency.
        Assert.Null(PlayerLevel.GetLevelReward(4));
        Assert.Equal(500, Assert.IsType<CurrencyReward>(PlayerLevel.GetLevelReward(5)).Amount);
        // Removing the last of the hundred rows is enough to fail, since the table must be
        // complete up to level 100.
        Assert.Throws<InvalidDataException>(() => StateSpec.Fresh(tweak: spec => spec.Levels.RemoveAt(99)));
        // An unknown reward key is refused when the table is built, not when a player reaches the
        // level.
        Assert.Throws<InvalidDataException>(() => StateSpec.Fresh(tweak: spec => spec.Levels[3].reward_key = "gems"));
    }

    [Fact]
    public void Pass_levels_are_ordered_by_id_and_must_run_one_two_three()
    {
        // Reversed rows still come out as 1 to 5, so the order in the data does not matter, but
        // turning id 3 into 9 breaks the run and is refused.
        StateSpec.Fresh(tweak: spec => spec.Pass.Reverse());
        Assert.Equal([1, 2, 3, 4, 5], SeasonPassEntry.entries.Select(e => e.id));
        Assert.Throws<InvalidDataException>(() => StateSpec.Fresh(tweak: spec => spec.Pass[2].id = 9));
    }

    /// <summary>
    /// Entry 0 asks for time alone: 59 falls short and 60 is enough without a clear. Entry 1 also
    /// wants the clear, so a record of 200 without it fails while 120 with it passes.
    /// </summary>
    [Theory]
    [InlineData(0, 59, false, false)]
    [InlineData(0, 60, false, true)]
    [InlineData(1, 200, false, false)]
    [InlineData(1, 120, true, true)]
    public void A_chapter_reward_is_achieved_by_its_time_and_its_clear_when_it_asks_for_one(int index, int record, bool cleared, bool achieved)
    {
        StateSpec.Fresh();
        Assert.Equal(achieved, ChapterRewardEntry.GetAt(index)!.IsAchieved(record, cleared));
        // Indexes on either side of the two entries give null instead of throwing.
        Assert.Null(ChapterRewardEntry.GetAt(-1));
        Assert.Null(ChapterRewardEntry.GetAt(2));
        Assert.Equal(2, ChapterRewardEntry.GetAt(1)!.GetRewards().Count);
    }

    /// <summary>
    /// Chapter 0 reads the rows of chapter 1 (60), and 9 lies past the last chapter, so it reads
    /// those of chapter 3 (90).
    /// </summary>
    [Theory]
    [InlineData(0, 60)]
    [InlineData(1, 60)]
    [InlineData(3, 90)]
    [InlineData(9, 90)]
    public void Offline_rows_read_chapter_one_for_zero_and_the_last_chapter_beyond_it(int chapter, int value)
    {
        StateSpec.Fresh();
        Assert.Equal(value, OfflineRewardTable.GetRows(chapter)[0].rewardValue);
        // Chapter 2 lies inside the range but has no rows; it gives an empty list and does not
        // borrow from a neighbour.
        Assert.Empty(OfflineRewardTable.GetRows(2));
    }

    [Fact]
    public void Quests_split_by_group_and_name_their_counters()
    {
        StateSpec.Fresh();
        Assert.Equal([1, 2, 3], Quest.dailyQuests.Select(q => q.id));
        Assert.Equal([9, 10], Quest.weeklyQuests.Select(q => q.id));
        Assert.Equal([20], Quest.permanentQuests.Select(q => q.id));
        // The key is the group's name, an underscore and the condition key: "weekly" and
        // "quest_game_play_count" here.
        Assert.Equal("weekly_quest_game_play_count", Quest.weeklyQuests[1].GetCounterKey());
        // Group 4 has no name, so the prefix is empty and the key starts with the underscore.
        Assert.Equal("_quest_x", new Quest { group = 4, conditionKey = "quest_x" }.GetCounterKey());
    }

    [Fact]
    public void An_attendance_day_gives_every_row_of_that_day()
    {
        StateSpec.Fresh();
        // Day 6 has two rows in the table and both are handed out, in table order.
        Assert.Equal([(Game.State.CurrencyType.Gold, 7000), (Game.State.CurrencyType.Jewel, 100)],
            AttendanceDay.GetRewardsOfDay(6).Cast<CurrencyReward>().Select(r => (r.Type, r.Amount)));
        Assert.Empty(AttendanceDay.GetRewardsOfDay(7));
    }

    [Fact]
    public void A_builder_that_refuses_its_table_keeps_it_so_a_retry_fails_the_same_way()
    {
        Assert.Throws<InvalidDataException>(() => StateSpec.Fresh(tweak: spec => spec.Equipment[0].grade = 7));
        Assert.NotNull(SpecDataManager.Spec!.equipment);
        // Because the raw rows are still there, building again meets the same bad grade and throws
        // again, instead of passing quietly over an absent table.
        Assert.Throws<InvalidDataException>(EquipmentItem.BuildTemplates);
        // The refused build leaves no template behind for this lookup to find.
        Assert.Null(EquipmentItem.GetTemplate(1, 2));
    }

    [Fact]
    public void A_table_row_with_an_unknown_reward_type_fails_at_start_up_not_at_the_claim()
    {
        Assert.Throws<InvalidDataException>(() => StateSpec.Fresh(tweak: spec => spec.Quests[0].reward_type = "diamond"));
        Assert.Throws<InvalidDataException>(() => StateSpec.Fresh(tweak: spec => spec.Attendance[0].reward_type = "diamond"));
        Assert.Throws<InvalidDataException>(() => StateSpec.Fresh(tweak: spec => spec.ChapterRewards[0].reward_type_3 = "diamond"));
    }

    [Fact]
    public void A_reward_that_is_always_shown_or_claimed_must_name_its_type_while_unused_slots_may_stay_empty()
    {
        // An empty type is refused for a quest, an attendance day and a pass slot, yet accepted in
        // the third slot of a chapter reward, where it means that the slot is unused.
        Assert.Throws<InvalidDataException>(() => StateSpec.Fresh(tweak: spec => spec.Quests[0].reward_type = ""));
        Assert.Throws<InvalidDataException>(() => StateSpec.Fresh(tweak: spec => spec.Attendance[0].reward_type = ""));
        Assert.Throws<InvalidDataException>(() => StateSpec.Fresh(tweak: spec => spec.Pass[0].reward_type_premium_2 = ""));
        StateSpec.Fresh(tweak: spec => spec.ChapterRewards[0].reward_type_3 = "");
    }

    [Fact]
    public void Two_equipment_rows_for_one_piece_and_grade_fail_at_start_up()
    {
        var e = Assert.Throws<InvalidDataException>(() => StateSpec.Fresh(tweak: spec =>
        {
            var copy = spec.Equipment[0];
            // The pair of eid and grade is the key, so a fresh id does not make the row distinct.
            // The message has to name 9000, the row that came second.
            spec.Equipment.Add(new EquipmentSpec { id = 9000, eid = copy.eid, grade = copy.grade, equip_type = copy.equip_type, base_stat_key = copy.base_stat_key });
        }));
        Assert.Contains("9000", e.Message, StringComparison.Ordinal);
    }
}
