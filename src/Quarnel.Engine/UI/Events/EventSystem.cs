using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;

namespace Quarnel.Engine.UI.Events;

/// <summary>
/// Sends this frame's pointer to the interface: down, up, click, enter/exit, drag and wheel go to
/// the top-most element under the pointer (the last drawn, highest canvas first) and from there to
/// the nearest object up its hierarchy that handles them. A pointer over any element that takes
/// hits is kept from the world below (<see cref="PointerOverUi"/>).
/// </summary>
public sealed class EventSystem : Component
{
    /// <summary>Canvas units the pointer must travel before a press becomes a drag.</summary>
    public const float DragThreshold = 20f;

    private readonly PointerEventData pointer = new();
    private GameObject? dragTarget;
    private bool pointerOverUi;
    private long processedFrame = -1;
    private long peekedFrame = -1;
    private bool peeked;

    /// <summary>
    /// True while the pointer is over an element that takes hits, or a press that began on one is held. It
    /// holds for this frame's pointer even when asked before the event system's own update has run.
    /// </summary>
    public bool PointerOverUi => GameObject.Loop is { } loop && processedFrame != loop.Time.Frame ? Peek(loop) : pointerOverUi;

    public PointerEventData Pointer => pointer;

    /// <summary>Makes sure the loop has one event system; canvases call it as they appear.</summary>
    public static EventSystem Ensure(GameLoop loop)
    {
        if (loop.Services.TryGet<EventSystem>(out var existing) && !existing.IsDestroyed)
        {
            return existing;
        }

        var go = new GameObject("EventSystem");
        var es = go.AddComponent<EventSystem>();
        loop.Services.Set(es);
        loop.Scenes.Persistent.Add(go);
        return es;
    }

    /// <summary>True when the loop's pointer is over the interface this frame; world input should ignore it then.</summary>
    public static bool IsPointerOverUi(GameLoop loop) =>
        loop.Services.TryGet<EventSystem>(out var es) && es.PointerOverUi;

    protected internal override void Update()
    {
        var input = Loop.Input;
        var world = RenderWorld.Of(Loop);
        // Hits must see this frame's layout even where no renderer runs (headless tests).
        LayOutCanvases(world);
        Process(world, input.PointerPosition, input.PointerDown, input.PointerHeld, input.PointerUp, input.Wheel);
        processedFrame = Loop.Time.Frame;
    }

    internal void Process(RenderWorld world, Vector2 screen, bool down, bool held, bool up, float wheel)
    {
        var canvasPoint = ToCanvas(world, screen);
        var previous = pointer.Position;
        pointer.ScreenPosition = screen;
        pointer.Delta = canvasPoint - previous;
        pointer.Position = canvasPoint;
        pointer.ScrollDelta = wheel;

        var hovered = Raycast(world, screen, canvasPoint);
        if (hovered != pointer.Hovered)
        {
            if (pointer.Hovered != null)
            {
                Send<IPointerExitHandler>(pointer.Hovered, static (h, e) => h.OnPointerExit(e));
            }

            pointer.Hovered = hovered;
            if (hovered != null)
            {
                Send<IPointerEnterHandler>(hovered, static (h, e) => h.OnPointerEnter(e));
            }
        }

        if (down)
        {
            pointer.PressPosition = canvasPoint;
            pointer.EligibleForClick = true;
            pointer.Dragging = false;
            pointer.PressTarget = hovered == null ? null : Send<IPointerDownHandler>(hovered, static (h, e) => h.OnPointerDown(e)) ?? FindHandler<IPointerClickHandler>(hovered);
            dragTarget = hovered == null ? null : FindHandler<IDragHandler>(hovered);
        }

        if (held && !down && dragTarget != null)
        {
            if (!pointer.Dragging && Vector2.Distance(canvasPoint, pointer.PressPosition) >= DragThreshold)
            {
                pointer.Dragging = true;
                pointer.EligibleForClick = false;
                Send<IBeginDragHandler>(dragTarget, static (h, e) => h.OnBeginDrag(e));
            }

            if (pointer.Dragging && pointer.Delta != Vector2.Zero)
            {
                Send<IDragHandler>(dragTarget, static (h, e) => h.OnDrag(e));
            }
        }

        if (up)
        {
            if (pointer.PressTarget != null)
            {
                Send<IPointerUpHandler>(pointer.PressTarget, static (h, e) => h.OnPointerUp(e));
                var clickTarget = hovered == null ? null : FindHandler<IPointerClickHandler>(hovered);
                var pressClick = FindHandler<IPointerClickHandler>(pointer.PressTarget);
                if (pointer.EligibleForClick && clickTarget != null && clickTarget == pressClick)
                {
                    Send<IPointerClickHandler>(clickTarget, static (h, e) => h.OnPointerClick(e));
                }
            }

            if (pointer.Dragging && dragTarget != null)
            {
                Send<IEndDragHandler>(dragTarget, static (h, e) => h.OnEndDrag(e));
            }

            pointer.Dragging = false;
            pointer.PressTarget = null;
            dragTarget = null;
        }

        if (wheel != 0f && hovered != null)
        {
            Send<IScrollHandler>(hovered, static (h, e) => h.OnScroll(e));
        }

        pointerOverUi = hovered != null || (held && pointer.PressTarget != null) || (held && dragTarget != null);
    }

