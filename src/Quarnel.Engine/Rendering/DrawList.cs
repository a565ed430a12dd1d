using System.Numerics;

namespace Quarnel.Engine.Rendering;

/// <summary>
/// A reusable buffer of draw commands. World lists are sorted by layer, order and submission
/// (a total order, so equal layers and orders keep their submission order); overlay lists keep
/// submission order. Nothing is allocated once the buffers have grown to the frame's size.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] items = new DrawCommand[256];
    private ulong[] keys = new ulong[256];
    private int count;

    public int Count => count;

    public ref readonly DrawCommand this[int index] => ref items[index];

    public ReadOnlySpan<DrawCommand> Commands => items.AsSpan(0, count);

    public void Clear() => count = 0;

    /// <summary>Adds a command and returns it to fill in.</summary>
    /// <param name="layer">Sorting layer; lower draws first.</param>
    /// <param name="order">Order within the layer, clamped to 16 bits as sorting orders are.</param>
    public ref DrawCommand Add(int layer = 0, int order = 0)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
            Array.Resize(ref keys, keys.Length * 2);
        }

        ulong l = (ulong)(Math.Clamp(layer, short.MinValue, short.MaxValue) + 32768);
        ulong o = (ulong)(Math.Clamp(order, short.MinValue, short.MaxValue) + 32768);
        keys[count] = l << 48 | o << 32 | (uint)count;
        ref var c = ref items[count++];
        c = default;
        return ref c;
    }

    public void AddQuad(Texture? texture, Rect source, Vector2 position, Vector2 size, Vector2 origin, float rotation, Color color, int layer = 0, int order = 0)
    {
        ref var c = ref Add(layer, order);
        c.Kind = DrawKind.Quad;
        c.Texture = texture;
        c.Source = source;
        c.Position = position;
        c.Size = size;
        c.Origin = origin;
        c.Rotation = rotation;
        c.Color = color;
    }

    public void AddRect(Rect rect, Color color, int layer = 0, int order = 0) =>
        AddQuad(null, default, rect.Min, rect.Size, Vector2.Zero, 0, color, layer, order);

    public void AddLine(Vector2 from, Vector2 to, float thickness, Color color, int layer = 0, int order = 0)
    {
        ref var c = ref Add(layer, order);
        c.Kind = DrawKind.Line;
        c.Position = from;
        c.End = to;
        c.Thickness = thickness;
        c.Color = color;
    }

    public void PushClip(Rect rect)
    {
        ref var c = ref Add();
        c.Kind = DrawKind.ClipOn;
        c.Position = rect.Min;
        c.Size = rect.Size;
    }

    public void PopClip() => Add().Kind = DrawKind.ClipOff;

    /// <summary>Sorts by layer, then order, then submission.</summary>
    public void Sort() => Array.Sort(keys, items, 0, count);
}
