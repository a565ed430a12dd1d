/*
 * Tests the stat screen of the lobby: how nodes, locks and links are drawn, the rules for buying a
 * level, when bought levels are saved, and what a reset returns. Three attack nodes are added to
 * the specification so that they form a small tree under node 1. Open prepares the player and
 * selects the tab; tests then tap cells to open the detail panel, or change the build data
 * directly with Raise to reach a state quickly. Cells, nodes and the changed flag are reached
 * through static members, so each test works with the lobby opened last.
 */
using Quarnel.Game.Net.Spec.Rows;
using Quarnel.Game.State;
using Quarnel.Game.State.Tables;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.Tests.Lobby;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Widgets;
using Quarnel.Game.UI.Lobby;
using Quarnel.Game.UI.Progression.Stats;

namespace Quarnel.Game.Tests.Progression;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters here because
/// CellStat.cells, StatNode and StatScreen.changed are static.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class StatScreenTests
{
    // The attack tab: node 1 on top; 4 (left) and 5 (right) need it; 6 (left) needs both 4 and 5.
    private static readonly SpecStatRow[] AttackRows =
    [
        new() { id = 4, group = 1, condition_1 = 1, stat_key = "attack_per", stat_value = 2, stat_value_increase = 1, max_level = 2, row = 2, col = 1, need_point = 1 },
        new() { id = 5, group = 1, condition_1 = 1, stat_key = "critical_chance", stat_value = 1, stat_value_increase = 1, max_level = 2, row = 2, col = 2, need_point = 3 },
        new() { id = 6, group = 1, condition_1 = 4, condition_2 = 5, stat_key = "hp", stat_value = 10, stat_value_increase = 10, max_level = 1, row = 3, col = 1, need_point = 2 },
    ];

    /// <summary>
    /// The preparation runs before the tab is selected, so levels set there are already visible in
    /// the first drawing. It runs after the points are added and can still change them.
    /// </summary>
    private static LobbyHarness Open(int points, Action<UserDataManager>? prepare = null)
    {
        var lobby = new LobbyHarness(spec => spec.Stats.AddRange(AttackRows), hub =>
        {
            hub.GetProfileData().Level = 2;
            hub.GetGamePlayData().SetValue(BottomTab.TutorialCounter(LobbyScreenType.Stat), 1);
            hub.GetCurrencyData().AddStatPoint(points);
            prepare?.Invoke(hub);
        });
        lobby.Select(LobbyScreenType.Stat);
        return lobby;
    }

    private static StatScreen Screen(LobbyHarness lobby) => (StatScreen)lobby.Lobby.lobbyScreens[(int)LobbyScreenType.Stat]!;

    /// <summary>
    /// Works on the build data alone: no points are spent and no view is refreshed, so a screen
    /// already open needs UpdateView to show the new levels.
    /// </summary>
    private static void Raise(UserDataManager hub, int node, int levels)
    {
        for (var i = 0; i < levels; i++)
        {
            hub.GetStatBuildData().LevelUpStat(node);
        }
    }

    /// <summary>
    /// Cells are keyed by node id. The 15 frames let the detail panel open before a test uses it.
    /// </summary>
    private static void TapNode(LobbyHarness lobby, int node)
    {
        lobby.Tap(CellStat.cells[node]);
        lobby.Frames(15);
    }

    [Fact]
    public void A_tab_shows_its_groups_nodes_under_its_title_colours_and_closes_the_detail_panel()
    {
        using var lobby = Open(0);
        var screen = Screen(lobby);
        Assert.Equal("screen_stat_button_1", screen._title!.Value);
        // Node 1 comes from the base specification, the other three from the rows above.
        Assert.Equal([1, 4, 5, 6], CellStat.cells.Keys.Order());
        TapNode(lobby, 1);
        Assert.True(screen._statDetailMiniPopup!.GameObject.ActiveSelf);

        lobby.Tap(screen._buttonTabDefense!);
        Assert.False(screen._statDetailMiniPopup.GameObject.ActiveSelf);
        Assert.Equal("screen_stat_button_2", screen._title.Value);
        // The screen keeps row objects that may be hidden, so only active ones count as shown.
        var shown = screen._statRows.Where(r => r.GameObject.ActiveSelf).ToArray();
        var row = Assert.Single(shown);
        Assert.Equal(2, row.Index);
        Assert.Same(StatNode.FindById(2), row._cols[0]!._cells[0].node);
        // Index 1 is the defence tab in each of these per-tab arrays: backgrounds, descriptions
        // and gradients.
        Assert.Equal([false, true, false], screen._buttonBgs.Select(b => b!.ActiveSelf));
        Assert.Equal(RectTransformExtensions.ParseHexColor("27294F"), screen._buttonDescs[1]!.Color);
        Assert.Equal(screen.gradientStarts[1], lobby.Lobby._backgroundImage!.Top);
    }

    [Fact]
    public void A_cell_shows_its_level_against_the_maximum_and_a_locked_node_shows_its_lock_in_grey()
    {
        using var lobby = Open(0, hub => Raise(hub, 1, 3));
        var raised = CellStat.cells[1];
        Assert.Equal("3<size=30><color=#8283b7>/5</color></size>", raised.levelText!.Value);
        Assert.Equal(Engine.Rendering.Color.White, raised.levelText.Color);
        Assert.True(raised.outline!.ActiveSelf);
        var locked = CellStat.cells[4];
        // Node 4 needs node 1 at its maximum of 5. At 3 it is still locked, so it shows no level
        // at all.
        Assert.Equal("", locked.levelText!.Value);
        Assert.True(locked.locker!.ActiveSelf);
        Assert.True(locked.icon!.GrayScale && locked.bg!.GrayScale);

        // Node 1 goes from 3 to 5 and takes the colour of a full node, while node 4 stands at 1 of
        // 2, unlocked and white. Both changes bypass the screen, which is why it is updated by
        // hand.
        lobby.Hub.GetStatBuildData().GetOrCreateBuild(4).Level = 1;
        Raise(lobby.Hub, 1, 2);
        Screen(lobby).UpdateView();
        Assert.Equal(RectTransformExtensions.ParseHexColor("FFC700"), raised.levelText.Color);
        Assert.Equal(Engine.Rendering.Color.White, locked.levelText.Color);
        Assert.False(locked.locker.ActiveSelf);
    }

    [Fact]
    public void Buying_a_level_checks_points_then_the_nodes_rules_spends_need_point_and_the_hero_follows()
    {
        // Four points cover the 3 that node 5 costs, so its refusal can only come from the
        // prerequisite.
        using var lobby = Open(4);
        var screen = Screen(lobby);
        var popup = screen._statDetailMiniPopup!;
        var wallet = lobby.Hub.GetCurrencyData();

        // Node 5 needs node 1 at its maximum first; the points are not touched.
        TapNode(lobby, 5);
        Assert.True(popup._locked!.ActiveSelf);
        popup.OnClickLevelUp();
        Assert.Equal("cannot_level_up_stat_condition", lobby.Toast);
        Assert.Equal(4, wallet.GetStatPoint());

        popup.Close();
        TapNode(lobby, 1);
        // Each level of node 1 costs one point, so four taps take the points from 4 to 0 and leave
        // the node at 4 of 5.
        for (var i = 0; i < 4; i++)
        {
            lobby.Tap(popup._buttonLevelUp!);
        }
        Assert.Equal((4, 0), (StatNode.FindById(1)!.GetLevel(), wallet.GetStatPoint()));
        // The first level gives 5 and each further one 1.5, so level 4 gives 5 + 3 × 1.5 = 9.5.
        Assert.Equal(5 + (3 * 1.5f), lobby.Hub.GetBuildStats().Get("atk"));
        Assert.StartsWith("4<", CellStat.cells[1].levelText!.Value, StringComparison.Ordinal);
        Assert.StartsWith("4<", popup.cellStat!.levelText!.Value, StringComparison.Ordinal);
        Assert.Equal(StatDetailMiniPopup.FullSize, popup.panel!.SizeDelta);

        // The node is still one level below its maximum, so the lack of points is what refuses
        // this tap.
        popup.OnClickLevelUp();
        Assert.Equal("not_enough_stat_point", lobby.Toast);
        Assert.Equal(4, StatNode.FindById(1)!.GetLevel());
    }

    [Fact]
    public void A_node_at_or_above_its_maximum_refuses_another_level_without_spending()
    {
        // Level 7 is written directly, beyond the maximum of 2. Node 1 is at 0 as well, so the
        // toast below also shows that the maximum is reported ahead of the missing prerequisite.
        using var lobby = Open(10, hub => hub.GetStatBuildData().GetOrCreateBuild(4).Level = 7);
        var node = StatNode.FindById(4)!;
        Assert.True(node.IsMaxLevel());
        Assert.False(node.CanLevelUp());
        TapNode(lobby, 4);
        var popup = Screen(lobby)._statDetailMiniPopup!;
        Assert.True(popup._max!.ActiveSelf);
        Assert.False(popup._buttonLevelUp!.GameObject.ActiveSelf);
        popup.OnClickLevelUp();
        Assert.Equal("cannot_level_up_stat_max_level", lobby.Toast);
        Assert.Equal((7, 10), (node.GetLevel(), lobby.Hub.GetCurrencyData().GetStatPoint()));
    }

    [Fact]
    public void Levels_bought_on_the_tab_are_saved_once_when_it_is_left_and_at_once_when_the_game_pauses()
    {
        using var lobby = Open(6);
        // Saving caused by the setup has to finish first, or it would be counted among the posts
        // measured from here.
        lobby.State.Settle();
        var saves = lobby.Hub.Saver.PostCount;
        var popup = Screen(lobby)._statDetailMiniPopup!;
        TapNode(lobby, 1);
        lobby.Tap(popup._buttonLevelUp!);
        lobby.Tap(popup._buttonLevelUp!);
        lobby.State.Settle();
        // Buying marks the hub dirty but posts nothing while the tab is open.
        Assert.Equal(saves, lobby.Hub.Saver.PostCount);
        Assert.True(lobby.Hub.IsDirty);

        lobby.Select(LobbyScreenType.Battle);
        lobby.State.Settle();
        // Two levels were bought, yet leaving the tab posts once for both.
        Assert.Equal(saves + 1, lobby.Hub.Saver.PostCount);
        Assert.False(StatScreen.changed);

        // A level bought and the game sent to the background: nothing waits for the tab to be left.
        lobby.Select(LobbyScreenType.Stat);
        TapNode(lobby, 1);
        lobby.Tap(popup._buttonLevelUp!);
        lobby.Host.Pause();
        lobby.State.Settle();
        Assert.Equal(saves + 2, lobby.Hub.Saver.PostCount);
    }

    [Fact]
    public void The_reset_gives_back_every_point_spent_and_says_so_when_there_is_none()
    {
        using var lobby = Open(0);
        var screen = Screen(lobby);
        lobby.Tap(screen._buttonReset!);
        Assert.Equal("screen_stat_reset_failed", lobby.Toast);

        // The levels are set without paying, so the points stay at 0. The reset still works out
        // the refund from levels and costs: 5 × 1 for node 1 and 2 × 3 for node 5, 11 in all.
        Raise(lobby.Hub, 1, 5);
        Raise(lobby.Hub, 5, 2);
        // The panel is opened on a full node, so the level-up button appearing after the reset
        // proves that the open panel was refreshed.
        TapNode(lobby, 1);
        var popup = screen._statDetailMiniPopup!;
        Assert.True(popup._max!.ActiveSelf);
        lobby.Tap(screen._buttonReset!);
        // The open panel shows the node as it is now.
        Assert.True(popup._buttonLevelUp!.GameObject.ActiveSelf);
        Assert.StartsWith("0<", popup.cellStat!.levelText!.Value, StringComparison.Ordinal);
        Assert.Equal(5 + (2 * 3), lobby.Hub.GetCurrencyData().GetStatPoint());
        Assert.Equal(0, StatNode.FindById(5)!.GetLevel());
        Assert.Equal("alert_stat_reset", lobby.Toast);
        Assert.True(RedDot.GetValue("stats/claim"));
        // With node 1 back at 0, node 5 is locked again and shows an empty text instead of a zero.
        Assert.Equal("", CellStat.cells[5].levelText!.Value);
    }

    [Fact]
    public void Tapping_the_shown_node_again_keeps_the_panel_and_another_node_takes_it_over()
    {
        using var lobby = Open(0);
        var popup = Screen(lobby)._statDetailMiniPopup!;
        TapNode(lobby, 1);
        var title = popup.titleText!.Value;
        // A marker in place of the title: binding the panel again would overwrite it, so its
        // survival shows that the second tap on the same node did nothing.
        popup.titleText.Value = "kept";
        lobby.Tap(CellStat.cells[1]);
        Assert.Equal("kept", popup.titleText.Value);
        TapNode(lobby, 4);
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Same(StatNode.FindById(4), popup.BindedData);
        Assert.Equal("stat_name_4", popup.titleText.Value);
        Assert.Equal("stat_name_1", title);
    }

    [Fact]
    public void Links_run_straight_within_a_column_turn_between_columns_and_light_up_once_the_node_has_a_level()
    {
        // Only node 5 has a level, so only the link leading into it is lit. The link from 5 to 6
        // stays dark because node 6 has none.
        using var lobby = Open(0, hub => Raise(hub, 5, 1));
        var screen = Screen(lobby);
        var shown = screen.linksOn.Concat(screen.linksOff).Where(l => l.GameObject.ActiveSelf).ToArray();
        Assert.Equal(4, shown.Length);
        // The k-th prerequisite of the tab uses the k-th link of its look: 1 → 4, 1 → 5, 4 → 6, 5 → 6.
        var straight = screen.linksOff[0];
        Assert.True(straight.GameObject.ActiveSelf);
        // Nodes 1 and 4 share a column, so the link has no horizontal width and none of its four
        // corner pieces is shown.
        Assert.Equal(0f, straight.h1!.RectTransform.SizeDelta.X);
        Assert.All(new[] { straight.lc, straight.rc, straight.lcup, straight.rcup }, c => Assert.False(c!.GameObject.ActiveSelf));
        Assert.Same(straight.vertical[1], straight.v1!.Sprite);

        // Link 1 → 5 is the second prerequisite, hence index 1, and it is taken from the lit set.
        // Lit links use the vertical sprite at index 0, unlit ones that at index 1.
        var right = screen.linksOn[1];
        Assert.True(right.GameObject.ActiveSelf);
        Assert.False(screen.linksOff[1].GameObject.ActiveSelf);
        Assert.Same(right.vertical[0], right.v1!.Sprite);
        Assert.Equal((true, true, false, false), (right.rc!.GameObject.ActiveSelf, right.lcup!.GameObject.ActiveSelf, right.lc!.GameObject.ActiveSelf, right.rcup!.GameObject.ActiveSelf));
        // Link 5 → 6 runs from the right column to the left, so it uses the opposite pair of
        // corners to 1 → 5.
        var left = screen.linksOff[3];
        Assert.Equal((true, true, false, false), (left.lc!.GameObject.ActiveSelf, left.rcup!.GameObject.ActiveSelf, left.rc!.GameObject.ActiveSelf, left.lcup!.GameObject.ActiveSelf));
        Assert.True(right.h1!.RectTransform.SizeDelta.X > 0f);
    }
}
