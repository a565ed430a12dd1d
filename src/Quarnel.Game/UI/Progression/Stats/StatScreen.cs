using System.Globalization;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Layout;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.State;
using Quarnel.Game.State.Tables;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby;

namespace Quarnel.Game.UI.Progression.Stats;

/// <summary>
/// The statistics tab: one group of the statistic tree at a time as a grid of node cells joined by their
/// prerequisite links, a detail panel that buys levels with statistic points, and a reset that gives every
/// point back. The record's save waits while the tab is shown and goes out once when it is left.
/// </summary>
public sealed class StatScreen : LobbyScreen
{
    private static readonly Color SelectedInk = RectTransformExtensions.ParseHexColor("27294F");

    /// <summary>A save is owed for levels bought or a reset made on the tab.</summary>
    public static bool changed;

    public StatGroup tab = StatGroup.Attack;

    public Button? _buttonTabAttack;
    public Button? _buttonTabDefense;
    public Button? _buttonTabSupport;
    public Button? _buttonReset;
    public readonly GameObject?[] _buttonBgs = new GameObject?[3];
    public readonly Image?[] _buttonicons = new Image?[3];
    public readonly Text?[] _buttonDescs = new Text?[3];
    public Text? _title;
    public RectTransform? layoutRoot;
    public readonly List<StatRow> _statRows = [];
    public StatDetailMiniPopup? _statDetailMiniPopup;
    public readonly List<CellLink> linksOn = [];
    public readonly List<CellLink> linksOff = [];
    public readonly Color[] gradientStarts = new Color[3];
    public readonly Color[] gradientEnds = new Color[3];

    private SaveHold? hold;
    private bool wired;
    private readonly List<StatNode> rowNodes = [];

    static StatScreen() => GameStatics.Register(ResetStatics);

    /// <summary>Redraws the shown screen after a tab change; the lobby sets it.</summary>
    public static Action? OnStatViewChanged { get; set; }

    public override Color GradientStart => gradientStarts[(int)tab];

    public override Color GradientEnd => gradientEnds[(int)tab];

    private static void ResetStatics()
    {
        changed = false;
        OnStatViewChanged = null;
    }

    protected override void Awake() => Wire();

    private void Wire()
    {
        if (wired)
        {
            return;
        }
        wired = true;
        _buttonTabAttack?.OnClick.AddListener(() => SelectTab(StatGroup.Attack));
        _buttonTabDefense?.OnClick.AddListener(() => SelectTab(StatGroup.Defense));
        _buttonTabSupport?.OnClick.AddListener(() => SelectTab(StatGroup.Support));
        _buttonReset?.OnClick.AddListener(OnClickReset);
        _statDetailMiniPopup?.OnEventLevelChange = UpdateView;
    }

    protected override void OnEnable()
    {
        if (hold is null && UserDataManager.Instance is { loaded: true } hub)
        {
            hold = hub.AcquireSaveHold();
        }
    }

    protected override void OnDisable()
    {
        hold?.Dispose();
        hold = null;
        if (UserDataManager.Instance is { loaded: true } hub && changed)
        {
            changed = false;
            hub.RequestSave();
        }
    }

    protected override void OnDestroy() => CellStat.cells.Clear();

    public void SelectTab(StatGroup group)
    {
        tab = group;
        _statDetailMiniPopup?.Close();
        OnStatViewChanged?.Invoke();
    }

    public override void UpdateView()
    {
        Wire();
        if (UserDataManager.Instance is not { loaded: true })
        {
            return;
        }
        var nodes = StatNode.FindByGroup((int)tab + 1);
        var drawn = new HashSet<StatRow>();
        foreach (var row in nodes.Select(n => n.row).Distinct())
        {
            var target = _statRows.Find(r => r.Index == row);
            if (target is null)
            {
                continue;
            }
            rowNodes.Clear();
            rowNodes.AddRange(nodes.Where(n => n.row == row));
            target.SetLayoutWeight(tab == StatGroup.Support ? 2f : 1f, 1f);
            target.UpdateView(rowNodes, OnClickCell);
            drawn.Add(target);
        }
        // A row the tab does not use shows nothing of another tab.
        foreach (var row in _statRows)
        {
            row.GameObject.SetActive(drawn.Contains(row));
        }
        for (var i = 0; i < 3; i++)
        {
            var selected = i == (int)tab;
            _buttonBgs[i]?.SetActive(selected);
            _buttonDescs[i]?.Color = selected ? SelectedInk : Color.White;
            _buttonicons[i]?.Color = selected ? SelectedInk : Color.White;
        }
        _title?.Value = Localization.Get("screen_stat_button_" + ((int)tab + 1).ToString(CultureInfo.InvariantCulture));
        if (layoutRoot is not null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(layoutRoot);
        }
        DrawLinks(nodes);
    }

    // The k-th prerequisite of the tab (in table order, first condition first) is drawn by the k-th link of
    // the pool that matches whether the dependent node has a level.
    private void DrawLinks(StatNode[] nodes)
    {
        foreach (var link in linksOn.Concat(linksOff))
        {
            link.GameObject.SetActive(false);
        }
        var k = 0;
        foreach (var node in nodes)
        {
            foreach (var condition in (ReadOnlySpan<int>)[node.condition_1, node.condition_2])
            {
                if (condition == 0)
                {
                    continue;
                }
                var pool = node.GetLevel() >= 1 ? linksOn : linksOff;
                if (k < pool.Count)
                {
                    pool[k].UpdateView(condition, node.id);
                }
                else
                {
                    GameLog.Warn($"the statistics tab has no link left for node {node.id}");
                }
                k++;
            }
        }
    }

    private void OnClickCell(CellStat cell)
    {
        if (_statDetailMiniPopup is not { } popup || cell.node is not { } node || ReferenceEquals(popup.node, node))
        {
            return;
        }
        popup.SetData(node);
        popup.Open();
    }

    public void OnClickReset()
    {
        if (UserDataManager.Instance is not { loaded: true } hub)
        {
            return;
        }
        if (!hub.GetStatBuildData().HasAnyInvestment())
        {
            AlertUI.Show("screen_stat_reset_failed");
            return;
        }
        changed = true;
        hub.ResetStats();
        hub.RequestSave();
        UpdateView();
        // An open panel would still show the levels that were just given back.
        _statDetailMiniPopup?.Redraw();
        Lobby.Lobby.UpdateStatRedDot();
    }
}
