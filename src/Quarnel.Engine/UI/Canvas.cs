/*
 * Drawing and hit testing walk the same tree with the same placement: each starts at the canvas
 * root, places every active child in its parent's rectangle and multiplies the matrices down. Draw
 * first applies pending layout, then paints parents before children. Raycast makes the same walk
 * in the same order and lets later hits replace earlier ones, so it finds what was painted last.
 * Raycast does no layout itself, so LayOut must have run for its result to match the current
 * state.
 */
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI.Events;
using Quarnel.Engine.UI.Layout;

namespace Quarnel.Engine.UI;

/// <summary>
/// The root of an interface tree: a portrait reference area (1080 × 1920 units) scaled into the
/// letterboxed viewport. Canvases draw after the world, lower <see cref="SortOrder"/> first; inside
/// one, later siblings draw over earlier ones, and pointer hits go to the top-most element.
/// </summary>
public sealed class Canvas : Component, IRegistered
{
    private readonly UiPainter painter = new();
    private RenderWorld? world;
    /// <summary>
    /// The layout version of the last pass; -1 forces a pass.
    /// </summary>
    private long laidOut = -1;

    /// <summary>Layout passes run so far, for tests.</summary>
    internal int LayoutPasses { get; private set; }

    public int SortOrder { get; set; }

    /// <summary>
    /// A new size changes the root rectangle, so the layout version is raised to make the next
    /// LayOut run.
    /// </summary>
    public Vector2 ReferenceSize { get; set { field = value; LayoutVersion.Changed(); } } = new(Letterbox.ReferenceWidth, Letterbox.ReferenceHeight);

    int IRegistered.Slot { get; set; } = -1;

