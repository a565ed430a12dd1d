namespace Quarnel.Engine.Rendering;

/// <summary>
/// An RGBA8 image that the backend uploads. Pixels are painted on the CPU the first time they are
/// asked for, so a headless run that never draws keeps only the size.
/// </summary>
public sealed class Texture
{
    private readonly Action<PixelCanvas>? painter;
    private byte[]? pixels;

    public Texture(string name, int width, int height, Action<PixelCanvas>? painter = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Name = name;
        Width = width;
        Height = height;
        this.painter = painter;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Bilinear filtering when drawn scaled; off for pixel art and glyph atlases drawn 1:1.</summary>
    public bool Smooth { get; init; } = true;

    /// <summary>Bumped on every change, so the backend knows when to upload again.</summary>
    public int Version { get; private set; } = 1;

    public bool HasPixels => pixels != null;

    /// <summary>The pixels, row 0 at the top, four bytes per pixel; painted on first use.</summary>
    public byte[] GetPixels()
    {
        if (pixels == null)
        {
            pixels = new byte[Width * Height * 4];
            painter?.Invoke(new PixelCanvas(pixels, Width, Height));
        }

        return pixels;
    }

    /// <summary>A canvas over the pixels for code that changes them; call <see cref="MarkChanged"/> after.</summary>
    public PixelCanvas Edit() => new(GetPixels(), Width, Height);

    public void MarkChanged() => Version++;
}
