using Quarnel.Engine.Objects;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core.Audio;
using Quarnel.Game.Core.Clock;

namespace Quarnel.Game.UI.Common.Popups;

/// <summary>
/// A modal window that the <see cref="PopupManager"/> builds on first use, opens by kind and keeps on its stack.
/// The flags are set per popup by the code that builds it.
/// </summary>
public abstract class Popup : Component
{
    /// <summary>Runs once when the open animation ends, then is cleared.</summary>
    public Action? onEndOpenTween;

    /// <summary>The back key may close this popup when it is on top.</summary>
    public bool canCloseByEscape;

    /// <summary>When this popup opens first, the back panel stays hidden.</summary>
    public bool hideBackBlocking;

    /// <summary>Clicks on the back panel never close this popup.</summary>
    public bool ignoreBackBlockClose;

    /// <summary>Opening freezes the game clock.</summary>
    public bool stopTimeScaleOnOpened;

    public Button? _buttonClose;
    public PopupType _type;

    /// <summary>The visible panel that the open animation scales; may be absent.</summary>
    public Transform? _popupView;

    public bool _ignoreOpenTween;

    /// <summary>This popup froze the clock and must give it back.</summary>
    public bool didStopTimeScale;

    public PopupType Type => _type;

    public bool CanCloseByEscape => canCloseByEscape;

    public bool HideBackBlocking => hideBackBlocking;

    public bool IgnoreBackBlockClose => ignoreBackBlockClose;

    /// <summary>The back panel may close this popup: its opening has finished (the end of its animation).</summary>
    internal bool BackPanelArmed { get; set; }

    /// <summary>Shows the popup: freezes the clock if asked to, scales the view in on real time, plays the sound.</summary>
    public virtual void Open()
    {
        BackPanelArmed = false;
        if (stopTimeScaleOnOpened && TimeScale.Get() == 1f)
        {
            TimeScale.Set(0f);
            didStopTimeScale = true;
        }
        GameObject.SetActive(true);
        if (_popupView is not null && !_ignoreOpenTween)
        {
            _popupView.KillTweens();
            _popupView.LocalScale = new System.Numerics.Vector3(0f, 0f, 1f);
            _popupView.ScaleTo(1f, 0.15f).SetEase(Ease.OutBack).SetUnscaled().OnComplete(EndOpen);
        }
        SoundManager.Instance.PlaySFX("sfx_popup");
    }

    /// <summary>The close button's handler: asks the manager to close this popup.</summary>
    public virtual void OnClickClose() => PopupManager.Instance.Close(this);

    /// <summary>Hides the popup; overrides drop their per-opening data after calling this.</summary>
    public virtual void Close()
    {
        BackPanelArmed = false;
        GameObject.SetActive(false);
    }

    /// <summary>Called by the manager once the popup has left the stack: gives back the clock it froze.</summary>
    public virtual void OnClosed()
    {
        if (stopTimeScaleOnOpened && didStopTimeScale)
        {
            didStopTimeScale = false;
            TimeScale.Set(1f);
        }
    }

    protected override void Start() => _buttonClose?.OnClick.AddListener(OnClickClose);

    private void EndOpen()
    {
        var callback = onEndOpenTween;
        onEndOpenTween = null;
        callback?.Invoke();
        PopupManager.Instance.SetBlockingClose(Type);
    }
}
