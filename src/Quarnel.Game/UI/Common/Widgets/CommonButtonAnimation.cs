using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI.Events;
using Quarnel.Game.Core.Audio;

namespace Quarnel.Game.UI.Common.Widgets;

/// <summary>
/// Squashes a button a little when it is pressed and settles it on release, on real time so it plays under a
/// frozen game; a press also clicks. The click itself is the button's business.
/// </summary>
public sealed class CommonButtonAnimation : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    /// <summary>No click sound on press.</summary>
    public bool muteSFX;

    /// <summary>While set, presses, releases and exits are ignored.</summary>
    public bool IsLocked;

    /// <summary>The transform to squash; this object's when unset.</summary>
    public Transform? root;

    public float amountX = 0.05f;
    public float amountY = 0.05f;

    /// <summary>The rest scale; taken from this object's x scale when it wakes.</summary>
    public float multiplier = 1f;

    private Sequence pressTween;

    // A button that wakes while its popup still has it scaled to nothing, about to scale it in, rests at 1:
    // a rest scale of 0 would squash it away at the first press.
    protected override void Awake()
    {
        if (Transform.LocalScale.X != 0f)
        {
            multiplier = Transform.LocalScale.X;
        }
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!Begin(out var target))
        {
            return;
        }
        var m = multiplier;
        pressTween = Loop.Tweens.Sequence(GameObject).SetUnscaled();
        pressTween.Append(target.ScaleTo(new Vector3(m * (1 + amountX), m * (1 + amountY), m), 0.1f).SetEase(Ease.Linear));
        pressTween.Append(target.ScaleTo(new Vector3(m, m, m), 0.1f).SetEase(Ease.Linear));
        // The sound belongs to the press itself: a release inside the squash must not swallow it.
        if (!muteSFX)
        {
            SoundManager.Instance.PlaySFX("sfx_click");
        }
    }

    public void OnPointerUp(PointerEventData e) => Settle();

    public void OnPointerExit(PointerEventData e) => Settle();

    private void Settle()
    {
        if (!Begin(out var target))
        {
            return;
        }
        var m = multiplier;
        pressTween = Loop.Tweens.Sequence(GameObject).SetUnscaled();
        pressTween.Append(target.ScaleTo(new Vector3(m, m, m), 0.05f).SetEase(Ease.Linear));
    }

    private bool Begin(out Transform target)
    {
        target = null!;
        if (IsLocked)
        {
            return false;
        }
        root ??= Transform;
        target = root;
        pressTween.Kill();
        return true;
    }

    protected override void OnDestroy()
    {
        root?.KillTweens();
        pressTween.Kill();
    }
}
