using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quarnel.Engine.Rendering.Atlases;

/// <summary>
/// Draws with Skia into a region of a page: the drawing runs on a premultiplied scratch surface of
/// the region's size (so it cannot spill onto neighbours) and is read back unpremultiplied, as the
/// backend blends.
/// </summary>
internal sealed class SkiaJob : AtlasJob
{
    private readonly Action<SKCanvas, SKSize> draw;

    public SkiaJob(Action<SKCanvas, SKSize> draw)
    {
        this.draw = draw;
    }

    public override void Paint(Texture page, int x, int y, int width, int height) => Run(page, x, y, width, height, draw);

    public static void Run(Texture page, int x, int y, int width, int height, Action<SKCanvas, SKSize> draw)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas, new SKSize(width, height));
        }

        CopyInto(bitmap, page, x, y);
    }

    /// <summary>Copies a premultiplied bitmap into the page at (x, y), unpremultiplying on the way.</summary>
    public static void CopyInto(SKBitmap bitmap, Texture page, int x, int y)
    {
        var pixels = page.GetPixels();
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var target = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            nint at = handle.AddrOfPinnedObject() + ((y * page.Width) + x) * 4;
            using var pixmap = bitmap.PeekPixels();
            pixmap.ReadPixels(target, at, page.Width * 4);
        }
        finally
        {
            handle.Free();
        }
    }
}
