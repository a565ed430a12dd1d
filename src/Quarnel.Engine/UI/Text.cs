/*
 * Lays a string out into glyphs and paints each from an atlas bitmap. The text and style setters
 * end in Changed, which makes two independent caches stale: the layout that is drawn and the
 * measurements given to PreferredSize. Draw and ContentSize both pass through EnsureLayout, which
 * rebuilds the drawn layout for the current box, while measuring works in a TextLayout of its own.
 * Draw then picks one or two glyph passes depending on the outline.
 */
using System.Numerics;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Fonts;

namespace Quarnel.Engine.UI;

/// <summary>
/// A text in the element's rectangle: the game font (Hangul and Latin), alignment, wrapping,
/// an optional outline, and <c>&lt;color=#rrggbb&gt;</c> / <c>&lt;size=N&gt;</c> tags. The layout is
/// kept until the text, its settings or its box change, so a steady text costs no layout.
/// </summary>
public sealed class Text : Graphic
{
    private readonly TextLayout layout = new();
    /// <summary>
    /// Kept apart from the drawn layout: measuring builds with other boxes, which would replace
    /// glyphs that EnsureLayout still takes as current.
    /// </summary>
    private readonly TextLayout measure = new();
    private int version;
    /// <summary>
    /// Differs from the initial version of 0, so the first size query measures.
    /// </summary>
    private int measuredVersion = -1;
    /// <summary>
    /// NaN is unequal to every width, itself included, so it marks the height as not measured.
    /// </summary>
    private float measuredWidth = float.NaN;
    private float measuredHeight;
    private float measuredPreferredWidth;
    private Color laidColor;
    private string text = string.Empty;
    private Font font = Font.Default;
    private float fontSize = 40f;
    private TextAnchor alignment = TextAnchor.MiddleCenter;
    private bool wrap = true;
    private bool richText = true;
    private bool bold;
    private float lineSpacing = 1f;
    private bool dirty = true;
    private Vector2 laidBox;

    public string Value
    {
        get => text;
        set
        {
            // Runs before the comparison, so even assigning the same text is checked.
            ThrowIfRendering();
            value ??= string.Empty;
            if (!ReferenceEquals(text, value) && text != value)
            {
                text = value;
                Changed();
            }
        }
    }

    public Font Font
    {
        get => font;
        set => Set(ref font, value);
    }

    /// <summary>Em size in canvas units.</summary>
    public float FontSize
    {
        get => fontSize;
        // Clamped before the comparison: going from 0.5 to 0.2 stores 1 both times and keeps the
        // layout.
        set => Set(ref fontSize, MathF.Max(1f, value));
    }

    public TextAnchor Alignment
    {
        get => alignment;
        set => Set(ref alignment, value);
    }

    public bool Wrap
    {
        get => wrap;
        set => Set(ref wrap, value);
    }

    public bool RichText
    {
        get => richText;
        set => Set(ref richText, value);
    }

    public bool Bold
    {
        get => bold;
        set => Set(ref bold, value);
    }

    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>
    /// Read at draw time, like the width, so changing it needs no new layout.
    /// </summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The laid-out glyphs as of the last layout, for tests and measuring.</summary>
    public TextLayout Layout => layout;

    /// <summary>Size of the laid-out text in its box.</summary>
    public Vector2 ContentSize
    {
        get
        {
            EnsureLayout(RectTransform.Size);
            return new Vector2(layout.ContentWidth, layout.ContentHeight);
        }
    }

    protected internal override float PreferredSize(Axis axis, float otherAxisSize)
    {
        if (measuredVersion != version)
        {
            // Unlimited width gives the length of the text before any wrapping to a box.
            measuredPreferredWidth = measure.Measure(text, Settings(float.MaxValue, 0f)).Width;
            measuredWidth = float.NaN;
            measuredVersion = version;
        }

        if (axis == Axis.Horizontal)
        {
            return measuredPreferredWidth;
        }

        // Height for the given width: wrapped as the text will be drawn.
        float width = otherAxisSize > 0 ? otherAxisSize : float.MaxValue;
        // Remembers one width only: queries for 300, 300 and 200 build twice.
        if (width != measuredWidth)
        {
            measure.Build(text, Settings(width, 0f));
            measuredHeight = measure.ContentHeight;
            measuredWidth = width;
        }

        return measuredHeight;
    }

