/*
 * Checks how SpecTables turns the specification's JSON into typed rows and back again. The tests
 * parse the fixture text, then read columns by their wire names, write the tables out once more,
 * or release some and ask which are gone. A table given as an empty array counts as loaded, so
 * MissingTables reports only those that are absent or released.
 */
using System.Text.Json;
using Quarnel.Game.Net.Spec;

namespace Quarnel.Game.Tests.Net;

public class SpecTablesTests
{
    [Fact]
    public void Parse_reads_every_table_by_its_wire_names()
    {
        var spec = SpecTables.Parse(SpecFixture.Json);

        Assert.Empty(spec.MissingTables());
        // The val column stays text even when it holds digits, so the expected value is a string.
        Assert.Equal("5", spec.option![0].val);
        Assert.Equal(25, spec.chapter![1].need_exp);
        Assert.Equal(6.5f, spec.upgrade![0].sight);
        Assert.Equal("업데이트 필요", spec.localizing![0].kr);
        Assert.Equal(2.5f, spec.equipment![0].grade_stat_value_2);
        Assert.Equal(6, spec.equipment_level_up![0].stat_increase_6);
        Assert.Equal("1,2", spec.enemy![0].direction);
        Assert.Equal(60.5f, spec.enemy![0].time_end);
        Assert.Equal(1.5f, spec.stat![0].stat_value_increase);
        Assert.Equal(100, spec.player_level![0].need_exp);
        Assert.Equal("quest_login", spec.quest![0].condition_key);
        Assert.Equal(3f, spec.shop![0].price_value);
        Assert.Equal(60, spec.offline_reward![0].reward_value);
        Assert.Equal(20, spec.season_pass![0].reward_value_premium_2);
        Assert.Equal(1000, spec.attendance![0].reward_value);
        Assert.Equal(300.5, spec.chapter_reward![0].time);
    }

    [Fact]
    public void Absent_and_null_texts_read_as_empty_and_absent_numbers_as_zero()
    {
        // Callers can compare these texts without a null check, because Parse leaves an empty
        // string where the row has none.
        var spec = SpecTables.Parse(SpecFixture.Json);
        var reward = spec.chapter_reward![0];
        Assert.Equal("", reward.reward_type_2);
        Assert.Equal("", reward.reward_type_3);
        Assert.Equal(0, reward.reward_value_3);
        Assert.Equal("", spec.upgrade![0].stat_key_9);
    }

    [Fact]
    public void ToJson_round_trips_and_writes_id_first()
    {
        var spec = SpecTables.Parse(SpecFixture.Json);
        var json = spec.ToJson();

        // Equal texts show that Parse keeps what ToJson writes. A column lost on the first reading
        // would not show here, so the fixture's values need their own test.
        Assert.Equal(json, SpecTables.Parse(json).ToJson());
        Assert.Contains("{\"id\":1,\"chapter\":1,\"level\":1,\"need_exp\":10}", json, StringComparison.Ordinal);
        // Korean text must appear as itself; the JSON serializer's default encoder would write it
        // as escapes and this search would fail.
        Assert.Contains("업데이트 필요", json, StringComparison.Ordinal);
    }

    [Fact]
    public void The_warm_up_record_of_blank_rows_writes_and_reads_back()
    {
        // It runs unobserved on a worker: a row type it cannot write or read would fail there without a word.
        var error = Record.Exception(SpecTables.WarmUp);
        Assert.Null(error);
    }

    [Fact]
    public void Missing_tables_are_named_and_releases_empty_only_their_table()
    {
        var spec = SpecTables.Parse("{\"option\": [], \"chapter\": []}");
        // Fifteen tables less the two given, which count as present although they have no rows.
        Assert.Equal(13, spec.MissingTables().Count);
        Assert.Equal("upgrade", spec.MissingTables()[0]);

        var full = SpecTables.Parse(SpecFixture.Json);
        full.ReleaseShop();
        full.ReleaseChapterReward();
        Assert.Equal(["shop", "chapter_reward"], full.MissingTables());
        Assert.NotNull(full.localizing);
    }

    /// <summary>
    /// The text null is valid JSON that a serializer reads as a null object, so it must be refused
    /// as well. ThrowsAny accepts derived exceptions, such as the one the JSON reader raises for
    /// malformed text.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{\"option\": 5}")]
    [InlineData("{\"chapter\": [{\"level\": \"two\"}]}")]
    [InlineData("not json")]
    public void Parse_of_a_text_that_is_not_a_specification_throws(string json) =>
        Assert.ThrowsAny<JsonException>(() => SpecTables.Parse(json));

    [Fact]
    public void Row_helpers_list_their_columns_in_order_empty_ones_included()
    {
        var spec = SpecTables.Parse(SpecFixture.Json);
        var upgrade = spec.upgrade![0];
        // Blank columns keep their place, so a key and its value share an index: shot_interval at
        // 1 goes with 1.2 at 1.
        Assert.Equal(["weapon", "", "", ""], upgrade.ConditionKeys());
        Assert.Equal(["16", "", "", ""], upgrade.ConditionValues());
        Assert.Equal(9, upgrade.Keys().Length);
        Assert.Equal(["damage_per", "shot_interval"], upgrade.Keys()[..2]);
        Assert.Equal("1.2", upgrade.Values()[1]);
        Assert.Equal(["hp_per", "", "", "", ""], spec.equipment![0].Keys());
        Assert.Equal([2.5f, 0f, 0f, 0f, 0f], spec.equipment![0].Values());
    }
}
