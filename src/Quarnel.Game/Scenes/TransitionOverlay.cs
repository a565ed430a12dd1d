/*
 * Builds the overlay for scene changes: a Transition component on its own canvas, given a
 * background image and a circle's transform to work with.
 */
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Scenes;
using Quarnel.Engine.UI;
using Quarnel.Game.Core.Transitions;

namespace Quarnel.Game.Scenes;

/// <summary>Builds the scene-transition iris on its own canvas above the popups.</summary>
public static class TransitionOverlay
{
    /// <summary>
    /// Has to stay above the popup canvas's order for the iris to cover open popups.
    /// </summary>
    public const int SortOrder = 700;

    public static Transition Build(Scene scene)
    {
        var root = Ui.Canvas(scene, "TransitionCanvas", SortOrder);
        var overlay = Ui.Node(root, "Transition");
        var transition = overlay.GameObject.AddComponent<Transition>();
        // Zero alpha keeps the scene visible until the transition starts.
        transition._bg = Ui.Image(overlay, "Background", color: new Color(0f, 0f, 0f, 0f)).Stretch();
        var circle = Ui.Image(overlay, "Circle", color: new Color(0.95f, 0.8f, 0.35f, 0.35f)).Anchor(0.5f, 0.5f).Size(30, 30);
        circle.RaycastTarget = false;
        transition._circle = circle.Transform;
        return transition;
    }
}
