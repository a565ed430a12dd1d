namespace Quarnel.Engine.Rendering.Atlases;

/// <summary>A grey-scale copy of another region, by luminance, alpha kept.</summary>
internal sealed class GrayCopyJob(Sprite source) : RegionCopyJob(source)
{
    protected override void CopyRow(ReadOnlySpan<byte> from, Span<byte> to)
    {
        for (int i = 0; i < to.Length; i += 4)
        {
            // Rec. 601 weights in 8-bit fixed point.
            byte l = (byte)((from[i] * 77 + from[i + 1] * 150 + from[i + 2] * 29 + 128) >> 8);
            to[i] = l;
            to[i + 1] = l;
            to[i + 2] = l;
            to[i + 3] = from[i + 3];
        }
    }
}
