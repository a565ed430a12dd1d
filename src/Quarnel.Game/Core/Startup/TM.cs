using Quarnel.Engine.Objects;
using Quarnel.Game.Core.Clock;

namespace Quarnel.Game.Core.Startup;

/// <summary>The persistent host of the server clock: it hands the application's pauses and returns to it.</summary>
public sealed class TM : Component
{
    protected override void Awake() => GameObject.SurviveSceneLoads();

    protected override void OnApplicationPause(bool paused)
    {
        if (ServerClock.Instance is not null)
        {
            ServerClock.OnPauseChanged(paused);
        }
    }
}
