using Quarnel.Engine.Core;
using Quarnel.Engine.Platform;

namespace Quarnel.Game.Core.Services;

/// <summary>The application's own actions: quitting and opening links, through the platform when it has them.</summary>
public static class Application
{
    /// <summary>Ends the game after the current frame.</summary>
    public static void Quit()
    {
        var loop = GameLoop.Current;
        if (loop is null)
        {
            return;
        }
        GameLog.Info("quitting");
        if (loop.Services.TryGet<IApplication>(out var app))
        {
            app.Quit();
        }
        loop.RequestQuit();
    }

    /// <summary>Opens a link outside the game; false when the platform refused it or has no way to.</summary>
    public static bool OpenUrl(string url) =>
        GameLoop.Current?.Services.TryGet<IUrlOpener>(out var opener) == true && opener.Open(url);
}
