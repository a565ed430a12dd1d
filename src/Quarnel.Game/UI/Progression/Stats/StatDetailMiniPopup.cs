/*
 * Shows a single stat node and sells its next level. SetData stores the node and Redraw derives
 * the texts, the panel size and the visible parts from its current level, so after a change
 * elsewhere another Redraw is enough. OnClickLevelUp checks, spends, raises the level and redraws,
 * then tells the screen through OnEventLevelChange. Two flags carry a purchase further:
 * StatScreen.changed makes the screen request a save when it is disabled, and levelledSinceOpen
 * makes Close refresh the lobby's red dot.
 */
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core.Audio;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.State;
using Quarnel.Game.State.Tables;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Currency;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.UI.Progression.Stats;

/// <summary>
/// The small panel over the statistics tab that shows one node: what it gives now and at the next level, its
/// cost in statistic points, and the button that buys the next level.
/// </summary>
public sealed class StatDetailMiniPopup : MiniPopup
{
    /// <summary>
    /// The two sizes differ by 112 in height, which is given up while the next-level line is
    /// hidden.
    /// </summary>
    public static readonly Vector2 FullSize = new(1074, 678);
    public static readonly Vector2 ShortSize = new(1074, 566);

    /// <summary>
    /// Scale at which the level-up text settles; OnEnable and the end of the landing tween must
    /// agree on it.
    /// </summary>
    private const float TextRestScale = 1.5f;

    public StatNode? node;
    public bool levelledSinceOpen;

    /// <summary>Runs after a bought level; the screen redraws on it.</summary>
    public Action? OnEventLevelChange;

    public CellStat? cellStat;
    public Text? titleText;
    public Text? currentDescText;
    public Text? nextDescText;
    public GameObject? _root1;
    public GameObject? _root2;
    public GameObject? _max;
    public GameObject? _locked;
    public CurrencyRect? _needStatPoint;
    public Button? _buttonLevelUp;
    public Button? _buttonReset;
    public Image? fxLevelUp;
    public Text? fxLevelUpText;

    /// <summary>The panel whose size follows the shown node.</summary>
    public RectTransform? panel;

    private bool wired;

    public StatNode? BindedData => node;

    public void SetData(StatNode shown)
    {
        node = shown;
        Redraw();
    }

    public override void Close()
    {
        base.Close();
        // StatScreen ignores a click on the node this panel already holds, so keeping it here
        // would stop the same cell from opening the panel again.
        node = null;
        if (levelledSinceOpen)
        {
            Lobby.Lobby.UpdateStatRedDot();
            levelledSinceOpen = false;
        }
    }

    protected override void Awake() => Wire();

    protected override void OnEnable() => fxLevelUpText?.Transform.LocalScale = new Vector3(TextRestScale, TextRestScale, 1f);

    /// <summary>
    /// Called from both Awake and Redraw, whichever comes first; without the flag a second listener
    /// would make one click buy two levels.
    /// </summary>
    private void Wire()
    {
        if (!wired)
        {
            wired = true;
            _buttonLevelUp?.OnClick.AddListener(OnClickLevelUp);
        }
    }

    public void Redraw()
    {
        Wire();
        // The screen's reset calls Redraw even when the panel was closed and its node cleared.
        if (node is null)
        {
            return;
        }
        // Show, unlike SetData, keeps this copy out of CellStat.cells, where the links look up
        // their ends.
        cellStat?.Show(node);
        titleText?.Value = Localization.Get("stat_name_" + node.id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var level = node.GetLevel();
        var max = node.IsMaxLevel();
        // With a maximum of 5, level 3 has both a current and a next value; level 0 and level 5
        // have only one to show.
        var between = level > 0 && !max;
        _root1?.SetActive(true);
        // A node at level 0 gives nothing yet, so this line previews the value of its first level.
        currentDescText?.Value = Describe(node, level > 0 ? node.GetValue() : node.GetNextValue());
        panel?.SizeDelta = between ? FullSize : ShortSize;
        _root2?.SetActive(between);
        if (nextDescText is not null)
        {
            // The pulse loops without end, so the old one is stopped and its half-faded alpha
            // restored before another starts.
            nextDescText.KillUiTweens();
            nextDescText.Color = nextDescText.Color.WithAlpha(1f);
            if (between)
            {
                nextDescText.Value = Describe(node, node.GetNextValue());
                nextDescText.AlphaTo(0.25f, 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
            }
        }
        var can = node.CanLevelUp();
        _buttonLevelUp?.GameObject.SetActive(can);
        if (_needStatPoint is not null)
        {
            if (can)
            {
                _needStatPoint.UpdateCompareView(node.need_point);
            }
            else
            {
                _needStatPoint.GameObject.SetActive(false);
            }
        }
        _buttonReset?.GameObject.SetActive(false);
        _max?.SetActive(max);
        _locked?.SetActive(!max && !can);
    }

    // The statistic's own text with the value; a statistic without a text shows nothing.
    private static string Describe(StatNode shown, float value) =>
        Localization.Has(shown.stat_key) ? Localization.Format(shown.stat_key, value) : "";

    /// <summary>Buys one level: the points are checked and the node's rules applied before anything is spent.</summary>
    public void OnClickLevelUp()
    {
        if (node is null || UserDataManager.Instance is not { loaded: true } hub)
        {
            return;
        }
        var wallet = hub.GetCurrencyData();
        // Both checks come before any spending, so a refused click leaves points and level as they
        // were.
        if (wallet.GetStatPoint() < node.need_point)
        {
            AlertUI.Show("not_enough_stat_point");
            return;
        }
        if (node.GetLevelUpRefusal() is { } refusal)
        {
            AlertUI.Show(refusal);
            return;
        }
        wallet.SpendStatPoint(node.need_point);
        var build = hub.GetStatBuildData();
        // The level must rise before the rebuild, or the stat system would be computed from the
        // old one.
        build.LevelUpStat(node.id);
        build.RebuildStatSystem();
        // Marks the record as changed now; the save itself waits until the tab is left.
        hub.RequestSave();
        SoundManager.Instance.PlaySFX("sfx_levelup");
        Redraw();
        OnEventLevelChange?.Invoke();
        if (fxLevelUp is not null)
        {
            fxLevelUp.KillUiTweens();
            fxLevelUp.Color = Color.White;
            fxLevelUp.AlphaTo(0f, 0.31f).SetEase(Ease.InSine).SetUnscaled();
        }
        if (fxLevelUpText is not null)
        {
            var text = fxLevelUpText.Transform;
            text.KillTweens();
            text.LocalScale = new Vector3(5f, 5f, 1f);
            // The text shrinks from 5 to 1.5 in 0.3 seconds, holds until 0.5 and has faded by 0.9.
            text.ScaleTo(TextRestScale, 0.3f).SetEase(Ease.OutBack).SetUnscaled();
            // Seen only while it lands.
            fxLevelUpText.KillUiTweens();
            fxLevelUpText.Color = fxLevelUpText.Color.WithAlpha(1f);
            fxLevelUpText.OutlineColor = fxLevelUpText.OutlineColor.WithAlpha(0.9f);
            fxLevelUpText.AlphaTo(0f, 0.4f).SetDelay(0.5f).SetEase(Ease.InSine).SetUnscaled()
                .OnComplete(() => fxLevelUpText.OutlineColor = fxLevelUpText.OutlineColor.WithAlpha(0f));
        }
        StatScreen.changed = true;
        levelledSinceOpen = true;
    }
}
