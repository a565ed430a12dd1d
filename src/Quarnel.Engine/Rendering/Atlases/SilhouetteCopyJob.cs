namespace Quarnel.Engine.Rendering.Atlases;

/// <summary>
/// Paints a white copy of another region: the shape alone, for a tint to colour. Alpha is squared, so soft
/// parts (a baked ground shadow, a glow) fade while the solid body keeps its full strength.
/// </summary>
internal sealed class SilhouetteCopyJob(Sprite source) : RegionCopyJob(source)
{
    protected override void CopyRow(ReadOnlySpan<byte> from, Span<byte> to)
    {
        for (int i = 0; i < to.Length; i += 4)
        {
            to[i] = 255;
            to[i + 1] = 255;
            to[i + 2] = 255;
            int a = from[i + 3];
            to[i + 3] = (byte)((a * a + 127) / 255);
        }
    }
}
