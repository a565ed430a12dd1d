/*
 * Run registers the battle content in a registry of its own, with no game loop or window, then
 * writes one PNG per page into the folder named by the first argument. Save gets the crop from
 * UsedExtent, copies the page's bytes into a Skia bitmap and draws that over the backdrop.
 */
using System.Runtime.InteropServices;
using Quarnel.Engine.Content;
using Quarnel.Engine.Rendering;
using Quarnel.Game.Content.Battle;
using SkiaSharp;

namespace Quarnel.Bench.Content;

/// <summary>
/// Paints every atlas page of the battle's sprites and saves each, cropped to what is used, over the ground's
/// green: a contact sheet to review the art without running a battle.
/// </summary>
public static class BattleArtSheet
{
    public const string Command = "battle-art-sheet";

    public static int Run(string[] args)
    {
        var dir = args.Length > 0 ? args[0] : "battle-art-sheet";
        Directory.CreateDirectory(dir);
        var content = new ContentRegistry();
        BattleContent.Register(content);
        foreach (var page in content.Pages)
        {
            var path = Path.Combine(dir, page.Name + ".png");
            Save(page, path);
            Console.WriteLine(path);
        }
        return 0;
    }

    private static void Save(Texture page, string path)
    {
        var pixels = page.GetPixels();
        var (right, bottom) = UsedExtent(page, pixels);
        // Unpremul tells Skia that colours are not yet multiplied by alpha, so translucent edges
        // blend properly over the green. The raw copy below needs four bytes per pixel in RGBA
        // order.
        using var source = new SKBitmap(new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        Marshal.Copy(pixels, 0, source.GetPixels(), pixels.Length);
        using var sheet = new SKBitmap(right, bottom);
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(new SKColor(86, 128, 72));
            using var image = SKImage.FromBitmap(source);
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, null);
        }
        using var file = File.Create(path);
        sheet.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    private static (int Right, int Bottom) UsedExtent(Texture page, byte[] pixels)
    {
        // Starting at 1 keeps a fully transparent page at 1 x 1 instead of an empty bitmap.
        int right = 1, bottom = 1;
        for (var y = 0; y < page.Height; y++)
        {
            for (var x = 0; x < page.Width; x++)
            {
                // Alpha is the fourth byte of a pixel: at width 256, x 2, y 1 it is byte 1035.
                if (pixels[(((y * page.Width) + x) * 4) + 3] != 0)
                {
                    right = Math.Max(right, x + 1);
                    bottom = Math.Max(bottom, y + 1);
                }
            }
        }
        return (right, bottom);
    }
}
