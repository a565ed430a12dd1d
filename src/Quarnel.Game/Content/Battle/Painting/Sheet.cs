using Quarnel.Engine.Content;
using SkiaSharp;

namespace Quarnel.Game.Content.Battle.Painting;

/// <summary>
/// Defines battle sprites drawn in a box of 100 × 100 units whatever their pixel size, so one drawing serves any
/// resolution. Unless told otherwise a sprite is one world unit across: its pixels per unit equal its pixel size.
/// </summary>
internal static class Sheet
{
    public const float Box = 100f;

    public static void One(ContentRegistry content, string name, string kind, int px, Action<SKCanvas> draw, float units = 1f) =>
        content.Define(name, kind, px, (c, size) => Draw(c, size, draw), px / units);

    public static void Frames(ContentRegistry content, string name, string kind, int px, int count, Action<SKCanvas, int> draw, float units = 1f) =>
        content.DefineFrames(name, kind, px, count, (c, size, frame) => Draw(c, size, canvas => draw(canvas, frame)), px / units);

    private static void Draw(SKCanvas c, float width, Action<SKCanvas> draw)
    {
        c.Save();
        c.Scale(width / Box);
        draw(c);
        c.Restore();
    }
}
