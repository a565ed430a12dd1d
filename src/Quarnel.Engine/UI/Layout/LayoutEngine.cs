/*
 * Walks an element tree from the top, fixing each node's size before its children are placed in
 * it. At each node a ContentSizeFitter acts first, then a LayoutGroup arranges the children, then
 * the walk descends. Sizes come from PreferredOf, MinOf and FlexibleOf, which groups call back
 * into, so measuring recurses down through nested groups. Passes are started through
 * LayoutVersion.Run, which keeps the writes made here from counting as new changes.
 */
using System.Numerics;
using Quarnel.Engine.Rendering;

namespace Quarnel.Engine.UI.Layout;

/// <summary>
/// Applies content size fitters and layout groups top-down over an interface tree; the sizes they
/// read are computed bottom-up (a group prefers what its children prefer).
/// </summary>
internal static class LayoutEngine
{
    /// <summary>Switched on, woken or not: a layout rebuilt right after building a tree must see its new parts.</summary>
    private static bool IsOn(this Objects.Component c) => c.Enabled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy;

    /// <summary>
    /// Spare child lists for reuse, one stack per thread. A stack is needed because nodes nest: an
    /// outer group still holds its list while an inner one is measured.
    /// </summary>
    [ThreadStatic]
    private static Stack<List<RectTransform>>? spareLists;

    public static void Run(RectTransform root)
    {
        // A canvas root has no parent element, and a root without one is placed in the reference
        // area.
        var parent = root.IsCanvasRoot ? null : root.ParentRect;
        Rect parentRect = parent?.Rect ?? RectTransform.CanvasRoot(new Vector2(Letterbox.ReferenceWidth, Letterbox.ReferenceHeight)).Rect;
        Visit(root, parentRect);
    }

    private static void Visit(RectTransform node, Rect parentRect)
    {
        var go = node.GameObject;
        // A canvas root takes its size from its Canvas and ignores parentRect, which is also why
        // fitters are skipped on it.
        var rect = node.IsCanvasRoot ? RectTransform.CanvasRoot(go.GetComponent<Canvas>()!.ReferenceSize).Rect : node.PlaceIn(parentRect).Rect;
        if (go.TryGetComponent<ContentSizeFitter>(out var fitter) && fitter.IsOn() && !node.IsCanvasRoot)
        {
            if (fitter.HorizontalFit != FitMode.Unconstrained)
            {
                // A preferred fit measures the content itself and bypasses LayoutElement's
                // preferred size, while a minimum fit reads LayoutElement. The -1 means the other
                // axis is not known yet.
                float w = fitter.HorizontalFit == FitMode.MinSize ? MinOf(node, Axis.Horizontal) : OwnPreferred(node, Axis.Horizontal, -1f);
                node.SetLayoutSize(Axis.Horizontal, w, parentRect.Size);
            }

            if (fitter.VerticalFit != FitMode.Unconstrained)
            {
                // Width is read again after the horizontal fit, because height can depend on it,
                // as with wrapped text. Fitting height first would measure against the old width.
                float width = node.PlaceIn(parentRect).Rect.Width;
                float h = fitter.VerticalFit == FitMode.MinSize ? MinOf(node, Axis.Vertical) : OwnPreferred(node, Axis.Vertical, width);
                node.SetLayoutSize(Axis.Vertical, h, parentRect.Size);
            }

            // The fitter changed the size, so the rectangle is recomputed before the group and the
            // children use it.
            rect = node.PlaceIn(parentRect).Rect;
        }

        if (go.TryGetComponent<LayoutGroup>(out var group) && group.IsOn())
        {
            var children = Rent();
            CollectLayoutChildren(node, children);
            group.Arrange(rect, children);
            Return(children);
        }

        var t = node.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.ActiveSelf && child.TryGetComponent<RectTransform>(out var crt))
            {
                // Runs after Arrange, so the child is visited with the rectangle its group just
                // gave it. Children that ignore layout are visited too.
                Visit(crt, rect);
            }
        }
    }

    public static float PreferredOf(RectTransform node, Axis axis, float otherAxisSize)
    {
        if (node.GameObject.TryGetComponent<LayoutElement>(out var e) && e.IsOn())
        {
            float p = axis == Axis.Horizontal ? e.PreferredWidth : e.PreferredHeight;
            // Zero is a real override; a negative value falls through to the content's own size.
            if (p >= 0)
            {
                return p;
            }
        }

        return OwnPreferred(node, axis, otherAxisSize);
    }

    public static float MinOf(RectTransform node, Axis axis)
    {
        if (node.GameObject.TryGetComponent<LayoutElement>(out var e) && e.IsOn())
        {
            float m = axis == Axis.Horizontal ? e.MinWidth : e.MinHeight;
            if (m >= 0)
            {
                return m;
            }
        }

        return 0f;
    }

    public static float FlexibleOf(RectTransform node, Axis axis, bool forceExpand)
    {
        float f = 0f;
        if (node.GameObject.TryGetComponent<LayoutElement>(out var e) && e.IsOn())
        {
            // The unset value -1 becomes 0, so it cannot reduce the sum of weights. Force-expand
            // raises the weight to at least 1 but keeps a larger one.
            f = MathF.Max(0f, axis == Axis.Horizontal ? e.FlexibleWidth : e.FlexibleHeight);
        }

        return forceExpand ? MathF.Max(f, 1f) : f;
    }

    private static float OwnPreferred(RectTransform node, Axis axis, float otherAxisSize)
    {
        var go = node.GameObject;
        if (go.TryGetComponent<LayoutGroup>(out var group) && group.IsOn())
        {
            var children = Rent();
            CollectLayoutChildren(node, children);
            float p = group.Preferred(axis, children, otherAxisSize);
            Return(children);
            return p;
        }

        // Without an active group, the largest preferred size among the element's active graphics
        // wins, or 0 if it has none.
        float best = 0f;
        for (int i = 0; i < go.ComponentCount; i++)
        {
            if (go.GetComponentAt(i) is Graphic g && g.IsOn())
            {
                best = MathF.Max(best, g.PreferredSize(axis, otherAxisSize));
            }
        }

        return best;
    }

    /// <summary>
    /// Adds children in sibling order, which is the order groups place them in.
    /// </summary>
    private static void CollectLayoutChildren(RectTransform node, List<RectTransform> into)
    {
        var t = node.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (!child.ActiveSelf || !child.TryGetComponent<RectTransform>(out var crt))
            {
                continue;
            }

            if (child.TryGetComponent<LayoutElement>(out var e) && e.IsOn() && e.IgnoreLayout)
            {
                continue;
            }

            into.Add(crt);
        }
    }

    private static List<RectTransform> Rent()
    {
        // Created on first use here because a field initializer on a thread-static field runs on
        // one thread only.
        spareLists ??= new Stack<List<RectTransform>>();
        return spareLists.Count > 0 ? spareLists.Pop() : new List<RectTransform>(16);
    }

    private static void Return(List<RectTransform> list)
    {
        // Cleared before reuse so the next renter starts empty; the caller must not touch the list
        // afterwards.
        list.Clear();
        spareLists!.Push(list);
    }
}
