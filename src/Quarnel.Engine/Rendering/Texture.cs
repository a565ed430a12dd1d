namespace Quarnel.Engine.Rendering;

/// <summary>
/// An RGBA8 image (row 0 at the top, not premultiplied) that the backend uploads. The pixels exist
/// only once something asks for them, so a headless run that never draws keeps only the size; an
/// atlas page paints what was placed on it at that moment. Changes are tracked as one dirty
/// rectangle, so the backend uploads only what changed.
/// </summary>
public sealed class Texture
{
    private byte[]? pixels;
    private ITexturePainter? painter;
    private bool painting;
    private int dirtyX0 = int.MaxValue;
    private int dirtyY0 = int.MaxValue;
    private int dirtyX1;
    private int dirtyY1;

    public Texture(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Bilinear filtering when drawn scaled; off for pixel art.</summary>
    public bool Smooth { get; init; } = true;

    /// <summary>A region of opaque white pixels, so solid shapes can draw from this texture without switching.</summary>
    public Rect? WhiteTexel { get; internal set; }

    /// <summary>Bumped on every change, so the backend knows when to upload again.</summary>
    public int Version { get; private set; } = 1;

    public bool HasPixels => pixels != null;

    /// <summary>The draw list sort that last saw this texture, and the group it gave it.</summary>
    internal int SortStamp { get; set; }

    internal int SortGroup { get; set; }

    /// <summary>True while painting is owed: work placed on the texture that no one has asked to see yet.</summary>
    internal bool HasPendingPaint => painter != null;

    /// <summary>The region changed since <see cref="ClearDirty"/>, empty when nothing did.</summary>
    public (int X, int Y, int Width, int Height) DirtyRegion =>
        dirtyX1 <= dirtyX0 ? default : (dirtyX0, dirtyY0, dirtyX1 - dirtyX0, dirtyY1 - dirtyY0);

    /// <summary>The pixels, four bytes per pixel; made, and owed painting done, on first use.</summary>
    public byte[] GetPixels()
    {
        pixels ??= new byte[Width * Height * 4];
        if (painter is { } p && !painting)
        {
            painter = null;
            painting = true;
            try
            {
                p.Paint(this);
            }
            finally
            {
                painting = false;
            }
        }

        return pixels;
    }

    /// <summary>The whole texture changed.</summary>
    public void MarkChanged() => MarkChanged(0, 0, Width, Height);

    /// <summary>A rectangle of the texture changed; the next upload covers at least it.</summary>
    public void MarkChanged(int x, int y, int width, int height)
    {
        dirtyX0 = Math.Min(dirtyX0, Math.Max(0, x));
        dirtyY0 = Math.Min(dirtyY0, Math.Max(0, y));
        dirtyX1 = Math.Max(dirtyX1, Math.Min(Width, x + width));
        dirtyY1 = Math.Max(dirtyY1, Math.Min(Height, y + height));
        Version++;
    }

    /// <summary>Called by the backend once it has uploaded the dirty region.</summary>
    public void ClearDirty()
    {
        dirtyX0 = dirtyY0 = int.MaxValue;
        dirtyX1 = dirtyY1 = 0;
    }

    /// <summary>Owes painting to <paramref name="owed"/>, done when the pixels are next asked for.</summary>
    internal void OwePaint(ITexturePainter owed)
    {
        painter = owed;
        Version++;
    }
}
