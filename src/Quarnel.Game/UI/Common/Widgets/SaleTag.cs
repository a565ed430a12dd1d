using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Tweens;

namespace Quarnel.Game.UI.Common.Widgets;

/// <summary>A sale tag that pulses for attention while it is shown.</summary>
public sealed class SaleTag : Component
{
    /// <summary>Whether the tag pulses.</summary>
    public bool _animation = true;

    protected override void OnEnable()
    {
        var t = Transform;
        t.KillTweens();
        t.LocalScale = Vector3.One;
        if (_animation)
        {
            t.ScaleTo(1.12f, 0.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
        }
    }

    protected override void OnDisable() => Transform.KillTweens();
}
