using System.Numerics;
using Quarnel.Engine.Hosting;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI;
using Quarnel.Game.Core.Audio;

namespace Quarnel.Game.Core.Transitions;

/// <summary>
/// The iris that covers the screen while a scene changes. <see cref="Show"/> closes it and calls back a
/// second later; <see cref="Hide"/> calls back at once and opens it. Both run on real time.
/// </summary>
public sealed class Transition : Component
{
    private const float OpenScale = 79f;
    private const float Seconds = 0.6f;

    /// <summary>The iris circle.</summary>
    public Transform? _circle;

    /// <summary>The full-screen background.</summary>
    public Image? _bg;

    static Transition() => HostStatics.Register(static () =>
    {
        Instance = null;
        Hided = false;
    });

    public static Transition? Instance { get; private set; }

    /// <summary>The overlay covers the screen: true from <see cref="Show"/> until <see cref="Hide"/>.</summary>
    public static bool Hided { get; private set; }

    public void Show(Action? onCovered)
    {
        var loop = Loop;
        if (_bg is not null)
        {
            _bg.Color = _bg.Color.WithAlpha(0f);
        }
        Hided = true;
        GameObject.SetActive(true);
        var sequence = loop.Tweens.Sequence(GameObject).SetUnscaled();
        if (_circle is not null)
        {
            _circle.LocalScale = new Vector3(OpenScale, OpenScale, 1f);
            sequence.Append(_circle.ScaleTo(0f, Seconds).SetEase(Ease.InOutExpo));
        }
        if (onCovered is not null)
        {
            sequence.InsertCallback(1.0, onCovered);
        }
        FadeBackground(1f);
        SoundManager.Instance.PlaySFX("sfx_iris_out");
    }

    public void Hide(Action? onUncovered)
    {
        Hided = false;
        FadeBackground(0f);
        if (_circle is not null)
        {
            _circle.ScaleTo(OpenScale, Seconds).SetEase(Ease.InOutExpo).SetUnscaled().OnComplete(() => GameObject.SetActive(false));
        }
        else
        {
            GameObject.SetActive(false);
        }
        onUncovered?.Invoke();
        SoundManager.Instance.PlaySFX("sfx_iris_in");
    }

    protected override void Awake()
    {
        Instance = this;
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void FadeBackground(float alpha)
    {
        if (_bg is null)
        {
            return;
        }
        var bg = _bg;
        Loop.Tweens.KillTarget(bg);
        Loop.Tweens.To(GameObject, () => bg.Color.A, a => bg.Color = bg.Color.WithAlpha(a), alpha, Seconds)
            .SetEase(Ease.InOutExpo).SetUnscaled().SetTarget(bg);
    }
}
