using System.Globalization;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.State.Tables;
using Quarnel.Game.UI.Common;

namespace Quarnel.Game.UI.Progression.Stats;

/// <summary>One node of the statistic tree: its icon on its tab's frame and its level against the maximum, greyed and locked while it cannot be raised.</summary>
public sealed class CellStat : Component
{
    private static readonly Color MaxColor = RectTransformExtensions.ParseHexColor("FFC700");
    private static readonly Color BlockedColor = new(0.5f, 0.5f, 0.5f);

    /// <summary>Node id → the first cell that showed it; the links find their ends here.</summary>
    public static readonly Dictionary<int, CellStat> cells = [];

    public StatNode? node;
    public Action<CellStat>? onClickCell;
    public Image? icon;
    public Image? bg;
    public GameObject? locker;
    public Text? levelText;
    public GameObject? outline;
    public Button? _buttonCell;

    private bool wired;

    static CellStat() => GameStatics.Register(ResetStatics);

    public StatNode? BindedData => node;

    /// <summary>Shows a node and registers this cell as the node's, unless another cell already is.</summary>
    public void SetData(StatNode shown)
    {
        Show(shown);
        cells.TryAdd(shown.id, this);
    }

    /// <summary>Shows a node without registering (the detail popup's copy).</summary>
    public void Show(StatNode shown)
    {
        Wire();
        node = shown;
        Refresh();
    }

    public void SetButtonEvent(Action<CellStat>? callback) => onClickCell = callback;

    public void Refresh()
    {
        if (node is null)
        {
            return;
        }
        var resources = ResourceManager.Instance;
        locker?.SetActive(false);
        if (icon is not null)
        {
            icon.GrayScale = false;
            icon.Sprite = resources.GetStatSprite(node.id);
        }
        if (bg is not null)
        {
            bg.GrayScale = false;
            bg.Sprite = resources.GetStatBgSprite(node.group - 1);
        }
        var level = node.GetLevel();
        if (levelText is not null)
        {
            levelText.Value = string.Format(CultureInfo.InvariantCulture, "{0}<size=30><color=#8283b7>/{1}</color></size>", level, node.max_level);
            if (node.IsMaxLevel())
            {
                levelText.Color = MaxColor;
            }
            else if (node.CanLevelUp())
            {
                levelText.Color = Color.White;
            }
            else if (level > 0)
            {
                levelText.Color = BlockedColor;
            }
            else
            {
                levelText.Value = "";
                locker?.SetActive(true);
                icon?.GrayScale = true;
                bg?.GrayScale = true;
            }
        }
        outline?.SetActive(level > 0);
    }

    internal static void ResetStatics() => cells.Clear();

    protected override void Awake() => Wire();

    private void Wire()
    {
        if (!wired)
        {
            wired = true;
            _buttonCell?.OnClick.AddListener(() => onClickCell?.Invoke(this));
        }
    }
}
