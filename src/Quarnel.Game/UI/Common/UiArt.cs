using System.Numerics;
using Quarnel.Engine.Content;
using Quarnel.Engine.Rendering;

namespace Quarnel.Game.UI.Common;

/// <summary>Small interface artwork drawn by code.</summary>
public static class UiArt
{
    public const string Spinner = "ui_spinner";

    /// <summary>A faint ring with a bright head; turned, the head circles.</summary>
    public static Sprite SpinnerSprite(ContentRegistry content)
    {
        if (!content.HasSprite(Spinner))
        {
            content.RegisterSprite(Spinner, 128, 128, c =>
            {
                c.StrokeCircle(new Vector2(64, 64), 50, 12, new Color(1f, 0.86f, 0.45f, 0.3f));
                c.FillCircle(new Vector2(64, 14), 11, new Color(1f, 0.86f, 0.45f));
                c.FillCircle(new Vector2(99, 29), 8, new Color(1f, 0.86f, 0.45f, 0.7f));
                c.FillCircle(new Vector2(114, 64), 6, new Color(1f, 0.86f, 0.45f, 0.45f));
            });
        }
        return content.GetSprite(Spinner);
    }
}
