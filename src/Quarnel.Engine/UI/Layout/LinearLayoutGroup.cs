/*
 * Measures and places children along one line, whose direction a subclass picks through MainAxis.
 * Preferred adds sizes along that axis and takes the largest across it. Arrange first settles all
 * main-axis sizes, growing or shrinking them to fit, then walks the children once to size them
 * across and place them. Minimum, preferred and flexible values come from LayoutEngine, which may
 * recurse into nested groups.
 */
using Quarnel.Engine.Rendering;

namespace Quarnel.Engine.UI.Layout;

/// <summary>
/// Children in a row or a column. With child control on, a child gets its preferred size, and
/// space left over goes to flexible children (all children when force-expand is on); when space is
/// short, children shrink toward their minimum sizes.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    /// <summary>
    /// Main-axis sizes, reused between Arrange calls to avoid allocating. Only the first n entries
    /// belong to the current call; the rest may be stale.
    /// </summary>
    private float[] sizes = new float[16];

    public float Spacing { get; set { field = value; LayoutVersion.Changed(); } }
    public bool ChildControlWidth { get; set { field = value; LayoutVersion.Changed(); } } = true;
    public bool ChildControlHeight { get; set { field = value; LayoutVersion.Changed(); } } = true;
    public bool ChildForceExpandWidth { get; set { field = value; LayoutVersion.Changed(); } }
    public bool ChildForceExpandHeight { get; set { field = value; LayoutVersion.Changed(); } }

    protected abstract Axis MainAxis { get; }

    internal override float Preferred(Axis axis, List<RectTransform> children, float otherAxisSize)
    {
        bool main = axis == MainAxis;
        float pad = axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;
        bool control = axis == Axis.Horizontal ? ChildControlWidth : ChildControlHeight;
        float total = 0;
        foreach (var c in children)
        {
            // Without child control, the child's current size counts as its wish.
            float s = control ? LayoutEngine.PreferredOf(c, axis, -1f) : (axis == Axis.Horizontal ? c.Size.X : c.Size.Y);
            total = main ? total + s : MathF.Max(total, s);
        }

        if (main && children.Count > 1)
        {
            total += Spacing * (children.Count - 1);
        }

        return total + pad;
    }

    internal override void Arrange(Rect rect, List<RectTransform> children)
    {
        int n = children.Count;
        if (n == 0)
        {
            return;
        }

        if (sizes.Length < n)
        {
            sizes = new float[n * 2];
        }

        var mainAxis = MainAxis;
        var cross = mainAxis == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal;
        bool horizontal = mainAxis == Axis.Horizontal;
        float mainAvail = horizontal ? rect.Width - Padding.Horizontal : rect.Height - Padding.Vertical;
        float crossAvail = horizontal ? rect.Height - Padding.Vertical : rect.Width - Padding.Horizontal;
        bool controlMain = horizontal ? ChildControlWidth : ChildControlHeight;
        bool controlCross = horizontal ? ChildControlHeight : ChildControlWidth;
        bool expandMain = horizontal ? ChildForceExpandWidth : ChildForceExpandHeight;
        bool expandCross = horizontal ? ChildForceExpandHeight : ChildForceExpandWidth;

        float sumPref = 0, sumMin = 0, sumFlex = 0;
        for (int i = 0; i < n; i++)
        {
            var c = children[i];
            if (controlMain)
            {
                float min = LayoutEngine.MinOf(c, mainAxis);
                // Keeps preferred at or above minimum, so the shrink step below interpolates over
                // a range that is never negative.
                float pref = MathF.Max(min, LayoutEngine.PreferredOf(c, mainAxis, -1f));
                sizes[i] = pref;
                sumMin += min;
                sumPref += pref;
                sumFlex += LayoutEngine.FlexibleOf(c, mainAxis, expandMain);
            }
            else
            {
                sizes[i] = horizontal ? c.Size.X : c.Size.Y;
                sumPref += sizes[i];
            }
        }

        float spacing = Spacing * (n - 1);
        // Positive when space is left over, negative when the children do not fit.
        float extra = mainAvail - spacing - sumPref;
        if (controlMain && extra > 0 && sumFlex > 0)
        {
            for (int i = 0; i < n; i++)
            {
                // Shares the spare space by weight. With 300 available, spacing 10 and preferred
                // sizes 100 and 50, extra is 140; weights 1 and 3 give 135 and 155, which fill the
                // 300 with the spacing.
                sizes[i] += extra * LayoutEngine.FlexibleOf(children[i], mainAxis, expandMain) / sumFlex;
            }

            // The space is used up, so alignment must not shift the children as well.
            extra = 0;
        }
        else if (controlMain && extra < 0 && sumPref > sumMin)
        {
            // The share of the range between minimum and preferred that still fits. With 200
            // available, no spacing, preferred 200 and 100, minimum 100 and 0, t is (200 - 100) /
            // (300 - 100) = 0.5, giving 150 and 50. When even the minimums do not fit, t is 0 and
            // the children overflow.
            float t = Math.Clamp((mainAvail - spacing - sumMin) / (sumPref - sumMin), 0f, 1f);
            for (int i = 0; i < n; i++)
            {
                float min = LayoutEngine.MinOf(children[i], mainAxis);
                sizes[i] = min + (sizes[i] - min) * t;
            }

            extra = 0;
        }

        // Spare space is left here only if no child took it; children that overflow start at the
        // padding.
        float pos = (horizontal ? Padding.Left : Padding.Top) + MathF.Max(0, extra) * AlignFactor(ChildAlignment, mainAxis);
        float crossAlign = AlignFactor(ChildAlignment, cross);
        for (int i = 0; i < n; i++)
        {
            var c = children[i];
            float crossSize;
            if (controlCross)
            {
                float flex = LayoutEngine.FlexibleOf(c, cross, expandCross);
                // Measured with the final main-axis size, so in a row a wrapped text's height
                // follows the width it was given. This is why all main sizes are settled before
                // this loop.
                float pref = MathF.Max(LayoutEngine.MinOf(c, cross), LayoutEngine.PreferredOf(c, cross, sizes[i]));
                // A flexible child fills the available space but not less than its minimum; others
                // keep their preferred size, capped at that space.
                crossSize = flex > 0 ? MathF.Max(crossAvail, LayoutEngine.MinOf(c, cross)) : MathF.Min(pref, MathF.Max(crossAvail, 0));
            }
            else
            {
                crossSize = horizontal ? c.Size.Y : c.Size.X;
            }

            // Unlike on the main axis, the difference may be negative: a centred child that is too
            // large sticks out equally on both sides.
            float crossPos = (horizontal ? Padding.Top : Padding.Left) + (crossAvail - crossSize) * crossAlign;
            if (horizontal)
            {
                Place(c, pos, crossPos, sizes[i], crossSize);
            }
            else
            {
                Place(c, crossPos, pos, crossSize, sizes[i]);
            }

            pos += sizes[i] + Spacing;
        }
    }
}
