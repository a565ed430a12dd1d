using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI.Layout;

namespace Quarnel.Engine.UI;

/// <summary>
/// The rectangle of an interface element in its parent's rectangle, in canvas units (y up).
/// The anchors pick a point or a stretch of the parent, <see cref="SizeDelta"/> adds to the stretch,
/// and the pivot sits at the anchor reference point plus <see cref="AnchoredPosition"/>. The
/// object's <see cref="Transform"/> adds its local position as an extra offset (shakes and bobs),
/// and its scale and rotation apply about the pivot to the element and everything below it.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set
        {
            ThrowIfRendering();
            anchorMin = value;
            LayoutVersion.Changed();
        }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set
        {
            ThrowIfRendering();
            anchorMax = value;
            LayoutVersion.Changed();
        }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            ThrowIfRendering();
            pivot = value;
            LayoutVersion.Changed();
        }
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            ThrowIfRendering();
            anchoredPosition = value;
            // A position moves nothing else unless a layout group places this element.
            LayoutVersion.ChangedAt(GameObject);
        }
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            ThrowIfRendering();
            sizeDelta = value;
            LayoutVersion.Changed();
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => RectLayout.OffsetMin(pivot, anchoredPosition, sizeDelta);
        set
        {
            ThrowIfRendering();
            (anchoredPosition, sizeDelta) = RectLayout.WithOffsetMin(value, pivot, anchoredPosition, sizeDelta);
            LayoutVersion.Changed();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => RectLayout.OffsetMax(pivot, anchoredPosition, sizeDelta);
        set
        {
            ThrowIfRendering();
            (anchoredPosition, sizeDelta) = RectLayout.WithOffsetMax(value, pivot, anchoredPosition, sizeDelta);
            LayoutVersion.Changed();
        }
    }

    /// <summary>The parent element, or none at a canvas root.</summary>
    public RectTransform? ParentRect => IsCanvasRoot ? null : Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>The rectangle relative to the pivot, in this element's own units.</summary>
    public Rect Rect => ComputeLocal(out _).Rect;

    /// <summary>Width and height in this element's own units.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>From this element's pivot-relative space to canvas units.</summary>
    public Matrix3x2 ToCanvas
    {
        get
        {
            var local = ComputeLocal(out var parentToCanvas);
            return local.ToParent * parentToCanvas;
        }
    }

    /// <summary>The pivot in canvas units (y up, origin at the canvas's lower-left).</summary>
    public Vector2 CanvasPosition
    {
        get => Vector2.Transform(Vector2.Zero, ToCanvas);
        set
        {
            ThrowIfRendering();
            ComputeLocal(out var parentToCanvas);
            if (!Matrix3x2.Invert(parentToCanvas, out var inv))
            {
                return;
            }

            var now = Vector2.Transform(CanvasPosition, inv);
            var want = Vector2.Transform(value, inv);
            anchoredPosition += want - now;
        }
    }

    internal bool IsCanvasRoot => GetComponent<Canvas>() != null;

    /// <summary>The four corners in canvas units: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = ToCanvas;
        corners[0] = Vector2.Transform(r.Min, m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(r.Max, m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>True when a canvas point lies inside this rectangle.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint) =>
        Matrix3x2.Invert(ToCanvas, out var inv) && Rect.Contains(Vector2.Transform(canvasPoint, inv));

    /// <summary>Sets the size along one axis, keeping the anchors (the stretched part stays).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        ThrowIfRendering();
        var parentSize = ParentRect?.Size ?? new Vector2(Letterbox.ReferenceWidth, Letterbox.ReferenceHeight);
        SetLayoutSize(axis, size, parentSize);
    }

    /// <summary>Layout writes made while a canvas lays itself out before drawing.</summary>
    internal void SetLayout(Vector2 newAnchorMin, Vector2 newAnchorMax, Vector2 newAnchoredPosition, Vector2 newSizeDelta)
    {
        anchorMin = newAnchorMin;
        anchorMax = newAnchorMax;
        anchoredPosition = newAnchoredPosition;
        sizeDelta = newSizeDelta;
        LayoutVersion.Changed();
    }

    internal void SetLayoutSize(Axis axis, float size, Vector2 parentSize)
    {
        LayoutVersion.Changed();
        if (axis == Axis.Horizontal)
        {
            sizeDelta.X = size - (anchorMax.X - anchorMin.X) * parentSize.X;
        }
        else
        {
            sizeDelta.Y = size - (anchorMax.Y - anchorMin.Y) * parentSize.Y;
        }
    }

    /// <summary>Places this element in a parent's pivot-relative rectangle.</summary>
    internal (Rect Rect, Matrix3x2 ToParent) PlaceIn(Rect parentLocal)
    {
        var lp = Transform.LocalPosition;
        var (rect, pivotPos) = RectLayout.Place(parentLocal, anchorMin, anchorMax, pivot, anchoredPosition + new Vector2(lp.X, lp.Y), sizeDelta);
        var local = new Rect(rect.X - pivotPos.X, rect.Y - pivotPos.Y, rect.Width, rect.Height);
        var s = Transform.LocalScale;
        var m = Matrix3x2.CreateScale(s.X, s.Y) * Matrix3x2.CreateRotation(Transform.LocalRotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(pivotPos);
        return (local, m);
    }

    /// <summary>A canvas root covers the whole reference area with its pivot at the centre.</summary>
    internal static (Rect Rect, Matrix3x2 ToCanvas) CanvasRoot(Vector2 size) =>
        (new Rect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y), Matrix3x2.CreateTranslation(size * 0.5f));

    private (Rect Rect, Matrix3x2 ToParent) ComputeLocal(out Matrix3x2 parentToCanvas)
    {
        var canvas = GetComponent<Canvas>();
        var parent = canvas == null ? Transform.Parent?.GameObject.GetComponent<RectTransform>() : null;
        if (parent == null)
        {
            var root = CanvasRoot(canvas?.ReferenceSize ?? new Vector2(Letterbox.ReferenceWidth, Letterbox.ReferenceHeight));
            parentToCanvas = Matrix3x2.Identity;
            return (root.Rect, root.ToCanvas);
        }

        var parentLocal = parent.ComputeLocal(out var grand);
        parentToCanvas = parentLocal.ToParent * grand;
        return PlaceIn(parentLocal.Rect);
    }

    protected internal override void OnEnable() => LayoutVersion.ChangedAt(GameObject);

    protected internal override void OnDisable() => LayoutVersion.ChangedAt(GameObject);
}
