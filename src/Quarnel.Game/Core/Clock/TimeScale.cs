using Quarnel.Engine.Core;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.Core.Clock;

/// <summary>
/// The one place that writes the game's time scale. A change applies from the next frame.
/// </summary>
public static class TimeScale
{
    public static float Get() => GameLoop.Current?.Time.TimeScale ?? 1f;

    public static void Set(float scale)
    {
        if (GameLoop.Current is { } loop)
        {
            loop.Time.TimeScale = scale;
        }
    }

    /// <summary>Lets time run again, unless a popup that froze it is still open.</summary>
    public static void Resume()
    {
        if (!PopupManager.IsAnyFreezingPopupOpen())
        {
            Set(1f);
        }
    }
}
