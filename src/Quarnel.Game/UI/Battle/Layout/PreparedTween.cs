using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Tweens;

namespace Quarnel.Game.UI.Battle.Layout;

/// <summary>A looping pulse or sway that starts over each time its object is enabled, on real time.</summary>
public sealed class PreparedTween : Component
{
    public float scale = 1f;
    public float angle;
    public float seconds = 1f;

    protected override void OnEnable()
    {
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = -angle;
        if (scale != 1f)
        {
            Transform.ScaleTo(scale, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
        }
        if (angle != 0f)
        {
            Transform.RotateTo(angle, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
        }
    }
}
