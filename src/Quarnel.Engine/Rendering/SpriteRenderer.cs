using System.Numerics;

namespace Quarnel.Engine.Rendering;

/// <summary>Draws a sprite at its object's position, rotation and scale.</summary>
public sealed class SpriteRenderer : WorldRenderer
{
    private Sprite? sprite;
    private Sprite? gray;
    private bool grayScale;
    private Sprite? shape;
    private Color? fill;
    private Color color = Color.White;
    private bool flipX;
    private bool flipY;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            ThrowIfRendering();
            sprite = value;
            gray = null;
            shape = null;
        }
    }

    /// <summary>Draws the sprite in grey (locked or unavailable things); a grey copy is made on first use.</summary>
    public bool GrayScale
    {
        get => grayScale;
        set
        {
            ThrowIfRendering();
            grayScale = value;
        }
    }

    /// <summary>
    /// When set, draws only the sprite's shape, in this colour times <see cref="Color"/>: hit flashes and status
    /// tints over a unit. A white copy of the shape is made on first use.
    /// </summary>
    public Color? Fill
    {
        get => fill;
        set
        {
            ThrowIfRendering();
            fill = value;
        }
    }

    public Color Color
    {
        get => color;
        set
        {
            ThrowIfRendering();
            color = value;
        }
    }

    public bool FlipX
    {
        get => flipX;
        set
        {
            ThrowIfRendering();
            flipX = value;
        }
    }

    public bool FlipY
    {
        get => flipY;
        set
        {
            ThrowIfRendering();
            flipY = value;
        }
    }

    public override void Submit(in WorldView view, DrawList list)
    {
        var s = sprite;
        if (s == null || color.A <= 0f)
        {
            return;
        }

        var tint = color;
        if (fill is { } f && World is { } fw)
        {
            s = shape ??= fw.Content.Silhouette(s);
            tint = f * color;
        }
        else if (grayScale && World is { } w)
        {
            s = gray ??= w.Content.GrayScale(s);
        }

        var t = Transform;
        var scale = t.LossyScale;
        var pos = t.Position;
        var size = s.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        if (size.X <= 0 || size.Y <= 0 || !view.CanSee(new Vector2(pos.X, pos.Y), MathF.Max(size.X, size.Y)))
        {
            return;
        }

        bool fx = flipX ^ scale.X < 0, fy = flipY ^ scale.Y < 0;
        float ppu = view.PixelsPerUnit;
        var px = size * ppu;
        var pivot = s.Pivot;
        var origin = new Vector2((fx ? 1 - pivot.X : pivot.X) * px.X, (fy ? pivot.Y : 1 - pivot.Y) * px.Y);
        var src = s.Region;
        if (fx)
        {
            src = src with { Width = -src.Width };
        }

        if (fy)
        {
            src = src with { Height = -src.Height };
        }

        list.AddQuad(s.Texture, src, view.WorldToScreen(new Vector2(pos.X, pos.Y)), px, origin, -t.Rotation, tint, EffectiveLayer, EffectiveOrder);
    }
}
