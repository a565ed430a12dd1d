/*
 * Draws the waiting spinner in code and registers it as a named sprite, so callers need only the
 * content registry to get it.
 */
using Quarnel.Engine.Content;
using Quarnel.Engine.Rendering;
using SkiaSharp;

namespace Quarnel.Game.UI.Common;

/// <summary>Small interface artwork drawn by code.</summary>
public static class UiArt
{
    public const string Spinner = "ui_spinner";

    /// <summary>A faint ring with a bright head; turned, the head circles.</summary>
    public static Sprite SpinnerSprite(ContentRegistry content)
    {
        // Defined only while the registry lacks the name, so later calls reuse the first
        // definition.
        if (!content.HasSprite(Spinner))
        {
            content.Define(Spinner, SpriteKind.Default, 128, (c, _) =>
            {
                var gold = new SKColor(255, 219, 115);
                using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, Color = gold.WithAlpha(77) };
                c.DrawCircle(64, 64, 50, p);
                p.Style = SKPaintStyle.Fill;
                p.Color = gold;
                // The dots sit on the ring of radius 50 around (64, 64): the head at the top (64 -
                // 50 = 14), then smaller, fainter ones 45 and 90 degrees clockwise.
                c.DrawCircle(64, 14, 11, p);
                p.Color = gold.WithAlpha(179);
                c.DrawCircle(99, 29, 8, p);
                p.Color = gold.WithAlpha(115);
                c.DrawCircle(114, 64, 6, p);
            });
        }

        return content.GetSprite(Spinner);
    }
}
