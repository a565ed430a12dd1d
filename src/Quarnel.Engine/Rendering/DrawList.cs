using System.Numerics;

namespace Quarnel.Engine.Rendering;

/// <summary>
/// A reusable buffer of draw commands. Commands stay where they were submitted; sorting orders a
/// list of 64-bit keys (layer, order, texture group, submission), and the indexer reads through it.
/// World lists sort by layer, then order; within equal layer and order, commands group by texture
/// (groups in the order each texture first came in the frame, each in submission order), so a crowd of
/// many kinds costs a switch per kind, not per sprite. Overlay lists keep submission order.
/// Nothing is allocated once the buffers have grown to the frame's size.
/// </summary>
public sealed class DrawList
{
    private const int IndexBits = 22;
    private const int GroupBits = 10;
    internal const ulong IndexMask = (1UL << IndexBits) - 1;
    private const int MaxGroup = (1 << GroupBits) - 1;

    private static int stamps;

    private DrawCommand[] items = new DrawCommand[256];
    private uint[] layerOrder = new uint[256];
    private ulong[] keys = new ulong[256];
    private int count;
    private bool sorted;

    public int Count => count;

    /// <summary>The command drawn <paramref name="index"/>-th: in sorted order after <see cref="Sort"/>, else as submitted.</summary>
    public ref readonly DrawCommand this[int index]
    {
        get
        {
            if ((uint)index >= (uint)count)
            {
                throw new ArgumentOutOfRangeException(nameof(index));
            }

            return ref sorted ? ref items[(int)(keys[index] & IndexMask)] : ref items[index];
        }
    }

    /// <summary>The commands in submission order.</summary>
    public ReadOnlySpan<DrawCommand> Commands => items.AsSpan(0, count);

    /// <summary>After <see cref="Sort"/>, the keys in drawing order (the low <see cref="IndexMask"/> bits index <see cref="Commands"/>); else empty.</summary>
    internal ReadOnlySpan<ulong> SortedKeys => sorted ? keys.AsSpan(0, count) : default;

    public void Clear()
    {
        count = 0;
        sorted = false;
    }

    /// <summary>The commands in drawing order, copied (for tests and tools).</summary>
    public DrawCommand[] ToArray()
    {
        var copy = new DrawCommand[count];
        for (int i = 0; i < count; i++)
        {
            copy[i] = this[i];
        }

        return copy;
    }

    /// <summary>Adds a command and returns it to fill in.</summary>
    /// <param name="layer">Sorting layer; lower draws first.</param>
    /// <param name="order">Order within the layer, clamped to 16 bits as sorting orders are.</param>
    public ref DrawCommand Add(int layer = 0, int order = 0)
    {
        if (count == items.Length)
        {
            if (count > (int)IndexMask)
            {
                throw new InvalidOperationException($"a frame holds at most {IndexMask + 1} draw commands");
            }

            Array.Resize(ref items, items.Length * 2);
            Array.Resize(ref layerOrder, items.Length);
            Array.Resize(ref keys, items.Length);
        }

        uint l = (uint)(Math.Clamp(layer, short.MinValue, short.MaxValue) + 32768);
        uint o = (uint)(Math.Clamp(order, short.MinValue, short.MaxValue) + 32768);
        layerOrder[count] = l << 16 | o;
        sorted = false;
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

    /// <summary>Sorts by layer, then order, then texture group, then submission.</summary>
    public void Sort()
    {
        int stamp = Interlocked.Increment(ref stamps);
        int groups = 0;
        int solidGroup = -1;
        Texture? last = null;
        int lastGroup = 0;
        for (int i = 0; i < count; i++)
        {
            var t = items[i].Texture;
            int group;
            if (ReferenceEquals(t, last) && i > 0)
            {
                group = lastGroup;
            }
            else if (t == null)
            {
                group = solidGroup >= 0 ? solidGroup : solidGroup = Math.Min(groups++, MaxGroup);
            }
            else if (t.SortStamp == stamp)
            {
                group = t.SortGroup;
            }
            else
            {
                group = Math.Min(groups++, MaxGroup);
                t.SortStamp = stamp;
                t.SortGroup = group;
            }

            last = t;
            lastGroup = group;
            keys[i] = (ulong)layerOrder[i] << 32 | (ulong)group << IndexBits | (uint)i;
        }

        Array.Sort(keys, 0, count);
        sorted = true;
    }
}
