/*
 * Runs one endless linear tween on the rectangle's Y, started once and skipped when there is no
 * RectTransform.
 */
using Quarnel.Engine.Objects;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI;

namespace Quarnel.Game.Battle.World.Field;

/// <summary>An interface pattern that scrolls up 256 units every 5 s, without end.</summary>
public sealed class PatternBackground : Component
{
    protected override void Start()
    {
        if (GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }
        var start = rect.AnchoredPosition;
        // X stays at its starting value; 256 is the Y to reach, and each loop restarts from the
        // starting Y.
        Loop.Tweens.To(GameObject, () => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = start with { Y = y }, 256f, 5f)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }
}
