using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;

namespace Quarnel.Game.UI.Battle.Hud;

/// <summary>
/// A number drawn as a row of glyph images, so a counter that changes every frame builds no string and runs no
/// text layout. The row sits in the element's rectangle, aligned by <see cref="align"/> (0 left, 0.5 centre, 1 right).
/// </summary>
public sealed class SpriteNumber : Component
{
    private readonly char[] shown = new char[NumberChars.MaxLength];
    private int shownLength = -1;
    private Color color = Color.White;

    public Image[] slots = [];

    /// <summary>The picture of a character; a character without one leaves a gap of half the height.</summary>
    public Func<char, Sprite?> glyphs = static _ => null;

    /// <summary>Gap between glyphs, in canvas units; negative values tuck them together.</summary>
    public float spacing;

    public float align = 0.5f;

    /// <summary>The characters shown now, for tests and diagnostics.</summary>
    public string Shown => shownLength <= 0 ? "" : new string(shown, 0, shownLength);

    public Color Color
    {
        get => color;
        set
        {
            color = value;
            foreach (var slot in slots)
            {
                slot.Color = value;
            }
        }
    }

    /// <summary>A row of <paramref name="slotCount"/> glyph images under <paramref name="parent"/>.</summary>
    public static SpriteNumber Create(RectTransform parent, string name, int slotCount, Func<char, Sprite?> glyphs)
    {
        var node = Ui.Node(parent, name);
        var number = node.GameObject.AddComponent<SpriteNumber>();
        number.glyphs = glyphs;
        number.slots = new Image[slotCount];
        for (var i = 0; i < slotCount; i++)
        {
            var slot = Ui.Image(node, "Glyph", color: Color.White);
            slot.RaycastTarget = false;
            slot.Enabled = false;
            number.slots[i] = slot;
        }
        return number;
    }

    public void SetValue(long value, NumberFormat format)
    {
        Span<char> text = stackalloc char[NumberChars.MaxLength];
        var length = NumberChars.Write(text, value, format);
        SetChars(text[..length]);
    }

    /// <summary>Shows the characters; the same characters again change nothing.</summary>
    public void SetChars(ReadOnlySpan<char> text)
    {
        var length = Math.Min(text.Length, slots.Length);
        if (length == shownLength && text[..length].SequenceEqual(shown.AsSpan(0, length)))
        {
            return;
        }
        text[..length].CopyTo(shown);
        shownLength = length;
        LayOut();
    }

    /// <summary>Places the glyphs again, after the element's size changed.</summary>
    public void LayOut()
    {
        var rect = this.Rect();
        var height = rect.Size.Y;
        var width = 0f;
        for (var i = 0; i < shownLength; i++)
        {
            width += GlyphWidth(shown[i], height) + (i > 0 ? spacing : 0f);
        }

        var x = (rect.Size.X - width) * align;
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            if (i >= shownLength)
            {
                slot.Enabled = false;
                continue;
            }
            var sprite = glyphs(shown[i]);
            var w = GlyphWidth(shown[i], height);
            var slotRect = slot.RectTransform;
            slotRect.AnchorMin = new Vector2(0f, 0f);
            slotRect.AnchorMax = new Vector2(0f, 1f);
            slotRect.Pivot = new Vector2(0f, 0.5f);
            slotRect.AnchoredPosition = new Vector2(x, 0f);
            slotRect.SizeDelta = new Vector2(w, 0f);
            slot.Sprite = sprite;
            slot.Color = color;
            slot.Enabled = sprite is not null;
            x += w + spacing;
        }
    }

    private float GlyphWidth(char c, float height)
    {
        var sprite = glyphs(c);
        if (sprite is null || sprite.PixelSize.Y <= 0)
        {
            return height * 0.5f;
        }
        return height * sprite.PixelSize.X / sprite.PixelSize.Y;
    }
}
