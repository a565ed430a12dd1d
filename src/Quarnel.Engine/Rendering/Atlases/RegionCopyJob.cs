namespace Quarnel.Engine.Rendering.Atlases;

/// <summary>Paints a pixel-for-pixel transform of another sprite's region (of this page or another).</summary>
internal abstract class RegionCopyJob : AtlasJob
{
    private readonly Texture source;
    private readonly int sourceX;
    private readonly int sourceY;

    protected RegionCopyJob(Sprite source)
    {
        this.source = source.Texture;
        sourceX = (int)source.Region.X;
        sourceY = (int)source.Region.Y;
    }

    public sealed override void Paint(Texture page, int x, int y, int width, int height)
    {
        var from = source.GetPixels();
        var to = page.GetPixels();
        for (int row = 0; row < height; row++)
        {
            int s = ((sourceY + row) * source.Width + sourceX) * 4;
            int d = ((y + row) * page.Width + x) * 4;
            CopyRow(from.AsSpan(s, width * 4), to.AsSpan(d, width * 4));
        }
    }

    /// <summary>One row of RGBA pixels, <paramref name="from"/> and <paramref name="to"/> the same length.</summary>
    protected abstract void CopyRow(ReadOnlySpan<byte> from, Span<byte> to);
}
