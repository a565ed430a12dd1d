using SkiaSharp;

namespace Quarnel.Game.Content.Battle.Painting;

/// <summary>Colour arithmetic of the battle art: lighter and darker tones of one hue, mixes and outline ink.</summary>
internal static class Tone
{
    /// <summary>A colour from 0xRRGGBB.</summary>
    public static SKColor Rgb(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static SKColor Lighten(SKColor c, float k) =>
        new((byte)(c.Red + ((255 - c.Red) * k)), (byte)(c.Green + ((255 - c.Green) * k)), (byte)(c.Blue + ((255 - c.Blue) * k)), c.Alpha);

    public static SKColor Darken(SKColor c, float k) =>
        new((byte)(c.Red * (1 - k)), (byte)(c.Green * (1 - k)), (byte)(c.Blue * (1 - k)), c.Alpha);

    public static SKColor Mix(SKColor a, SKColor b, float t) =>
        new((byte)(a.Red + ((b.Red - a.Red) * t)), (byte)(a.Green + ((b.Green - a.Green) * t)),
            (byte)(a.Blue + ((b.Blue - a.Blue) * t)), (byte)(a.Alpha + ((b.Alpha - a.Alpha) * t)));

    /// <summary>The outline of a part: its own hue, very dark, pulled toward a deep violet so outlines read as one ink.</summary>
    public static SKColor InkOf(SKColor c) => Mix(Darken(c, 0.72f), new SKColor(28, 14, 38), 0.4f);

    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)(Math.Clamp(a, 0f, 1f) * 255));
}
