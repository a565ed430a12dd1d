/*
 * Converts the screen's safe area into fractions of its height and writes them to a rectangle's
 * vertical anchors, using the rectangle's own loop or else the current one to find the screen.
 */
using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Engine.Platform;
using Quarnel.Engine.UI;

namespace Quarnel.Game.Core.Platform;

/// <summary>Fits interface rectangles to the screen's safe area, vertically only.</summary>
public static class SafeAreaUtil
{
    public static void FitVertical(RectTransform rect)
    {
        var loop = rect.GameObject.Loop ?? GameLoop.Current;
        if (loop is null)
        {
            return;
        }
        FitVertical(rect, SystemServices.For(loop).Screen);
    }

    public static void FitVertical(RectTransform rect, IScreen screen)
    {
        if (screen.Height <= 0)
        {
            return;
        }
        var safe = screen.SafeArea;
        var height = (float)screen.Height;
        // With height 2000, safe Y 100 and safe height 1800, the anchors become 0.05 and 0.95.
        rect.AnchorMin = new Vector2(rect.AnchorMin.X, safe.Y / height);
        rect.AnchorMax = new Vector2(rect.AnchorMax.X, (safe.Y + safe.Height) / height);
    }
}
