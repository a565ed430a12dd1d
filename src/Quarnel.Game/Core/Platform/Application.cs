using Quarnel.Engine.Core;
using Quarnel.Engine.Platform;

namespace Quarnel.Game.Core.Platform;

/// <summary>The application's own actions, through the platform: quitting and opening links.</summary>
public static class Application
{
    /// <summary>Ends the game after the current frame.</summary>
    public static void Quit()
    {
        if (GameLoop.Current is { } loop)
        {
            GameLog.Info("quitting");
            SystemServices.For(loop).Application.Quit();
        }
    }

    /// <summary>Opens a link outside the game; false when the platform refused it.</summary>
    public static bool OpenUrl(string url) =>
        GameLoop.Current is { } loop && SystemServices.For(loop).Links.Open(url);
}