    public RectTransform RectTransform => GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"canvas '{GameObject.Name}' has no RectTransform");

    /// <summary>Converts a window pixel to canvas units using the viewport of the last frame.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var w = RenderWorld.Of(Loop);
        // Window y runs down and canvas y runs up, hence the flip: with the viewport at 0, scale
        // 0.5 and height 1920, screen y 0 gives 1920 and 960 gives 0. Without a positive scale the
        // result is the origin.
        return w.CanvasScale <= 0 ? default : new((screen.X - w.Viewport.X) / w.CanvasScale, ReferenceSize.Y - (screen.Y - w.Viewport.Y) / w.CanvasScale);
    }

    /// <summary>
    /// Inverse of ScreenToCanvas while the scale is positive.
    /// </summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        var w = RenderWorld.Of(Loop);
        return new(w.Viewport.X + canvasPoint.X * w.CanvasScale, w.Viewport.Y + (ReferenceSize.Y - canvasPoint.Y) * w.CanvasScale);
    }

    protected internal override void OnEnable()
    {
        laidOut = -1;
        // Kept so that OnDisable removes the canvas from the same list it was added to.
        world = RenderWorld.Of(Loop);
        world.Canvases.Add(this);
        EventSystem.Ensure(Loop);
    }

    protected internal override void OnDisable()
    {
        world?.Canvases.Remove(this);
    }

    /// <summary>Applies this canvas's size fitters and layout groups, when something they read has changed.</summary>
    internal void LayOut()
    {
        // Read before the pass, so a version change made during it leaves a mismatch and the next
        // call lays out again.
        long now = LayoutVersion.Current;
        if (now != laidOut && GetComponent<RectTransform>() is { } root)
        {
            LayoutVersion.Run(root);
            laidOut = now;
            LayoutPasses++;
        }
    }

    internal void Draw(DrawList overlay, RenderWorld renderWorld)
    {
        var root = GetComponent<RectTransform>();
        if (root == null)
        {
            return;
        }

        // Must come before the walk, which places children from the sizes and positions that
        // layout sets.
        LayOut();
        painter.Begin(overlay, renderWorld.Viewport, renderWorld.CanvasScale, ReferenceSize.Y, renderWorld.Glyphs, renderWorld.Content);
        var (rect, m) = RectTransform.CanvasRoot(ReferenceSize);
        DrawNode(root, rect, m, 1f);
    }

    /// <summary>
    /// Alpha is the product of the enclosing groups: 0.5 inside 0.5 draws at 0.25. At 0 the whole
    /// subtree is skipped.
    /// </summary>
    private void DrawNode(RectTransform node, Rect rect, Matrix3x2 toCanvas, float alpha)
    {
        var go = node.GameObject;
        if (go.TryGetComponent<CanvasGroup>(out var group) && group.IsActiveAndEnabled)
        {
            alpha *= group.Alpha;
        }

        if (alpha <= 0f)
        {
            return;
        }

        for (int i = 0; i < go.ComponentCount; i++)
        {
            if (go.GetComponentAt(i) is Graphic g && g.IsActiveAndEnabled)
            {
                g.Draw(painter, toCanvas, rect, alpha);
            }
        }

        // Pushed after the node's own graphics, so the mask clips its children but not itself. The
        // flag is kept so that push and pop stay paired.
        bool clip = go.TryGetComponent<Mask>(out var mask) && mask.IsActiveAndEnabled;
        if (clip)
        {
            painter.PushClip(Bounds(rect, toCanvas));
        }

        var t = node.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            // Skipping a child drops its whole subtree, even descendants that have a
            // RectTransform.
            if (!child.ActiveSelf || !child.TryGetComponent<RectTransform>(out var crt))
            {
                continue;
            }

            var (crect, cm) = crt.PlaceIn(rect);
            // Child matrix first, then the parent's, because vectors are multiplied from the left
            // in System.Numerics.
            DrawNode(crt, crect, cm * toCanvas, alpha);
        }

        if (clip)
        {
            painter.PopClip();
        }
    }

    /// <summary>
    /// The top-most element under a canvas point that takes pointer events: the last one drawn whose
    /// rectangle holds the point, inside every enclosing mask, not under a group that lets hits pass.
    /// </summary>
    public GameObject? Raycast(Vector2 canvasPoint)
    {
        var root = GetComponent<RectTransform>();
        if (root == null || !IsActiveAndEnabled)
        {
            return null;
        }

        var (rect, m) = RectTransform.CanvasRoot(ReferenceSize);
        GameObject? hit = null;
        RaycastNode(root, rect, m, canvasPoint, ref hit);
        return hit;
    }

    private static void RaycastNode(RectTransform node, Rect rect, Matrix3x2 toCanvas, Vector2 point, ref GameObject? hit)
    {
        var go = node.GameObject;
        if (go.TryGetComponent<CanvasGroup>(out var group) && group.IsActiveAndEnabled && !group.BlocksRaycasts)
        {
            // The group's descendants are skipped along with the node.
            return;
        }

        // The point is taken back into local space, so rotated elements are tested exactly. A
        // matrix with no inverse, such as zero scale, counts as a miss.
        bool inside = Matrix3x2.Invert(toCanvas, out var inv) && rect.Contains(Vector2.Transform(point, inv));
        // Uses the same bounding box as the clip in DrawNode, so hits and visible area agree.
        if (go.TryGetComponent<Mask>(out var mask) && mask.IsActiveAndEnabled && !Bounds(rect, toCanvas).Contains(point))
        {
            return;
        }

        if (inside)
        {
            for (int i = 0; i < go.ComponentCount; i++)
            {
                if (go.GetComponentAt(i) is Graphic { RaycastTarget: true } g && g.IsActiveAndEnabled)
                {
                    hit = go;
                    break;
                }
            }
        }

        // Children are visited even when the point is outside this node, as they may reach beyond
        // its rectangle.
        var t = node.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (!child.ActiveSelf || !child.TryGetComponent<RectTransform>(out var crt))
            {
                continue;
            }

            var (crect, cm) = crt.PlaceIn(rect);
            RaycastNode(crt, crect, cm * toCanvas, point, ref hit);
        }
    }

    /// <summary>
    /// The axis-aligned box around all four transformed corners; two would not do under rotation. A
    /// 100 × 100 square turned by 45° gives a box about 141 wide.
    /// </summary>
    private static Rect Bounds(Rect local, in Matrix3x2 m)
    {
        var a = Vector2.Transform(local.Min, m);
        var b = Vector2.Transform(local.Max, m);
        var c = Vector2.Transform(new Vector2(local.X, local.YMax), m);
        var d = Vector2.Transform(new Vector2(local.XMax, local.Y), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }
}
