/*
 * Checks the statistic tree of the player build against a loaded hub: when a node may be levelled,
 * what its value is at a level, and what a reset gives back. Each test makes its own HubHarness,
 * loads the hub and works on its build data. TryLevelUp applies the rules and leaves its refusal
 * in the toast, while LevelUpStat on the build adds a level without asking for prerequisites.
 */
using Quarnel.Game.State.Tables;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.Tests.State;

namespace Quarnel.Game.Tests.Progression;

[Collection(GameStaticsCollection.Name)]
public sealed class StatTreeTests
{
    [Fact]
    public void A_node_levels_up_to_its_maximum_once_its_prerequisites_are_at_theirs()
    {
        using var h = new HubHarness();
        var build = h.Load().GetStatBuildData();
        var (atk, hp, crit) = (StatNode.FindById(1)!, StatNode.FindById(2)!, StatNode.FindById(3)!);
        Assert.Equal("cannot_level_up_stat_condition", hp.GetLevelUpRefusal());
        for (var i = 0; i < 5; i++)
        {
            Assert.True(atk.TryLevelUp());
        }
        Assert.Equal("cannot_level_up_stat_max_level", atk.GetLevelUpRefusal());
        Assert.False(atk.TryLevelUp());
        Assert.Equal("cannot_level_up_stat_max_level", h.Toast);
        Assert.True(hp.CanLevelUp());
        Assert.False(crit.CanLevelUp());
        build.LevelUpStat(2);
        build.LevelUpStat(2);
        build.LevelUpStat(2);
        Assert.True(crit.CanLevelUp());
        // Level 1 gives the base value and each further level adds the increase, so level 5 is 5 +
        // 4 * 1.5 = 11.
        Assert.Equal(5 + (4 * 1.5f), atk.GetValue());
        Assert.Equal((20f, 25f), (hp.GetValue(), hp.GetNextValue()));
    }

    [Fact]
    public void Resetting_the_whole_build_refunds_every_point_while_a_single_reset_refunds_none()
    {
        using var h = new HubHarness();
        var hub = h.Load();
        var build = hub.GetStatBuildData();
        Assert.Equal(0, build.GetLevel(1));
        // Reading a level leaves an entry at level 0 in the list, so investment must be judged by
        // levels and not by the number of entries.
        Assert.Single(build._statBuilds);
        Assert.False(build.HasAnyInvestment());
        for (var i = 0; i < 3; i++)
        {
            build.LevelUpStat(1);
        }
        build.LevelUpStat(2);
        build.LevelUpStat(2);
        build.GetOrCreateBuild(77).Level = 4;
        Assert.True(build.HasAnyInvestment());
        build.ResetStat(2);
        Assert.Equal(0, hub.GetCurrencyData().GetStatPoint());
        build.LevelUpStat(2);
        build.LevelUpStat(2);
        var list = build._statBuilds;
        hub.ResetStats();
        // The three levels of node 1 return 3 points and the two of node 2 return 10; id 77 adds
        // nothing.
        Assert.Equal(3 + 10, hub.GetCurrencyData().GetStatPoint());
        // The list is emptied in place, so a reference taken earlier stays valid.
        Assert.Same(list, build._statBuilds);
        Assert.Empty(build._statBuilds);
        Assert.Equal("alert_stat_reset", h.Toast);
    }

    [Fact]
    public void The_build_feeds_the_lobby_statistics_when_it_is_rebuilt()
    {
        using var h = new HubHarness();
        var hub = h.Load();
        var build = hub.GetStatBuildData();
        build.LevelUpStat(1);
        // Levelling alone does not reach the lobby statistics; they change at the rebuild.
        Assert.Equal(0f, hub.GetBuildStats().Get("atk"));
        build.RebuildStatSystem();
        Assert.Equal(5f, hub.GetBuildStats().Get("atk"));
    }
}
