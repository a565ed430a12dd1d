using Quarnel.Engine.Objects;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI;

namespace Quarnel.Game.Core.Startup;

/// <summary>The splash screen over the entry scene as it opens: it fades out linearly over half a second.</summary>
public sealed class SplashCover : Component
{
    public const float FadeSeconds = 0.5f;

    public CanvasGroup? group;

    protected override void Start()
    {
        if (group is null)
        {
            return;
        }
        var g = group;
        Loop.Tweens.To(GameObject, () => g.Alpha, a => g.Alpha = a, 0f, FadeSeconds)
            .SetEase(Ease.Linear).SetTarget(g).OnComplete(() => GameObject.SetActive(false));
    }
}
