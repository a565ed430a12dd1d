using System.Numerics;
using Quarnel.Engine.Objects;

namespace Quarnel.Engine.UI.Events;

/// <summary>One pointer's state as the event system sees it. Positions are in canvas units (y up).</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now, in window pixels (y down).</summary>
    public Vector2 ScreenPosition { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame, in canvas units.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down, in canvas units.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement this frame; positive scrolls up.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The object whose handler received the down event.</summary>
    public GameObject? PressTarget { get; internal set; }

    /// <summary>The top-most element under the pointer now.</summary>
    public GameObject? Hovered { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Still a click: released over the pressed object without having started a drag.</summary>
    public bool EligibleForClick { get; internal set; }
}
