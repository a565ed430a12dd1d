using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI;
using Quarnel.Game.Battle.World;
using Quarnel.Game.UI.Battle.Hud;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.UI.Battle;

/// <summary>
/// The experience bar with the level. It also levels the hero up: when the bar is full and no popup is open it
/// completes the level and queues the level-up choice; while a popup is open it waits for the screen to be free.
/// </summary>
public sealed class PointProgressBar : Component
{
    private const float FillSeconds = 0.1f;

    /// <summary>Set by the display when it starts; may be unset.</summary>
    public static Action? OnUpdatePoint;

    public RectTransform? bg;
    public RectTransform? bar;
    public RectTransform? bar2;
    public SpriteNumber? levelText;

    private readonly Func<bool> noPopupOpen = static () => !PopupManager.IsAnyPopupOpened();

    /// <summary>How full the bar is: experience over the need, 0 when the need is 0, at most 1.</summary>
    public static float Ratio(BattleRunState run)
    {
        var need = run.GetNeedExp();
        if (need == 0)
        {
            return 0f;
        }
        var ratio = run.GetExp() / need;
        return ratio < 0f || float.IsNaN(ratio) ? 0f : Math.Min(1f, ratio);
    }

    public void UpdateBar()
    {
        if (World.Data is not { } run)
        {
            return;
        }
        var ratio = Ratio(run);
        if (bar is not null && bg is not null)
        {
            var target = ratio * bg.Size.X;
            Resize(bar, target);
            if (bar2 is not null)
            {
                Resize(bar2, target);
            }
        }
        levelText?.SetValue(run.GetLevel(), NumberFormat.Plain);

        if (ratio < 1f)
        {
            return;
        }
        if (PopupManager.IsAnyPopupOpened())
        {
            StopAllRoutines();
            StartRoutine(WaitForFreeScreen());
            return;
        }
        run.LevelUp();
        PopupManager.Enqueue(PopupType.Upgrade);
    }

    protected override void Start()
    {
        OnUpdatePoint = UpdateBar;
        UpdateBar();
    }

    protected override void OnDestroy()
    {
        if (OnUpdatePoint == UpdateBar)
        {
            OnUpdatePoint = null;
        }
    }

    private void Resize(RectTransform rect, float width)
    {
        rect.KillUiTweens();
        if (rect.SizeDelta.X > width)
        {
            // After a level-up the bar starts again from the left at once.
            rect.SizeDelta = rect.SizeDelta with { X = width };
            return;
        }
        rect.WidthTo(width, FillSeconds).SetEase(Ease.Linear).SetUnscaled();
    }

    private IEnumerator<Wait> WaitForFreeScreen()
    {
        yield return Wait.Until(noPopupOpen);
        UpdateBar();
    }
}
