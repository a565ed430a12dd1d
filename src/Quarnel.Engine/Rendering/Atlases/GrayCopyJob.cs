namespace Quarnel.Engine.Rendering.Atlases;

/// <summary>A grey-scale copy of another region (of this page or another), by luminance, alpha kept.</summary>
internal sealed class GrayCopyJob : AtlasJob
{
    private readonly Texture source;
    private readonly int sourceX;
    private readonly int sourceY;

    public GrayCopyJob(Texture source, int sourceX, int sourceY)
    {
        this.source = source;
        this.sourceX = sourceX;
        this.sourceY = sourceY;
    }

    public override void Paint(Texture page, int x, int y, int width, int height)
    {
        var from = source.GetPixels();
        var to = page.GetPixels();
        for (int row = 0; row < height; row++)
        {
            int s = ((sourceY + row) * source.Width + sourceX) * 4;
            int d = ((y + row) * page.Width + x) * 4;
            for (int i = 0; i < width * 4; i += 4)
            {
                // Rec. 601 weights in 8-bit fixed point.
                byte l = (byte)((from[s + i] * 77 + from[s + i + 1] * 150 + from[s + i + 2] * 29 + 128) >> 8);
                to[d + i] = l;
                to[d + i + 1] = l;
                to[d + i + 2] = l;
                to[d + i + 3] = from[s + i + 3];
            }
        }
    }
}
