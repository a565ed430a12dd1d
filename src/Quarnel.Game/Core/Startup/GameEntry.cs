using Quarnel.Engine.Hosting;
using Quarnel.Engine.Objects;

namespace Quarnel.Game.Core.Startup;

/// <summary>The entry scene's component: runs the start-up sequence that ends in the first real scene.</summary>
public sealed partial class GameEntry : Component
{
    static GameEntry() => HostStatics.Register(static () =>
    {
        Initialized = false;
        OnGameInitialized = null;
    });

    /// <summary>False until the start-up sequence reaches its last step.</summary>
    public static bool Initialized { get; internal set; }

    /// <summary>Raised once, at the end of the start-up sequence.</summary>
    public static event Action? OnGameInitialized;

    /// <summary>The sequence's last step: tells the subscribers, then marks the game initialised.</summary>
    private static void FinishInitialization()
    {
        OnGameInitialized?.Invoke();
        Initialized = true;
    }
}
