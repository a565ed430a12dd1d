using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI.Widgets;

namespace Quarnel.Game.UI.Common.Popups;

/// <summary>A light panel that opens inside a screen without the popup manager.</summary>
public class MiniPopup : Component
{
    public Button? _buttonClose;
    public Button? _buttonBackPanel;

    /// <summary>The rectangle the open animation scales; by default the panel's own.</summary>
    public Transform? _view;

    /// <summary>Stops the automatic choice of the view; a view set explicitly is animated either way.</summary>
    public bool _ignoreOpenTween;

    public virtual void Open()
    {
        if (!_ignoreOpenTween && _view is null)
        {
            _view = Transform;
        }
        if (_view is not null)
        {
            _view.KillTweens();
            _view.LocalScale = new Vector3(0f, 0f, 1f);
            _view.ScaleTo(1f, 0.15f).SetEase(Ease.OutBack).SetUnscaled();
        }
        GameObject.SetActive(true);
    }

    public virtual void Close() => GameObject.SetActive(false);

    protected override void Start()
    {
        _buttonClose?.OnClick.AddListener(Close);
        _buttonBackPanel?.OnClick.AddListener(Close);
    }
}
