namespace Quarnel.Engine.Rendering.Atlases;

/// <summary>
/// Paints a white copy of another region: the shape alone, for a tint to colour. Alpha is squared, so soft
/// parts (a baked ground shadow, a glow) fade while the solid body keeps its full strength.
/// </summary>
internal sealed class SilhouetteCopyJob : AtlasJob
{
    private readonly Texture source;
    private readonly int sourceX;
    private readonly int sourceY;

    public SilhouetteCopyJob(Texture source, int sourceX, int sourceY)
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
                to[d + i] = 255;
                to[d + i + 1] = 255;
                to[d + i + 2] = 255;
                int a = from[s + i + 3];
                to[d + i + 3] = (byte)((a * a + 127) / 255);
            }
        }
    }
}
