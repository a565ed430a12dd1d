/*
 * Checks the named play counters by themselves, without harness or static state. Values live in a
 * keyed store while in use; Pack writes them to a list for saving, and Unpack rebuilds the store
 * from that list and empties it.
 */
using Quarnel.Game.State.Models;

namespace Quarnel.Game.Tests.State;

public sealed class PlayCounterTests
{
    [Fact]
    public void Counters_are_created_on_first_write_and_overwritten_by_a_set()
    {
        var counters = new GamePlayData();
        counters.AddValue("weekly_quest_enemy_kill", 3);
        counters.AddValue("weekly_quest_enemy_kill", 2);
        counters.SetValue("first_login", 10);
        counters.SetValue("first_login", 20);
        Assert.Equal(5, counters.GetValue("weekly_quest_enemy_kill"));
        Assert.Equal(20, counters.GetValue("first_login"));
        Assert.Equal(7, counters.GetValueOrDefault("missing", 7));
        Assert.Equal("missing not exist", Assert.Throws<KeyNotFoundException>(() => counters.GetValue("missing")).Message);
    }

    [Fact]
    public void Pack_then_unpack_keeps_every_counter_in_first_creation_order_and_empties_the_stored_list()
    {
        var counters = new GamePlayData();
        counters.SetValue("b", 1);
        counters.SetValue("a", 2);
        // Overwriting "b" changes its value but keeps its place, so it still comes before "a" when
        // packed.
        counters.SetValue("b", 3);
        counters.Pack();
        Assert.Equal(["b", "a"], counters._saveDatas!.Select(d => d.key));
        counters.Unpack();
        Assert.Empty(counters._saveDatas!);
        Assert.Equal([("b", 3.0), ("a", 2.0)], counters.Entries.Select(e => (e.Key, e.Value)));
    }

    [Fact]
    public void A_name_stored_twice_reads_as_the_later_value_in_the_first_place()
    {
        // "x" takes its place from its first entry and its value from the last, so 9 comes before
        // "y".
        var counters = new GamePlayData { _saveDatas = [new("x", 1), new("y", 2), new("x", 9)] };
        counters.Unpack();
        Assert.Equal([("x", 9.0), ("y", 2.0)], counters.Entries.Select(e => (e.Key, e.Value)));
    }
}
