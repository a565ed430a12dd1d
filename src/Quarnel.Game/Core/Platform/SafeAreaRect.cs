using Quarnel.Engine.Objects;
using Quarnel.Engine.UI;

namespace Quarnel.Game.Core.Platform;

/// <summary>Keeps its own rectangle inside the safe area, refitted every frame.</summary>
public sealed class SafeAreaRect : Component
{
    private RectTransform? rect;

    protected override void Update()
    {
        rect ??= GetComponent<RectTransform>();
        if (rect is not null)
        {
            SafeAreaUtil.FitVertical(rect);
        }
    }
}
