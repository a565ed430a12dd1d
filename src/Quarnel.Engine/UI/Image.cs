using System.Numerics;
using Quarnel.Engine.Rendering;

namespace Quarnel.Engine.UI;

/// <summary>
/// A sprite in the element's rectangle: stretched, 9-sliced by the sprite's border, or filled
/// part-way for bars. Without a sprite it is a solid rectangle of its colour.
/// </summary>
public sealed class Image : Graphic
{
    private Sprite? sprite;
    private Sprite? gray;
    private float fillAmount = 1f;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            ThrowIfRendering();
            sprite = value;
            gray = null;
            PreferredSizeChanged();
        }
    }

    /// <summary>Draws the sprite in grey (locked or unavailable things); a grey copy is made on first use.</summary>
    public bool GrayScale { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>Fill from the right (horizontal) or the top (vertical) instead of the left or bottom.</summary>
    public bool FillFromEnd { get; set; }

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set
        {
            ThrowIfRendering();
            fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>Fit the sprite inside the rectangle keeping its shape, rather than stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Canvas units per sprite pixel of a 9-slice border.</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (sprite != null)
        {
            RectTransform.SizeDelta = sprite.PixelSize;
        }
    }

    protected internal override float PreferredSize(Axis axis, float otherAxisSize) =>
        sprite == null ? -1f : axis == Axis.Horizontal ? sprite.Region.Width : sprite.Region.Height;

    protected internal override void Draw(UiPainter painter, in Matrix3x2 toCanvas, Rect rect, float alpha)
    {
        var c = Color;
        c = c with { A = c.A * alpha };
        if (c.A <= 0f)
        {
            return;
        }

        var s = sprite;
        if (s == null)
        {
            painter.Quad(toCanvas, FilledPart(rect, out _), null, default, c);
            return;
        }

        if (GrayScale)
        {
            s = gray ??= painter.Content.GrayScale(s);
        }

        switch (Type)
        {
            case ImageType.Sliced when s.HasBorder:
                DrawSliced(painter, toCanvas, rect, s, c);
                break;
            case ImageType.Filled:
                {
                    var part = FilledPart(rect, out float shown);
                    painter.Quad(toCanvas, part, s.Texture, SourcePart(s.Region, shown), c);
                    break;
                }

            default:
                painter.Quad(toCanvas, PreserveAspect ? Fit(rect, s.PixelSize) : rect, s.Texture, s.Region, c);
                break;
        }
    }

    private Rect FilledPart(Rect rect, out float shown)
    {
        shown = Type == ImageType.Filled ? fillAmount : 1f;
        return shown >= 1f ? rect : Part(rect, shown, FillFromEnd);
    }

    /// <summary>The matching part of the texture region (texture rows run downwards, so a vertical fill's ends swap).</summary>
    private Rect SourcePart(Rect region, float shown) =>
        shown >= 1f ? region : Part(region, shown, FillMethod == FillMethod.Horizontal ? FillFromEnd : !FillFromEnd);

    /// <summary>The <paramref name="shown"/> share of <paramref name="r"/> along the fill, from its low or its high end.</summary>
    private Rect Part(Rect r, float shown, bool fromHighEnd)
    {
        if (FillMethod == FillMethod.Horizontal)
        {
            float w = r.Width * shown;
            return new Rect(fromHighEnd ? r.XMax - w : r.X, r.Y, w, r.Height);
        }

        float h = r.Height * shown;
        return new Rect(r.X, fromHighEnd ? r.YMax - h : r.Y, r.Width, h);
    }

    private static Rect Fit(Rect rect, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0)
        {
            return rect;
        }

        float k = MathF.Min(rect.Width / size.X, rect.Height / size.Y);
        var s = size * k;
        var c = rect.Center;
        return new Rect(c.X - s.X * 0.5f, c.Y - s.Y * 0.5f, s.X, s.Y);
    }

    private void DrawSliced(UiPainter painter, in Matrix3x2 m, Rect rect, Sprite s, Color c)
    {
        // Border: left, bottom, right, top in sprite pixels.
        var b = s.Border;
        float l = b.X * BorderScale, bo = b.Y * BorderScale, r = b.Z * BorderScale, t = b.W * BorderScale;
        float kx = l + r > rect.Width && l + r > 0 ? rect.Width / (l + r) : 1f;
        float ky = bo + t > rect.Height && bo + t > 0 ? rect.Height / (bo + t) : 1f;
        l *= kx; r *= kx; bo *= ky; t *= ky;

        Span<float> xs = [rect.X, rect.X + l, rect.XMax - r, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + bo, rect.YMax - t, rect.YMax];
        var g = s.Region;
        Span<float> us = [g.X, g.X + b.X, g.XMax - b.Z, g.XMax];
        // Texture rows run downwards: the bottom slice is at the end of the region.
        Span<float> vs = [g.YMax, g.YMax - b.Y, g.Y + b.W, g.Y];
        for (int iy = 0; iy < 3; iy++)
        {
            for (int ix = 0; ix < 3; ix++)
            {
                var dst = new Rect(xs[ix], ys[iy], xs[ix + 1] - xs[ix], ys[iy + 1] - ys[iy]);
                var src = new Rect(us[ix], vs[iy + 1], us[ix + 1] - us[ix], vs[iy] - vs[iy + 1]);
                if (dst.Width > 0 && dst.Height > 0 && src.Width > 0 && src.Height > 0)
                {
                    painter.Quad(m, dst, s.Texture, src, c);
                }
            }
        }
    }
}
