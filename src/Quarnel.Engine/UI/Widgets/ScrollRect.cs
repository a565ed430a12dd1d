using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI.Events;

namespace Quarnel.Engine.UI.Widgets;

/// <summary>
/// Moves a content rectangle inside a viewport by drag (with inertia after release) and by the
/// wheel, kept inside the viewport's edges. Give the viewport a <see cref="Mask"/> to clip the
/// content. Runs on real time, so lists scroll while the game clock is frozen.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? viewport;
    private Vector2 lastPosition;
    private bool dragging;
    private long dragFrame = -1;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; this element when not set.</summary>
    public RectTransform? Viewport
    {
        get => viewport ?? GetComponent<RectTransform>();
        set => viewport = value;
    }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 80f;

    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => dragging;

    /// <summary>Raised with <see cref="NormalizedPosition"/> whenever the content moves.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>0 at the left/bottom end, 1 at the right/top end, per axis (0 when the content fits).</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (!TryBounds(out var view, out var content))
            {
                return Vector2.Zero;
            }

            float nx = content.Width > view.Width ? (view.X - content.X) / (content.Width - view.Width) : 0f;
            float ny = content.Height > view.Height ? (view.Y - content.Y) / (content.Height - view.Height) : 1f;
            return new Vector2(nx, ny);
        }
    }

    /// <summary>Scrolls to a vertical position (1 top, 0 bottom).</summary>
    public void SetVerticalNormalizedPosition(float value)
    {
        if (Content == null || !TryBounds(out var view, out var content) || content.Height <= view.Height)
        {
            return;
        }

        float wantY = view.Y - Math.Clamp(value, 0f, 1f) * (content.Height - view.Height);
        Move(new Vector2(0, wantY - content.Y));
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        dragging = true;
        Velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData e)
    {
        var d = Mask(e.Delta);
        dragFrame = Time.Frame;
        Move(d);
        float dt = Time.UnscaledDeltaTime;
        if (dt > 0f)
        {
            Velocity = Vector2.Lerp(Velocity, d / dt, 0.5f);
        }
    }

    public void OnEndDrag(PointerEventData e)
    {
        dragging = false;
        if (!Inertia)
        {
            Velocity = Vector2.Zero;
        }
    }

    public void OnScroll(PointerEventData e)
    {
        Velocity = Vector2.Zero;
        var d = Vertical ? new Vector2(0, -e.ScrollDelta * ScrollSensitivity) : new Vector2(e.ScrollDelta * ScrollSensitivity, 0);
        Move(Mask(d));
    }

    protected internal override void Update()
    {
        if (dragging || Velocity == Vector2.Zero || Content == null)
        {
            return;
        }

        float dt = Time.UnscaledDeltaTime;
        var before = Content.AnchoredPosition;
        Move(Velocity * dt);
        var moved = Content.AnchoredPosition - before;
        var v = Velocity * MathF.Pow(DecelerationRate, dt);
        // An edge stops the coast on that axis.
        if (MathF.Abs(moved.X) < MathF.Abs(Velocity.X * dt) * 0.5f)
        {
            v.X = 0;
        }

        if (MathF.Abs(moved.Y) < MathF.Abs(Velocity.Y * dt) * 0.5f)
        {
            v.Y = 0;
        }

        Velocity = v.LengthSquared() < 1f ? Vector2.Zero : v;
    }

    protected internal override void LateUpdate()
    {
        // A frame of the drag without movement counts as speed 0, so a list held still before release does not coast.
        if (dragging && dragFrame != Time.Frame)
        {
            Velocity *= 0.5f;
        }

        if (Content != null && Content.AnchoredPosition != lastPosition)
        {
            lastPosition = Content.AnchoredPosition;
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    private Vector2 Mask(Vector2 d) => new(Horizontal ? d.X : 0f, Vertical ? d.Y : 0f);

    /// <summary>Moves the content by <paramref name="delta"/>, then back inside the edges.</summary>
    private void Move(Vector2 delta)
    {
        var content = Content;
        if (content == null)
        {
            return;
        }

        content.AnchoredPosition += delta;
        if (!TryBounds(out var view, out var c))
        {
            return;
        }

        var fix = Vector2.Zero;
        if (c.Width <= view.Width)
        {
            fix.X = view.X - c.X;
        }
        else if (c.X > view.X)
        {
            fix.X = view.X - c.X;
        }
        else if (c.XMax < view.XMax)
        {
            fix.X = view.XMax - c.XMax;
        }

        // Content shorter than the view sits at the top, as lists read from the top.
        if (c.Height <= view.Height)
        {
            fix.Y = view.YMax - c.YMax;
        }
        else if (c.YMax < view.YMax)
        {
            fix.Y = view.YMax - c.YMax;
        }
        else if (c.Y > view.Y)
        {
            fix.Y = view.Y - c.Y;
        }

        fix = Mask(fix);
        if (fix != Vector2.Zero)
        {
            content.AnchoredPosition += fix;
        }

        if (content.AnchoredPosition != lastPosition)
        {
            lastPosition = content.AnchoredPosition;
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    /// <summary>The viewport's and the content's rectangles in the viewport's space.</summary>
    private bool TryBounds(out Rect view, out Rect content)
    {
        view = default;
        content = default;
        var vp = Viewport;
        var ct = Content;
        if (vp == null || ct == null || !Matrix3x2.Invert(vp.ToCanvas, out var inv))
        {
            return false;
        }

        view = vp.Rect;
        var r = ct.Rect;
        var m = ct.ToCanvas * inv;
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(r.Max, m);
        content = Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        return true;
    }
}