    protected internal override void Draw(UiPainter painter, in Matrix3x2 toCanvas, Rect rect, float alpha)
    {
        if (text.Length == 0)
        {
            return;
        }

        EnsureLayout(rect.Size);
        float scale = painter.Scale;
        var outlineColor = OutlineColor;
        if (OutlineWidth <= 0f || outlineColor.A * alpha <= 0f)
        {
            DrawGlyphs(painter, toCanvas, rect, alpha, scale, GlyphStyle.Plain, 0, 255, null);
            return;
        }

        // A width of 2 at scale 1.5 asks for 3 pixels, if the atlas limit allows; 0.2 at scale 1
        // rounds to 0 and is raised to 1.
        int radius = Math.Clamp((int)MathF.Round(OutlineWidth * scale), 1, GlyphAtlas.MaxOutline);
        if (outlineColor.R <= 0f && outlineColor.G <= 0f && outlineColor.B <= 0f)
        {
            // Black outlines are baked with the glyph: one quad a character.
            byte outlineAlpha = (byte)Math.Clamp((int)MathF.Round(outlineColor.A * 255f), 0, 255);
            DrawGlyphs(painter, toCanvas, rect, alpha, scale, GlyphStyle.BlackOutline, radius, outlineAlpha, null);
            return;
        }

        // Another colour: the grown glyph in the outline colour under the plain one.
        DrawGlyphs(painter, toCanvas, rect, alpha, scale, GlyphStyle.Halo, radius, 255, outlineColor);
        DrawGlyphs(painter, toCanvas, rect, alpha, scale, GlyphStyle.Plain, 0, 255, null);
    }

    private void DrawGlyphs(UiPainter painter, in Matrix3x2 toCanvas, Rect rect, float alpha, float scale, GlyphStyle style, int outline, byte outlineAlpha, Color? tint)
    {
        var glyphs = layout.Glyphs;
        var atlas = painter.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            int px = Math.Clamp((int)MathF.Round(g.Size * scale), 1, GlyphAtlas.MaxPixelSize);
            var bitmap = atlas.Get(font, bold, g.Codepoint, px, style, outline, outlineAlpha);
            if (bitmap.IsEmpty)
            {
                continue;
            }

            // Undoes the rounding to whole pixels: size 40 at scale 0.33 fetches a 13 pixel glyph,
            // and 40 / 13 units a pixel keeps it 40 units large.
            float unit = g.Size / px;
            // Baselines count down from the top of the box while the rectangle is y up, hence the
            // subtraction from YMax.
            var topLeft = new Vector2(rect.X + g.X + bitmap.OffsetX * unit, rect.YMax - g.Baseline - bitmap.OffsetY * unit);
            // A tint replaces the colours of the glyphs, so the halo ignores colour tags.
            var c = tint ?? g.Color;
            painter.Glyph(toCanvas, topLeft, bitmap, unit, c with { A = c.A * alpha });
        }
    }

    private void EnsureLayout(Vector2 box)
    {
        // Colour is compared here because it is built into the glyphs but does not pass through
        // Set.
        if (!dirty && box == laidBox && laidColor == Color)
        {
            return;
        }

        laidColor = Color;
        layout.Build(text, Settings(box.X, box.Y));
        laidBox = box;
        dirty = false;
    }

    /// <summary>
    /// Shared by measuring and drawing, so that both wrap under the same rules.
    /// </summary>
    private TextSettings Settings(float width, float height) =>
        new(font, fontSize, Color, width, height, alignment, wrap, richText, bold, lineSpacing);

    private void Set<T>(ref T field, T value)
    {
        ThrowIfRendering();
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Changed();
        }
    }

    private void Changed()
    {
        // A flag alone would not do: measuring must not clear what drawing still has to rebuild.
        dirty = true;
        version++;
        // Comes last, so a size query made in response already finds the old measurements stale.
        PreferredSizeChanged();
    }
}