    /// <summary>What this frame's pass will find, for world input that updates before the event system.</summary>
    private bool Peek(GameLoop loop)
    {
        var frame = loop.Time.Frame;
        if (peekedFrame != frame)
        {
            peekedFrame = frame;
            var input = loop.Input;
            var world = RenderWorld.Of(loop);
            LayOutCanvases(world);
            var screen = input.PointerPosition;
            var hovered = Raycast(world, screen, ToCanvas(world, screen));
            // A press that began on the interface in an earlier frame still holds it.
            var held = input.PointerHeld && !input.PointerDown;
            peeked = hovered != null || (held && (pointer.PressTarget != null || dragTarget != null));
        }

        return peeked;
    }

    private static void LayOutCanvases(RenderWorld world)
    {
        var canvases = world.Canvases;
        canvases.Compact();
        for (int i = 0; i < canvases.Count; i++)
        {
            canvases[i]!.LayOut();
        }
    }

    private static Vector2 ToCanvas(RenderWorld world, Vector2 screen) =>
        world.CanvasScale <= 0 ? default : new((screen.X - world.Viewport.X) / world.CanvasScale, Letterbox.ReferenceHeight - (screen.Y - world.Viewport.Y) / world.CanvasScale);

    /// <summary>The top-most element under a window pixel over every canvas, highest sort order first.</summary>
    public static GameObject? Raycast(RenderWorld world, Vector2 screen, Vector2 canvasPoint)
    {
        if (!world.Viewport.Contains(screen))
        {
            return null;
        }

        var canvases = world.Canvases;
        canvases.Compact();
        GameObject? best = null;
        int bestOrder = int.MinValue;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i]!;
            // Later-enabled canvases of equal order draw later, so they win ties.
            if (c.SortOrder < bestOrder)
            {
                continue;
            }

            var hit = c.Raycast(canvasPoint);
            if (hit != null)
            {
                best = hit;
                bestOrder = c.SortOrder;
            }
        }

        return best;
    }

    /// <summary>The nearest object from <paramref name="start"/> up with an active handler of type T.</summary>
    public static GameObject? FindHandler<T>(GameObject start) where T : class
    {
        for (var t = start.Transform; t != null; t = t.Parent)
        {
            var go = t.GameObject;
            for (int i = 0; i < go.ComponentCount; i++)
            {
                if (go.GetComponentAt(i) is T && go.GetComponentAt(i).IsActiveAndEnabled)
                {
                    return go;
                }
            }
        }

        return null;
    }

    private GameObject? Send<T>(GameObject start, Action<T, PointerEventData> call) where T : class
    {
        var target = FindHandler<T>(start);
        if (target == null)
        {
            return null;
        }

        for (int i = 0; i < target.ComponentCount; i++)
        {
            var c = target.GetComponentAt(i);
            if (c is T handler && c.IsActiveAndEnabled)
            {
                call(handler, pointer);
            }
        }

        return target;
    }
}
