using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Events;
using Quarnel.Engine.UI.Widgets;

namespace Quarnel.Autoplay;

/// <summary>Where on the window a finger must go to press a button, and whether a press there would reach it.</summary>
public static class ScreenPoint
{
    /// <summary>
    /// The window pixel at the middle of the button, when the button is shown, takes presses and is the top-most
    /// element there (nothing covers it); otherwise false.
    /// </summary>
    public static bool TryFind(GameLoop loop, Button? button, out Vector2 screen)
    {
        ArgumentNullException.ThrowIfNull(loop);
        screen = default;
        if (button is null || button.IsDestroyed || !button.IsActiveAndEnabled || !button.IsInteractable()
            || button.GetComponent<RectTransform>() is not { } rect)
        {
            return false;
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetCanvasCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        var world = RenderWorld.Of(loop);
        if (world.CanvasScale <= 0)
        {
            return false;
        }

        screen = new Vector2(world.Viewport.X + (centre.X * world.CanvasScale), world.Viewport.Y + ((Letterbox.ReferenceHeight - centre.Y) * world.CanvasScale));
        var hit = EventSystem.Raycast(world, screen, centre);
        return hit is not null && EventSystem.FindHandler<IPointerClickHandler>(hit) == button.GameObject;
    }

    /// <summary>The first of the buttons a press would reach now.</summary>
    public static Button? FirstReachable(GameLoop loop, params ReadOnlySpan<Button?> buttons)
    {
        foreach (var button in buttons)
        {
            if (TryFind(loop, button, out _))
            {
                return button;
            }
        }

        return null;
    }

    /// <summary>True when the object is in the scene and shown.</summary>
    public static bool Shown(GameObject? gameObject) => gameObject is { IsDestroyed: false, ActiveInHierarchy: true };
}
